using System.Globalization;
using System.Text.Json;

namespace Barricade.Runtime.Content;

/// <summary>
/// Strict reader of one JSON object of a content file. Each field is read by the type it must have;
/// a missing field, a wrong type, a value out of its range and (at <see cref="RejectUnknown"/>) a
/// field nobody read are reported with the file and the path of the field, in one style: where,
/// then what is wrong, then what was found ("maps.json: maps[0].timeSpawn: must be a number, found
/// the text "soon""). A faulty number reads as 0 and a faulty text as null, so reading goes on and
/// every fault of the file is found in one pass.
/// </summary>
/// <remarks>
/// A range check on a new field is one call: <see cref="NumberBetween"/> or
/// <see cref="IntegerBetween"/>; anything else is a read followed by <see cref="Report(string, string)"/>.
/// </remarks>
public sealed class JsonEntry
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

    public string Where(string field) => Path.Length == 0 ? field : $"{Path}.{field}";

    public void Report(string field, string message) => problems.Add(File, Where(field), message);

    /// <summary>Reports a fault of the entry as a whole.</summary>
    public void Report(string message) => problems.Add(File, Path, message);

    /// <summary>Reports a fault at a path of this file below this entry, such as a list element.</summary>
    public void ReportAt(string where, string message) => problems.Add(File, where, message);

    /// <summary>Whether an optional field is given; it counts as read, so it is not reported as unknown.</summary>
    public bool Has(string field)
    {
        read.Add(field);
        return element.TryGetProperty(field, out _);
    }

    /// <summary>A text, or null for a JSON null (a reference deliberately left empty) and for a fault.</summary>
    public string? TextOrNull(string field) =>
        TryGet(field, out var value) && value.ValueKind != JsonValueKind.Null ? CheckText(field, value, "a text or null") : null;

    /// <summary>A text that is not empty; null for a fault.</summary>
    public string? Text(string field) => TryGet(field, out var value) ? CheckText(field, value, "a text") : null;

    /// <summary>
    /// A text that names something other entries refer to, in Unicode normal form C: an editor may
    /// save "é" as one character or as "e" and an accent, and both must be one name.
    /// </summary>
    public string? Name(string field) => Text(field) is { } name ? CanonicalText.Composed(name) : null;

    /// <summary>A name as <see cref="Name"/> reads it, or null for a JSON null and for a fault.</summary>
    public string? NameOrNull(string field) => TextOrNull(field) is { } name ? CanonicalText.Composed(name) : null;

    /// <summary>
    /// 0, or a number from <paramref name="least"/> to <paramref name="most"/>: for a time where 0
    /// means "at once" and a tiny positive value (1e-45) is no time anyone means.
    /// </summary>
    public float ZeroOrBetween(string field, float least, float most)
    {
        if (TryNumber(field, out var number) && number != 0f && (number < least || number > most))
        {
            Report(field, $"must be 0 or between {Show(least)} and {Show(most)}, found {Show(number)}");
        }

        return number;
    }

    /// <summary>A number from <paramref name="least"/> to <paramref name="most"/>, both included.</summary>
    public float NumberBetween(string field, float least, float most)
    {
        if (TryNumber(field, out var number) && (number < least || number > most))
        {
            Report(field, $"must be between {Show(least)} and {Show(most)}, found {Show(number)}");
        }

        return number;
    }

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>, both included.</summary>
    public int IntegerBetween(string field, int least, int most)
    {
        if (TryInteger(field, out var number) && (number < least || number > most))
        {
            Report(field, $"must be between {Show(least)} and {Show(most)}, found {Show(number)}");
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

        Report(field, $"must be true or false, found {Describe(value)}");
        return false;
    }

    /// <summary>A list of exactly <paramref name="count"/> numbers, or null for a fault.</summary>
    public float[]? Numbers(string field, int count)
    {
        if (!TryGet(field, out var value) || !Expect(field, value, JsonValueKind.Array, $"a list of {count} numbers"))
        {
            return null;
        }

        var numbers = new float[count];
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (index == count || !IsNumber(item, out numbers[index]))
            {
                break;
            }

            index++;
        }

        if (index == count && value.GetArrayLength() == count)
        {
            return numbers;
        }

        Report(field, $"must be a list of {count} numbers, found {Describe(value)}");
        return null;
    }

    public JsonEntry? Object(string field) =>
        TryGet(field, out var value) && Expect(field, value, JsonValueKind.Object, "an object")
            ? new JsonEntry(File, Where(field), value, problems)
            : null;

    /// <summary>
    /// A list of objects; an element that is not an object is reported and left out. With
    /// <paramref name="whenEmpty"/>, a field that is there but yields no object is reported with it.
    /// </summary>
    public IReadOnlyList<JsonEntry> Objects(string field, string? whenEmpty = null) =>
        Items(field, "an object", whenEmpty, static item => item.ValueKind == JsonValueKind.Object, (where, item) => new JsonEntry(File, where, item, problems));

    /// <summary>A list of texts, each with its path ("basesVisuals[1]"); an element that is not a text is reported and left out. <paramref name="whenEmpty"/> as for <see cref="Objects"/>.</summary>
    public IReadOnlyList<(string Where, string Text)> Texts(string field, string? whenEmpty = null) =>
        Items(field, "a text", whenEmpty, static item => IsText(item), static (where, item) => (where, item.GetString()!));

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

    /// <summary>How a found value reads in a message: "the text "soon"", "the number 7", "a list of 2".</summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString() is { Length: > 0 } text ? $"the text \"{text}\"" : "an empty text",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.Null => "null",
        JsonValueKind.Array => $"a list of {Show(value.GetArrayLength())}",
        JsonValueKind.Object => "an object",
        _ => "nothing",
    };

    private List<T> Items<T>(string field, string wanted, string? whenEmpty, Func<JsonElement, bool> accepts, Func<string, JsonElement, T> make)
    {
        var result = new List<T>();
        if (!TryGet(field, out var value))
        {
            return result;
        }

        if (Expect(field, value, JsonValueKind.Array, "a list"))
        {
            var index = 0;
            foreach (var item in value.EnumerateArray())
            {
                var where = $"{Where(field)}[{Show(index)}]";
                if (accepts(item))
                {
                    result.Add(make(where, item));
                }
                else
                {
                    problems.Add(File, where, $"must be {wanted}, found {Describe(item)}");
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

    private string? CheckText(string field, JsonElement value, string wanted)
    {
        if (IsText(value))
        {
            return value.GetString();
        }

        Report(field, $"must be {wanted}, found {Describe(value)}");
        return null;
    }

    private bool TryNumber(string field, out float number)
    {
        number = 0f;
        if (!TryGet(field, out var value) || !Expect(field, value, JsonValueKind.Number, "a number"))
        {
            return false;
        }

        if (IsNumber(value, out number))
        {
            return true;
        }

        Report(field, $"must be a number in range, found {Describe(value)}");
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

        Report(field, $"must be a whole number, found {Describe(value)}");
        return false;
    }

    private static bool IsText(JsonElement value) => value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 };

    private static bool IsNumber(JsonElement value, out float number)
    {
        number = 0f;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out number) && float.IsFinite(number))
        {
            return true;
        }

        number = 0f;
        return false;
    }

    private static string Show(float number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Show(int number) => number.ToString(CultureInfo.InvariantCulture);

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

        Report(field, $"must be {wanted}, found {Describe(value)}");
        return false;
    }
}
