namespace Barricade.Runtime.Storage;

/// <summary>Data files held in memory, for tests and for runs that keep nothing.</summary>
public sealed class MemoryDataFiles : IDataFiles
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, byte[]> Files => files;

    public string? SaveProblem => null;

    public int FailedSaves => 0;

    /// <summary>Bad bytes read as a missing file, as a damaged file without a backup would.</summary>
    public T? Open<T>(string fileName, FileParser<T> parse)
        where T : class => files.TryGetValue(fileName, out var bytes) ? parse(bytes, out _) : null;

    public bool Write(string fileName, byte[] bytes)
    {
        files[fileName] = bytes;
        return true;
    }
}
