using Barricade.Game.Content;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.Storage;

namespace Barricade.Simulate;

/// <summary>
/// `simulate --jobs N`: every battle is independent. Each starts from the same stored progress (a
/// copy; nothing is written back), in an engine of its own on one of N threads, with a seed of its
/// own made from --seed and its number, so the lines are the same whatever N is. They are printed in
/// battle order as soon as every earlier battle is done. The loaded content is shared: a battle only
/// reads it (the headless engine keeps nothing in it), and loading it again on every thread cost
/// each thread about a battle's worth of time.
/// </summary>
internal sealed class ParallelSimulation(SimulateOptions options, int jobs, StartingState start, GameContent content)
{
    private readonly BattleResult?[] results = new BattleResult?[options.Battles];
    private readonly List<LogLine>?[] problems = new List<LogLine>?[options.Battles];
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

    /// <summary>Fights every battle, writing each line to <paramref name="output"/> in order; returns the results in order.</summary>
    public List<BattleResult> Run(TextWriter output, TextWriter errors)
    {
        var threads = new Thread[Math.Min(jobs, options.Battles)];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(() => Work(output)) { IsBackground = true, Name = $"battle worker {i + 1}" };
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

        foreach (var lines in problems)
        {
            foreach (var line in lines ?? [])
            {
                errors.WriteLine(line.ToString());
            }
        }

        return [.. results.Select(r => r!)];
    }

    private void Work(TextWriter output)
    {
        try
        {
            for (var index = Interlocked.Increment(ref nextBattle) - 1; index < results.Length && failure is null; index = Interlocked.Increment(ref nextBattle) - 1)
            {
                var (result, lines) = Fight(index + 1);
                Publish(index, result, lines, output);
            }
        }
        catch (Exception e)
        {
            lock (gate)
            {
                failure ??= e;
            }
        }
    }

    private (BattleResult Result, List<LogLine> Errors) Fight(int number)
    {
        var sink = new MemoryLogSink();
        var engine = new Engine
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

    private void Publish(int index, BattleResult result, List<LogLine> lines, TextWriter output)
    {
        lock (gate)
        {
            results[index] = result;
            problems[index] = lines;
            while (nextToPrint < results.Length && results[nextToPrint] is { } ready)
            {
                output.WriteLine(ready.Line(options.Policy));
                nextToPrint++;
            }
        }
    }
}
