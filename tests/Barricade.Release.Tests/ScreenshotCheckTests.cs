/*
 * Checks ScreenshotCheck and the PNG reader beneath it, mostly with pictures encoded here instead
 * of stored files. Png filters and compresses rows of a given colour function, and Chunk frames
 * them. One test reads the repository's icon, so the reader is not judged by this encoder alone.
 * The others cover the limits on lit pixels and colours, and damaged files, which must come back
 * as a message and not as an exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Barricade.Release.Tests;

/// <summary>A build's screenshot is read without an image library, and a black or flat one is refused.</summary>
public sealed class ScreenshotCheckTests
{
    [Fact]
    public void A_png_made_by_another_encoder_reads_pixel_for_pixel()
    {
        // The window icon, written by Skia with its own choice of row filters.
        var icon = PngPixels.Read(File.ReadAllBytes(Path.Combine(RepositoryRoot(), "content", "icon", "barricade.png")));

        Assert.Equal((256, 256), (icon.Width, icon.Height));
        // Rgba holds four bytes a pixel, row by row, so index 3 is the alpha of the top left
        // corner. The middle pixel's alpha is at (128 * 256 + 128) * 4 + 3 = 131587. The corner is
        // clear and the middle solid.
        Assert.Equal(0, icon.Rgba[3]);
        Assert.Equal(255, icon.Rgba[(((128 * 256) + 128) * 4) + 3]);
        Assert.Null(ScreenshotCheck.Problem(File.ReadAllBytes(Path.Combine(RepositoryRoot(), "content", "icon", "barricade.png"))));
    }

    /// <summary>
    /// Null means the picture passes. White fails on colours alone and the dark gradient on light
    /// alone, so each limit is shown to work without the other. The dark one has 64 values of x
    /// times 8 of y / 8, which is 512 colours, with no channel above 63.
    /// </summary>
    public static TheoryData<string, string?> Pictures => new()
    {
        { "black", "looks blank: 0 % of its pixels lit, 1 colours (at least 10 % and 64 wanted)" },
        { "white", "looks blank: 100 % of its pixels lit, 1 colours (at least 10 % and 64 wanted)" },
        { "gradient", null },
        { "dark gradient", "looks blank: 0 % of its pixels lit, 512 colours (at least 10 % and 64 wanted)" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Only_a_lit_picture_of_many_colours_passes(string picture, string? problem)
    {
        // The last arm serves "dark gradient" and also any name it does not know, so a new row
        // needs its own arm above it.
        Func<int, int, (byte, byte, byte)> colour = picture switch
        {
            "black" => (_, _) => (0, 0, 0),
            "white" => (_, _) => (255, 255, 255),
            "gradient" => (x, y) => ((byte)(x * 4), (byte)(y * 4), 200),
            _ => (x, y) => ((byte)x, (byte)(y / 8), 0),
        };

        Assert.Equal(problem, ScreenshotCheck.Problem(Png(64, 64, colour)));
    }

    [Fact]
    public void A_file_that_is_not_a_png_is_told_apart()
    {
        Assert.Equal("cannot be read: not a PNG file", ScreenshotCheck.Problem("GIF89a"u8.ToArray()));
    }

    public static TheoryData<string, string> Damaged => new()
    {
        { "cut in its pixels", "cannot be read: a chunk runs past the end of the file" },
        { "chunk length past the end", "cannot be read: a chunk runs past the end of the file" },
        { "negative chunk length", "cannot be read: a chunk runs past the end of the file" },
        { "no header", "cannot be read: it has no picture size" },
        { "too few rows", "cannot be read: its pixels stop short of its size" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_png_is_told_apart_not_thrown(string damage, string problem)
    {
        var png = Png(16, 16, (x, y) => ((byte)(x * 16), (byte)(y * 16), 100));
        // The type stands four bytes into a chunk, after the length, so this is where the chunk
        // starts: 8 bytes of signature and 25 of IHDR put it at 33.
        var idat = IndexOf(png, "IDAT") - 4;
        // The cut leaves the chunk's length and type and 12 bytes of data, fewer than the length
        // claims. "No header" keeps the signature and goes straight on to IDAT. The last arm packs
        // 4 rows under a header that claims 16.
        byte[] damaged = damage switch
        {
            "cut in its pixels" => png[..(idat + 20)],
            "chunk length past the end" => WithLength(png, idat, int.MaxValue / 2),
            "negative chunk length" => WithLength(png, idat, -5),
            "no header" => [.. png[..8], .. png[idat..]],
            _ => Png(16, 4, (x, y) => ((byte)(x * 16), (byte)(y * 16), 100), claimedHeight: 16),
        };

        Assert.Equal(problem, ScreenshotCheck.Problem(damaged));
    }

    private static byte[] WithLength(byte[] png, int chunk, int length)
    {
        // Works on a copy, so the sound picture stays as it was. PNG stores its numbers with the
        // high byte first.
        var copy = png.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(chunk), length);
        return copy;
    }

    private static int IndexOf(byte[] png, string type) =>
        png.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(type));

    /// <summary>An RGB PNG whose rows use each of the five filters in turn; its header may claim more rows than it holds.</summary>
    private static byte[] Png(int width, int height, Func<int, int, (byte R, byte G, byte B)> colour, int? claimedHeight = null)
    {
        // Each row is a filter number followed by three bytes a pixel, so a 64 by 64 picture takes
        // 64 * 193 = 12352 bytes before packing.
        var rows = new byte[height * ((width * 3) + 1)];
        // The row above the first one counts as zeros, as the PNG standard has it.
        var previous = new byte[width * 3];
        for (var y = 0; y < height; y++)
        {
            var line = new byte[width * 3];
            for (var x = 0; x < width; x++)
            {
                (line[x * 3], line[(x * 3) + 1], line[(x * 3) + 2]) = colour(x, y);
            }

            // Cycling through the filters means a picture of five rows or more exercises all of
            // them in the reader.
            var filter = y % 5;
            var at = y * ((width * 3) + 1);
            rows[at] = (byte)filter;
            for (var i = 0; i < line.Length; i++)
            {
                // The neighbours come from the unfiltered rows, because a decoder has restored
                // those bytes by the time it needs them. The left neighbour is the same channel
                // one pixel back, hence 3, and is zero at the row's start.
                int left = i >= 3 ? line[i - 3] : 0;
                int up = previous[i];
                int corner = i >= 3 ? previous[i - 3] : 0;
                var p = left + up - corner;
                // Picks the neighbour closest to left + up - corner, with ties going to left, then
                // up. For left 10, up 20 and corner 15 the estimate is 15, so the corner is taken.
                var paeth = Math.Abs(p - left) <= Math.Abs(p - up) && Math.Abs(p - left) <= Math.Abs(p - corner) ? left : Math.Abs(p - up) <= Math.Abs(p - corner) ? up : corner;
                // The whole switch is the prediction that is subtracted. The cast wraps: 5 less a
                // prediction of 10 is stored as 251, and the reader's 251 + 10 wraps back to 5.
                rows[at + 1 + i] = (byte)(line[i] - filter switch { 0 => 0, 1 => left, 2 => up, 3 => (left + up) / 2, _ => paeth });
            }

            previous = line;
        }

        using var packed = new MemoryStream();
        // The inner block closes the compressor before the bytes are taken, since closing writes
        // the end of the stream; leaveOpen keeps the memory stream usable.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(rows);
        }

        // Holds width, height, a depth of 8 bits and colour type 2, which is RGB without alpha;
        // the last three bytes stay zero.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), claimedHeight ?? height);
        (header[8], header[9]) = (8, 2);
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var head = new byte[8];
        // The length counts the data alone, without the type or the checksum.
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        png.Write(head);
        png.Write(data);
        // Zeros stand where the checksum goes, so these pictures can be read only as long as
        // PngPixels does not verify it.
        png.Write(new byte[4]);
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first one holding the solution file, so the
    /// icon test works only when run from inside the repository.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Barricade.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Barricade.sln above " + AppContext.BaseDirectory);
    }
}
