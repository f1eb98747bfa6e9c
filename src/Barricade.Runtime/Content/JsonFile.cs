using System.Text.Json;

namespace Barricade.Runtime.Content;

/// <summary>Opens a content JSON file (and walks one made of a single list), reporting a missing or malformed file instead of throwing.</summary>
internal static class JsonFile
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = false };

    /// <summary>
    /// Reads a file made of one top-level list named <paramref name="listName"/>: each object in it goes
    /// to <paramref name="readEntry"/> with its location ("sprites[3]"); any other field, and an entry that
    /// is not an object, is reported.
    /// </summary>
    public static void ReadList(string path, string listName, ProblemLog problems, Action<JsonElement, string> readEntry)
    {
        using var document = Open(path, problems);
        if (document is null)
        {
            return;
        }

        var top = new JsonFields(document.RootElement, string.Empty, problems);
        top.RejectUnknown(listName);
        if (top.RequiredArray(listName) is not { } entries)
        {
            return;
        }

        var index = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            var location = $"{listName}[{index}]";
            index++;
            if (entry.ValueKind != JsonValueKind.Object)
            {
                problems.Add(location, "must be an object");
                continue;
            }

            readEntry(entry, location);
        }
    }

    public static JsonDocument? Open(string path, ProblemLog problems)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(string.Empty, e is FileNotFoundException or DirectoryNotFoundException ? $"file '{path}' does not exist" : $"file '{path}' cannot be read ({e.Message})");
            return null;
        }

        try
        {
            var document = JsonDocument.Parse(text, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add(string.Empty, "must hold one JSON object");
                document.Dispose();
                return null;
            }

            return document;
        }
        catch (JsonException e)
        {
            problems.Add(string.Empty, $"is not valid JSON (line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1})");
            return null;
        }
    }
}
