using System.Text.Json;

namespace Barricade.Game.Content;

/// <summary>Opens one JSON file of content/data as the strict reader of its root object.</summary>
internal static class DataFile
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The root object of data/<paramref name="fileName"/>, or null when it is missing or not JSON (reported).</summary>
    public static JsonEntry? Open(string contentDir, string fileName, ProblemList problems)
    {
        var path = Path.Combine(contentDir, "data", fileName);
        if (!File.Exists(path))
        {
            problems.Add(fileName, string.Empty, $"file not found ({path})");
            return null;
        }

        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path), Options);
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } n ? $" at line {n + 1}" : string.Empty;
            problems.Add(fileName, string.Empty, $"not valid JSON{line}: {e.Message}");
            return null;
        }
        catch (IOException e)
        {
            problems.Add(fileName, string.Empty, $"cannot be read: {e.Message}");
            return null;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add(fileName, string.Empty, "expected an object at the top");
            return null;
        }

        return new JsonEntry(fileName, string.Empty, root, problems);
    }
}
