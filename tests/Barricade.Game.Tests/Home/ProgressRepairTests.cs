using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Game.Tests.Home;

/// <summary>
/// A save cut short by an older copy could select the next map without opening it. The start opens it
/// again, with an error line, only when the records have the map before it won; anything else is left.
/// </summary>
public sealed class ProgressRepairTests
{
    private static readonly ListMapSO Maps = new()
    {
        mapDataSOs = [new MapDataSO { name = "Old Town" }, new MapDataSO { name = "Cornfield" }, new MapDataSO { name = "Wasteland" }],
    };

    [Theory]
    [InlineData(1, 0, "Old Town", true, 1)] // selected, closed, the map before won: opened
    [InlineData(2, 0, "Cornfield", true, 1)]
    [InlineData(1, 0, "Old Town", false, 0)] // the map before only lost: left closed
    [InlineData(2, 0, "Old Town", true, 0)] // a win two maps back says nothing of this one
    [InlineData(1, 1, "Old Town", true, 1)] // already open: nothing to do
    [InlineData(0, 0, "Old Town", true, 0)] // the first map needs no win
    [InlineData(7, 0, "Old Town", true, 0)] // outside the list: the map service reports that
    public void A_selected_map_left_closed_after_the_win_before_it_is_opened_again(int selected, int flag, string recordedMap, bool recordedWon, int flagAfter)
    {
        var engine = new Engine();
        var lines = new MemoryLogSink();
        engine.Log.AddSink(lines);
        engine.Store.SetInt(Constant.SELECTED_MAP, selected);
        var selectedName = selected < Maps.mapDataSOs.Length ? Maps.mapDataSOs[selected].name : "Cornfield";
        engine.Store.SetInt(selectedName, flag);
        var records = new BattleRecords();
        records.Add(new BattleReport(recordedMap, recordedWon, 81, 127.5, 900f, 300, 250, 100f, 100f, 8));
        engine.Files.Write(BattleRecords.FileName, records.Serialize());

        ProgressRepair.Run(engine, Maps);

        Assert.Equal(flagAfter, engine.Store.GetInt(selectedName));
        Assert.Equal(selected, engine.Store.GetInt(Constant.SELECTED_MAP));
        var repaired = flag == 0 && flagAfter == 1;
        Assert.Equal(repaired ? 1 : 0, lines.Errors.Count());
        if (repaired)
        {
            Assert.Contains($"'{selectedName}' was closed though the records have '{recordedMap}' won", lines.Errors.Single(), StringComparison.Ordinal);
        }
    }
}
