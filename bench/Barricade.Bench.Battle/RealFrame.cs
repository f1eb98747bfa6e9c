using System.Diagnostics;
using System.Globalization;
using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.UI;
using Barricade.Simulate;

namespace Barricade.Bench.Battle;

/// <summary>
/// Real battles as a player meets them: the battle scene loaded on a map and played to its end by the
/// simulator's bot (every skill, upgrades, the two pets and the revival: the store starts with the coins
/// for them), plus what a player does that the bot does not (<see cref="PlayerActions"/>: pause and
/// continue, fast-forward). Each running frame's logic is timed at 60 frames per second, then the
/// drawer's own layout call after it, as the window makes it before drawing.
/// Allocations are counted in every frame from the first to the one that puts up the end screen, paused
/// ones included. A click is counted in the frame that takes it, as the window's pointer is taken at the
/// start of a frame: the bot and the player click between frames, and the next frame's time and bytes include theirs.
/// Where the build lays out only what changed, each seed is fought twice in turn (A B A B): as built, and
/// with every layout call made a whole pass, as layout was before. Warm-up battles come first and are
/// left out; then, per map, a child process fights the first battle of a process after the game's own
/// warm-up (<c>BattleWarmUp</c>), as a player's first battle runs. Only public members are named, so that
/// the same file measures an older build too (its one side then).
/// </summary>
internal static class RealFrame
{
    /// <summary>A revival (6) and two pets (8 each), kept apart by the bot's reserve.</summary>
    public const int StartingCoins = 22;
    public const int RevivalReserve = 6;
    private const double WarmUpSeconds = 3;
    private const int AllocatingShown = 8;
    private const int MaxFrames = 60 * 60 * 10;
    private static readonly StreamWriter LogWriter = new(Stream.Null);

    // What an allocation is counted as, each listed with its figure, 0 included.
    private static readonly string[] Kinds = [RunningFrame, PausedFrame, OfferFrame, EndFrame];
    private const string RunningFrame = "running frame";
    private const string PausedFrame = "paused frame";
    private const string OfferFrame = "revival offer's frame";
    private const string EndFrame = "end screen's frame";

    public static void Run(GameContent content, IReadOnlyList<int> maps, int battles)
    {
        var invariant = CultureInfo.InvariantCulture;
        var summary = new List<string>();
        foreach (var map in maps)
        {
            var sides = Map(content, map, battles);
            var first = FirstOfProcess(map);
            var built = sides[0];
            summary.Add(string.Create(invariant, $"  map {map}: {built.Frames,6} frames, {built.Allocating.Count} of them allocating ({built.AllocatedBytes} bytes; clicks, the end screen's and the revival offer's frames included), biggest {Biggest(built)}; first battle of a process after the warm-up: {first}"));
        }

        Console.WriteLine(string.Create(invariant, $"summary, as built: every frame from the first to the end screen's, the clicks they took included, {battles} battles a map"));
        foreach (var line in summary)
        {
            Console.WriteLine(line);
        }
    }

    /// <summary>In a child process: the game's warm-up battle, then one real battle on the map; prints its allocation figures.</summary>
    public static void Child(GameContent content, int map)
    {
        BattleWarmUp.Start().Wait();
        var side = new RealFrameSide("first of a process");
        One(content, map, seed: 2, side, null, null);
        side.Finish();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{side.Allocating.Count} allocating, {side.AllocatedBytes} bytes, biggest {Biggest(side)}"));
    }

    private static RealFrameSide[] Map(GameContent content, int map, int battles)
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

        Console.WriteLine(string.Create(invariant, $"real battles on map {map}: {battles} battles (seeds 2-{battles + 1}) played to the end by the bot from {StartingCoins} coins, {sides[0].Logic.Count} running frames each side"));
        foreach (var side in sides)
        {
            Console.WriteLine(string.Create(invariant, $"  {side.Name}:"));
            Console.WriteLine(string.Create(invariant, $"    logic per frame: mean {side.Logic.Average():0.0000} ms, median {Median(side.Logic):0.0000} ms, 99th percentile {P99(side.Logic):0.0000} ms, worst {side.Logic[^1]:0.000} ms"));
            Console.WriteLine(string.Create(invariant, $"    the drawer's layout call after it: mean {side.Layout.Average():0.0000} ms, median {Median(side.Layout):0.0000} ms, 99th percentile {P99(side.Layout):0.0000} ms, worst {side.Layout[^1]:0.000} ms"));
            if (counter is not null)
            {
                Console.WriteLine(string.Create(invariant, $"    objects laid out per frame (the frame's layout calls and the drawer's): {side.LaidOut / (double)side.Logic.Count:0.0}"));
            }

            Console.WriteLine(string.Create(invariant, $"    allocated in the {side.Frames} frames from the first to the end screen's ({side.PausedFrames} of them paused; logic, the clicks it took and the drawer's layout call): {side.Allocating.Count} allocating, {side.AllocatedBytes} bytes in all, biggest {Biggest(side)}"));
            foreach (var what in Kinds)
            {
                var (count, bytes) = side.ByKind.GetValueOrDefault(what);
                Console.WriteLine(string.Create(invariant, $"      {what}: {count} allocating, {bytes} bytes"));
            }

            foreach (var (bytes, seed, frame, what) in side.Allocating.Take(AllocatingShown))
            {
                Console.WriteLine(string.Create(invariant, $"      {bytes,8} bytes in frame {frame} of seed {seed} ({what})"));
            }

            Console.WriteLine(string.Create(invariant, $"    collections while measuring its battles (loads included): gen0 {side.Collections[0]}, gen1 {side.Collections[1]}, gen2 {side.Collections[2]}"));
        }

