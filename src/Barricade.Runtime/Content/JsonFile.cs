using System.Text.Json;
using Barricade.Runtime.Storage;

namespace Barricade.Runtime.Content;

/// <summary>
/// Opens a content JSON file as the strict reader of its root object, reporting a missing or
/// malformed file instead of throwing. Only a regular file within <see cref="ContentFileSize.Data"/>
/// is read, as UTF-8 with or without a byte order mark.
/// </summary>
public static class JsonFile
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The root object of the file at <paramref name="path"/>, its problems reported under
    /// <paramref name="fileName"/>; null when the file is missing, unreadable, not JSON or not an object.
    /// </summary>
    public static JsonEntry? Open(string path, string fileName, ProblemList problems)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(path, ContentFileSize.Data);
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

        if (JsonEncoding.Problem(bytes) is { } encoding)
        {
            problems.Add(fileName, string.Empty, encoding);
            return null;
        }

        var text = bytes.AsMemory(JsonEncoding.Utf8MarkLength(bytes));
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            problems.Add(fileName, string.Empty, $"not valid JSON at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}: {Reason(e, text.Span)}");
            return null;
        }

        if (!AllTextReadable(root, string.Empty, fileName, problems))
        {
            return null;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add(fileName, string.Empty, $"must hold one JSON object, found {JsonEntry.Describe(root)}");
            return null;
        }

        return new JsonEntry(fileName, string.Empty, root, problems);
    }

    /// <summary>
    /// Reports every field name and text that cannot be read as text (an escaped lone surrogate such
    /// as "\ud800", or bytes that are not UTF-8), which the reading would otherwise stop at.
    /// </summary>
    private static bool AllTextReadable(JsonElement element, string where, string fileName, ProblemList problems)
    {
        var readable = true;
        switch (element.ValueKind)
        {
            case JsonValueKind.String when !IsReadable(element.GetString):
                problems.Add(fileName, where, "holds text that cannot be read (a lone surrogate escape such as \\ud800, or bytes that are not UTF-8)");
                return false;
            case JsonValueKind.Object:
                var index = 0;
                foreach (var property in element.EnumerateObject())
                {
                    string? name = null;
                    if (!IsReadable(() => name = property.Name))
                    {
                        problems.Add(fileName, where, $"the name of its field number {index + 1} cannot be read as text (a lone surrogate escape such as \\ud800, or bytes that are not UTF-8)");
                        readable = false;
                    }
                    else
                    {
                        readable &= AllTextReadable(property.Value, where.Length == 0 ? name! : $"{where}.{name}", fileName, problems);
                    }

                    index++;
                }

                break;
            case JsonValueKind.Array:
                var item = 0;
                foreach (var value in element.EnumerateArray())
                {
                    readable &= AllTextReadable(value, $"{where}[{item++}]", fileName, problems);
                }

                break;
        }

        return readable;
    }

    private static bool IsReadable(Func<string?> read)
    {
        try
        {
            var text = read();
            return text is null || WellFormedText.Is(text);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Why the text is not JSON, in the designer's words for the slip an editor lets through (a comma
    /// after a list's or an object's last entry), otherwise the parser's reason without the position
    /// it appends, which the message already gives counted from 1.
    /// </summary>
    private static string Reason(JsonException e, ReadOnlySpan<byte> text)
    {
        if (IsTrailingComma(text, e.LineNumber ?? 0, e.BytePositionInLine ?? 0))
        {
            return "a comma after the last entry of a list or an object; JSON allows none there, remove it";
        }

        var at = e.Message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return at < 0 ? e.Message : e.Message[..at];
    }

    /// <summary>Whether the parser stopped at a closing bracket that only white space parts from a comma.</summary>
    private static bool IsTrailingComma(ReadOnlySpan<byte> text, long line, long column)
    {
        var offset = 0;
        for (var l = 0L; l < line && offset < text.Length; l++)
        {
            var newline = text[offset..].IndexOf((byte)'\n');
            offset = newline < 0 ? text.Length : offset + newline + 1;
        }

        var at = offset + column;
        if (at >= text.Length || text[(int)at] is not ((byte)'}' or (byte)']'))
        {
            return false;
        }

        var before = text[..(int)at].TrimEnd(" \t\r\n"u8);
        return before.Length > 0 && before[^1] == (byte)',';
    }
}
