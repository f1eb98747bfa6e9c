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

    /// <summary>
    /// What the store holds now and, with a data folder, the bytes of the data files beside it. A
    /// path there that is no regular file within a saved file's size (a named pipe would hold the
    /// read forever) is left out, as if missing: the battles' copies start without it.
    /// </summary>
    public static StartingState Of(IReadOnlyDictionary<string, int> values, string? folder)
    {
        var files = new List<KeyValuePair<string, byte[]>>();
        foreach (var path in folder is null ? [] : Directory.GetFiles(folder, "*.json"))
        {
            try
            {
                files.Add(new(Path.GetFileName(path), RegularFile.ReadAllBytes(path, BackedUpFile.MaxBytes)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Gone, unreadable, too large or no regular file: each battle opens it as missing.
            }
        }

        return new StartingState([.. values], [.. files]);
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
