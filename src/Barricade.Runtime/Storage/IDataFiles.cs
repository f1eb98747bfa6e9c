namespace Barricade.Runtime.Storage;

/// <summary>
/// Small whole files kept beside the store in the data folder ("settings.json", "records.json"),
/// each replaced whole on every write with its previous version kept as a backup. They hold what the
/// store's integer keys do not; the store never sees them.
/// </summary>
public interface IDataFiles
{
    /// <summary>The file's value, or null when it is missing or damaged beyond its backup (the caller starts fresh).</summary>
    T? Open<T>(string fileName, FileParser<T> parse)
        where T : class;

    /// <summary>Why the last write of some file failed; null when every file's last write went through.</summary>
    string? SaveProblem { get; }

    /// <summary>Writes that failed since the files were opened: a watcher sees a new failure as the count rising.</summary>
    int FailedSaves { get; }

    /// <summary>Replaces the file; false (with an error line) when the write failed.</summary>
    bool Write(string fileName, byte[] bytes);
}