        if (sides.Length == 2)
        {
            Console.WriteLine(string.Create(invariant, $"  ratio as built / whole passes: logic mean {sides[0].Logic.Average() / sides[1].Logic.Average():0.00}, logic and drawer's layout mean {Total(sides[0]) / Total(sides[1]):0.00}"));
        }

        return sides;
    }

    private static void One(GameContent content, int map, ulong seed, RealFrameSide side, Action<UiSystem>? wholePasses, Func<UiSystem, long>? counter)
    {
        var engine = new Engine { Random = new SeededRandom(seed) };

        // The game logs to standard error and a file; a writer that buffers as they do stands in.
        engine.Log.AddSink(new TextWriterLogSink(LogWriter));
        GameScenes.Register(engine, SceneArt.From(content));

        // A player's battle, whose first shows its hints.
        Barricade.Game.Framework.HintBook.Attach(engine);
        engine.Store.SetInt(Constant.SELECTED_MAP, map - 1);
        engine.Store.SetInt(Constant.COIN, StartingCoins);
        Loader.Load(engine, Loader.Scene.GameScene);
        var bot = new BattleBot(engine, BotPolicy.Full, RevivalReserve);
        var player = new PlayerActions(engine);
        var collections = Collections();
        var ended = false;

        // The game takes a click at the start of a frame: what the clicks after a frame cost (time and
        // bytes) is counted in the next frame, the one that would have taken them.
        var (clickTicks, clickBytes) = (0L, 0L);
        for (var frame = 0; frame < MaxFrames && !ended; frame++)
        {
            var running = engine.Time.TimeScale > 0f;
            var before = counter?.Invoke(engine.Ui) ?? 0;
            wholePasses?.Invoke(engine.Ui);
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            engine.Frame(1f / 60f);
            var afterFrame = Stopwatch.GetTimestamp();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore + clickBytes;
            wholePasses?.Invoke(engine.Ui);
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var beforeLayout = Stopwatch.GetTimestamp();
            engine.Ui.Layout();
            var afterLayout = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            side.Frames++;
            if (running)
            {
                side.Logic.Add(Stopwatch.GetElapsedTime(start, afterFrame + clickTicks).TotalMilliseconds);
                side.Layout.Add(Stopwatch.GetElapsedTime(beforeLayout, afterLayout).TotalMilliseconds);
                side.LaidOut += (counter?.Invoke(engine.Ui) ?? 0) - before;
            }
            else
            {
                side.PausedFrames++;
            }

            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var beforeClicks = Stopwatch.GetTimestamp();

            // The benchmark's player clicks first; the bot acts (and sees the end screen) in the frames it leaves free.
            ended = !player.Act(running) && bot.Act();

            clickTicks = Stopwatch.GetTimestamp() - beforeClicks;
            clickBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            side.Count(allocated, seed, frame, allocated <= 0 ? "" : ended ? EndFrame : OfferShowing(engine) ? OfferFrame : running ? RunningFrame : PausedFrame);
        }

        var after = Collections();
        for (var g = 0; g < 3; g++)
        {
            side.Collections[g] += after[g] - collections[g];
        }

        engine.Shutdown();
    }

    /// <summary>The first battle of a process after the game's warm-up, in a child process (it compiles what it runs first).</summary>
    private static string FirstOfProcess(int map) => ChildRun.LastLine("real-child", map.ToString(CultureInfo.InvariantCulture));

    private static bool OfferShowing(Engine engine) => engine.FindComponent<RevivalGameUI>() is { Owner.ActiveInHierarchy: true };

    private static string Biggest(RealFrameSide side) => side.Allocating.Count == 0
        ? "0 bytes"
        : string.Create(CultureInfo.InvariantCulture, $"{side.Allocating[0].Bytes} bytes ({side.Allocating[0].What}, frame {side.Allocating[0].Frame} of seed {side.Allocating[0].Seed})");

    /// <summary>A public member of the layout as a delegate, where the build has it (none is boxed when called).</summary>
    private static T? Member<T>(string name)
        where T : Delegate => typeof(UiSystem).GetMethod(name, Type.EmptyTypes)?.CreateDelegate<T>();

    private static int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    private static double Total(RealFrameSide side) => side.Logic.Average() + side.Layout.Average();

    private static double Median(List<double> sorted) => sorted[sorted.Count / 2];

    private static double P99(List<double> sorted) => sorted[Math.Min(sorted.Count - 1, sorted.Count * 99 / 100)];
}
