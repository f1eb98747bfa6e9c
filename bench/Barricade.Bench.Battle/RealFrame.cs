using System.Diagnostics;
using System.Globalization;
using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.UI;
using Barricade.Simulate;

namespace Barricade.Bench.Battle;

/// <summary>
/// Real battles as a player meets them: the battle scene loaded on a map and played to its end by the
/// simulator's bot (every skill, pets, upgrades), nothing added. Each running frame's logic is timed at
/// 60 frames per second, then the drawer's own layout call after it, as the window makes it before
/// drawing; the bot's clicks are not timed. Where the build lays out only what changed, each seed is
/// fought twice in turn (A B A B): as built, and with every layout call made a whole pass, as layout
/// was before. Warm-up battles come first and are left out. Only public members are named, so
/// that the same file measures an older build too (its one side then).
/// </summary>
internal static class RealFrame
{
    private const double WarmUpSeconds = 3;
    private const int AllocatingShown = 12;

    public static void Run(GameContent content, int map, int battles)
    {
        var invariant = CultureInfo.InvariantCulture;
        var invalidate = Member<Action<UiSystem>>("Invalidate");
        var counter = Member<Func<UiSystem, long>>("get_ObjectsLaidOut");
        var sides = invalidate is null ? new[] { new RealFrameSide("as built") } : [new RealFrameSide("as built"), new RealFrameSide("whole pass at every layout call")];
        // Warm-up battles (seed 1 again and again) until the code has had time to be compiled at its
        // final tier: the runtime only promotes hot code once a while has passed without new code.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < WarmUpSeconds)
        {
            foreach (var side in sides)
            {
                One(content, map, 1, side, ReferenceEquals(side, sides[0]) ? null : invalidate, counter);
            }
        }

        foreach (var side in sides)
        {
            side.Reset();
        }

        for (var b = 1; b <= battles; b++)
        {
            foreach (var side in sides)
            {
                One(content, map, (ulong)(b + 1), side, ReferenceEquals(side, sides[0]) ? null : invalidate, counter);
            }
        }

        foreach (var side in sides)
        {
            side.Finish();
        }

        Console.WriteLine(string.Create(invariant, $"real battles on map {map}: {battles} battles (seeds 2-{battles + 1}) played to the end by the bot, {sides[0].Logic.Count} running frames each side"));
        foreach (var side in sides)
        {
            Console.WriteLine(string.Create(invariant, $"  {side.Name}:"));
            Console.WriteLine(string.Create(invariant, $"    logic per frame: mean {side.Logic.Average():0.0000} ms, median {Median(side.Logic):0.0000} ms, 99th percentile {P99(side.Logic):0.0000} ms, worst {side.Logic[^1]:0.000} ms"));
            Console.WriteLine(string.Create(invariant, $"    the drawer's layout call after it: mean {side.Layout.Average():0.0000} ms, median {Median(side.Layout):0.0000} ms, 99th percentile {P99(side.Layout):0.0000} ms, worst {side.Layout[^1]:0.000} ms"));
            if (counter is not null)
            {
                Console.WriteLine(string.Create(invariant, $"    objects laid out per frame (the frame's layout calls and the drawer's): {side.LaidOut / (double)side.Logic.Count:0.0}"));
            }

            Console.WriteLine(string.Create(invariant, $"    allocated in the running frames (logic and the drawer's layout call; the frame that puts up the end screen left out, {side.EndScreenBytes} bytes): {side.AllocatedBytes / (double)side.Logic.Count:0.00} bytes per frame, {side.AllocatedBytes} in all, {side.AllocatingFrames} frames allocating, at most {side.MaxBytes} in one"));
            foreach (var (bytes, seed, frame) in side.Allocating.Take(AllocatingShown))
            {
                Console.WriteLine(string.Create(invariant, $"      {bytes,8} bytes in frame {frame} of seed {seed}"));
            }

            Console.WriteLine(string.Create(invariant, $"    collections while measuring its battles (loads included): gen0 {side.Collections[0]}, gen1 {side.Collections[1]}, gen2 {side.Collections[2]}"));
        }

        if (sides.Length == 2)
        {
            Console.WriteLine(string.Create(invariant, $"  ratio as built / whole passes: logic mean {sides[0].Logic.Average() / sides[1].Logic.Average():0.00}, logic and drawer's layout mean {Total(sides[0]) / Total(sides[1]):0.00}"));
        }
    }

    private static void One(GameContent content, int map, ulong seed, RealFrameSide side, Action<UiSystem>? wholePasses, Func<UiSystem, long>? counter)
    {
        var engine = new Engine { Random = new SeededRandom(seed) };
        Loader.Use(engine);
        GameScenes.Register(engine, SceneArt.From(content));
        engine.Store.SetInt(Constant.SELECTED_MAP, map - 1);
        Loader.Load(Loader.Scene.GameScene);
        var bot = new BattleBot(engine, BotPolicy.Full);
        var collections = Collections();
        var ended = false;
        for (var frame = 0; frame < 60 * 60 * 10 && !ended; frame++)
        {
            var running = engine.Time.TimeScale > 0f;
            var before = counter?.Invoke(engine.Ui) ?? 0;
            wholePasses?.Invoke(engine.Ui);
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            engine.Frame(1f / 60f);
            var afterFrame = Stopwatch.GetTimestamp();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            wholePasses?.Invoke(engine.Ui);
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var beforeLayout = Stopwatch.GetTimestamp();
            engine.Ui.Layout();
            var afterLayout = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (running)
            {
                side.Logic.Add(Stopwatch.GetElapsedTime(start, afterFrame).TotalMilliseconds);
                side.Layout.Add(Stopwatch.GetElapsedTime(beforeLayout, afterLayout).TotalMilliseconds);
                side.LaidOut += (counter?.Invoke(engine.Ui) ?? 0) - before;
            }

            ended = bot.Act();
            if (running && ended)
            {
                side.EndScreenBytes += allocated;
            }
            else if (running && allocated > 0)
            {
                side.AllocatedBytes += allocated;
                side.AllocatingFrames++;
                side.MaxBytes = Math.Max(side.MaxBytes, allocated);
                side.Allocating.Add((allocated, seed, frame));
            }
        }

        var after = Collections();
        for (var g = 0; g < 3; g++)
        {
            side.Collections[g] += after[g] - collections[g];
        }

        engine.Shutdown();
    }

    /// <summary>A public member of the layout as a delegate, where the build has it (none is boxed when called).</summary>
    private static T? Member<T>(string name)
        where T : Delegate => typeof(UiSystem).GetMethod(name, Type.EmptyTypes)?.CreateDelegate<T>();

    private static int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    private static double Total(RealFrameSide side) => side.Logic.Average() + side.Layout.Average();

    private static double Median(List<double> sorted) => sorted[sorted.Count / 2];

    private static double P99(List<double> sorted) => sorted[Math.Min(sorted.Count - 1, sorted.Count * 99 / 100)];
}
