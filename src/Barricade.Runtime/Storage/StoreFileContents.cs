using System.Text.Encodings.Web;
using System.Text.Json;

namespace Barricade.Runtime.Storage;

/// <summary>The on-disk form of the store: one JSON object mapping each key to a 32-bit integer.</summary>
internal static class StoreFileContents
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Keys in ordinal order, so that the same values always give the same bytes.</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        var keys = new string[values.Count];
        var index = 0;
        foreach (var key in values.Keys)
        {
            keys[index++] = key;
        }

        Array.Sort(keys, StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                writer.WriteNumber(key, values[key]);
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// The values, or null with the reason when the bytes are not a valid store file. Text that is
    /// not valid UTF-8, or a key with an unpaired surrogate escape ("\ud800"), is damage too: such a
    /// key could never be written back.
    /// </summary>
    public static Dictionary<string, int>? TryParse(byte[] bytes, out string problem)
    {
        problem = "";
        if (bytes.Length == 0)
        {
            problem = "the file is empty";
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            return ReadValues(document.RootElement, out problem);
        }
        catch (JsonException e)
        {
            problem = $"not valid JSON ({e.Message})";
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Raised while turning a key into text: bytes that are not UTF-8, or a lone surrogate.
            problem = $"a key is not valid text ({e.Message})";
            return null;
        }
    }

    /// <summary>True when every surrogate in <paramref name="text"/> is one half of a pair.</summary>
    public static bool IsWellFormedText(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static Dictionary<string, int>? ReadValues(JsonElement root, out string problem)
    {
        problem = "";
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = $"the top level is {root.ValueKind}, not an object";
            return null;
        }

        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            var key = property.Name;
            if (!IsWellFormedText(key))
            {
                problem = "a key holds an unpaired surrogate";
                return null;
            }

            if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
            {
                problem = $"the value of \"{key}\" is not a 32-bit integer";
                return null;
            }

            values[key] = value;
        }

        return values;
    }
}
