using System.Globalization;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Storage;

/// <summary>
/// The store kept in a JSON file in the data folder. Every change is written through at once and
/// atomically: the new contents go to a temporary file in the same folder, are flushed to the
/// disk, and then replace the main file, whose previous version stays as the backup
/// ("progress.json.bak"). On opening, a damaged main file is moved aside under a name with the
/// UTC time ("progress.json.damaged-20250101120000"), an error line is logged, and the store starts
/// from the backup when that is good, otherwise empty. Bad data never throws; a failed write
/// is logged and the value is kept in memory, to be written with the next change.
/// </summary>
public sealed class FileStore : IPersistentStore
{
    public const string DefaultFileName = "progress.json";

    private readonly Log log;
    private readonly TimeProvider clock;
    private readonly Dictionary<string, int> values;

    public FileStore(string folder, Log log, string fileName = DefaultFileName, TimeProvider? clock = null)
    {
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        Directory.CreateDirectory(folder);
        FilePath = Path.GetFullPath(Path.Combine(folder, fileName));
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        values = Open();
    }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>Where a change is written before it replaces <see cref="FilePath"/>; absent between writes.</summary>
    public string TempPath { get; }

    public IReadOnlyDictionary<string, int> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key) => values.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsWellFormedText(key))
        {
            throw new ArgumentException("A store key must be well-formed text (it holds an unpaired surrogate).", nameof(key));
        }

        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        values[key] = value;
        Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    private Dictionary<string, int> Open()
    {
        // A temporary file left by a crash holds a change that never finished saving.
        TryDelete(TempPath);

        var main = Load(FilePath);
        if (main.Values is not null)
        {
            return main.Values;
        }

        var keptMain = main.Damaged ? MoveAside(FilePath) : null;
        var backup = Load(BackupPath);
        var mainProblem = main.Damaged ? $"'{FilePath}' is damaged ({main.Problem}); {Kept(keptMain)}" : null;

        if (backup.Values is not null)
        {
            if (mainProblem is not null)
            {
                log.Error($"Saved progress: {mainProblem}; starting from the backup '{BackupPath}'");
            }
            else
            {
                log.Info($"Saved progress: '{FilePath}' is missing; starting from the backup '{BackupPath}'");
            }

            Save(backup.Values);
            return backup.Values;
        }

        if (backup.Damaged)
        {
            var keptBackup = MoveAside(BackupPath);
            log.Error($"Saved progress: the backup '{BackupPath}' is damaged too ({backup.Problem}); {Kept(keptBackup)}");
        }

        if (mainProblem is not null)
        {
            log.Error($"Saved progress: {mainProblem}; starting fresh");
        }

        return new Dictionary<string, int>(StringComparer.Ordinal);
    }

    private static LoadResult Load(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return default;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LoadResult(null, true, $"unreadable: {e.Message}");
        }

        var parsed = StoreFileContents.TryParse(bytes, out var problem);
        return new LoadResult(parsed, parsed is null, problem);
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
            log.Error($"Saved progress: could not move '{path}' aside: {e.Message}");
            return null;
        }
    }

    private static string Kept(string? keptPath) =>
        keptPath is null ? "it could not be kept aside" : $"kept it as '{keptPath}'";

    private void Save() => Save(values);

    private void Save(IReadOnlyDictionary<string, int> contents)
    {
        try
        {
            var bytes = StoreFileContents.Serialize(contents);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(FilePath))
            {
                File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(TempPath, FilePath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Saved progress: could not write '{FilePath}': {e.Message}");
            TryDelete(TempPath);
        }
    }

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

    private static bool IsWellFormedText(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct LoadResult(Dictionary<string, int>? Values, bool Damaged, string Problem);
}
