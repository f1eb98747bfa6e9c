using Barricade.Game.Progression;
using Barricade.Runtime.Storage;

namespace Barricade.Game.Home;

/// <summary>
/// The records file: per map (by name) battles fought and won, best stars, best kills and fastest
/// win, and the totals of every battle. It lives beside the saved progress, never in the store's keys.
/// </summary>
public sealed class BattleRecords
{
    public const string FileName = "records.json";

    /// <summary>The best rating a battle can earn: the whole barrier left.</summary>
    private static readonly int MostStars = BattleReport.Rating(1f);

    private readonly Dictionary<string, MapRecord> maps = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, MapRecord> Maps => maps;

    public RecordTotals Totals { get; } = new();

    /// <summary>The map's record, or null for a map never played.</summary>
    public MapRecord? Of(string mapName) => maps.GetValueOrDefault(mapName);

    /// <summary>Adds one battle. Sums stop at the largest number the file can hold rather than wrap round, so the file always reads back.</summary>
    public void Add(BattleReport report)
    {
        if (!maps.TryGetValue(report.MapName, out var map))
        {
            map = new MapRecord();
            maps[report.MapName] = map;
        }

        var kills = Math.Max(report.Kills, 0);
        var seconds = Amount(report.GameSeconds);
        map.Fought = Plus(map.Fought, 1);
        map.BestKills = Math.Max(map.BestKills, kills);
        map.LossesInARow = report.Won ? 0 : Plus(map.LossesInARow, 1);
        if (report.Won)
        {
            map.Won = Plus(map.Won, 1);
            map.BestStars = Math.Max(map.BestStars, report.Stars);
            map.FastestWin = map.FastestWin is { } fastest ? Math.Min(fastest, seconds) : seconds;
        }

        Totals.Fought = Plus(Totals.Fought, 1);
        Totals.Won = Plus(Totals.Won, report.Won ? 1 : 0);
        Totals.Kills = Plus(Totals.Kills, kills);
        Totals.GameSeconds = Amount(Totals.GameSeconds + seconds);
        Totals.Damage = Amount(Totals.Damage + Amount(report.DamageDealt));
        Totals.ShotsFired = Plus(Totals.ShotsFired, Math.Max(report.ShotsFired, 0));
        Totals.ShotsHit = Plus(Totals.ShotsHit, Math.Max(report.ShotsHit, 0));
        Totals.Stars = Plus(Totals.Stars, report.Stars);
    }

    public byte[] Serialize() => SavedJson.Write(json =>
    {
        json.WriteStartObject("maps");
        foreach (var (name, map) in maps.OrderBy(m => m.Key, StringComparer.Ordinal))
        {
            json.WriteStartObject(name);
            json.WriteNumber("fought", map.Fought);
            json.WriteNumber("won", map.Won);
            json.WriteNumber("bestStars", map.BestStars);
            json.WriteNumber("bestKills", map.BestKills);
            json.WriteNumber("lossesInARow", map.LossesInARow);
            if (map.FastestWin is { } fastest)
            {
                json.WriteNumber("fastestWin", Math.Round(fastest, 3));
            }

            json.WriteEndObject();
        }

        json.WriteEndObject();
        json.WriteStartObject("totals");
        json.WriteNumber("fought", Totals.Fought);
        json.WriteNumber("won", Totals.Won);
        json.WriteNumber("kills", Totals.Kills);
        json.WriteNumber("gameSeconds", Math.Round(Totals.GameSeconds, 3));
        json.WriteNumber("damage", Math.Round(Totals.Damage, 1));
        json.WriteNumber("shotsFired", Totals.ShotsFired);
        json.WriteNumber("shotsHit", Totals.ShotsHit);
        json.WriteNumber("stars", Totals.Stars);
        json.WriteEndObject();
    });

    /// <summary>
    /// Reads the file's bytes; null with the reason when they are not a records file. A count below
    /// 0, wins above the battles fought, more stars than a battle can earn or a number
    /// that is not finite is damage: no battle writes them.
    /// </summary>
    public static BattleRecords? Parse(byte[] bytes, out string problem) => SavedJson.Read(bytes, Read, out problem);

    private static BattleRecords Read(SavedEntry root)
    {
        var records = new BattleRecords();
        if (root.Entry("maps") is { } maps)
        {
            foreach (var (name, entry) in maps.Objects())
            {
                var fought = Count(entry, "fought");
                var won = entry.WholeNumber("won", 0, fought, 0);
                records.maps[name] = new MapRecord
                {
                    Fought = fought,
                    Won = won,
                    BestStars = entry.WholeNumber("bestStars", 0, MostStars, 0),
                    BestKills = Count(entry, "bestKills"),
                    LossesInARow = entry.WholeNumber("lossesInARow", 0, fought - won, 0),
                    FastestWin = entry.NumberOrNull("fastestWin", 0d, double.MaxValue),
                };
            }
        }

        if (root.Entry("totals") is { } totals)
        {
            var t = records.Totals;
            t.Fought = Count(totals, "fought");
            t.Won = totals.WholeNumber("won", 0, t.Fought, 0);
            t.Kills = Count(totals, "kills");
            t.GameSeconds = totals.Number("gameSeconds", 0d, double.MaxValue, 0d);
            t.Damage = totals.Number("damage", 0d, double.MaxValue, 0d);
            t.ShotsFired = Count(totals, "shotsFired");
            t.ShotsHit = Count(totals, "shotsHit");
            t.Stars = Count(totals, "stars");
        }

        return records;
    }

    private static int Count(SavedEntry entry, string field) => entry.WholeNumber(field, 0, int.MaxValue, 0);

    private static int Plus(int a, int b) => (int)Math.Min((long)a + b, int.MaxValue);

    /// <summary>A finite amount of at least 0: what the file can hold.</summary>
    private static double Amount(double value) => double.IsNaN(value) || value < 0 ? 0d : Math.Min(value, double.MaxValue);
}
