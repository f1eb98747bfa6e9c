using System.Buffers.Binary;
using Barricade.Runtime.Storage;

namespace Barricade.Runtime.Content;

/// <summary>Reads the pixel size of a PNG file from its header (signature, then the IHDR chunk), without decoding the image.</summary>
public static class PngHeader
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// False with a reason when the file is missing, unreadable, not a PNG, or anything but a regular
    /// file within <see cref="ContentFileSize.Picture"/> (a named pipe would hold the read forever).
    /// </summary>
    public static bool TryReadSize(string path, out int width, out int height, out string error)
    {
        width = 0;
        height = 0;
        if (RegularFile.Refusal(path) is { } refusal)
        {
            error = $"cannot be read ({refusal})";
            return false;
        }

        Span<byte> header = stackalloc byte[24];
        try
        {
            using var stream = File.OpenRead(path);
            if (stream.Length > ContentFileSize.Picture)
            {
                error = $"is {stream.Length} bytes, more than the {ContentFileSize.Picture} a picture may have";
                return false;
            }

            var read = 0;
            while (read < header.Length)
            {
                var n = stream.Read(header[read..]);
                if (n == 0)
                {
                    break;
                }

                read += n;
            }

            if (read < header.Length)
            {
                error = "is too short to be a PNG";
                return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e is FileNotFoundException or DirectoryNotFoundException ? "does not exist" : $"cannot be read ({e.Message})";
            return false;
        }

        return TryParse(header, out width, out height, out error);
    }

    /// <summary>Parses the first 24 bytes of a PNG file.</summary>
    public static bool TryParse(ReadOnlySpan<byte> header, out int width, out int height, out string error)
    {
        width = 0;
        height = 0;
        if (header.Length < 24 || !header[..8].SequenceEqual(Signature))
        {
            error = "is not a PNG (bad signature)";
            return false;
        }

        // Bytes 8..11 hold the first chunk's length, 12..15 its type, which must be IHDR.
        if (header[12] != (byte)'I' || header[13] != (byte)'H' || header[14] != (byte)'D' || header[15] != (byte)'R')
        {
            error = "is not a PNG (no IHDR chunk first)";
            return false;
        }

        var w = BinaryPrimitives.ReadUInt32BigEndian(header[16..20]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(header[20..24]);
        if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue)
        {
            error = $"has an impossible size {w}x{h}";
            return false;
        }

        width = (int)w;
        height = (int)h;
        error = string.Empty;
        return true;
    }
}
