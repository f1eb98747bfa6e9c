using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade.Bench.SaveKill;

/// <summary>What the next start reads from a folder: the win's three store values and the first map's record.</summary>
public sealed record WinState(int Coins, int SelectedMap, int NextMapFlag, int Fought, int Won)
{
    public const string NextMap = "Cornfield";

    /// <summary>Opens the folder as a start does (damage kept aside, backups used).</summary>
    public static WinState Read(string folder)
    {
        var log = new Log();
        var store = new FileStore(folder, log);
        var records = new FolderDataFiles(folder, log).Open<BattleRecords>(BattleRecords.FileName, BattleRecords.Parse)?.Of(WinKillHarness.FirstMap);
        return new WinState(store.GetInt(Constant.COIN), store.GetInt(Constant.SELECTED_MAP), store.GetInt(NextMap), records?.Fought ?? 0, records?.Won ?? 0);
    }

    public bool SameStore(WinState other) => (Coins, SelectedMap, NextMapFlag) == (other.Coins, other.SelectedMap, other.NextMapFlag);
}
