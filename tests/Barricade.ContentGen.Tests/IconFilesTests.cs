/*
 * Makes the icon files once and parses the ICO and ICNS containers by hand, byte by byte. Each
 * walk follows the lengths the container declares and passes each embedded picture to one PNG
 * header reader, which gives its true size. The window icon is also decoded, to look at its
 * pixels.
 */
using System.Buffers.Binary;
using Barricade.ContentGen.Icon;

namespace Barricade.ContentGen.Tests;

/// <summary>The icon containers read as Windows and macOS read them: every entry points at a PNG of the size it declares.</summary>
public sealed class IconFilesTests
{
    private static readonly Dictionary<string, byte[]> Made = IconFiles.Make().ToDictionary(f => f.Name, f => f.Bytes);

    [Fact]
    public void The_ico_lists_each_size_with_its_own_png()
    {
        var ico = Made["barricade.ico"];

        // An ICO starts with a reserved 0 and type 1 for icons, then the entry count, all 16-bit
        // little-endian.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        // Pictures start right after the 6-byte header and the 16-byte entries: with 7 entries, at
        // 6 + 112 = 118.
        var end = 6 + (16 * count);
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + (16 * i), 16);
            // A byte cannot hold 256, so the format writes that size as 0.
            var declared = entry[0] == 0 ? 256 : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // Each picture must begin where the last one ended, which rules out gaps and overlaps;
            // the check after the loop does the same for the file's end.
            Assert.Equal(end, offset);
            Assert.Equal((declared, declared), PngSize(ico.AsSpan(offset, length)));
            sizes.Add(declared);
            end = offset + length;
        }

        Assert.Equal(ico.Length, end);
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
    }

    [Fact]
    public void The_icns_holds_16_to_1024_pixels_under_their_type_codes()
    {
        var icns = Made["barricade.icns"];

        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var entries = new List<(string, int)>();
        // An entry's length counts its own 8 bytes of type and length, so it is also the step to
        // the next entry. A length below 8 makes the slice throw, so the walk cannot stall.
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            var (width, height) = PngSize(icns.AsSpan(at + 8, length - 8));
            Assert.Equal(width, height);
            entries.Add((System.Text.Encoding.ASCII.GetString(icns, at, 4), width));
            at += length;
        }

        Assert.Equal([("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)], entries);
    }

    [Fact]
    public void The_window_icon_is_a_256_pixel_png_with_a_clear_corner_and_a_drawn_middle()
    {
        var png = Made["barricade.png"];
        using var bitmap = SkiaSharp.SKBitmap.Decode(png);

        Assert.Equal((256, 256), PngSize(png));
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
        Assert.Equal(255, bitmap.GetPixel(128, 128).Alpha);
    }

    /// <summary>Width and height from a PNG's header chunk, after checking the signature.</summary>
    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }), "not a PNG");
        // The chunk type follows the 8-byte signature and a 4-byte length; width and height come
        // next, big-endian.
        Assert.True(png.Slice(12, 4).SequenceEqual("IHDR"u8), "no header chunk");
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }
}
