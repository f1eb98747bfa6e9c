/*
 * Walks a PNG's chunks in memory and stops at the first fault, returning its wording, or null when
 * none is found. The path overload passes the file's bytes from FileCheck to the span overload,
 * which checks each chunk, takes the layout from the header and gathers the IDAT data. CheckPixels
 * then inflates that data row by row against the sizes the header implies. No picture is kept; one
 * row buffer is reused throughout.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Barricade.Runtime.Content;

/// <summary>
/// Decodes a PNG file far enough to know the game can show it: every chunk whole with its
/// checksum right, a valid header, and the compressed pixels inflating to exactly the rows the
/// header promises, each with a known filter. What the picture shows is not looked at.
/// </summary>
public static class PngCheck
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Null when the file decodes, otherwise what is wrong.</summary>
    public static string? Problem(string path) => FileCheck.Problem(path, ContentFileSize.Picture, bytes => Problem(bytes));

    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < 8 || !file[..8].SequenceEqual(Signature))
        {
            return "is not a PNG (bad signature)";
        }

        int width = 0, height = 0, bitDepth = 0, colourType = 0, interlace = 0;
        using var compressed = new MemoryStream();
        var at = 8;
        var sawHeader = false;
        while (true)
        {
            // Twelve bytes is the smallest chunk: length, type and checksum, four each. Only IEND
            // leaves the loop without a fault, and bytes after it are not examined.
            if (at + 12 > file.Length)
            {
                return "ends before its last chunk (IEND)";
            }

            var length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            // Summing as long keeps a huge length from wrapping past the test; the int casts below
            // rely on this check.
            if (length > int.MaxValue || at + 12 + (long)length > file.Length)
            {
                return "has a chunk longer than the file";
            }

            var type = file.Slice(at + 4, 4);
            var data = file.Slice(at + 8, (int)length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + (int)length)..]);
            // The checksum covers type and data but not the length field.
            if (Crc(file.Slice(at + 4, 4 + (int)length)) != crc)
            {
                return $"has a damaged chunk ({System.Text.Encoding.ASCII.GetString(type)}: wrong checksum)";
            }

            at += 12 + (int)length;
            if (!sawHeader)
            {
                if (!type.SequenceEqual("IHDR"u8) || length != 13)
                {
                    return "is not a PNG (no IHDR chunk first)";
                }

                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                bitDepth = data[8];
                colourType = data[9];
                interlace = data[12];
                // Sizes are read as signed, so one above int.MaxValue turns negative and is
                // refused here too. Bytes 10 and 11, the compression and filter methods, have 0 as
                // their only defined value.
                if (width <= 0 || height <= 0 || !ValidDepth(colourType, bitDepth) || data[10] != 0 || data[11] != 0 || interlace > 1)
                {
                    return "has a header no decoder accepts";
                }

                // The limit is on area, not on each side: 32768x8192 is exactly the limit and
                // passes.
                if ((long)width * height > 16384L * 16384L)
                {
                    return $"is larger than 16384 x 16384 pixels ({width}x{height})";
                }

                sawHeader = true;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // One zlib stream may be split across several IDAT chunks, so they are joined
                // before inflating.
                compressed.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
        }

        return CheckPixels(compressed, width, height, BitsPerPixel(colourType, bitDepth), interlace == 1);
    }

    private static string? CheckPixels(MemoryStream compressed, int width, int height, int bitsPerPixel, bool interlaced)
    {
        // The rows of each pass (one pass unless interlaced): a filter byte, then the packed pixels.
        var rows = new List<(int Count, int Bytes)>();
        if (interlaced)
        {
            int[] startX = [0, 4, 0, 2, 0, 1, 0], startY = [0, 0, 4, 0, 2, 0, 1], stepX = [8, 8, 4, 4, 2, 2, 1], stepY = [8, 8, 8, 4, 4, 2, 2];
            for (var pass = 0; pass < 7; pass++)
            {
                // Rounds up to count the columns a pass touches: at width 3, pass 1 gives (3 - 4 +
                // 8 - 1) / 8 = 0 and is left out, having no rows in the stream.
                var passWidth = (width - startX[pass] + stepX[pass] - 1) / stepX[pass];
                var passHeight = (height - startY[pass] + stepY[pass] - 1) / stepY[pass];
                if (passWidth > 0 && passHeight > 0)
                {
                    rows.Add((passHeight, (int)(((long)passWidth * bitsPerPixel + 7) / 8)));
                }
            }
        }
        else
        {
            // Rows are padded to whole bytes: 10 pixels of 1 bit take (10 + 7) / 8 = 2.
            rows.Add((height, (int)(((long)width * bitsPerPixel + 7) / 8)));
        }

        // Writing left the position at the end; inflating must start at the beginning.
        compressed.Position = 0;
        try
        {
            using var pixels = new ZLibStream(compressed, CompressionMode.Decompress);
            // Sized for the widest row plus its filter byte. The list is never empty, since pass 0
            // holds at least one pixel.
            var row = new byte[rows.Max(r => r.Bytes) + 1];
            foreach (var (count, bytes) in rows)
            {
                for (var y = 0; y < count; y++)
                {
                    // An inflating stream may return less than asked before its end, so a single
                    // Read could not prove the data short.
                    if (pixels.ReadAtLeast(row.AsSpan(0, bytes + 1), bytes + 1, throwOnEndOfStream: false) < bytes + 1)
                    {
                        return "has fewer pixels than its size";
                    }

                    if (row[0] > 4)
                    {
                        return $"has a row with an unknown filter ({row[0]})";
                    }
                }
            }

            return pixels.ReadByte() < 0 ? null : "has more pixel data than its size";
        }
        catch (InvalidDataException e)
        {
            return $"has damaged pixel data ({e.Message})";
        }
    }

    private static bool ValidDepth(int colourType, int bitDepth) => colourType switch
    {
        0 => bitDepth is 1 or 2 or 4 or 8 or 16,
        3 => bitDepth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => bitDepth is 8 or 16,
        _ => false,
    };

    /// <summary>
    /// Multiplies by samples per pixel: type 6 at depth 8 gives 8 * 4 = 32.
    /// </summary>
    private static int BitsPerPixel(int colourType, int bitDepth) => bitDepth * colourType switch
    {
        2 => 3,
        4 => 2,
        6 => 4,
        _ => 1,
    };

    /// <summary>The chunk checksum: CRC-32 of ISO 3309, as the PNG format defines it.</summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // Works from the lowest bit up, matching the right shift in Crc: entry 128 shifts
                // down to 1 in seven rounds, and the eighth makes it 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
