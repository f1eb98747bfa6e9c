using Barricade.Game.Content;

namespace Barricade.Simulate.Report;

/// <summary>The report's careers: one per seed, fought from a fresh store as `simulate --career` fights it.</summary>
internal static class CareerReport
{
    /// <summary>Battles in each career: enough to own every character with the shipped prices.</summary>
    public const int Battles = 30;

    /// <summary>
    /// Each player's careers, in the players' order. Every player's careers share the jobs: with one
    /// seed a career is the report's longest piece of work, and one player after another would leave
    /// all but one job idle.
    /// </summary>
    public static List<List<CareerStep>> Fight(GameContent content, MatrixOptions options, IReadOnlyList<PlayerModel> players)
    {
        var seeds = Enumerable.Range(0, options.Seeds).Select(i => options.FirstSeed + (ulong)i).ToList();
        var items = players.SelectMany(player => seeds.Select(seed => (Player: player, Seed: seed))).ToList();
        var careers = MatrixRun.InParallel(items, options.Jobs, item =>
        {
            var run = new CareerRun(content, new CareerOptions(Battles, item.Seed, options.Policy, options.ContentDir, item.Player));
            var battles = new List<(CareerBattle Battle, int Coins)>();
            run.Fight(battle => battles.Add((battle, run.Coins)));
            return battles.Select(b => new CareerStep(item.Seed, b.Battle, b.Coins, Reached(run.MapOpenedAfter, b.Battle.Result.Number), Reached(run.CharacterOwnedAfter, b.Battle.Result.Number))).ToList();
        });
        return [.. players.Select((_, p) => careers.Skip(p * seeds.Count).Take(seeds.Count).SelectMany(c => c).ToList())];
    }

    /// <summary>How many were open (or owned) once <paramref name="fought"/> battles were over.</summary>
    private static int Reached(int?[] after, int fought) => after.Count(a => a is { } n && n <= fought);
}
