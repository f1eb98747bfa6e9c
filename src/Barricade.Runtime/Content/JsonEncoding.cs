using System.Buffers;
using System.Text;

namespace Barricade.Runtime.Content;

/// <summary>
/// How a data file's bytes are encoded. JSON is read as UTF-8; a designer's editor may also write
/// a UTF-8 byte order mark (accepted and skipped), UTF-16 or UTF-32 (with or without the mark), or a
/// single-byte code page such as Latin-1. Each of the others is named with how to save the file.
/// </summary>
internal static class JsonEncoding
{
    private const string SaveAsUtf8 = "save the file as UTF-8";

    /// <summary>The length of a UTF-8 byte order mark at the start of <paramref name="bytes"/>: 3 or 0.</summary>
    public static int Utf8MarkLength(ReadOnlySpan<byte> bytes) => bytes.StartsWith("\uFEFF"u8) ? 3 : 0;

    /// <summary>Null when <paramref name="bytes"/> are UTF-8 text (after any byte order mark), otherwise what they are and how to save them.</summary>
    public static string? Problem(ReadOnlySpan<byte> bytes)
    {
        if (Wide(bytes) is { } wide)
        {
            return $"is saved as {wide}, not UTF-8; {SaveAsUtf8}";
        }

        var text = bytes[Utf8MarkLength(bytes)..];
        var at = 0;
        while (at < text.Length)
        {
            if (Rune.DecodeFromUtf8(text[at..], out _, out var length) == OperationStatus.InvalidData)
            {
                var (line, column) = Position(text, at);
                return $"is not UTF-8 at line {line}, byte {column}: found the byte 0x{text[at]:X2}, as a code page such as Latin-1 or Windows-1252 writes; {SaveAsUtf8}";
            }

            at += length;
        }

        return null;
    }

    /// <summary>The line and byte in it, both counted from 1, of <paramref name="offset"/>.</summary>
    public static (int Line, int Column) Position(ReadOnlySpan<byte> text, int offset)
    {
        var before = text[..offset];
        var lineStart = before.LastIndexOf((byte)'\n') + 1;
        return (before.Count((byte)'\n') + 1, offset - lineStart + 1);
    }

    /// <summary>UTF-16 or UTF-32, told by the byte order mark or, without one, by the zero bytes beside the first character.</summary>
    private static string? Wide(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE, 0, 0]) || (bytes.Length >= 4 && bytes[0] != 0 && bytes[1] == 0 && bytes[2] == 0 && bytes[3] == 0))
        {
            return "UTF-32 (little-endian)";
        }

        if (bytes.StartsWith((ReadOnlySpan<byte>)[0, 0, 0xFE, 0xFF]) || (bytes.Length >= 4 && bytes[0] == 0 && bytes[1] == 0 && bytes[2] == 0 && bytes[3] != 0))
        {
            return "UTF-32 (big-endian)";
        }

        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || (bytes.Length >= 2 && bytes[0] != 0 && bytes[1] == 0))
        {
            return "UTF-16 (little-endian)";
        }

        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || (bytes.Length >= 2 && bytes[0] == 0 && bytes[1] != 0))
        {
            return "UTF-16 (big-endian)";
        }

        return null;
    }
}
