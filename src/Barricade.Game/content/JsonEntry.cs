using System.Globalization;
using System.Text.Json;

namespace Barricade.Game.Content;

/// <summary>
/// Strict reader of one JSON object of a data file. Each field is read by the type it must have;
/// a missing field, a wrong type and (at <see cref="RejectUnknown"/>) a field nobody read are
/// reported with the file and the path of the field. A faulty number reads as 0 and a faulty text
/// as null, so reading goes on and every fault of the file is found in one pass.
/// </summary>
internal sealed class JsonEntry
{
    private readonly JsonElement element;
    private readonly ProblemList problems;
    private readonly HashSet<string> read = new(StringComparer.Ordinal);

    public JsonEntry(string file, string path, JsonElement element, ProblemList problems)
    {
        File = file;
        Path = path;
        this.element = element;
        this.problems = problems;
    }

    public string File { get; }

    /// <summary>Path of this object in its file ("maps[2]"); empty for the file's root.</summary>
    public string Path { get; }

    public JsonElement Element => element;

    public string Where(string field) => Path.Length == 0 ? field : $"{Path}.{field}";

    public void Report(string field, string message) => problems.Add(File, Where(field), message);

    /// <summary>Reports a fault of the entry as a whole.</summary>
    public void Report(string message) => problems.Add(File, Path, message);

    /// <summary>Reports a fault at a path of this file below this entry, such as an array element.</summary>
    public void ReportAt(string where, string message) => problems.Add(File, where, message);

    /// <summary>A text, or null for a JSON null (a reference deliberately left empty) and for a fault.</summary>
    public string? TextOrNull(string field) =>
        TryGet(field, out var value) && value.ValueKind != JsonValueKind.Null && Expect(field, value, JsonValueKind.String, "a text or null")
            ? value.GetString()
            : null;

    public string? Text(string field) =>
        TryGet(field, out var value) && Expect(field, value, JsonValueKind.String, "a text") ? value.GetString() : null;

    public float Number(string field) => TryNumber(field, out var number) ? number : 0f;

    /// <summary>A number that must be more than 0.</summary>
    public float Positive(string field)
    {
        if (!TryNumber(field, out var number))
        {
            return 0f;
        }

        if (number <= 0f)
        {
            Report(field, $"must be more than 0, found {Show(number)}");
        }

        return number;
    }

    /// <summary>A number that must be 0 or more.</summary>
    public float NonNegative(string field)
    {
        if (!TryNumber(field, out var number))
        {
            return 0f;
        }

        if (number < 0f)
        {
            Report(field, $"must be 0 or more, found {Show(number)}");
        }

        return number;
    }

    public int Integer(string field) => TryInteger(field, out var number) ? number : 0;

    /// <summary>A whole number that must be at least <paramref name="least"/>.</summary>
    public int IntegerAtLeast(string field, int least)
    {
        if (!TryInteger(field, out var number))
        {
            return 0;
        }

        if (number < least)
        {
            Report(field, $"must be at least {least.ToString(CultureInfo.InvariantCulture)}, found {number.ToString(CultureInfo.InvariantCulture)}");
        }

        return number;
    }

    public bool Flag(string field)
    {
        if (!TryGet(field, out var value))
        {
            return false;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        Report(field, $"expected true or false, found {Describe(value)}");
        return false;
    }

    public JsonEntry? Object(string field) =>
        TryGet(field, out var value) && Expect(field, value, JsonValueKind.Object, "an object")
            ? new JsonEntry(File, Where(field), value, problems)
            : null;

    /// <summary>
    /// An array of objects; an element that is not an object is reported and left out. With
    /// <paramref name="whenEmpty"/>, a field that is there but yields no object is reported with it.
    /// </summary>
    public IReadOnlyList<JsonEntry> Objects(string field, string? whenEmpty = null) =>
        Items(field, JsonValueKind.Object, "an object", whenEmpty, (where, item) => new JsonEntry(File, where, item, problems));

    /// <summary>An array of texts, each with its path ("basesVisuals[1]"); a non-text element is reported and left out. <paramref name="whenEmpty"/> as for <see cref="Objects"/>.</summary>
    public IReadOnlyList<(string Where, string Text)> Texts(string field, string? whenEmpty = null) =>
        Items(field, JsonValueKind.String, "a text", whenEmpty, static (where, item) => (where, item.GetString()!));

    /// <summary>Reports every field that no read asked for, and every field given twice.</summary>
    public void RejectUnknown()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (!seen.Add(property.Name))
            {
                Report(property.Name, "field given twice");
            }
            else if (!read.Contains(property.Name))
            {
                Report(property.Name, "unknown field");
            }
        }
    }

    private List<T> Items<T>(string field, JsonValueKind kind, string wanted, string? whenEmpty, Func<string, JsonElement, T> make)
    {
        var result = new List<T>();
        if (!TryGet(field, out var value))
        {
            return result;
        }

        if (Expect(field, value, JsonValueKind.Array, "an array"))
        {
            var index = 0;
            foreach (var item in value.EnumerateArray())
            {
                var where = $"{Where(field)}[{index.ToString(CultureInfo.InvariantCulture)}]";
                if (item.ValueKind == kind)
                {
                    result.Add(make(where, item));
                }
                else
                {
                    problems.Add(File, where, $"expected {wanted}, found {Describe(item)}");
                }

                index++;
            }
        }

        if (result.Count == 0 && whenEmpty is not null)
        {
            Report(field, whenEmpty);
        }

        return result;
    }

    private bool TryNumber(string field, out float number)
    {
        number = 0f;
        if (!TryGet(field, out var value) || !Expect(field, value, JsonValueKind.Number, "a number"))
        {
            return false;
        }

        number = value.GetSingle();
        if (float.IsFinite(number))
        {
            return true;
        }

        Report(field, $"{value.GetRawText()} is out of range");
        number = 0f;
        return false;
    }

    private bool TryInteger(string field, out int number)
    {
        number = 0;
        if (!TryGet(field, out var value) || !Expect(field, value, JsonValueKind.Number, "a whole number"))
        {
            return false;
        }

        if (value.TryGetInt32(out number))
        {
            return true;
        }

        Report(field, $"expected a whole number, found {value.GetRawText()}");
        return false;
    }

    private static string Show(float number) => number.ToString(CultureInfo.InvariantCulture);

    private bool TryGet(string field, out JsonElement value)
    {
        read.Add(field);
        if (element.TryGetProperty(field, out value))
        {
            return true;
        }

        Report(field, "missing field");
        return false;
    }

    private bool Expect(string field, JsonElement value, JsonValueKind kind, string wanted)
    {
        if (value.ValueKind == kind)
        {
            return true;
        }

        Report(field, $"expected {wanted}, found {Describe(value)}");
        return false;
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"{value.GetRawText()}",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => "nothing",
    };
}
