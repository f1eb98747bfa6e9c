using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Storage;

/// <summary>
/// A small file that is always replaced whole, with its previous version kept as a backup
/// ("name.bak"). A write never leaves a torn file: the new bytes go to a temporary file in the
/// same folder, are flushed to the disk and renamed over the file. The backup is renamed into
/// place the same way, before the file itself moves on, so at every moment of a write, even one
/// cut short by a crash, both the file and the backup hold a complete good version.
/// On opening, a damaged file is moved aside byte for byte under a name with the UTC time
/// ("name.damaged-20250101120000"), an error line is logged, and the backup is used when it is
/// good. Anything but a regular file in the file's or the backup's place (a folder, a named pipe,
/// a link to a device) counts as damage and is moved aside the same way, unread. Bad bytes never
/// throw; a failed write is reported as false and kept in <see cref="WriteProblem"/>, with one
/// error line for a run of failures rather than one per write.
/// </summary>
public sealed class BackedUpFile
{
    /// <summary>Larger files than this are not ours; they are kept aside instead of read into memory.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private readonly Log log;
    private readonly string what;
    private readonly TimeProvider clock;
    private readonly Action<string, string> move;
    private byte[]? lastGood;

    /// <param name="path">The file; its folder is created when missing.</param>
    /// <param name="log">Where damage and failed writes are reported.</param>
    /// <param name="what">What the file holds, to start its log lines ("Saved progress").</param>
    /// <param name="clock">The time stamp of damaged files kept aside.</param>
    /// <param name="move">
    /// Moves a finished temporary file over its target (<see cref="File.Move(string, string, bool)"/>
    /// when null); the save-kill harness wraps it to stop the process at a chosen rename.
    /// </param>
    public BackedUpFile(string path, Log log, string what, TimeProvider? clock = null, Action<string, string>? move = null)
    {
        this.move = move ?? MoveOver;
        this.log = log;
        this.what = what;
        this.clock = clock ?? TimeProvider.System;
        FilePath = Path.GetFullPath(path);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        BackupTempPath = BackupPath + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
    }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>Where a new version is written before it replaces <see cref="FilePath"/>; absent between writes.</summary>
    public string TempPath { get; }

    /// <summary>Where the previous version is written before it replaces <see cref="BackupPath"/>; absent between writes.</summary>
    public string BackupTempPath { get; }

    /// <summary>Why the last write failed; null when it went through (or nothing was written yet).</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>Writes that failed since this file was made.</summary>
    public int FailedWrites { get; private set; }

    /// <summary>
    /// Reads the file, or its backup when the file is missing or damaged (the backup's bytes are
    /// then written back as the file). Null when neither holds a good version: the caller starts
    /// fresh. <paramref name="parse"/> answers null with the reason for bytes it does not accept;
    /// an exception it throws counts as damage too.
    /// </summary>
    public T? Open<T>(FileParser<T> parse)
        where T : class
    {
        // Temporary files left by a crash hold a write that never finished.
        TryDelete(TempPath);
        TryDelete(BackupTempPath);

        var main = Load(FilePath, parse);
        if (main.Value is not null)
        {
            // The backup is not read while the file is good, but one that is not a file (a folder
            // cannot be replaced) would fail every write after this one.
            if (RegularFile.Refusal(BackupPath) is { } notAFile)
            {
                log.Error($"{what}: the backup {notAFile}; {Kept(MoveAside(BackupPath))}");
            }

            lastGood = main.Bytes;
            return main.Value;
        }

        var mainProblem = main.Damaged ? $"{main.Problem}; {Kept(MoveAside(FilePath))}" : null;
        var backup = Load(BackupPath, parse);
        if (backup.Value is not null)
        {
            if (mainProblem is not null)
            {
                log.Error($"{what}: {mainProblem}; starting from the backup '{BackupPath}'");
            }
            else
            {
                log.Info($"{what}: '{FilePath}' is missing; starting from the backup '{BackupPath}'");
            }

            lastGood = backup.Bytes;
            Write(backup.Bytes!);
            return backup.Value;
        }

        if (backup.Damaged)
        {
            log.Error($"{what}: the backup is no good either: {backup.Problem}; {Kept(MoveAside(BackupPath))}");
        }

        if (mainProblem is not null)
        {
            log.Error($"{what}: {mainProblem}; starting fresh");
        }

        return null;
    }

    /// <summary>Replaces the file with <paramref name="bytes"/>, its previous version becoming the backup. False when it failed.</summary>
    public bool Write(byte[] bytes)
    {
        try
        {
            if (lastGood is not null)
            {
                Replace(BackupTempPath, BackupPath, lastGood);
            }

            Replace(TempPath, FilePath, bytes);
            lastGood = bytes;
            if (WriteProblem is not null)
            {
                log.Info($"{what}: '{FilePath}' is written again");
                WriteProblem = null;
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder in the way reads as "access denied"; the player is told what really stands there.
            var reason = RegularFile.Refusal(TempPath) ?? RegularFile.Refusal(BackupTempPath) ?? RegularFile.Refusal(FilePath) ?? RegularFile.Refusal(BackupPath) ?? e.Message;

            // A full disk fails every write after the first; one line says so, not one a write.
            if (WriteProblem != reason)
            {
                log.Error($"{what}: could not write '{FilePath}': {reason}");
            }

            WriteProblem = reason;
            FailedWrites++;
            TryDelete(TempPath);
            TryDelete(BackupTempPath);
            return false;
        }
    }

    /// <summary>Writes and flushes <paramref name="temp"/>, then renames it over <paramref name="target"/> in one step.</summary>
    private void Replace(string temp, string target, byte[] bytes)
    {
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        move(temp, target);
    }

    private static void MoveOver(string temp, string target) => File.Move(temp, target, overwrite: true);

    private static Loaded<T> Load<T>(string path, FileParser<T> parse)
        where T : class
    {
        byte[] bytes;
        try
        {
            if (RegularFile.KindOf(path) == RegularFile.Kind.Missing)
            {
                return default;
            }

            bytes = RegularFile.ReadAllBytes(path, MaxBytes);
        }
        catch (RegularFileException e)
        {
            return new Loaded<T>(null, null, true, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Loaded<T>(null, null, true, $"'{path}' cannot be read: {e.Message}");
        }

        T? value;
        string problem;
        try
        {
            value = parse(bytes, out problem);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            value = null;
            problem = e.Message;
        }

        return new Loaded<T>(value, bytes, value is null, value is null ? $"'{path}' is damaged ({problem})" : "");
    }

    /// <summary>Renames a damaged file so its bytes survive; returns the new path, or null if it could not be moved.</summary>
    private string? MoveAside(string path)
    {
        var kept = SetAside.Move(path, clock, out var problem);
        if (kept is null)
        {
            log.Error($"{what}: could not move '{path}' aside: {problem}");
        }

        return kept;
    }

    private static string Kept(string? keptPath) =>
        keptPath is null ? "it could not be kept aside" : $"kept it as '{keptPath}'";

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing to do: the next write replaces it.
        }
    }

    private readonly record struct Loaded<T>(T? Value, byte[]? Bytes, bool Damaged, string Problem)
        where T : class;
}
