using System.Globalization;
using Barricade.Game.Content;

namespace Barricade.Simulate;

/// <summary>
/// Fights shipped battles under the battle watcher, looking for any that breaks what must always hold.
/// The battles go round every map, every character, both policies and the speeds 1x and 3x, a new seed
/// each round, each from a fresh store as a new player's first try (the matrix's battle of that seed,
/// played at that speed). A breach names the battle, so one command fights it again.
/// </summary>
internal static class InvariantSearch
{
    /// <summary>The fast-forward speeds searched: a game frame per real frame, and the fastest.</summary>
    public static readonly int[] Speeds = [1, 3];

    private static readonly BotPolicy[] Policies = [BotPolicy.Full, BotPolicy.Basic];

    /// <summary>
    /// One battle of the search: what it was and, when it broke a rule, what broke. It is the first battle of
    /// `simulate --check --map M --character C --policy P --speed S --seed N`.
    /// </summary>
    public sealed record Battle(int Map, string MapName, int Character, string CharacterName, BotPolicy Policy, int Speed, ulong Seed, BattleResult Result)
    {
        public string Line() => string.Create(
            CultureInfo.InvariantCulture,
            $"map {Map} ({MapName}), character {Character} ({CharacterName}), policy {Policy.ToString().ToLowerInvariant()}, speed {Speed}x, seed {Seed}: {Result.Breach ?? Result.Outcome}");
    }

    /// <summary>Fights <paramref name="count"/> battles from <paramref name="firstSeed"/> on, on <paramref name="jobs"/> threads, in a fixed order.</summary>
    public static List<Battle> Run(GameContent content, int count, ulong firstSeed, int jobs)
    {
        var maps = content.Maps.mapDataSOs;
        var characters = content.Characters.characterDataSOs;
        var round = maps.Length * characters.Length * Policies.Length * Speeds.Length;
        var plan = new List<(int Map, int Character, BotPolicy Policy, int Speed, ulong Seed)>(count);
        for (var i = 0; i < count; i++)
        {
            var k = i % round;
            var speed = Speeds[k % Speeds.Length];
            k /= Speeds.Length;
            var policy = Policies[k % Policies.Length];
            k /= Policies.Length;
            var character = (k % characters.Length) + 1;
            var map = (k / characters.Length) + 1;
            plan.Add((map, character, policy, speed, firstSeed + (ulong)(i / round)));
        }

        return MatrixRun.InParallel(plan, jobs, item =>
        {
            var options = new SimulateOptions(item.Map, item.Character, 1, item.Seed, null, Policy: item.Policy, Check: true, Speed: item.Speed);
            var result = MatrixRun.FirstTry(content, options, simulator => simulator.Fight(1));
            return new Battle(item.Map, maps[item.Map - 1].name, item.Character, characters[item.Character - 1].name, item.Policy, item.Speed, item.Seed, result);
        });
    }

    /// <summary>The battles run, those broken and, per kind of breach, how often and the first battle that showed it.</summary>
    public static IEnumerable<string> Summary(IReadOnlyList<Battle> battles)
    {
        var broken = battles.Where(b => b.Result.Breach is not null).ToList();
        var won = battles.Count(b => b.Result.Won);
        yield return string.Create(CultureInfo.InvariantCulture, $"battles {battles.Count} (won {won}, lost {battles.Count - won}), broken {broken.Count}");
        foreach (var kind in broken.GroupBy(b => Kind(b.Result.Breach!)).OrderByDescending(g => g.Count()))
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"  {kind.Count(),6} x {kind.Key}; first: {kind.First().Line()}");
        }
    }

    /// <summary>The breach without its numbers, so breaches of one kind are counted together.</summary>
    private static string Kind(string breach)
    {
        var text = breach[(breach.IndexOf(':') + 1)..];
        var chars = text.Where(c => !char.IsDigit(c) && c != '.' && c != '-').ToArray();
        return new string(chars).Trim();
    }
}
