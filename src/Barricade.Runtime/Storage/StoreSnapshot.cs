namespace Barricade.Runtime.Storage;

/// <summary>A store's values as a moment of play found them, to put back when the moment fails halfway.</summary>
internal static class StoreSnapshot
{
    public static Dictionary<string, int> Take(Dictionary<string, int> values) => new(values, values.Comparer);

    public static void Restore(Dictionary<string, int> values, Dictionary<string, int> before)
    {
        values.Clear();
        foreach (var (key, value) in before)
        {
            values[key] = value;
        }
    }
}
