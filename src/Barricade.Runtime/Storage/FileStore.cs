using Barricade.Runtime.Content;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Storage;

/// <summary>
/// The store kept in a JSON file in the data folder ("progress.json"), written through at once on
/// every change by a <see cref="BackedUpFile"/>: atomically, with the previous version as the
/// backup ("progress.json.bak"). On opening, a damaged file is kept aside, an error line is logged,
/// and the store starts from the backup when that is good, otherwise empty. Bad data never throws;
/// a failed write is logged and the value is kept in memory, to be written with the next change.
/// Inside <see cref="SaveTogether"/> the sets wait in memory and are written as one file at its end.
/// </summary>
public sealed class FileStore : IPersistentStore
{
    public const string DefaultFileName = "progress.json";

    private readonly BackedUpFile file;
    private readonly Dictionary<string, int> values;

    private int batchDepth;
    private bool heldBack;

    /// <param name="move">How a finished write is renamed into place; see <see cref="BackedUpFile"/>.</param>
    public FileStore(string folder, Log log, string fileName = DefaultFileName, TimeProvider? clock = null, Action<string, string>? move = null)
    {
        file = new BackedUpFile(Path.Combine(folder, fileName), log, "Saved progress", clock, move);
        values = file.Open<Dictionary<string, int>>(StoreFileContents.TryParse) ?? new Dictionary<string, int>(StringComparer.Ordinal);
    }

    public string FilePath => file.FilePath;

    public string BackupPath => file.BackupPath;

    /// <summary>Where a change is written before it replaces <see cref="FilePath"/>; absent between writes.</summary>
    public string TempPath => file.TempPath;

    public IReadOnlyDictionary<string, int> Values => values;

    public string? SaveProblem => file.WriteProblem;

    public int FailedSaves => file.FailedWrites;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key) => values.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!WellFormedText.Is(key))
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

    public void SaveTogether(Action changes)
    {
        ArgumentNullException.ThrowIfNull(changes);

        // Only at the outermost call, which is rare (one moment of play), never every frame.
        var before = batchDepth == 0 ? StoreSnapshot.Take(values) : null;
        batchDepth++;
        var finished = false;
        try
        {
            changes();
            finished = true;
        }
        finally
        {
            batchDepth--;
            if (before is not null)
            {
                EndOutermost(finished, before);
            }
        }
    }

    private void EndOutermost(bool finished, Dictionary<string, int> before)
    {
        var held = heldBack;
        heldBack = false;
        if (!finished)
        {
            // Half a moment of play is not saved: the store goes back to how the moment found it.
            StoreSnapshot.Restore(values, before);
        }
        else if (held)
        {
            Save();
        }
    }

    private void Save()
    {
        if (batchDepth > 0)
        {
            heldBack = true;
            return;
        }

        file.Write(StoreFileContents.Serialize(values));
    }
}
