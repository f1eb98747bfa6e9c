/*
 * Writes archives with ArchiveWriter into a temporary folder and reads them back with
 * ArchiveContents, to show that paths, bytes and modes survive in both formats. Two further tests
 * need no archive on disk: one for the folder entries derived from file paths, one for reading the
 * system and version out of an archive's name.
 */
namespace Barricade.Release.Tests;

/// <summary>Both kinds of archive keep each file's bytes and run bit as an unpacker reads them, folders first.</summary>
public sealed class ArchiveWriterTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("barricade-archive-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("a.tar.gz")]
    [InlineData("a.zip")]
    public void Files_come_back_with_their_bytes_and_modes(string name)
    {
        var path = Path.Combine(folder.FullName, name);
        ArchiveItem[] items =
        [
            new("Barricade/barricade", [0x7F, 1, 2], ArchiveItem.Runs),
            new("Barricade/content/data/maps.json", "{}"u8.ToArray(), ArchiveItem.Plain),
            ArchiveItem.Text("README.txt", "line one\r\nline two\n"),
        ];

        ArchiveWriter.Write(path, items, new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero));
        var read = ArchiveContents.Read(path);

        // Both sides are sorted because the order of reading is not under test. The bytes become
        // hex text since arrays compare by reference and cannot be sorted.
        Assert.Equal(items.Select(i => (i.Path, Convert.ToHexString(i.Bytes), i.Mode)).Order(), read.Files.Values.Select(i => (i.Path, Convert.ToHexString(i.Bytes), i.Mode)).Order());
        // The comparison above already found these bytes equal to the item's own, so
        // ArchiveItem.Text had turned \r\n into \n before anything was written.
        Assert.Equal("line one\nline two\n", System.Text.Encoding.UTF8.GetString(read.Find("README.txt")!.Bytes));
    }

    [Fact]
    public void Every_folder_comes_before_what_it_holds()
    {
        // B/c/ holds no file directly yet must be listed, B/ must appear once for its two files,
        // and top.txt adds no folder.
        ArchiveItem[] items = [new("B/c/d/e.txt", [], ArchiveItem.Plain), new("B/a.txt", [], ArchiveItem.Plain), new("top.txt", [], ArchiveItem.Plain)];

        Assert.Equal(["B/", "B/c/", "B/c/d/"], ArchiveWriter.Folders(items));
    }

    [Theory]
    [InlineData("barricade-1.0.0-linux-x64.tar.gz", "linux-x64", "1.0.0")]
    [InlineData("barricade-2.1.0-beta-osx-arm64.zip", "osx-arm64", "2.1.0-beta")]
    [InlineData("barricade-1.0.0-osx-x64.zip", "osx-x64", "1.0.0")]
    [InlineData("barricade-1.0.0-win-x64.zip", "win-x64", "1.0.0")]
    public void An_archive_name_tells_its_system_and_version(string name, string rid, string version)
    {
        // A version may hold hyphens, as 2.1.0-beta does, and so does a rid, so the name cannot
        // simply be split at them. The target is found first and handed to VersionOf.
        var target = ReleaseTarget.ForArchive(name)!;

        Assert.Equal((rid, version), (target.Rid, ArchiveCheck.VersionOf(name, target)));
    }
}
