using Barricade.Game.Content;

namespace Barricade.Simulate.Report;

/// <summary>The report's careers: one per seed, fought from a fresh store as `simulate --career` fights it.</summary>
internal static class CareerReport
{
    /// <summary>Battles in each career: enough to own every character with the shipped prices.</summary>
    public const int Battles = 30;

    public static List<CareerStep> Fight(GameContent content, MatrixOptions options)
    {
        var steps = new List<CareerStep>();
        for (var i = 0; i < options.Seeds; i++)
        {
            var seed = options.FirstSeed + (ulong)i;
            var run = new CareerRun(content, new CareerOptions(Battles, seed, options.Policy, options.ContentDir));
            var battles = new List<(CareerBattle Battle, int Coins)>();
            run.Fight(battle => battles.Add((battle, run.Coins)));
            foreach (var (battle, coins) in battles)
            {
                var fought = battle.Result.Number;
                steps.Add(new CareerStep(seed, battle, coins, Reached(run.MapOpenedAfter, fought), Reached(run.CharacterOwnedAfter, fought)));
            }
        }

        return steps;
    }

    /// <summary>How many were open (or owned) once <paramref name="fought"/> battles were over.</summary>
    private static int Reached(int?[] after, int fought) => after.Count(a => a is { } n && n <= fought);
}
