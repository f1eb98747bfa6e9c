using Barricade.Game.Content;
using Barricade.Runtime.Core;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.Storage;

namespace Barricade.Simulate;

/// <summary>
/// Fights the matrix: for each map, each character and each seed one battle in an engine of its own
/// with a fresh throw-away store, so that a cell reads like a new player's first try. A battle with
/// seed S is the first battle of `simulate --map M --character C --seed S`.
/// </summary>
internal static class MatrixRun
{
    public static List<MatrixBattle> Fight(GameContent content, MatrixOptions options)
    {
        var battles = new List<MatrixBattle>();
        foreach (var map in Numbers(options.Map, content.Maps.mapDataSOs.Length))
        {
            foreach (var character in Numbers(options.Character, content.Characters.characterDataSOs.Length))
            {
                for (var i = 0; i < options.Seeds; i++)
                {
                    var seed = options.FirstSeed + (ulong)i;
                    var (result, measures) = FightOne(content, new SimulateOptions(map, character, 1, seed, null, options.ContentDir, options.Policy));
                    battles.Add(new MatrixBattle(map, character, seed, result, measures));
                }
            }
        }

        return battles;
    }

    private static (BattleResult Result, BattleMeasures Measures) FightOne(GameContent content, SimulateOptions options)
    {
        var engine = new Engine { Random = new SeededRandom(options.Seed), Store = new MemoryStore() };
        try
        {
            return new BattleSimulator(engine, content, options).FightWatched(1);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    private static IEnumerable<int> Numbers(int? only, int count) => only is { } one ? [one] : Enumerable.Range(1, count);
}
