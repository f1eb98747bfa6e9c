/*
 * Builds a throwaway release under one temporary root: a content folder, a publish folder and a
 * path for the output. The constructor writes the content first and then copies the part that
 * ships into publish, so the two agree when ArchiveCheck compares them. Pack turns the publish
 * folder into items, lets a test alter them, and writes the archive. Header and Ico make the few
 * bytes that the format and icon checks look at. Dispose removes the whole root, archives
 * included.
 */
using System.Buffers.Binary;

namespace Barricade.Release.Tests;

/// <summary>
/// A small stand-in for a published game and the repository's content: native files are a few
/// bytes with the right header, so an archive of it is made and checked in milliseconds.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class FakeBuild : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("barricade-release-");

    public FakeBuild(ReleaseTarget target)
    {
        Target = target;
        Publish = Path.Combine(root.FullName, "publish");
        Content = Path.Combine(root.FullName, "content");
        Output = Path.Combine(root.FullName, "out");
        Write(Content, "data/maps.json", "{\"maps\":[]}");
        Write(Content, "sprites/zombie.png", "not really a picture");
        Write(Content, "contact-sheet.png", "left out");
        Write(Content, "icon/barricade.png", "the window icon");
        // The last image holds the same text that is put into the Windows program below; the icon
        // check depends on the two matching.
        File.WriteAllBytes(Path.Combine(Content, "icon", "barricade.ico"), Ico("the largest image"u8.ToArray()));
        Write(Content, "icon/barricade.icns", "icns and the rest");

        // Runs after all the content is written, since it copies what ShippedContent finds there.
        // The copy goes through text, which keeps the bytes only while the fake files are plain
        // ASCII; bytes that are not valid UTF-8 would be changed and the content would then
        // differ.
        foreach (var file in ArchiveCheck.ShippedContent(Content))
        {
            Write(Publish, "content/" + Path.GetRelativePath(Content, file), File.ReadAllText(file));
        }

        Write(Publish, "licenses/raylib.txt", "zlib");
        Write(Publish, "barricade.dll", "managed");
        var program = Path.Combine(Publish, target.Executable);
        // Only the Windows program carries the icon's image, as the tail after its header. On the
        // other systems the tail is empty.
        File.WriteAllBytes(program, Header(target.Format, target.Format == NativeFormat.PeX64 ? "the largest image"u8.ToArray() : []));
        // Setting a Unix mode throws on Windows, which is why this class and the tests that use it
        // are marked as unsupported there.
        File.SetUnixFileMode(program, ArchiveItem.Runs);
        File.WriteAllBytes(Path.Combine(Publish, target.RaylibLibrary), Header(target.Format, []));
    }

    public ReleaseTarget Target { get; }

    public string Publish { get; }

    public string Content { get; }

    public string Output { get; }

    /// <summary>Packs the publish folder as the release does, into an archive named for version 1.2.3.</summary>
    public string Pack(Func<List<ArchiveItem>, List<ArchiveItem>>? change = null)
    {
        // The icon folder is taken from the content, not from publish.
        var items = ReleaseLayout.Items(Target, Publish, Path.Combine(Content, "icon"), "1.2.3 (commit abc)", "1.2.3");
        var archive = Path.Combine(Output, Target.ArchiveName("1.2.3"));
        // The change comes between layout and writing, so a test can drop, add or replace items
        // without touching the folders on disk. The fixed time keeps the clock out of the archive.
        ArchiveWriter.Write(archive, change is null ? items : change(items), new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero));
        return archive;
    }

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>The first bytes of a native file for <paramref name="format"/>, then <paramref name="tail"/>.</summary>
    public static byte[] Header(NativeFormat format, byte[] tail)
    {
        // The 128 bytes leave room for each field set below, the furthest being the PE machine
        // type at 68 and 69. What is not set stays zero, and the tail begins at 128.
        var bytes = new byte[128 + tail.Length];
        switch (format)
        {
            case NativeFormat.ElfX64:
                "\u007fELF"u8.CopyTo(bytes);
                // Marks the file as 64-bit; the machine type at offset 18 then says x86-64.
                bytes[4] = 2;
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(18), 0x3E);
                break;
            case NativeFormat.PeX64:
                bytes[0] = (byte)'M';
                bytes[1] = (byte)'Z';
                // The field at 0x3C tells where the PE signature starts, here 64. The machine type
                // follows its four bytes, at 68, so moving one means moving all three.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(0x3C), 64);
                "PE\0\0"u8.CopyTo(bytes.AsSpan(64));
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(68), 0x8664);
                break;
            default:
                // Both Mach-O formats share this 64-bit magic number and differ in the processor
                // type after it. A format added to the enum without a case of its own would also
                // land here and be written as Intel.
                BinaryPrimitives.WriteUInt32LittleEndian(bytes, 0xFEEDFACF);
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), format == NativeFormat.MachOArm64 ? 0x0100000Cu : 0x01000007u);
                break;
        }

        tail.CopyTo(bytes, 128);
        return bytes;
    }

    /// <summary>An .ico with a small first image and <paramref name="largest"/> as its last.</summary>
    private static byte[] Ico(byte[] largest)
    {
        var small = "small"u8.ToArray();
        // The header takes 6 bytes and the two directory entries 16 each, so the images start at
        // 38. With the 5 bytes of "small" the largest image starts at 43.
        var bytes = new byte[6 + 32 + small.Length + largest.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), 2);
        // Each entry keeps its image's length at +8 and its offset at +12; the entries begin at 6
        // and 22. Their width and height bytes stay zero, so only length and position tell the two
        // images apart.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(6 + 8), small.Length);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(6 + 12), 38);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(22 + 8), largest.Length);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(22 + 12), 38 + small.Length);
        small.CopyTo(bytes, 38);
        largest.CopyTo(bytes, 38 + small.Length);
        return bytes;
    }

    private static void Write(string folder, string relative, string text)
    {
        var path = Path.Combine(folder, relative);
        // Makes the parent folders as needed, so files can be written in any order.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
