using System.Collections.Concurrent;
using Barricade.Game.Content;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.Storage;

namespace Barricade.Simulate;

/// <summary>
/// Fights the matrix: for each map, each character and each seed one battle in an engine of its own
/// with a fresh throw-away store, so that a cell reads like a new player's first try. A battle with
/// seed S is the first battle of `simulate --map M --character C --seed S`. With several jobs the
/// battles are shared out among threads (each engine keeps its own services, so they never meet) and
/// come back in the same order, so the table is the same whatever the jobs.
/// </summary>
internal static class MatrixRun
{
    public static List<MatrixBattle> Fight(GameContent content, MatrixOptions options) =>
        InParallel(Cells(content, options), options.Jobs, cell => FightCell(content, options, cell));

    /// <summary>The matrix's battles in the table's order: map, then character, then seed.</summary>
    public static List<(int Map, int Character, ulong Seed)> Cells(GameContent content, MatrixOptions options)
    {
        var cells = new List<(int Map, int Character, ulong Seed)>();
        foreach (var map in Numbers(options.Map, content.Maps.mapDataSOs.Length))
        {
            foreach (var character in Numbers(options.Character, content.Characters.characterDataSOs.Length))
            {
                for (var i = 0; i < options.Seeds; i++)
                {
                    cells.Add((map, character, options.FirstSeed + (ulong)i));
                }
            }
        }

        return cells;
    }

    public static MatrixBattle FightCell(GameContent content, MatrixOptions options, (int Map, int Character, ulong Seed) cell)
    {
        var (result, measures) = FightOne(content, new SimulateOptions(cell.Map, cell.Character, 1, cell.Seed, null, options.ContentDir, options.Policy, Player: options.Player));
        return new MatrixBattle(cell.Map, cell.Character, cell.Seed, result, measures);
    }

    /// <summary>
    /// <paramref name="fight"/> for each item on up to <paramref name="jobs"/> threads, the results in the
    /// items' order. Each call runs start to end on one thread; the items are started in their order, one
    /// at a time as a thread comes free, so long ones put first never queue behind each other on one thread.
    /// </summary>
    public static List<TResult> InParallel<TItem, TResult>(IReadOnlyList<TItem> items, int jobs, Func<TItem, TResult> fight)
    {
        var results = new TResult[items.Count];
        var inOrder = Partitioner.Create(Enumerable.Range(0, items.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(inOrder, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, i => results[i] = fight(items[i]));
        return [.. results];
    }

    private static (BattleResult Result, BattleMeasures Measures) FightOne(GameContent content, SimulateOptions options) =>
        FirstTry(content, options, simulator => simulator.FightWatched(1));

    /// <summary>A new player's first battle of <paramref name="options"/>: an engine of its own on a fresh store, seeded with the options' seed, shut down after <paramref name="fight"/>.</summary>
    public static T FirstTry<T>(GameContent content, SimulateOptions options, Func<BattleSimulator, T> fight)
    {
        var engine = new Engine(new SilentAudioOutput()) { Random = new SeededRandom(options.Seed), Store = new MemoryStore() };
        try
        {
            return fight(new BattleSimulator(engine, content, options));
        }
        finally
        {
            engine.Shutdown();
        }
    }

    private static IEnumerable<int> Numbers(int? only, int count) => only is { } one ? [one] : Enumerable.Range(1, count);
}
