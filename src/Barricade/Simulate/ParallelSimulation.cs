using Barricade.Game.Content;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.Storage;

namespace Barricade.Simulate;

/// <summary>
/// `simulate --jobs N`: every battle is independent. Each starts from the same stored progress (a
/// copy; nothing is written back), in an engine of its own on one of N threads, with a seed of its
/// own made from --seed and its number, so the lines are the same whatever N is. They are printed in
/// battle order as soon as every earlier battle is done, and workers run only so far ahead of the
/// next to print, so the finished battles waiting for it stay few however many are fought. The loaded content is shared: a battle only
/// reads it (the headless engine keeps nothing in it), and loading it again on every thread cost
/// each thread about a battle's worth of time.
/// </summary>
internal sealed class ParallelSimulation(SimulateOptions options, int jobs, StartingState start, GameContent content) : IDisposable
{
    /// <summary>Battles a worker may run ahead of the next to print, so that those waiting stay few whatever the count.</summary>
    private const int AheadPerJob = 64;

    private readonly Dictionary<int, (BattleResult Result, List<LogLine> Errors)> waiting = [];
    private readonly List<LogLine> problems = [];
    private readonly SemaphoreSlim ahead = new(jobs * AheadPerJob);
    private readonly Lock gate = new();
    private int nextBattle;
    private int nextToPrint;
    private Exception? failure;

    /// <summary>The seed battle <paramref name="number"/> runs with: SplitMix64 of --seed and the number, so neighbouring seeds share nothing.</summary>
    public static ulong SeedOf(ulong seed, int number)
    {
        var z = seed + ((ulong)number * 0x9E3779B97F4A7C15UL);
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>
    /// Fights every battle, handing each result to <paramref name="ended"/> in battle order (one at a
    /// time) as soon as every earlier one is done; then writes the battles' error lines, in order.
    /// </summary>
    public void Run(Action<BattleResult> ended, TextWriter errors)
    {
        var threads = new Thread[Math.Min(jobs, options.Battles)];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(() => Work(ended)) { IsBackground = true, Name = $"battle worker {i + 1}" };
            threads[i].Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        if (failure is not null)
        {
            throw new InvalidOperationException("A battle worker failed.", failure);
        }

        foreach (var line in problems)
        {
            errors.WriteLine(line.ToString());
        }
    }

    public void Dispose() => ahead.Dispose();

    private void Work(Action<BattleResult> ended)
    {
        try
        {
            while (true)
            {
                ahead.Wait();
                var index = Interlocked.Increment(ref nextBattle) - 1;
                if (index >= options.Battles || failure is not null)
                {
                    ahead.Release();
                    return;
                }

                var (result, lines) = Fight(index + 1);
                Publish(index, result, lines, ended);
            }
        }
        catch (Exception e)
        {
            lock (gate)
            {
                failure ??= e;
            }

            // The battle that failed will never be printed: wake every worker waiting for it.
            ahead.Release(jobs);
        }
    }

    private (BattleResult Result, List<LogLine> Errors) Fight(int number)
    {
        var sink = new MemoryLogSink();
        var engine = new Engine(new SilentAudioOutput())
        {
            Random = new SeededRandom(SeedOf(options.Seed, number)),
            Store = start.Store(),
            Files = start.Files(),
        };
        engine.Log.AddSink(sink);
        try
        {
            var result = new BattleSimulator(engine, content, options).Fight(number);
            return (result, [.. sink.Lines.Where(l => l.Level == LogLevel.Error)]);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    private void Publish(int index, BattleResult result, List<LogLine> lines, Action<BattleResult> ended)
    {
        lock (gate)
        {
            waiting[index] = (result, lines);
            while (waiting.Remove(nextToPrint, out var ready))
            {
                ended(ready.Result);
                problems.AddRange(ready.Errors);
                nextToPrint++;
                ahead.Release();
            }
        }
    }
}
