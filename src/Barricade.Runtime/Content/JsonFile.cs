using System.Text.Json;

namespace Barricade.Runtime.Content;

/// <summary>Opens a content JSON file as the strict reader of its root object, reporting a missing or malformed file instead of throwing.</summary>
public static class JsonFile
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The root object of the file at <paramref name="path"/>, its problems reported under
    /// <paramref name="fileName"/>; null when the file is missing, unreadable, not JSON or not an object.
    /// </summary>
    public static JsonEntry? Open(string path, string fileName, ProblemList problems)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path), Options);
            root = document.RootElement.Clone();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problems.Add(fileName, string.Empty, $"file not found ({path})");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(fileName, string.Empty, $"cannot be read: {e.Message}");
            return null;
        }
        catch (JsonException e)
        {
            problems.Add(fileName, string.Empty, $"not valid JSON at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}: {Reason(e)}");
            return null;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add(fileName, string.Empty, $"must hold one JSON object, found {JsonEntry.Describe(root)}");
            return null;
        }

        return new JsonEntry(fileName, string.Empty, root, problems);
    }

    /// <summary>The parser's reason without the position it appends, which the message already gives counted from 1.</summary>
    private static string Reason(JsonException e)
    {
        var at = e.Message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return at < 0 ? e.Message : e.Message[..at];
    }
}
