using System.Buffers.Binary;

namespace Barricade.Runtime.Content;

/// <summary>
/// Reads a TrueType or OpenType font's table directory far enough to know a text renderer can
/// use it: a known version, every table inside the file, and the tables that outlines, character
/// mapping and metrics come from, with the header's magic number in place.
/// </summary>
public static class FontCheck
{
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when the file reads as a font, otherwise what is wrong.</summary>
    public static string? Problem(string path) => FileCheck.Problem(path, ContentFileSize.Font, bytes => Problem(bytes));

    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12)
        {
            return "is too short to be a font";
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u))
        {
            return "is not a TrueType or OpenType font (unknown version)";
        }

        var count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (12 + (count * 16) > file.Length)
        {
            return "has a table directory longer than the file";
        }

        var tables = new Dictionary<string, (uint Offset, uint Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = file.Slice(12 + (i * 16), 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + length > file.Length)
            {
                return $"has a table ('{tag}') that runs past the end of the file";
            }

            tables[tag] = (offset, length);
        }

        foreach (var tag in Required)
        {
            if (!tables.ContainsKey(tag))
            {
                return $"lacks the '{tag}' table";
            }
        }

        if (!tables.ContainsKey("glyf") && !tables.ContainsKey("CFF "))
        {
            return "has no glyph outlines (neither 'glyf' nor 'CFF ')";
        }

        var head = tables["head"];
        return head.Length >= 54 && BinaryPrimitives.ReadUInt32BigEndian(file[((int)head.Offset + 12)..]) == 0x5F0F3CF5u
            ? null
            : "has a damaged 'head' table";
    }
}
