/*
 * Tests the release's archive check from both sides. FakeBuild lays out a small build in a
 * temporary folder and packs it for one target, and ArchiveCheck.Problems compares the archive
 * with that build's content folder. The sound archives must give an empty list. For the broken
 * ones, a row of Breakages names the damage, a switch applies it to the item list before the
 * archive is written, and the result must be the row's message. The last test reads the bundle's
 * property list directly, without an archive.
 */
namespace Barricade.Release.Tests;

/// <summary>An archive made as the release makes it passes the check; each way it can be broken is caught, in one line that names the file.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ArchiveCheckTests
{
    /// <summary>
    /// One row for each target in ReleaseTarget.All, so a target added there is tested here with no
    /// change to this class.
    /// </summary>
    public static TheoryData<string> Systems => new(ReleaseTarget.All.Select(t => t.Rid));

    [Theory]
    [MemberData(nameof(Systems))]
    public void An_archive_made_by_the_release_has_no_problem(string rid)
    {
        // Disposal deletes the folder that holds the archive and the content, so the check has to
        // run inside this method's scope.
        using var build = new FakeBuild(ReleaseTarget.ByRid(rid)!);

        var archive = build.Pack();

        Assert.Empty(ArchiveCheck.Problems(archive, build.Content));
    }

    /// <summary>
    /// Each row holds a target, a breakage and the whole message expected. The breakage text is
    /// also the key of the switch in A_broken_archive_is_reported, so a row and its arm must be
    /// changed together; a key without an arm throws. The file names carry 1.2.3 because
    /// FakeBuild.Pack packs that version.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        { "linux-x64", "program not executable", "barricade-1.2.3-linux-x64.tar.gz: Barricade/barricade: not marked executable (mode 644)" },
        { "linux-x64", "program missing", "barricade-1.2.3-linux-x64.tar.gz: Barricade/barricade: missing" },
        { "linux-x64", "raylib for Windows", "barricade-1.2.3-linux-x64.tar.gz: Barricade/libraylib.so: built for PeX64, not ElfX64" },
        { "linux-x64", "a sprite changed", "barricade-1.2.3-linux-x64.tar.gz: Barricade/content/sprites/zombie.png: differs from the repository's content" },
        { "linux-x64", "a sprite missing", "barricade-1.2.3-linux-x64.tar.gz: Barricade/content/sprites/zombie.png: missing" },
        { "linux-x64", "desktop file missing", "barricade-1.2.3-linux-x64.tar.gz: Barricade/barricade.desktop: missing" },
        { "linux-x64", "charting library", "barricade-1.2.3-linux-x64.tar.gz: Barricade/ScottPlot.dll: the charting library belongs to the designer's build only" },
        { "win-x64", "program without icon", "barricade-1.2.3-win-x64.zip: Barricade/barricade.exe: does not carry the game's icon" },
        { "win-x64", "no licences", "barricade-1.2.3-win-x64.zip: Barricade/licenses/: missing or empty" },
        { "osx-arm64", "plist names another program", "barricade-1.2.3-osx-arm64.zip: Barricade.app/Contents/MacOS/game: missing" },
        { "osx-arm64", "program not executable", "barricade-1.2.3-osx-arm64.zip: Barricade.app/Contents/MacOS/barricade: not marked executable (mode 644)" },
        { "osx-arm64", "program for Intel", "barricade-1.2.3-osx-arm64.zip: Barricade.app/Contents/MacOS/barricade: not a MachOArm64 program" },
        { "osx-x64", "icon missing", "barricade-1.2.3-osx-x64.zip: Barricade.app/Contents/Resources/barricade.icns: missing" },
        { "osx-x64", "plist of another version", "barricade-1.2.3-osx-x64.zip: Barricade.app/Contents/Info.plist: CFBundleShortVersionString is 9.9.9, the archive's name says 1.2.3" },
        { "osx-x64", "no readme", "barricade-1.2.3-osx-x64.zip: README.txt: missing" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_archive_is_reported(string rid, string breakage, string problem)
    {
        // A rid in Breakages that ReleaseTarget does not know gives null here, and the test fails
        // on the next use of the target.
        var target = ReleaseTarget.ByRid(rid)!;
        using var build = new FakeBuild(target);
        // The program's path inside the archive, not on disk: Barricade/barricade for linux-x64,
        // and Barricade.app/Contents/MacOS/barricade for the two Macs.
        var program = target.ProgramFolder + target.Executable;

        // The change runs on the finished item list, so the archive itself is well formed and just
        // one thing in it is wrong. Replaced native files keep a valid header for the same reason:
        // the Windows program without its icon still has a PE header but loses the tail that held
        // the image, and the Intel program in the arm64 bundle is a proper Mach-O file of the
        // other processor.
        var archive = build.Pack(items => breakage switch
        {
            "program not executable" => Replace(items, program, i => i with { Mode = ArchiveItem.Plain }),
            "program missing" => [.. items.Where(i => i.Path != program)],
            "raylib for Windows" => Replace(items, target.ProgramFolder + target.RaylibLibrary, i => i with { Bytes = FakeBuild.Header(NativeFormat.PeX64, []) }),
            "a sprite changed" => Replace(items, target.ProgramFolder + "content/sprites/zombie.png", i => i with { Bytes = [1, 2, 3] }),
            "a sprite missing" => [.. items.Where(i => !i.Path.EndsWith("zombie.png", StringComparison.Ordinal))],
            "desktop file missing" => [.. items.Where(i => !i.Path.EndsWith(".desktop", StringComparison.Ordinal))],
            "charting library" => [.. items, new ArchiveItem(target.ProgramFolder + "ScottPlot.dll", [0], ArchiveItem.Plain)],
            "program without icon" => Replace(items, program, i => i with { Bytes = FakeBuild.Header(NativeFormat.PeX64, []) }),
            "no licences" => [.. items.Where(i => !i.Path.Contains("/licenses/", StringComparison.Ordinal))],
            "plist names another program" => Replace(items, "Barricade.app/Contents/Info.plist", i => ArchiveItem.Text(i.Path, MacBundle.InfoPlist("1.2.3", "game"))),
            "program for Intel" => Replace(items, program, i => i with { Bytes = FakeBuild.Header(NativeFormat.MachOX64, []) }),
            "icon missing" => [.. items.Where(i => !i.Path.EndsWith(".icns", StringComparison.Ordinal))],
            "plist of another version" => Replace(items, "Barricade.app/Contents/Info.plist", i => ArchiveItem.Text(i.Path, MacBundle.InfoPlist("9.9.9", "barricade"))),
            "no readme" => [.. items.Where(i => i.Path != "README.txt")],
            _ => throw new ArgumentOutOfRangeException(nameof(breakage), breakage, null),
        });

        // Comparing with a list of one also proves that the damage sets off no second message.
        // When the property list names "game", for example, the only complaint is that game is
        // missing, though the program barricade is still there.
        Assert.Equal([problem], ArchiveCheck.Problems(archive, build.Content));
    }

    [Fact]
    public void The_bundle_names_its_program_version_and_icon()
    {
        // InfoPlist takes the version first and the program's name second; both are strings, so
        // swapping them would still compile and only show in the values below.
        var keys = ArchiveCheck.PlistStrings(System.Text.Encoding.UTF8.GetBytes(MacBundle.InfoPlist("1.2.3", "barricade")));

        Assert.Equal(("Barricade", "barricade", "barricade.icns", "1.2.3"), (keys["CFBundleName"], keys["CFBundleExecutable"], keys["CFBundleIconFile"], keys["CFBundleShortVersionString"]));
        Assert.Equal("APPL", keys["CFBundlePackageType"]);
    }

    /// <summary>
    /// Gives a new list in the same order, with the item at the path changed and the others passed
    /// on as they are; the list handed in is not altered.
    /// </summary>
    private static List<ArchiveItem> Replace(List<ArchiveItem> items, string path, Func<ArchiveItem, ArchiveItem> change)
    {
        // A mistyped path stops the test here, where the cause is plain. Without this the archive
        // would stay whole and the test would fail later on an empty list of problems, which is
        // how the breakages that filter with Where fail.
        Assert.Contains(items, i => i.Path == path);
        return [.. items.Select(i => i.Path == path ? change(i) : i)];
    }
}
