/*
 * Gives a test its own content folder under the system's temporary path and deletes it on Dispose.
 * Tests add files with Data, Png or RawPicture, then hand Root to the loader they check. Header
 * also serves alone, for tests that need PNG bytes without a file.
 */
using System.Buffers.Binary;

namespace Barricade.Runtime.Tests.Content;

/// <summary>A throwaway content folder (data/ and sprites/) for one test.</summary>
internal sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "barricade-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "data"));
        Directory.CreateDirectory(Path.Combine(Root, "sprites"));
    }

    public string Root { get; }

    public void Data(string file, string json) => File.WriteAllText(Path.Combine(Root, "data", file), json);

    /// <summary>Writes the header of a PNG of the given size (the pixels are never read).</summary>
    public void Png(string spriteName, int width, int height)
    {
        var path = Path.Combine(Root, "sprites", spriteName + ".png");
        // Sprite names may contain slashes, as in zombies/walker/walk_0, so the folders in between
        // must exist before the write.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Header(width, height));
    }

    public void RawPicture(string spriteName, byte[] bytes)
    {
        var path = Path.Combine(Root, "sprites", spriteName + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public static byte[] Header(int width, int height)
    {
        // 8 bytes of signature, 4 of length, 4 of chunk type, 13 of IHDR data and 4 of checksum,
        // which stays zero.
        var bytes = new byte[33];
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        signature.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), (uint)height);
        bytes[24] = 8; // bit depth
        bytes[25] = 6; // RGBA
        return bytes;
    }

    public void Dispose()
    {
        try
        {
            // A file still in use must not turn a passed test into a failed one, so an IOException
            // is ignored.
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
