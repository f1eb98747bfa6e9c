namespace Barricade.Release;

/// <summary>One file of an archive: where it goes, what it holds, and its Unix mode (0o755 runs, 0o644 does not).</summary>
internal sealed record ArchiveItem(string Path, byte[] Bytes, UnixFileMode Mode)
{
    public const UnixFileMode Runs = (UnixFileMode)0b111_101_101;
    public const UnixFileMode Plain = (UnixFileMode)0b110_100_100;

    public bool IsExecutable => (Mode & UnixFileMode.UserExecute) != 0;

    public static ArchiveItem Text(string path, string text, UnixFileMode mode = Plain) =>
        new(path, System.Text.Encoding.UTF8.GetBytes(text.ReplaceLineEndings("\n")), mode);
}
