namespace Barricade.Runtime.Storage;

/// <summary>The device's key-value store of 32-bit integers. Every set is kept across restarts by itself.</summary>
public interface IPersistentStore
{
    /// <summary>Why the last save failed (the change stays in memory for the next one); null when it went through.</summary>
    string? SaveProblem { get; }

    /// <summary>Saves that failed since the store was opened: a watcher sees a new failure as the count rising.</summary>
    int FailedSaves { get; }

    bool HasKey(string key);

    /// <summary>The stored value, or 0 for a missing key.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);

    /// <summary>Forgets every key.</summary>
    void DeleteAll();

    /// <summary>
    /// Runs <paramref name="changes"/> with the saves of its sets held back, then saves them all at
    /// once: what one moment of play changes lands together or not at all, however the process ends.
    /// When <paramref name="changes"/> throws, none of its sets stay, in memory or on disk, and the
    /// exception goes on. Calls nest; the outermost one saves.
    /// </summary>
    void SaveTogether(Action changes);
}
