using System.Globalization;

namespace Barricade.Simulate.Report;

/// <summary>
/// The report's careers read the way the campaign is judged: on each map the first try (the career's
/// first battle there) and, where it was lost, the second and the first with a hero bought since; the barrier left in their wins, told apart
/// by whether a revival rebuilt the barrier on the way (the end share is then of the rebuilt barrier);
/// the level-up gaps of every battle; and how many battles it took to own each hero.
/// </summary>
internal static class CareerSummary
{
    /// <summary>The level-up gap the campaign keeps above: a menu no more often than this.</summary>
    public const double ShortGap = 8;

    public static void Write(TextWriter output, IReadOnlyList<CareerStep> steps, IReadOnlyList<string> maps, IReadOnlyList<(string Name, int Price)> characters, int revivalPrice)
    {
        var careers = steps.GroupBy(s => s.Seed).OrderBy(g => g.Key).Select(g => g.OrderBy(s => s.Battle.Result.Number).ToList()).ToList();
        var seeds = careers.Select(c => c[0].Seed).ToList();
        output.WriteLine(Invariant($"careers: seeds {seeds.Min()}-{seeds.Max()} ({careers.Count}), {CareerReport.Battles} battles each, from a fresh store; revival {revivalPrice} coins"));
        output.WriteLine("try: won / revived among the won / median barrier left when won (all; not revived; revived, of the rebuilt barrier) / characters used");
        for (var map = 1; map <= maps.Count; map++)
        {
            var tries = careers.Select(c => c.Where(s => s.Battle.Map == map).ToList()).ToList();
            var first = tries.Where(t => t.Count > 0).Select(t => t[0]).ToList();
            var lost = tries.Where(t => t.Count > 0 && !t[0].Battle.Result.Won).ToList();
            var second = lost.Where(t => t.Count > 1).Select(t => t[1]).ToList();
            var newer = lost.Select(t => t.Skip(1).FirstOrDefault(s => s.Battle.Character > t[0].Battle.Character)).OfType<CareerStep>().ToList();
            output.WriteLine(Invariant($"{map} {maps[map - 1]}: first try {Try(first, careers.Count, characters)}"));
            output.WriteLine(Invariant($"  second try, after {lost.Count} lost first tries: {Try(second, second.Count, characters)}"));
            output.WriteLine(Invariant($"  first try with a hero bought since the lost first try: {Try(newer, newer.Count, characters)}"));
        }

        output.WriteLine();
        output.WriteLine("level-up gaps in every career battle: shortest / median of each battle's shortest / battles with a gap under 8 s");
        for (var map = 1; map <= maps.Count; map++)
        {
            var battles = steps.Where(s => s.Battle.Map == map).ToList();
            var shortest = battles.Select(s => s.Battle.Measures.ShortestLevelUpGap).OfType<double>().ToList();
            var won = battles.Where(s => s.Battle.Result.Won).Select(s => s.Battle.Measures.ShortestLevelUpGap).OfType<double>().ToList();
            output.WriteLine(Invariant($"{map} {maps[map - 1]}: {battles.Count} battles; {Seconds(shortest.DefaultIfEmpty(double.NaN).Min())} / {Seconds(Statistics.Median(shortest))} / {shortest.Count(g => g < ShortGap)}; in won battles {Seconds(won.DefaultIfEmpty(double.NaN).Min())} / {Seconds(Statistics.Median(won))} / {won.Count(g => g < ShortGap)}"));
        }

        output.WriteLine();
        output.WriteLine("characters: price / battles fought before it was owned (median, range) / careers that never owned it");
        for (var c = 1; c <= characters.Count; c++)
        {
            // Heroes are bought in list order; the first is owned from the start.
            var owned = careers.Select(career => c == 1 ? 0 : career.FirstOrDefault(s => s.CharactersOwned >= c)?.Battle.Result.Number).ToList();
            var battles = owned.OfType<int>().Select(n => (double)n).ToList();
            var range = battles.Count == 0 ? "-" : Invariant($"{battles.Min():0}-{battles.Max():0}");
            output.WriteLine(Invariant($"{c} {characters[c - 1].Name}: {characters[c - 1].Price} coins / {Number(Statistics.Median(battles))} ({range}) / {owned.Count(n => n is null)}"));
        }

        var revived = steps.Where(s => s.Battle.Result.Revival == "taken").ToList();
        output.WriteLine(Invariant($"revivals: taken in {revived.Count} of {steps.Count} battles, {revived.Count(s => s.Battle.Result.Won)} of them won; declined (too few coins) in {steps.Count(s => s.Battle.Result.Revival == "declined")}"));
    }

    private static string Try(IReadOnlyList<CareerStep> tries, int of, IReadOnlyList<(string Name, int Price)> characters)
    {
        if (of == 0)
        {
            return "-";
        }

        var won = tries.Where(s => s.Battle.Result.Won).ToList();
        var revived = won.Where(s => s.Battle.Result.Revival == "taken").ToList();
        var plain = won.Where(s => s.Battle.Result.Revival != "taken").ToList();
        var used = string.Join(" ", tries.GroupBy(s => s.Battle.Character).OrderBy(g => g.Key).Select(g => Invariant($"{characters[g.Key - 1].Name} {g.Count(s => s.Battle.Result.Won)}/{g.Count()}")));
        return Invariant($"{won.Count}/{of}, revived {revived.Count}, left {Percent(Left(won))} ({Percent(Left(plain))}; {Percent(Left(revived))}), {used}");
    }

    private static double Left(IEnumerable<CareerStep> steps) => Statistics.Median(steps.Select(s => s.Battle.Measures.BarrierLeft));

    private static string Percent(double share) => double.IsNaN(share) ? "-" : Invariant($"{share * 100:0}%");

    private static string Seconds(double seconds) => double.IsNaN(seconds) ? "-" : Invariant($"{seconds:0.0} s");

    private static string Number(double value) => double.IsNaN(value) ? "-" : Invariant($"{value:0.#}");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
