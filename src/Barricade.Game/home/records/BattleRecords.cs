using System.Text;
using System.Text.Json;
using Barricade.Game.Progression;

namespace Barricade.Game.Home;

/// <summary>
/// The records file: per map (by name) battles fought and won, best stars, best kills and fastest
/// win, and the totals of every battle. It lives beside the saved progress, never in the store's keys.
/// </summary>
public sealed class BattleRecords
{
    public const string FileName = "records.json";

    private readonly Dictionary<string, MapRecord> maps = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, MapRecord> Maps => maps;

    public RecordTotals Totals { get; } = new();

    /// <summary>The map's record, or null for a map never played.</summary>
    public MapRecord? Of(string mapName) => maps.GetValueOrDefault(mapName);

    public void Add(BattleReport report)
    {
        if (!maps.TryGetValue(report.MapName, out var map))
        {
            map = new MapRecord();
            maps[report.MapName] = map;
        }

        map.Fought++;
        map.BestKills = Math.Max(map.BestKills, report.Kills);
        if (report.Won)
        {
            map.Won++;
            map.BestStars = Math.Max(map.BestStars, report.Stars);
            map.FastestWin = map.FastestWin is { } fastest ? Math.Min(fastest, report.GameSeconds) : report.GameSeconds;
        }

        Totals.Fought++;
        Totals.Won += report.Won ? 1 : 0;
        Totals.Kills += report.Kills;
        Totals.GameSeconds += report.GameSeconds;
        Totals.Damage += report.DamageDealt;
        Totals.ShotsFired += report.ShotsFired;
        Totals.ShotsHit += report.ShotsHit;
        Totals.Stars += report.Stars;
    }

    public byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("maps");
            foreach (var (name, map) in maps.OrderBy(m => m.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(name);
                json.WriteNumber("fought", map.Fought);
                json.WriteNumber("won", map.Won);
                json.WriteNumber("bestStars", map.BestStars);
                json.WriteNumber("bestKills", map.BestKills);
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
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads the file's bytes; null with the reason when they are not a records file.</summary>
    public static BattleRecords? Parse(byte[] bytes, out string problem)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var records = new BattleRecords();
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "the file is not a JSON object";
                return null;
            }

            if (root.TryGetProperty("maps", out var maps))
            {
                foreach (var entry in maps.EnumerateObject())
                {
                    var field = entry.Value;
                    records.maps[entry.Name] = new MapRecord
                    {
                        Fought = Count(field, "fought"),
                        Won = Count(field, "won"),
                        BestStars = Count(field, "bestStars"),
                        BestKills = Count(field, "bestKills"),
                        FastestWin = field.TryGetProperty("fastestWin", out var fastest) ? fastest.GetDouble() : null,
                    };
                }
            }

            if (root.TryGetProperty("totals", out var totals))
            {
                var t = records.Totals;
                t.Fought = Count(totals, "fought");
                t.Won = Count(totals, "won");
                t.Kills = Count(totals, "kills");
                t.GameSeconds = Amount(totals, "gameSeconds");
                t.Damage = Amount(totals, "damage");
                t.ShotsFired = Count(totals, "shotsFired");
                t.ShotsHit = Count(totals, "shotsHit");
                t.Stars = Count(totals, "stars");
            }

            problem = string.Empty;
            return records;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or DecoderFallbackException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static int Count(JsonElement entry, string field) =>
        entry.TryGetProperty(field, out var value) ? Math.Max(value.GetInt32(), 0) : 0;

    private static double Amount(JsonElement entry, string field) =>
        entry.TryGetProperty(field, out var value) ? Math.Max(value.GetDouble(), 0d) : 0d;
}
