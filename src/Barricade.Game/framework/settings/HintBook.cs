using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Barricade.Runtime.Core;

namespace Barricade.Game.Framework;

/// <summary>
/// Which hints were shown already, kept in "hints.json" beside the settings (never in the store's keys):
/// <c>{"seen": ["gunner", "upgrade"]}</c>. Unknown names are ignored; a damaged file reads as none seen.
/// Marking is in memory and free, so a battle frame can do it; <see cref="Save"/> writes the file.
/// </summary>
public sealed class HintBook
{
    public const string FileName = "hints.json";

    private static readonly ConditionalWeakTable<Engine, HintBook> Loaded = new();
    private static readonly Hint[] All = Enum.GetValues<Hint>();

    private readonly bool[] seen = new bool[All.Length];
    private bool changed;

    public static HintBook Of(Engine engine) =>
        Loaded.GetValue(engine, e => e.Files.Open<HintBook>(FileName, Parse) ?? new HintBook());

    public bool IsSeen(Hint hint) => seen[(int)hint];

    public void MarkSeen(Hint hint)
    {
        if (!seen[(int)hint])
        {
            seen[(int)hint] = true;
            changed = true;
        }
    }

    /// <summary>Writes the file when a hint was marked since the last save.</summary>
    public void Save(Engine engine)
    {
        if (changed)
        {
            changed = false;
            engine.Files.Write(FileName, Serialize());
        }
    }

    public byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("seen");
            foreach (var hint in All)
            {
                if (seen[(int)hint])
                {
                    json.WriteStringValue(Name(hint));
                }
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads the file's bytes; null with the reason when they are not a hints file.</summary>
    public static HintBook? Parse(byte[] bytes, out string problem)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "the file is not a JSON object";
                return null;
            }

            var book = new HintBook();
            if (root.TryGetProperty("seen", out var names))
            {
                foreach (var name in names.EnumerateArray())
                {
                    var text = name.GetString();
                    foreach (var hint in All)
                    {
                        if (string.Equals(text, Name(hint), StringComparison.Ordinal))
                        {
                            book.seen[(int)hint] = true;
                        }
                    }
                }
            }

            problem = string.Empty;
            return book;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or DecoderFallbackException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static string Name(Hint hint) => hint.ToString().ToLowerInvariant();
}
