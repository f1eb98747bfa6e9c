namespace Barricade.Release;

/// <summary>One system a player's archive is made for, and what its archive must hold.</summary>
internal sealed record ReleaseTarget(string Rid, string SystemName, string Executable, string RaylibLibrary, NativeFormat Format)
{
    public static readonly ReleaseTarget LinuxX64 = new("linux-x64", "Linux", "barricade", "libraylib.so", NativeFormat.ElfX64);
    public static readonly ReleaseTarget WinX64 = new("win-x64", "Windows", "barricade.exe", "raylib.dll", NativeFormat.PeX64);
    public static readonly ReleaseTarget OsxArm64 = new("osx-arm64", "macOS", "barricade", "libraylib.dylib", NativeFormat.MachOArm64);
    public static readonly ReleaseTarget OsxX64 = new("osx-x64", "macOS", "barricade", "libraylib.dylib", NativeFormat.MachOX64);

    public static readonly IReadOnlyList<ReleaseTarget> All = [LinuxX64, WinX64, OsxArm64, OsxX64];

    /// <summary>macOS gets an application bundle in a zip; the others a folder.</summary>
    public bool IsBundle => Format is NativeFormat.MachOArm64 or NativeFormat.MachOX64;

    /// <summary>Linux keeps the run bits in a tarball; the others are zips.</summary>
    public string ArchiveExtension => Format == NativeFormat.ElfX64 ? ".tar.gz" : ".zip";

    public string ArchiveName(string version) => $"barricade-{version}-{Rid}{ArchiveExtension}";

    /// <summary>Where the program and its content sit inside the archive.</summary>
    public string ProgramFolder => IsBundle ? $"{MacBundle.Name}/Contents/MacOS/" : "Barricade/";

    /// <summary>Where the player's text and the licences sit: beside the bundle, or with the program.</summary>
    public string ReadmeFolder => IsBundle ? string.Empty : ProgramFolder;

    public static ReleaseTarget? ByRid(string rid) => All.FirstOrDefault(t => t.Rid == rid);

    /// <summary>The target an archive was made for, from its name.</summary>
    public static ReleaseTarget? ForArchive(string path) =>
        All.FirstOrDefault(t => Path.GetFileName(path).EndsWith($"-{t.Rid}{t.ArchiveExtension}", StringComparison.Ordinal));
}
