using System.Globalization;
using System.Text;

namespace Barricade.Runtime.Content;

/// <summary>
/// Text in Unicode normal form C (composed), so that a name typed as "é" and one saved as "e" with a
/// combining accent are the same name. The program runs without the platform's Unicode library,
/// whose normalisation would then leave such text unchanged; this one works from the database's
/// tables (<see cref="CanonicalTextData"/>), decomposing, ordering the marks and composing again.
/// </summary>
public static class CanonicalText
{
    // Hangul syllables are composed by arithmetic rather than from the table.
    private const int SBase = 0xAC00, LBase = 0x1100, VBase = 0x1161, TBase = 0x11A7;
    private const int LCount = 19, VCount = 21, TCount = 28, NCount = VCount * TCount, SCount = LCount * NCount;

    private static readonly Lazy<Tables> Data = new(Tables.Read);

    /// <summary><paramref name="text"/> in normal form C; the same string when it already is.</summary>
    public static string Composed(string text)
    {
        // Below U+0300 there are no combining marks, and every precomposed letter is its own normal form.
        if (!text.AsSpan().ContainsAnyInRange((char)0x300, char.MaxValue))
        {
            return text;
        }

        var tables = Data.Value;
        var points = new List<int>(text.Length + 4);
        foreach (var rune in text.EnumerateRunes())
        {
            Decompose(rune.Value, points, tables);
        }

        Order(points, tables);
        Compose(points, tables);
        var composed = new StringBuilder(points.Count);
        foreach (var point in points)
        {
            composed.Append(char.ConvertFromUtf32(point));
        }

        return composed.ToString();
    }

    private static void Decompose(int point, List<int> into, Tables tables)
    {
        if (point is >= SBase and < SBase + SCount)
        {
            var index = point - SBase;
            into.Add(LBase + (index / NCount));
            into.Add(VBase + (index % NCount / TCount));
            if (index % TCount != 0)
            {
                into.Add(TBase + (index % TCount));
            }
        }
        else if (tables.Decompositions.TryGetValue(point, out var parts))
        {
            foreach (var part in parts)
            {
                Decompose(part, into, tables);
            }
        }
        else
        {
            into.Add(point);
        }
    }

    /// <summary>The canonical order: within each run of marks, a stable sort by combining class.</summary>
    private static void Order(List<int> points, Tables tables)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var mark = points[i];
            var cls = tables.Class(mark);
            var j = i;
            while (cls != 0 && j > 0 && tables.Class(points[j - 1]) > cls)
            {
                points[j] = points[j - 1];
                j--;
            }

            points[j] = mark;
        }
    }

    /// <summary>
    /// Each character joins the last starter before it when the pair has a composite and nothing
    /// between them blocks it (a mark of the same or a higher class).
    /// </summary>
    private static void Compose(List<int> points, Tables tables)
    {
        if (points.Count == 0)
        {
            return;
        }

        var starter = 0;
        var lastClass = tables.Class(points[0]) == 0 ? 0 : int.MaxValue;
        var kept = 1;
        for (var i = 1; i < points.Count; i++)
        {
            var point = points[i];
            var cls = tables.Class(point);
            if ((lastClass < cls || lastClass == 0) && Composite(points[starter], point, tables) is { } composite)
            {
                points[starter] = composite;
                continue;
            }

            if (cls == 0)
            {
                starter = kept;
            }

            lastClass = cls;
            points[kept++] = point;
        }

        points.RemoveRange(kept, points.Count - kept);
    }

    private static int? Composite(int first, int second, Tables tables)
    {
        if (first is >= LBase and < LBase + LCount && second is >= VBase and < VBase + VCount)
        {
            return SBase + ((((first - LBase) * VCount) + (second - VBase)) * TCount);
        }

        if (first is >= SBase and < SBase + SCount && (first - SBase) % TCount == 0 && second is > TBase and < TBase + TCount)
        {
            return first + (second - TBase);
        }

        return tables.Composites.TryGetValue(((long)first << 21) | (uint)second, out var composite) ? composite : null;
    }

    private sealed class Tables
    {
        public Dictionary<int, int[]> Decompositions { get; } = [];

        public Dictionary<long, int> Composites { get; } = [];

        private Dictionary<int, int> Classes { get; } = [];

        public int Class(int point) => Classes.GetValueOrDefault(point);

        public static Tables Read()
        {
            var tables = new Tables();
            foreach (var entry in CanonicalTextData.Decompositions.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                var (code, parts) = (entry[..entry.IndexOf('=')], entry[(entry.IndexOf('=') + 1)..].Split(' ').Select(Hex).ToArray());
                var excluded = code.EndsWith('!');
                var point = Hex(code.TrimEnd('!'));
                tables.Decompositions[point] = parts;
                if (!excluded && parts.Length == 2)
                {
                    tables.Composites[((long)parts[0] << 21) | (uint)parts[1]] = point;
                }
            }

            foreach (var run in CanonicalTextData.CombiningClasses.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                var colon = run.IndexOf(':');
                var range = run[..colon].Split('-');
                var cls = int.Parse(run[(colon + 1)..], CultureInfo.InvariantCulture);
                for (var point = Hex(range[0]); point <= Hex(range[^1]); point++)
                {
                    tables.Classes[point] = cls;
                }
            }

            return tables;
        }

        private static int Hex(string text) => int.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }
}
