using System.Globalization;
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
/// good. Bad bytes never throw; a failed write is logged and reported as false.
/// </summary>
public sealed class BackedUpFile
{
    /// <summary>Larger files than this are not ours; they are kept aside instead of read into memory.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private readonly Log log;
    private readonly string what;
    private readonly TimeProvider clock;
    private byte[]? lastGood;

    /// <param name="path">The file; its folder is created when missing.</param>
    /// <param name="log">Where damage and failed writes are reported.</param>
    /// <param name="what">What the file holds, to start its log lines ("Saved progress").</param>
    /// <param name="clock">The time stamp of damaged files kept aside.</param>
    public BackedUpFile(string path, Log log, string what, TimeProvider? clock = null)
    {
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
            lastGood = main.Bytes;
            return main.Value;
        }

        var mainProblem = main.Damaged ? $"'{FilePath}' is damaged ({main.Problem}); {Kept(MoveAside(FilePath))}" : null;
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
            log.Error($"{what}: the backup '{BackupPath}' is damaged too ({backup.Problem}); {Kept(MoveAside(BackupPath))}");
        }

        if (mainProblem is not null)
        {
            log.Error($"{what}: {mainProblem}; starting fresh");
        }

        return null;
    }

    /// <summary>Replaces the file with <paramref name="bytes"/>, its previous version becoming the backup. False (and an error line) when it failed.</summary>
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
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{what}: could not write '{FilePath}': {e.Message}");
            TryDelete(TempPath);
            TryDelete(BackupTempPath);
            return false;
        }
    }

    /// <summary>Writes and flushes <paramref name="temp"/>, then renames it over <paramref name="target"/> in one step.</summary>
    private static void Replace(string temp, string target, byte[] bytes)
    {
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, target, overwrite: true);
    }

    private static Loaded<T> Load<T>(string path, FileParser<T> parse)
        where T : class
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return default;
            }

            bytes = ReadCapped(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Loaded<T>(null, null, true, $"unreadable: {e.Message}");
        }

        if (bytes.Length > MaxBytes)
        {
            return new Loaded<T>(null, null, true, $"larger than {MaxBytes / (1024 * 1024)} MB");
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

        return new Loaded<T>(value, bytes, value is null, problem);
    }

    /// <summary>The file's bytes, or the first <see cref="MaxBytes"/> + 1 of them when it is larger.</summary>
    private static byte[] ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while (buffer.Length <= MaxBytes && (read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    /// <summary>Renames a damaged file so its bytes survive; returns the new path, or null if it could not be moved.</summary>
    private string? MoveAside(string path)
    {
        var stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n}";
        }

        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{what}: could not move '{path}' aside: {e.Message}");
            return null;
        }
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
