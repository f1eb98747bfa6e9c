using System.Text.Json;

namespace Barricade.Runtime.Content;

/// <summary>Opens a content JSON file as a document, reporting a missing or malformed file instead of throwing.</summary>
internal static class JsonFile
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = false };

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
