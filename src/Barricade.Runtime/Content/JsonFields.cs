/*
 * Wraps one JSON object together with its path and the log that faults go to, so a caller can read
 * field after field and gather the faults instead of stopping at the first. Reads of required
 * single values and lists go through Take, which logs an absent field, and then check the kind
 * themselves. A fault comes back as null, so the caller must test each result before using it. No
 * record is kept of which fields were read, so RejectUnknown depends on the names its caller
 * passes. The element must be a JSON object, because lookup and enumeration throw on other kinds.
 */
using System.Text.Json;

namespace Barricade.Runtime.Content;

/// <summary>Typed reads of one JSON object's fields that report what is wrong instead of throwing.</summary>
internal readonly struct JsonFields(JsonElement element, string location, ProblemLog problems)
{
    public string Location { get; } = location;

    public ProblemLog Problems { get; } = problems;

    /// <summary>Reports every field not in <paramref name="known"/>.</summary>
    public void RejectUnknown(params string[] known)
    {
        foreach (var property in element.EnumerateObject())
        {
            // Names match exactly, case included: "Speed" is unknown when the list holds "speed".
            if (Array.IndexOf(known, property.Name) < 0)
            {
                Problems.Add(Location, $"unknown field '{property.Name}'");
            }
        }
    }

    /// <summary>
    /// Location "maps[2]" and name "size" give "maps[2].size"; an empty Location gives just "size".
    /// </summary>
    public string Field(string name) => Location.Length == 0 ? name : $"{Location}.{name}";

    public bool Has(string name) => element.TryGetProperty(name, out _);

    public string? RequiredString(string name)
    {
        if (!Take(name, out var value))
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.String || value.GetString() is not { Length: > 0 } text)
        {
            Problems.Add(Field(name), "must be a non-empty text");
            return null;
        }

        return text;
    }

    /// <summary>A text, or null when absent or null; anything else is reported.</summary>
    public string? OptionalString(string name)
    {
        // Null comes back for a faulty value too; only the log tells the two apart.
        if (!element.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.String || value.GetString() is not { Length: > 0 } text)
        {
            Problems.Add(Field(name), "must be a non-empty text or null");
            return null;
        }

        return text;
    }

    /// <summary>
    /// Null marks a fault, so a 0 written in the file stays distinct from it.
    /// </summary>
    public float? RequiredNumber(string name)
    {
        if (!Take(name, out var value))
        {
            return null;
        }

        if (!TryNumber(value, out var number))
        {
            Problems.Add(Field(name), "must be a number");
            return null;
        }

        return number;
    }

    public bool? RequiredBool(string name)
    {
        if (!Take(name, out var value))
        {
            return null;
        }

        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            Problems.Add(Field(name), "must be true or false");
            return null;
        }

        return value.GetBoolean();
    }

    /// <summary>
    /// The elements are not checked here; that is left to the caller.
    /// </summary>
    public JsonElement? RequiredArray(string name)
    {
        if (!Take(name, out var value))
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            Problems.Add(Field(name), "must be a list");
            return null;
        }

        return value;
    }

    /// <summary>A list of exactly <paramref name="count"/> numbers, or null (reported when present but wrong).</summary>
    public float[]? Numbers(string name, int count, bool required)
    {
        // Take would log every absence, but here absence is a fault only when required. A JSON
        // null counts as present and is reported even when optional.
        if (!element.TryGetProperty(name, out var value))
        {
            if (required)
            {
                Problems.Add(Field(name), "is missing");
            }

            return null;
        }

        // The kind comes first because GetArrayLength throws on anything but an array. The exact
        // length keeps the index below within bounds.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
        {
            Problems.Add(Field(name), $"must be a list of {count} numbers");
            return null;
        }

        var numbers = new float[count];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (!TryNumber(item, out numbers[i++]))
            {
                Problems.Add(Field(name), $"must be a list of {count} numbers");
                return null;
            }
        }

        return numbers;
    }

    private static bool TryNumber(JsonElement value, out float number)
    {
        number = 0f;
        // A number too large for a float, such as 1e39, can parse as infinity, which IsFinite
        // turns away.
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out number) && float.IsFinite(number);
    }

    /// <summary>
    /// A JSON null passes as present, so callers report it as a wrong type, not as missing.
    /// </summary>
    private bool Take(string name, out JsonElement value)
    {
        if (element.TryGetProperty(name, out value))
        {
            return true;
        }

        Problems.Add(Field(name), "is missing");
        return false;
    }
}
