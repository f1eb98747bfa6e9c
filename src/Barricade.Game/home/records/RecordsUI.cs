using System.Globalization;
using Barricade.Game.Framework;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Home;

/// <summary>
/// The home screen's Records tab: for each map, in the campaign's order, the battles fought and won,
/// the best stars and kills and the fastest win, or that it was never played; then the totals. It reads
/// the records file each time the tab is shown, so the last battle is always in.
/// </summary>
public sealed class RecordsUI : Component
{
    public const string NeverPlayed = "Never played";

    public ListMapSO? listMapSO;

    /// <summary>One line per map, in the maps' order; extra maps get no line.</summary>
    public UiText[] mapTexts = [];

    public UiText[] mapNames = [];

    public UiText? totalsText;

    /// <summary>Map names and their lines as last shown.</summary>
    public string LineOf(int map) => map < mapTexts.Length ? mapTexts[map].Text : string.Empty;

    protected override void OnEnable() => Show();

    public void Show()
    {
        var records = RecordBook.Load(Engine);
        var maps = listMapSO?.mapDataSOs ?? [];
        for (var i = 0; i < mapTexts.Length; i++)
        {
            var present = i < maps.Length;
            mapTexts[i].Owner.SetActive(present);
            if (i < mapNames.Length)
            {
                mapNames[i].Owner.SetActive(present);
                mapNames[i].Text = present ? maps[i].name : string.Empty;
            }

            if (present)
            {
                mapTexts[i].Text = Line(records.Of(maps[i].name));
            }
        }

        if (totalsText is not null)
        {
            // The stars of the maps as shown above, each map's best, out of three a map.
            var bestStars = 0;
            foreach (var map in maps)
            {
                bestStars += records.Of(map.name) is { Won: > 0 } played ? played.BestStars : 0;
            }

            var t = records.Totals;
            var accuracy = t.ShotsFired > 0 ? (int)Math.Round(100d * Math.Min(t.ShotsHit, t.ShotsFired) / t.ShotsFired) : 0;
            totalsText.Text = t.Fought == 0
                ? "No battles yet"
                : string.Create(CultureInfo.InvariantCulture, $"{t.Fought} {(t.Fought == 1 ? "battle" : "battles")}, {t.Won} won, \u2605 {bestStars} of {maps.Length * Progression.BattleReport.Rating(1f)} (best per map)\n{t.Kills} kills, accuracy {accuracy}%, {BattleReportText.Clock(t.GameSeconds)} fought");
        }
    }

    private static string Line(MapRecord? map)
    {
        if (map is null || map.Fought == 0)
        {
            return NeverPlayed;
        }

        var stars = map.Won > 0 ? new string('\u2605', map.BestStars) : "no win yet";
        var fastest = map.FastestWin is { } seconds ? ", fastest " + BattleReportText.Clock(seconds) : string.Empty;
        return string.Create(CultureInfo.InvariantCulture, $"{map.Won} of {map.Fought} won  {stars}\nbest {map.BestKills} kills{fastest}");
    }
}
