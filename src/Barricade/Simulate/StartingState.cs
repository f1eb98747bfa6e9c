using Barricade.Runtime.Storage;

namespace Barricade.Simulate;

/// <summary>The stored progress and data files every battle of `simulate --jobs` starts from; each gets copies.</summary>
internal sealed class StartingState
{
    private readonly KeyValuePair<string, int>[] values;
    private readonly KeyValuePair<string, byte[]>[] files;

    private StartingState(KeyValuePair<string, int>[] values, KeyValuePair<string, byte[]>[] files)
    {
        this.values = values;
        this.files = files;
    }

    /// <summary>What the store holds now and, with a data folder, the bytes of the data files beside it.</summary>
    public static StartingState Of(IReadOnlyDictionary<string, int> values, string? folder)
    {
        var files = folder is null
            ? []
            : Directory.GetFiles(folder, "*.json")
                .Select(path => new KeyValuePair<string, byte[]>(Path.GetFileName(path), File.ReadAllBytes(path)))
                .ToArray();
        return new StartingState([.. values], files);
    }

    public MemoryStore Store()
    {
        var store = new MemoryStore();
        foreach (var (key, value) in values)
        {
            store.SetInt(key, value);
        }

        return store;
    }

    public MemoryDataFiles Files()
    {
        var copy = new MemoryDataFiles();
        foreach (var (name, bytes) in files)
        {
            copy.Write(name, (byte[])bytes.Clone());
        }

        return copy;
    }
}
