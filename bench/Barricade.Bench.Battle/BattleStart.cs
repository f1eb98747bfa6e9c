using System.Diagnostics;
using System.Globalization;
using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;
using Barricade.Runtime.Randomness;
using Barricade.Simulate;

namespace Barricade.Bench.Battle;

/// <summary>
/// The start of a real battle, as the home screen's battle button starts it: the battle scene loaded
/// on the map, then its first frames at 60 frames per second with the simulator's bot playing. The
/// first battle of a process is measured in fresh child processes, alternately without the game's
/// warm-up (code not yet compiled) and after it (as the game runs it while the loading screen shows);
/// then battles in fresh engines of this process give, frame by frame, the median and the worst.
/// </summary>
internal static class BattleStart
{
    private const int ChildPairs = 5;

    public static void Run(GameContent content, int map, int frames, int battles)
    {
        var invariant = CultureInfo.InvariantCulture;
        FirstInProcess(map, frames);

        // This process's first battle compiles the code; it is left out.
        One(content, map, frames, seed: 0);
        var times = new double[battles][];
        var bytes = new long[battles][];
        var gen0 = GC.CollectionCount(0);
        for (var b = 0; b < battles; b++)
        {
            (times[b], bytes[b]) = One(content, map, frames, (ulong)(b + 1));
        }

        gen0 = GC.CollectionCount(0) - gen0;
        Console.WriteLine(string.Create(invariant, $"battle start on map {map}, warm: {battles} battles in one process, {frames} frames each; per frame the median over the battles (worst in brackets)"));
        for (var f = 0; f <= Math.Min(frames, 5); f++)
        {
            var (median, worst) = Across(times, f);
            var (medianBytes, worstBytes) = Across(bytes, f);
            var label = f == 0 ? "scene load" : string.Create(invariant, $"frame {f}");
            Console.WriteLine(string.Create(invariant, $"  {label,-10}: {median:0.000} ms ({worst:0.000}), {medianBytes:0} bytes ({worstBytes:0})"));
        }

        // Over every battle frame, the first included.
        var all = new List<double>();
        var allBytes = new List<long>();
        for (var b = 0; b < battles; b++)
        {
            all.AddRange(times[b].Skip(1));
            allBytes.AddRange(bytes[b].Skip(1));
        }

        all.Sort();
        allBytes.Sort();
        Console.WriteLine(string.Create(invariant, $"  frames 1-{frames}: median {all[all.Count / 2]:0.000} ms, 99th percentile {all[all.Count * 99 / 100]:0.000} ms, worst {all[^1]:0.000} ms; bytes median {allBytes[allBytes.Count / 2]}, worst {allBytes[^1]}"));
        Console.WriteLine(string.Create(invariant, $"  collections over these battles (loads included): gen0 {gen0}"));
    }

    /// <summary>
    /// In a child process: the content loaded as the program loads it, then (when <paramref name="warmUp"/>)
    /// the game's warm-up battle, then one battle's start; prints scene load, frame 1 and the worst frame in milliseconds.
    /// </summary>
    public static void Child(GameContent content, int map, int frames, bool warmUp)
    {
        if (warmUp)
        {
            BattleWarmUp.Start().Wait();
        }

        var (times, bytes) = One(content, map, frames, seed: 1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{times[0]} {times[1]} {Max(times, 1)} {bytes[0]} {bytes[1]}"));
    }

    /// <summary>The first battle of a process, cold and after the warm-up, in child processes alternated A B A B.</summary>
    private static void FirstInProcess(int map, int frames)
    {
        var invariant = CultureInfo.InvariantCulture;
        var cold = new List<double[]>();
        var warmed = new List<double[]>();
        for (var pair = 0; pair < ChildPairs; pair++)
        {
            cold.Add(RunChild(map, frames, "cold"));
            warmed.Add(RunChild(map, frames, "warmed"));
        }

        Console.WriteLine(string.Create(invariant, $"first battle of a process on map {map}, {ChildPairs} child processes each, alternated; median (worst in brackets)"));
        foreach (var (name, runs) in new[] { ("cold", cold), ("warmed up", warmed) })
        {
            Console.WriteLine(string.Create(invariant, $"  {name,-9}: scene load {Median(runs, 0):0.000} ms ({Worst(runs, 0):0.000}, {Median(runs, 3):0} bytes), frame 1 {Median(runs, 1):0.000} ms ({Worst(runs, 1):0.000}, {Median(runs, 4):0} bytes), worst of frames 1-{frames} {Median(runs, 2):0.000} ms ({Worst(runs, 2):0.000})"));
        }
    }

    private static double[] RunChild(int map, int frames, string kind)
    {
        var line = ChildRun.LastLine("start-child", map.ToString(CultureInfo.InvariantCulture), frames.ToString(CultureInfo.InvariantCulture), kind);
        return [.. line.Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture))];
    }

    private static double Median(List<double[]> runs, int column)
    {
        var values = runs.Select(r => r[column]).Order().ToList();
        return values[values.Count / 2];
    }

    private static double Worst(List<double[]> runs, int column) => runs.Max(r => r[column]);

    private static (double[] Times, long[] Bytes) One(GameContent content, int map, int frames, ulong seed)
    {
        var engine = new Engine { Random = new SeededRandom(seed) };
        GameScenes.Register(engine, SceneArt.From(content));
        engine.Store.SetInt(Constant.SELECTED_MAP, map - 1);
        var times = new double[frames + 1];
        var bytes = new long[frames + 1];

        // Index 0 is the scene load, done between frames as the battle button's frame ends.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Loader.Load(engine, Loader.Scene.GameScene);
        times[0] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes[0] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var bot = new BattleBot(engine, BotPolicy.Basic);
        for (var f = 1; f <= frames; f++)
        {
            allocated = GC.GetAllocatedBytesForCurrentThread();
            start = Stopwatch.GetTimestamp();
            engine.Frame(1f / 60f);
            times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[f] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            bot.Act();
        }

        engine.Shutdown();
        return (times, bytes);
    }

    private static double Max(double[] values, int from) => values.Skip(from).Max();

    private static (double Median, double Worst) Across<T>(T[][] perBattle, int frame)
        where T : IConvertible
    {
        var values = new List<double>();
        for (var b = 0; b < perBattle.Length; b++)
        {
            values.Add(perBattle[b][frame].ToDouble(CultureInfo.InvariantCulture));
        }

        values.Sort();
        return (values[values.Count / 2], values[^1]);
    }
}
