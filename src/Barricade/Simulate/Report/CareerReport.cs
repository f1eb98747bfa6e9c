using Barricade.Game.Content;

namespace Barricade.Simulate.Report;

/// <summary>The report's careers: one per seed, fought from a fresh store as `simulate --career` fights it.</summary>
internal static class CareerReport
{
    /// <summary>Battles in each career: enough to own every character with the shipped prices.</summary>
    public const int Battles = 30;

    /// <summary>One career of a player from a fresh store, its battles in order.</summary>
    public static List<CareerStep> Fight(GameContent content, MatrixOptions options, PlayerModel player, ulong seed)
    {
        var run = new CareerRun(content, new CareerOptions(Battles, seed, options.Policy, options.ContentDir, player));
        var battles = new List<(CareerBattle Battle, int Coins)>();
        run.Fight(battle => battles.Add((battle, run.Coins)));
        return [.. battles.Select(b => new CareerStep(seed, b.Battle, b.Coins, Reached(run.MapOpenedAfter, b.Battle.Result.Number), Reached(run.CharacterOwnedAfter, b.Battle.Result.Number)))];
    }

    /// <summary>How many were open (or owned) once <paramref name="fought"/> battles were over.</summary>
    private static int Reached(int?[] after, int fought) => after.Count(a => a is { } n && n <= fought);
}
