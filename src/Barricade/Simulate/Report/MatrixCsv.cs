/*
 * Turns matrix battles into comma-separated text: the header line first, then a row for each
 * battle in the order given. Numbers are formatted in the invariant culture, so a machine's
 * decimal comma cannot split a field. A measure that may be missing becomes an empty field, so it
 * does not shift the columns after it.
 */
using System.Globalization;

namespace Barricade.Simulate.Report;

/// <summary>The matrix's battles as CSV, one row per battle, for a spreadsheet or a chart of one's own.</summary>
internal static class MatrixCsv
{
    /// <summary>
    /// The names stand in the same order as the values interpolated in Write, so a column is added,
    /// moved or removed in both places together.
    /// </summary>
    public const string Header =
        "map,map_name,character,character_name,seed,won,finished,game_seconds,kills,level,barrier_left,level_ups,shortest_level_up_gap,median_level_up_gap,longest_quiet,boss_at,ice,rockets,bombs,revival,pets,coins,barrier_lowest,level_up_times";

    public static void Write(TextWriter output, IEnumerable<MatrixBattle> battles, IReadOnlyList<string> maps, IReadOnlyList<string> characters)
    {
        output.WriteLine(Header);
        foreach (var b in battles)
        {
            var (r, m) = (b.Result, b.Measures);
            // Map and character numbers start at 1 and the name lists at 0: battle map 1 takes
            // maps[0].
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{b.Map},{maps[b.Map - 1]},{b.Character},{characters[b.Character - 1]},{b.Seed},{Flag(r.Won)},{Flag(r.Finished)},{r.GameSeconds:0.00},{r.Kills},{r.Level},{m.BarrierLeft:0.000},{m.LevelUps},{Seconds(m.ShortestLevelUpGap)},{Seconds(m.MedianLevelUpGap)},{m.LongestQuiet:0.00},{Seconds(m.BossAt)},{m.IceUses},{m.RocketUses},{m.BombUses},{r.Revival},{r.PetsBought},{r.CoinsPaid},{m.BarrierLowest:0.000},{Times(m.LevelUpTimes)}"));
        }
    }

    /// <summary>"12.3;25.0;...": semicolons, so the list stays one field.</summary>
    internal static string Times(IEnumerable<double> times) => string.Join(';', times.Select(t => t.ToString("0.0", CultureInfo.InvariantCulture)));

    private static int Flag(bool value) => value ? 1 : 0;

    /// <summary>
    /// Null gives an empty field rather than 0.00, which would read as a measured time.
    /// </summary>
    private static string Seconds(double? value) => value is { } s ? s.ToString("0.00", CultureInfo.InvariantCulture) : string.Empty;
}
