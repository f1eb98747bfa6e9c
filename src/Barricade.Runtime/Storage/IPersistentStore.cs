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
    /// Holds back the saves of the sets that follow until the returned scope is disposed, then saves
    /// them all at once: what one moment of play changes lands together or not at all, however the
    /// process ends. Scopes nest; the outermost one saves.
    /// </summary>
    IDisposable Batch();
}
