/*
 * Decodes a PNG in three steps: Read walks the chunks to collect the size and the packed data,
 * inflates that data, and lets Unfilter undo the row filters and widen the pixels to RGBA. Input
 * it does not support is refused with an InvalidDataException whose message gives the reason.
 * Brightness then works on the finished pixels alone.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Barricade.Release;

/// <summary>
/// Reads the pixels of an 8-bit RGB or RGBA PNG (what the game's screenshots are), so that a check
/// of a build's screenshot needs no image library on the machine.
/// </summary>
internal sealed class PngPixels
{
    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel, rows top to bottom.</summary>
    public byte[] Rgba { get; }

    public static PngPixels Read(byte[] png)
    {
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var packed = new MemoryStream();
        for (var at = 8; at + 8 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // A chunk is its data plus 12 bytes: length, type and checksum. Subtracting from the
            // file's size, rather than adding to the length, keeps a huge length from overflowing.
            if (length < 0 || length > png.Length - at - 12)
            {
                throw new InvalidDataException("a chunk runs past the end of the file");
            }

            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                if (length < 13)
                {
                    throw new InvalidDataException("its header is too short");
                }

                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Colour type 2 is RGB and 6 is RGBA; 0 marks the others for refusal just below.
                channels = data[9] switch { 2 => 3, 6 => 4, _ => 0 };
                if (data[8] != 8 || channels == 0 || data[12] != 0)
                {
                    throw new InvalidDataException("only 8-bit RGB or RGBA PNGs without interlacing are read");
                }
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks together form one zlib stream, so they are joined before
                // inflating.
                packed.Write(data);
            }

            at += 12 + length;
        }

        // This also catches a file without an IHDR chunk, where both are still 0.
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException("it has no picture size");
        }

        // Without the rewind the decompressor would start at the end and find nothing.
        packed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        return new PngPixels(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    /// <summary>Share of pixels brighter than a dark grey, and the number of distinct colours: a black or blank window reads 0 and 1.</summary>
    public (double LitShare, int Colours) Brightness()
    {
        var lit = 0;
        var colours = new HashSet<int>();
        for (var i = 0; i < Rgba.Length; i += 4)
        {
            var (r, g, b) = (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
            // The weights add up to 1000, so the limit is grey 48: a grey of 48 gives 48,000 and
            // is not lit, while 49 is.
            lit += (r * 299) + (g * 587) + (b * 114) > 48_000 ? 1 : 0;
            colours.Add((r << 16) | (g << 8) | b);
        }

        return ((double)lit / (Width * Height), colours.Count);
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Each row has one filter byte in front. A 2 by 2 RGB picture has a stride of 6 and needs
        // 2 * 7 = 14 bytes.
        if (raw.Length < (long)height * (stride + 1))
        {
            throw new InvalidDataException("its pixels stop short of its size");
        }

        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var source = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = rows.AsSpan(y * stride, stride);
            var above = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // The neighbours are read from the output, already unfiltered, so bytes must be
                // handled left to right and rows top to bottom. Left is the same channel one pixel
                // back; outside the picture it counts as 0.
                int left = x >= channels ? row[x - channels] : 0;
                int up = above[x];
                int corner = x >= channels ? above[x - channels] : 0;
                // PNG filters count modulo 256, so the cast keeps the low eight bits: 200 + 100
                // becomes 44.
                row[x] = (byte)(source[x] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"unknown PNG row filter {filter}"),
                });
            }
        }

        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rows.AsSpan(i * channels, 3).CopyTo(rgba.AsSpan(i * 4));
            rgba[(i * 4) + 3] = channels == 4 ? rows[(i * channels) + 3] : (byte)255;
        }

        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - corner. For 10, 20 and 15 the estimate is 15, so
    /// corner wins. Ties must go to left, then up, as PNG encoders assume.
    /// </summary>
    private static int Paeth(int left, int up, int corner)
    {
        var p = left + up - corner;
        var (pa, pb, pc) = (Math.Abs(p - left), Math.Abs(p - up), Math.Abs(p - corner));
        return pa <= pb && pa <= pc ? left : pb <= pc ? up : corner;
    }
}
