/*
 * Prints a batch of simulated battles as plain text. Write groups them into cells by map and
 * character, prints a header, then a grid built from Cell, then one Detail line per cell in the
 * same order. Map and character numbers start at 1, so names are looked up at number minus 1. A
 * figure with nothing to measure travels as NaN and is printed as "-". No state is kept between
 * calls, and numbers are formatted through Invariant so the text does not change with the
 * machine's culture.
 */
using System.Globalization;
using System.Text;

namespace Barricade.Simulate;

/// <summary>
/// The matrix as text: a table of maps by characters, then one line of detail per cell. Medians
/// are over the cell's battles; the barrier's health left is over its won battles only, since a
/// lost battle always ends at 0.
/// </summary>
internal static class MatrixTable
{
    private const string Gap = "   ";

    public static void Write(TextWriter output, IReadOnlyList<MatrixBattle> battles, IReadOnlyList<string> maps, IReadOnlyList<string> characters, MatrixOptions options)
    {
        // The last seed is inclusive, hence the minus 1: first seed 5 with 20 seeds gives 5-24.
        var lastSeed = options.FirstSeed + (ulong)options.Seeds - 1;
        output.WriteLine(Invariant($"matrix: seeds {options.FirstSeed}-{lastSeed} ({options.Seeds} a cell), {Who(options)}, a fresh store for every battle"));
        output.WriteLine("cell: won / median game time / median barrier health left in won battles / median level reached");

        // Only pairs that were fought get a key, yet the loops below look up every row with every
        // column. The battles must therefore be non-empty and cover the full grid of the maps and
        // characters they mention, or a lookup throws.
        var cells = battles.GroupBy(b => (b.Map, b.Character)).ToDictionary(g => g.Key, g => g.ToList());
        var rows = cells.Keys.Select(k => k.Map).Distinct().Order().ToList();
        var columns = cells.Keys.Select(k => k.Character).Distinct().Order().ToList();
        var labelWidth = rows.Max(m => RowLabel(m, maps).Length);
        // One cell can set the width for all because Cell pads its fields to fixed minimums, 25
        // characters in total. PadRight never cuts, so a value wider than its field shifts the
        // columns after it.
        var cellWidth = Cell(cells[(rows[0], columns[0])]).Length;

        var head = new StringBuilder(new string(' ', labelWidth));
        foreach (var character in columns)
        {
            head.Append(Gap).Append(characters[character - 1].PadRight(cellWidth));
        }

        output.WriteLine(head.ToString().TrimEnd());
        foreach (var map in rows)
        {
            var line = new StringBuilder(RowLabel(map, maps).PadRight(labelWidth));
            foreach (var character in columns)
            {
                line.Append(Gap).Append(Cell(cells[(map, character)]).PadRight(cellWidth));
            }

            output.WriteLine(line.ToString().TrimEnd());
        }

        output.WriteLine();
        foreach (var map in rows)
        {
            foreach (var character in columns)
            {
                output.WriteLine(Detail(cells[(map, character)], RowLabel(map, maps), characters[character - 1]));
            }
        }
    }

    /// <summary>"17/20  143 s   48%  L14": wins, median game time, median health left when won, median level.</summary>
    public static string Cell(IReadOnlyList<MatrixBattle> cell)
    {
        var won = cell.Count(b => b.Result.Won);
        var time = Statistics.Median(cell.Select(b => b.Result.GameSeconds));
        var level = Statistics.Median(cell.Select(b => (double)b.Result.Level));
        return Invariant($"{won,2}/{cell.Count,-2} {time,4:0} s  {Percent(BarrierLeftWhenWon(cell)),4}  L{level,-4:0.#}");
    }

    /// <summary>Median share of health left over the won battles; NaN when none was won.</summary>
    public static double BarrierLeftWhenWon(IReadOnlyList<MatrixBattle> cell) =>
        Statistics.Median(cell.Where(b => b.Result.Won).Select(b => b.Measures.BarrierLeft));

    private static string Detail(IReadOnlyList<MatrixBattle> cell, string map, string character)
    {
        var times = cell.Select(b => b.Result.GameSeconds).ToList();
        // Battles without a level-up gap are left out rather than counted as 0, which would drag
        // both the minimum and the median down.
        var shortest = cell.Where(b => b.Measures.ShortestLevelUpGap is not null).Select(b => b.Measures.ShortestLevelUpGap!.Value).ToList();
        var medianGap = cell.Where(b => b.Measures.MedianLevelUpGap is not null).Select(b => b.Measures.MedianLevelUpGap!.Value).ToList();
        // Min throws on an empty list of doubles, so the shortest gap is guarded by hand. With
        // per-battle shortest gaps of 4, 9 and 12 s the line shows shortest 4.0 s and a median of
        // 9.0 s. Each piece is wrapped in Invariant separately, since joining with + yields a
        // plain string that it cannot accept.
        return Invariant(
            $"{map}, {character}: won {cell.Count(b => b.Result.Won)}/{cell.Count}; game {times.Min():0}-{times.Max():0} s; barrier left when won {Percent(BarrierLeftWhenWon(cell))}; ")
            + Invariant($"level {Median(cell, b => b.Result.Level)}; level-ups {Median(cell, b => b.Measures.LevelUps)}, gap median {Seconds(Statistics.Median(medianGap))} shortest {Seconds(shortest.Count == 0 ? double.NaN : shortest.Min())} (median of each battle's shortest {Seconds(Statistics.Median(shortest))}); ")
            + Invariant($"boss at {Seconds(Statistics.Median(cell.Where(b => b.Measures.BossAt is not null).Select(b => b.Measures.BossAt!.Value)))}; longest quiet {Seconds(cell.Max(b => b.Measures.LongestQuiet))}; ice {Median(cell, b => b.Measures.IceUses)} rockets {Median(cell, b => b.Measures.RocketUses)} bombs {Median(cell, b => b.Measures.BombUses)}; ")
            + Invariant($"revivals {cell.Count(b => b.Result.Revival == "taken")}; pets {cell.Sum(b => b.Result.PetsBought)}");
    }

    /// <summary>
    /// The policy is named for Expert alone, because PlayerHabits.Of ignores it for the other
    /// players.
    /// </summary>
    private static string Who(MatrixOptions options) => options.Player == PlayerModel.Expert
        ? "policy " + options.Policy.ToString().ToLowerInvariant()
        : "player " + options.Player.ToString().ToLowerInvariant();

    private static string RowLabel(int map, IReadOnlyList<string> maps) => Invariant($"{map} {maps[map - 1]}");

    private static string Median(IReadOnlyList<MatrixBattle> cell, Func<MatrixBattle, int> value) =>
        Invariant($"{Statistics.Median(cell.Select(b => (double)value(b))):0.#}");

    /// <summary>
    /// Takes a share, not a percentage: 0.48 prints as 48%.
    /// </summary>
    private static string Percent(double share) => double.IsNaN(share) ? "-" : Invariant($"{share * 100:0}%");

    private static string Seconds(double seconds) => double.IsNaN(seconds) ? "-" : Invariant($"{seconds:0.0} s");

    /// <summary>
    /// Taking a FormattableString keeps the arguments unformatted until the culture is applied
    /// here; a string parameter would receive them already formatted in the current culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
