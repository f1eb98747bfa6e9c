/*
 * Keeps integers in one dictionary that sets change directly; a grouped change that throws is
 * undone from a copy.
 */
namespace Barricade.Runtime.Storage;

/// <summary>A store that lives as long as the process: for tests and throw-away simulations. Its saves never fail.</summary>
public sealed class MemoryStore : IPersistentStore
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, int> Values => values;

    public string? SaveProblem => null;

    public int FailedSaves => 0;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key) => values.GetValueOrDefault(key);

    public void SetInt(string key, int value) => values[key] = value;

    public void DeleteAll() => values.Clear();

    public void SaveTogether(Action changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        // Nested calls each copy too, so a failure caught by the outer changes undoes just the
        // inner sets.
        var before = StoreSnapshot.Take(values);
        try
        {
            changes();
        }
        catch
        {
            // With a=1 before, setting a=2 and b=3 then throwing leaves a=1 and no b.
            StoreSnapshot.Restore(values, before);
            throw;
        }
    }
}
