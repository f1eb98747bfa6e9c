using System.Buffers.Binary;
using Barricade.ContentGen.Art;

namespace Barricade.ContentGen.Icon;

/// <summary>
/// The icon in the files each system takes: a PNG for the window and the Linux desktop, a Windows
/// .ico and a macOS .icns. Both containers hold PNG images, which Windows (since Vista) and macOS
/// (since 10.7) read at every size.
/// </summary>
internal static class IconFiles
{
    /// <summary>The PNG the window shows at run time and the Linux desktop file names.</summary>
    public const int WindowSize = 256;

    /// <summary>Sizes in the .ico: the shell picks among them for lists, tiles and the taskbar.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The .icns entries by their type code: 16 to 1024 pixels.</summary>
    public static readonly (string Type, int Size)[] MacEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>The three files by name, each made from the same drawing.</summary>
    public static IEnumerable<(string Name, byte[] Bytes)> Make()
    {
        var pngs = WindowsSizes.Concat(MacEntries.Select(e => e.Size)).Append(WindowSize).Distinct().ToDictionary(size => size, Png);
        yield return ("barricade.png", pngs[WindowSize]);
        yield return ("barricade.ico", Ico([.. WindowsSizes.Select(size => (size, pngs[size]))]));
        yield return ("barricade.icns", Icns([.. MacEntries.Select(e => (e.Type, pngs[e.Size]))]));
    }

    /// <summary>An icon directory (6 bytes), one 16-byte entry per image, then the images.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int header = 6;
        const int entry = 16;
        var bytes = new byte[header + (entry * images.Count) + images.Sum(i => i.Png.Length)];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        var offset = header + (entry * images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            var at = span[(header + (entry * i))..];
            // Width and height are one byte each: 0 stands for 256.
            at[0] = (byte)(size % 256);
            at[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(at[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(at[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(at[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(at[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }

        return bytes;
    }

    /// <summary>"icns" and the file's length, then per image its type code, its length with this 8-byte head, and the PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        var bytes = new byte[8 + images.Sum(i => 8 + i.Png.Length)];
        var span = bytes.AsSpan();
        WriteCode(span, "icns");
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)bytes.Length);
        var offset = 8;
        foreach (var (type, png) in images)
        {
            WriteCode(span[offset..], type);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(offset + 8)..]);
            offset += 8 + png.Length;
        }

        return bytes;
    }

    private static byte[] Png(int size)
    {
        using var bitmap = IconPainter.Draw(size);
        return Picture.Png(bitmap);
    }

    private static void WriteCode(Span<byte> at, string code)
    {
        for (var i = 0; i < 4; i++)
        {
            at[i] = (byte)code[i];
        }
    }
}
