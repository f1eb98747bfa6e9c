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
            output.WriteLine("  best character by map (most wins, then most median barrier left in its wins, then fewest median real minutes in its wins): "
                + string.Join("; ", best.Select((b, i) => Invariant($"{i + 1} {characters[b.Character - 1]} {b.Wins}/{b.Battles} {Percent(b.BarrierLeft)} {Minutes(b.Minutes)} min, ") + Decided(b, characters))));
            var never = Enumerable.Range(1, characters.Count).Where(c => !best.Any(b => b.Character == c && b.Counts)).Select(c => characters[c - 1]).ToList();
            output.WriteLine("  never best by wins or barrier left: " + (never.Count == 0 ? "none" : string.Join(", ", never)));
        }
    }

    /// <summary>
    /// For each map the character with the most matrix wins; on equal wins the one keeping the most
    /// barrier (median of its wins), then the one winning in the fewest real minutes (median of its
    /// wins). Minutes alone say little (a map everyone wins whole is a tie however quick), so a claim
    /// decided only by them, or by nothing, does not count as that character being the best there.
    /// </summary>
    public static List<BestCharacter> BestByMap(IReadOnlyList<MatrixBattle> matrix, int maps, int characters)
    {
        var best = new List<BestCharacter>();
        for (var map = 1; map <= maps; map++)
        {
            var cells = Enumerable.Range(1, characters)
                .Select(c => matrix.Where(b => b.Map == map && b.Character == c).ToList())
                .Select((cell, i) =>
                {
                    var won = cell.Where(b => b.Result.Won).ToList();
                    return new BestCharacter(i + 1, won.Count, cell.Count, Statistics.Median(won.Select(b => b.Measures.BarrierLeft)), Statistics.Median(won.Select(b => b.Result.RealSeconds / 60)), BestCharacter.Tied, 0);
                })
                .OrderByDescending(c => c.Wins).ThenByDescending(c => OrLowest(c.BarrierLeft)).ThenBy(c => double.IsNaN(c.Minutes) ? double.MaxValue : c.Minutes).ToList();
            var (first, second) = (cells[0], cells.Count > 1 ? cells[1] : null);
            var decidedBy = second is null || first.Wins != second.Wins ? BestCharacter.ByWins
                : !OrLowest(first.BarrierLeft).Equals(OrLowest(second.BarrierLeft)) ? BestCharacter.ByBarrier
                : !first.Minutes.Equals(second.Minutes) ? BestCharacter.ByMinutes
                : BestCharacter.Tied;
            best.Add(first with { DecidedBy = decidedBy, RunnerUp = second?.Character ?? 0 });
        }

        return best;
    }

    private static string Decided(BestCharacter best, IReadOnlyList<string> characters) =>
        best.RunnerUp == 0 ? "alone" : $"{best.DecidedBy} {characters[best.RunnerUp - 1]}";

    private static double OrLowest(double share) => double.IsNaN(share) ? -1 : share;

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
