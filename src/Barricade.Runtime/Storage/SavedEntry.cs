using System.Globalization;
using System.Text.Json;
using Barricade.Runtime.Content;

namespace Barricade.Runtime.Storage;

/// <summary>
/// One JSON object of a saved file, read by <see cref="SavedJson.Read"/>. Each read gives the
/// field's value when it is of its type and in its range, the given default when the field is
/// missing, and otherwise ends the reading with the fault ("volume: must be a whole number from 0
/// to 10, found the number 12"). Numbers must be finite: 1e400 is a fault, never infinity.
/// </summary>
public sealed class SavedEntry
{
    private readonly JsonElement element;

    internal SavedEntry(string path, JsonElement element)
    {
        Path = path;
        this.element = element;
    }

    /// <summary>Path of this object in its file ("levels.First"); empty for the file's root.</summary>
    public string Path { get; }

    public string Where(string field) => Path.Length == 0 ? field : $"{Path}.{field}";

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>; <paramref name="whenMissing"/> when the field is not there.</summary>
    public int WholeNumber(string field, int least, int most, int whenMissing) =>
        element.TryGetProperty(field, out var value) ? WholeNumberOf(Where(field), value, least, most) : whenMissing;

    /// <summary>A finite number from <paramref name="least"/> to <paramref name="most"/>; <paramref name="whenMissing"/> when the field is not there.</summary>
    public double Number(string field, double least, double most, double whenMissing) =>
        NumberOrNull(field, least, most) ?? whenMissing;

    /// <summary>A finite number from <paramref name="least"/> to <paramref name="most"/>, or null when the field is not there.</summary>
    public double? NumberOrNull(string field, double least, double most)
    {
        if (!element.TryGetProperty(field, out var value))
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number) || !double.IsFinite(number))
        {
            throw Fault(Where(field), $"must be a number, found {JsonEntry.Describe(value)}");
        }

        if (number < least || number > most)
        {
            throw Fault(Where(field), $"must be a number {Range(least, most)}, found {JsonEntry.Describe(value)}");
        }

        return number;
    }

    /// <summary>True or false; <paramref name="whenMissing"/> when the field is not there.</summary>
    public bool Flag(string field, bool whenMissing)
    {
        if (!element.TryGetProperty(field, out var value))
        {
            return whenMissing;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fault(Where(field), $"must be true or false, found {JsonEntry.Describe(value)}"),
        };
    }

    /// <summary>The object in the field, or null when the field is not there.</summary>
    public SavedEntry? Entry(string field)
    {
        if (!element.TryGetProperty(field, out var value))
        {
            return null;
        }

        return value.ValueKind == JsonValueKind.Object
            ? new SavedEntry(Where(field), value)
            : throw Fault(Where(field), $"must be an object, found {JsonEntry.Describe(value)}");
    }

    /// <summary>Every field of this object, each holding an object: a table by name.</summary>
    public IEnumerable<(string Name, SavedEntry Entry)> Objects()
    {
        foreach (var property in element.EnumerateObject())
        {
            var name = Name(property);
            var where = Where(name);
            yield return property.Value.ValueKind == JsonValueKind.Object
                ? (name, new SavedEntry(where, property.Value))
                : throw Fault(where, $"must be an object, found {JsonEntry.Describe(property.Value)}");
        }
    }

    /// <summary>Every field of this object, each holding a whole number from <paramref name="least"/> to <paramref name="most"/>: a table of counts by name.</summary>
    public IEnumerable<(string Name, int Value)> WholeNumbers(int least, int most)
    {
        foreach (var property in element.EnumerateObject())
        {
            var name = Name(property);
            yield return (name, WholeNumberOf(Where($"\"{name}\""), property.Value, least, most));
        }
    }

    private static int WholeNumberOf(string where, JsonElement value, int least, int most)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out var number) || number < least || number > most)
        {
            throw Fault(where, $"must be a whole number {Range(least, most)}, found {JsonEntry.Describe(value)}");
        }

        return (int)number;
    }

    /// <summary>A field's name, which must be text that can be written back.</summary>
    private string Name(JsonProperty property)
    {
        var name = property.Name;
        return WellFormedText.Is(name)
            ? name
            : throw Fault(Path, "a field's name holds half of a character (an unpaired surrogate such as \\ud800)");
    }

    private static string Range(double least, double most) =>
        most >= double.MaxValue ? $"from {Show(least)} up" : $"from {Show(least)} to {Show(most)}";

    private static string Range(int least, int most) => $"from {Show(least)} to {Show(most)}";

    private static string Show(double number) => number.ToString(CultureInfo.InvariantCulture);

    private static SavedFileFault Fault(string where, string message) =>
        new(where.Length == 0 ? message : $"{where}: {message}");
}
