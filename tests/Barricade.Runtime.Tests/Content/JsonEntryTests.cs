/*
 * Checks JsonEntry, which returns a field's value and adds what is wrong to a ProblemList instead
 * of throwing. The table runs one read on a small object and compares both the value and the
 * problem; the last test covers a nested object. RejectUnknown has to come after the reads, since
 * it reports the fields that none of them asked for.
 */
using System.Text.Json;
using Barricade.Runtime.Content;

namespace Barricade.Runtime.Tests.Content;

/// <summary>The strict reader's reads, each on a one-field object: what it returns and the one problem it reports.</summary>
public sealed class JsonEntryTests
{
    /// <summary>
    /// A number out of range is reported but still returned, as 1.5 and -3 show, while one of the
    /// wrong kind gives 0. 1e60 is beyond what a float can hold and also gives 0. Numbers gives up
    /// the whole list for one bad element, but Texts drops only that element. Has counts as a read,
    /// so the last row leaves no unknown field.
    /// </summary>
    public static TheoryData<string, Func<JsonEntry, object?>, object?, string?> Reads => new()
    {
        { """{"x":0.5}""", e => e.NumberBetween("x", 0f, 1f), 0.5f, null },
        { """{"x":1}""", e => e.NumberBetween("x", 0f, 1f), 1f, null },
        { """{"x":1.5}""", e => e.NumberBetween("x", 0f, 1f), 1.5f, "f.json: x: must be between 0 and 1, found 1.5" },
        { """{"x":-3}""", e => e.IntegerBetween("x", 1, 10), -3, "f.json: x: must be between 1 and 10, found -3" },
        { """{"x":10}""", e => e.IntegerBetween("x", 1, 10), 10, null },
        { """{"x":2.5}""", e => e.IntegerBetween("x", 1, 10), 0, "f.json: x: must be a whole number, found the number 2.5" },
        { """{"x":"3"}""", e => e.NumberBetween("x", 0f, 9f), 0f, "f.json: x: must be a number, found the text \"3\"" },
        { """{"x":1e60}""", e => e.NumberBetween("x", 1f, 9f), 0f, "f.json: x: must be a number in range, found the number 1e60" },
        { """{}""", e => e.NumberBetween("x", 1f, 9f), 0f, "f.json: x: missing field" },
        { """{"x":""}""", e => e.Text("x"), null, "f.json: x: must be a text, found an empty text" },
        { """{"x":null}""", e => e.TextOrNull("x"), null, null },
        { """{"x":[1,2]}""", e => e.Numbers("x", 2) is { } n ? n[0] + n[1] : null, 3f, null },
        { """{"x":[1,"2"]}""", e => e.Numbers("x", 2), null, "f.json: x: must be a list of 2 numbers, found a list of 2" },
        { """{"x":[1,2,3]}""", e => e.Numbers("x", 2), null, "f.json: x: must be a list of 2 numbers, found a list of 3" },
        { """{"x":["a",4]}""", e => string.Join("|", e.Texts("x").Select(t => $"{t.Where}={t.Text}")), "x[0]=a", "f.json: x[1]: must be a text, found the number 4" },
        { """{"x":[]}""", e => e.Objects("x", whenEmpty: "needs an entry").Count, 0, "f.json: x: needs an entry" },
        { """{"y":1}""", e => e.Has("y") && !e.Has("x"), true, null },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_read_returns_the_value_and_reports_what_is_wrong(string json, Func<JsonEntry, object?> read, object? expected, string? problem)
    {
        var problems = new ProblemList();
        // The empty location stands for the root, so a field is reported as "x" with nothing
        // before it.
        var entry = new JsonEntry("f.json", string.Empty, JsonDocument.Parse(json).RootElement, problems);

        var value = read(entry);
        entry.RejectUnknown();

        Assert.Equal(expected, value);
        var found = problems.All.Select(p => p.ToString()).ToList();
        if (problem is null)
        {
            Assert.Empty(found);
        }
        else
        {
            Assert.Equal([problem], found);
        }
    }

    [Fact]
    public void Fields_nobody_read_and_fields_given_twice_are_reported_below_the_entry()
    {
        var problems = new ProblemList();
        var root = new JsonEntry("f.json", string.Empty, JsonDocument.Parse("""{"a":{"b":1,"b":2,"c":3}}""").RootElement, problems);

        var a = root.Object("a")!;
        // Reads b alone, which leaves c to be reported as unknown.
        a.IntegerBetween("b", 0, 9);
        a.RejectUnknown();
        // Adds nothing, because fetching a through Object counts as reading it.
        root.RejectUnknown();

        Assert.Equal(["f.json: a.b: field given twice", "f.json: a.c: unknown field"], problems.All.Select(p => p.ToString()));
    }
}
