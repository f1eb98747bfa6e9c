using System.Globalization;

namespace Barricade.Simulate.Report;

/// <summary>
/// The figures the campaign is tuned by, for each player model side by side: first tries won in the
/// careers, the real minutes to the first win of the last map, the barrier left in map 1's wins, how
/// close the lost battles came (the boss's health left), how often two level-ups came under 8 s
/// apart, and in the matrix which character wins most on each map.
/// </summary>
internal static class PlayerGoals
{
    public static void Write(TextWriter output, IReadOnlyList<PlayerRun> runs, IReadOnlyList<string> maps, IReadOnlyList<string> characters)
    {
        var first = runs[0];
        var seeds = first.Careers.Select(s => s.Seed).Distinct().Order().ToList();
        var matrixSeeds = first.Matrix.Select(b => b.Seed).Distinct().Count();
        output.WriteLine(Invariant($"players: careers of seeds {seeds.Min()}-{seeds.Max()} ({seeds.Count}), {CareerReport.Battles} battles each, {PlayerRun.SecondsBetweenBattles:0} s between battles; matrix {matrixSeeds} seeds a cell"));
        foreach (var run in runs)
        {
            output.WriteLine();
            output.WriteLine(run.Name + ":");
            var timelines = run.Timelines().ToList();
            var tries = new List<string>();
            for (var map = 1; map <= maps.Count; map++)
            {
                var firsts = timelines.Select(t => t.FirstOrDefault(s => s.Step.Battle.Map == map).Step).OfType<CareerStep>().ToList();
                var won = firsts.Where(s => s.Battle.Result.Won).ToList();
                tries.Add(Invariant($"{won.Count}/{timelines.Count} (revived {won.Count(s => s.Battle.Result.Revival == "taken")})"));
            }

            output.WriteLine($"  first try won, maps 1-{maps.Count}: {string.Join(", ", tries)}");

            var last = maps.Count;
            var minutes = timelines.Select(t => t.FirstOrDefault(s => s.Step.Battle.Map == last && s.Step.Battle.Result.Won) is { Step: not null } w ? w.Minutes : double.PositiveInfinity).ToList();
            output.WriteLine(Invariant($"  first win of map {last}, real minutes: median {Minutes(Statistics.Median(minutes))}, worst {Minutes(minutes.DefaultIfEmpty(double.NaN).Max())}; not won in {minutes.Count(double.IsPositiveInfinity)} of {minutes.Count} careers"));

            var careerWins = run.Careers.Where(s => s.Battle.Map == 1 && s.Battle.Result.Won).Select(s => s.Battle.Measures.BarrierLeft);
            var matrixWins = run.Matrix.Where(b => b.Map == 1 && b.Result.Won).Select(b => b.Measures.BarrierLeft);
            output.WriteLine(Invariant($"  map 1 won battles, median barrier left: careers {Percent(Statistics.Median(careerWins))}, matrix {Percent(Statistics.Median(matrixWins))}"));

            var lost = run.Careers.Where(s => s.Battle.Map >= 2 && !s.Battle.Result.Won).Select(s => s.Battle.Measures.BossLeft).ToList();
            var lostMatrix = run.Matrix.Where(b => b.Map >= 2 && !b.Result.Won).Select(b => b.Measures.BossLeft).ToList();
            output.WriteLine(Invariant($"  lost battles on maps 2-{last}, median boss health left: careers {Percent(Statistics.Median(lost))} of {lost.Count}, matrix {Percent(Statistics.Median(lostMatrix))} of {lostMatrix.Count}"));

            output.WriteLine(Invariant($"  battles with no two level-ups under {CareerSummary.ShortGap:0} s apart: careers {Spaced(run.Careers.Select(s => s.Battle.Measures))}, matrix {Spaced(run.Matrix.Select(b => b.Measures))}"));

            var best = BestByMap(run.Matrix, maps.Count, characters.Count);
            output.WriteLine("  best character by map (matrix wins, ties by barrier left): " + string.Join("; ", best.Select((b, i) => Invariant($"{i + 1} {characters[b.Character - 1]} {b.Wins}{(b.Tied ? " tied" : string.Empty)}"))));
            var never = Enumerable.Range(1, characters.Count).Where(c => best.All(b => b.Character != c)).Select(c => characters[c - 1]).ToList();
            output.WriteLine("  never best: " + (never.Count == 0 ? "none" : string.Join(", ", never)));
        }
    }

    /// <summary>For each map the character with the most matrix wins, the most barrier left in its wins on a tie; tied when neither decided (the first in the list is named).</summary>
    public static List<(int Character, int Wins, bool Tied)> BestByMap(IReadOnlyList<MatrixBattle> matrix, int maps, int characters)
    {
        var best = new List<(int, int, bool)>();
        for (var map = 1; map <= maps; map++)
        {
            var cells = Enumerable.Range(1, characters)
                .Select(c => matrix.Where(b => b.Map == map && b.Character == c).ToList())
                .Select((cell, i) => (Character: i + 1, Wins: cell.Count(b => b.Result.Won), Left: cell.Count == 0 ? double.NaN : MatrixTable.BarrierLeftWhenWon(cell)))
                .OrderByDescending(c => c.Wins).ThenByDescending(c => double.IsNaN(c.Left) ? -1 : c.Left).ToList();
            best.Add((cells[0].Character, cells[0].Wins, cells.Count > 1 && cells[1].Wins == cells[0].Wins && cells[1].Left.Equals(cells[0].Left)));
        }

        return best;
    }

    private static string Spaced(IEnumerable<BattleMeasures> battles)
    {
        var all = battles.ToList();
        var spaced = all.Count(m => m.ShortestLevelUpGap is not { } gap || gap >= CareerSummary.ShortGap);
        return all.Count == 0 ? "-" : Invariant($"{spaced}/{all.Count} ({100.0 * spaced / all.Count:0.0}%)");
    }

    private static string Minutes(double minutes) => double.IsNaN(minutes) ? "-" : double.IsPositiveInfinity(minutes) ? "never" : Invariant($"{minutes:0.0}");

    private static string Percent(double share) => double.IsNaN(share) ? "-" : Invariant($"{share * 100:0}%");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
