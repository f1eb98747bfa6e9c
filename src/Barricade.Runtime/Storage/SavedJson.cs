using System.Text.Encodings.Web;
using System.Text.Json;

namespace Barricade.Runtime.Storage;

/// <summary>
/// The one reader and writer of the JSON files a game saves in its data folder (the store and
/// the files beside it). A file is read whole or refused: the first faulty value makes it
/// damage, with a reason in the content reader's style (the field's path, what is wrong, what was
/// found: "totals.seconds: must be a number from 0 up, found the number 1e400"), and the
/// caller keeps it aside. Only numbers that can be written back are accepted, so what loads can
/// always be saved again. Fields nobody reads are ignored, so a newer file opens in an older build.
/// </summary>
public static class SavedJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// What <paramref name="read"/> makes of the file's root object; null with the reason when the
    /// bytes are empty, not JSON, not an object, or a read found a fault.
    /// </summary>
    public static T? Read<T>(byte[] bytes, Func<SavedEntry, T> read, out string problem)
        where T : class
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
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = $"must hold one JSON object, found {Content.JsonEntry.Describe(root)}";
                return null;
            }

            return read(new SavedEntry(string.Empty, root));
        }
        catch (SavedFileFault fault)
        {
            problem = fault.Message;
        }
        catch (JsonException e)
        {
            problem = $"not valid JSON ({e.Message})";
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Raised while turning a name into text: bytes that are not UTF-8.
            problem = $"a name is not valid text ({e.Message})";
        }

        return null;
    }

    /// <summary>The bytes of one indented JSON object, ending in a line break; names are written unescaped where JSON allows.</summary>
    public static byte[] Write(Action<Utf8JsonWriter> writeFields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writeFields(writer);
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
