namespace Barricade.Runtime.Storage;

/// <summary>The device's key-value store of 32-bit integers. Every set is kept across restarts by itself.</summary>
public interface IPersistentStore
{
    bool HasKey(string key);

    /// <summary>The stored value, or 0 for a missing key.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);

    /// <summary>Forgets every key.</summary>
    void DeleteAll();
}
