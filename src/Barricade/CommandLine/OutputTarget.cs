using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade.CommandLine;

/// <summary>
/// Where an output option (--csv, --screenshot, --report) writes, checked before any work: never one
/// of a data folder's own files (a CSV written over the saved progress loses it), never a folder
/// where a file is wanted, and writable (tried, leaving nothing behind that was not there). Each
/// refusal is one line naming the option and the path, and whether the command line is wrong
/// (exit 2) or the place cannot be written (exit 1).
/// </summary>
internal static class OutputTarget
{
    /// <summary>The data folder's files; their backups, temporary and set-aside copies add a suffix (<see cref="IsCopySuffix"/>).</summary>
    private static readonly string[] DataFiles =
        [FileStore.DefaultFileName, GameSettings.FileName, BattleRecords.FileName, HintBook.FileName, DataFolderLock.FileName, FileLogSink.DefaultFileName, StartupProfile.FileName];

    /// <summary>Null when <paramref name="path"/> can be written as a file; otherwise the line saying why not, and the exit status.</summary>
    public static (string Line, int ExitCode)? FileProblem(string option, string path, IEnumerable<string> dataFolders)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
        {
            return ($"{option}: '{full}' is a folder, not a file.", ExitCode.BadUsage);
        }

        if (DataFileAt(full, dataFolders) is { } own)
        {
            return ($"{option}: '{full}' is the data folder's {own}, which the game keeps there; name another file.", ExitCode.BadUsage);
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var kind = RegularFile.KindOf(full);
            if (kind == RegularFile.Kind.Missing)
            {
                File.Create(full, 1, FileOptions.DeleteOnClose).Dispose();
            }
            else if (kind == RegularFile.Kind.Regular)
            {
                // Opened for writing without cutting it short: the run replaces it only at its end.
                new FileStream(full, FileMode.Open, FileAccess.Write).Dispose();
            }

            // A pipe or a device (/dev/stdout) is the user's choice; opening it here could wait for a reader.
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ($"{option}: '{full}' cannot be written: {e.Message}", ExitCode.CannotRun);
        }
    }

    /// <summary>Null when files can be written into the folder <paramref name="path"/> (made when missing); otherwise why not.</summary>
    public static (string Line, int ExitCode)? FolderProblem(string option, string path)
    {
        var full = Path.GetFullPath(path);
        if (RegularFile.KindOf(full) is not (RegularFile.Kind.Missing or RegularFile.Kind.Folder))
        {
            return ($"{option}: '{full}' is a file, not a folder.", ExitCode.BadUsage);
        }

        try
        {
            Directory.CreateDirectory(full);
            File.Create(Path.Combine(full, $".write-test-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ($"{option}: cannot write into the folder '{full}': {e.Message}", ExitCode.CannotRun);
        }
    }

    /// <summary>The data file <paramref name="full"/> is (or links to) in one of <paramref name="dataFolders"/>, or null.</summary>
    private static string? DataFileAt(string full, IEnumerable<string> dataFolders)
    {
        var folders = dataFolders.Select(Real).ToList();
        var target = LinkTarget(full);
        foreach (var path in target is null ? [full] : new[] { full, target })
        {
            var name = Path.GetFileName(path);
            var own = Array.Find(DataFiles, file => name == file || (name.StartsWith(file + ".", StringComparison.Ordinal) && IsCopySuffix(name[(file.Length + 1)..])));
            if (own is not null && folders.Contains(Real(Path.GetDirectoryName(path)!)))
            {
                return own;
            }
        }

        return null;
    }

    /// <summary>What a data file's copies add to its name: ".bak", ".tmp", ".bak.tmp", ".damaged-20250101120000", the last log's ".1".</summary>
    private static bool IsCopySuffix(string suffix) =>
        suffix is "bak" or "tmp" or "bak.tmp" or "1" || suffix.StartsWith("damaged-", StringComparison.Ordinal);

    /// <summary>Where the link <paramref name="full"/> finally leads, or null when it is no link.</summary>
    private static string? LinkTarget(string full)
    {
        try
        {
            var file = new FileInfo(full);
            return file.LinkTarget is null ? null : file.ResolveLinkTarget(returnFinalTarget: true)?.FullName;
        }
        catch (IOException)
        {
            // A loop of links: nothing can be written there, which the write check then says.
            return null;
        }
    }

    /// <summary>A folder's full path, through a link when it is one, so that a link to the data folder is the data folder.</summary>
    private static string Real(string folder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return Directory.Exists(full) && new DirectoryInfo(full).ResolveLinkTarget(returnFinalTarget: true) is { } target
            ? Path.TrimEndingDirectorySeparator(target.FullName)
            : full;
    }
}
