namespace Barricade.Runtime.Storage;

/// <summary>The on-disk form of the store: one JSON object mapping each key to a 32-bit integer.</summary>
internal static class StoreFileContents
{
    /// <summary>Keys in ordinal order, so that the same values always give the same bytes.</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        var keys = new string[values.Count];
        var index = 0;
        foreach (var key in values.Keys)
        {
            keys[index++] = key;
        }

        Array.Sort(keys, StringComparer.Ordinal);
        return SavedJson.Write(writer =>
        {
            foreach (var key in keys)
            {
                writer.WriteNumber(key, values[key]);
            }
        });
    }

    /// <summary>
    /// The values, or null with the reason when the bytes are not a valid store file. Text that is
    /// not valid UTF-8, a key with an unpaired surrogate escape ("\ud800"), or a value that is not a
    /// 32-bit whole number is damage: none of them could be written back as it was.
    /// </summary>
    public static Dictionary<string, int>? TryParse(byte[] bytes, out string problem) =>
        SavedJson.Read(bytes, ReadValues, out problem);

    private static Dictionary<string, int> ReadValues(SavedEntry root)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, value) in root.WholeNumbers(int.MinValue, int.MaxValue))
        {
            values[key] = value;
        }

        return values;
    }
}
