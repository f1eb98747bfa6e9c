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
/// on the map, then its first frames at 60 frames per second with the simulator's bot playing. Each
/// battle runs in a fresh engine; the first one of the process (code not yet compiled) is reported on
/// its own, the others give, frame by frame, the median and the worst over the battles.
/// </summary>
internal static class BattleStart
{
    public static void Run(GameContent content, int map, int frames, int battles)
    {
        var invariant = CultureInfo.InvariantCulture;
        var times = new double[battles][];
        var bytes = new long[battles][];
        var gen0 = 0;
        for (var b = 0; b < battles; b++)
        {
            (times[b], bytes[b]) = One(content, map, frames, (ulong)(b + 1));
            if (b == 0)
            {
                gen0 = GC.CollectionCount(0);
                Console.WriteLine(string.Create(invariant, $"battle start on map {map}, cold (first in the process): scene load {times[0][0]:0.000} ms {bytes[0][0]} bytes, frame 1 {times[0][1]:0.000} ms {bytes[0][1]} bytes, worst of frames 1-{frames} {Max(times[0], 1):0.000} ms"));
            }
        }

        gen0 = GC.CollectionCount(0) - gen0;
        Console.WriteLine(string.Create(invariant, $"battle start on map {map}, warm: {battles - 1} battles, {frames} frames each; per frame the median over the battles (worst in brackets)"));
        for (var f = 0; f <= Math.Min(frames, 5); f++)
        {
            var (median, worst) = Across(times, f);
            var (medianBytes, worstBytes) = Across(bytes, f);
            var label = f == 0 ? "scene load" : string.Create(invariant, $"frame {f}");
            Console.WriteLine(string.Create(invariant, $"  {label,-10}: {median:0.000} ms ({worst:0.000}), {medianBytes:0} bytes ({worstBytes:0})"));
        }

        // Over every battle frame of the warm battles, the first included.
        var all = new List<double>();
        var allBytes = new List<long>();
        for (var b = 1; b < battles; b++)
        {
            all.AddRange(times[b].Skip(1));
            allBytes.AddRange(bytes[b].Skip(1));
        }

        all.Sort();
        allBytes.Sort();
        Console.WriteLine(string.Create(invariant, $"  frames 1-{frames}: median {all[all.Count / 2]:0.000} ms, 99th percentile {all[all.Count * 99 / 100]:0.000} ms, worst {all[^1]:0.000} ms; bytes median {allBytes[allBytes.Count / 2]}, worst {allBytes[^1]}"));
        Console.WriteLine(string.Create(invariant, $"  collections over the warm battles (loads included): gen0 {gen0}"));
    }

    private static (double[] Times, long[] Bytes) One(GameContent content, int map, int frames, ulong seed)
    {
        var engine = new Engine { Random = new SeededRandom(seed) };
        Loader.Use(engine);
        GameScenes.Register(engine, SceneArt.From(content));
        engine.Store.SetInt(Constant.SELECTED_MAP, map - 1);
        var times = new double[frames + 1];
        var bytes = new long[frames + 1];

        // Index 0 is the scene load, done between frames as the battle button's frame ends.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Loader.Load(Loader.Scene.GameScene);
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
        for (var b = 1; b < perBattle.Length; b++)
        {
            values.Add(perBattle[b][frame].ToDouble(CultureInfo.InvariantCulture));
        }

        values.Sort();
        return (values[values.Count / 2], values[^1]);
    }
}
