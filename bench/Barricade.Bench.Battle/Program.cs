using System.Globalization;
using Barricade.Bench.Battle;

// Battle benchmarks, run in Release:
//   (no arguments)          the worst frame at load 1, then whole simulated battles
//   worst [LOAD] [FRAMES] [UISIZE]
//                           the worst frame only: LOAD times the zombies and bullets (1), FRAMES measured (10000),
//                           the HUD and menus at UISIZE percent (100, as settings.json's uiScale)
//   types [LOAD] [FRAMES]   the worst frame, then what it allocated, by type (sampled about every 100 KB)
//   ratio [LOAD] [FRAMES] [ROUNDS]  the worst frame at load 1 and at LOAD (8) in turn, FRAMES (3000) a side, ROUNDS (3) times
//   whole                   whole simulated battles only: the first of a process in child processes, then warm ones
//   start [MAP] [FRAMES]    the scene load and first FRAMES frames (300) of real battles on MAP (4): the first of a
//                           process in child processes, cold and after the game's warm-up, then battles in fresh engines
//   jobs [BATTLES] [PAIRS] [PROGRAM]
//                           whole runs of PROGRAM simulate --map 1 --battles BATTLES (300) at --jobs 1 and at one job
//                           per core, in turn, PAIRS (5) times: the speed-up and the processor time per battle; PROGRAM
//                           is the barricade beside this benchmark unless given (give the published one)
//   real [MAP] [BATTLES]    every frame of BATTLES (5) real battles on MAP (all: maps 1-4) played to the end by the bot,
//                           then the first battle of a process after the game's warm-up, in a child process per map
var content = ShippedContent.Load();
var invariant = CultureInfo.InvariantCulture;
var what = args.Length > 0 ? args[0] : "all";
var load = args.Length > 1 && args[1] != "all" ? int.Parse(args[1], invariant) : 1;
var frames = args.Length > 2 ? int.Parse(args[2], invariant) : 10_000;

if (what == "ratio")
{
    var rounds = args.Length > 3 ? int.Parse(args[3], invariant) : 3;
    WorstRatio.Run(content, load: args.Length > 1 ? load : 8, frames: args.Length > 2 ? frames : 3000, rounds);
    return;
}

if (what == "jobs")
{
    var program = args.Length > 3 ? Path.GetFullPath(args[3]) : Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "barricade.exe" : "barricade");
    JobsScaling.Run(program, battles: args.Length > 1 ? load : 300, pairs: args.Length > 2 ? frames : 5, jobs: Environment.ProcessorCount);
    return;
}

if (what == "start")
{
    BattleStart.Run(content, map: args.Length > 1 ? load : 4, frames: args.Length > 2 ? frames : 300, battles: 20);
    return;
}

if (what == "start-child")
{
    BattleStart.Child(content, map: load, frames: frames, warmUp: args[3] == "warmed");
    return;
}

if (what == "real")
{
    int[] maps = args.Length > 1 && args[1] != "all" ? [int.Parse(args[1], invariant)] : [1, 2, 3, 4];
    RealFrame.Run(content, maps, battles: args.Length > 2 ? frames : 5);
    return;
}

if (what == "real-child")
{
    RealFrame.Child(content, map: load);
    return;
}

using var sampler = what == "types" ? new AllocationSampler() : null;
if (what is "all" or "worst" or "types")
{
    // A first run warms the code up; the figures are those of the second.
    var uiScale = args.Length > 3 ? int.Parse(args[3], invariant) : Barricade.Game.Framework.GameSettings.MinUiScale;
    WorstFrame.Run(content, load, warmUp: 60, measured: 300, uiScale);
    var worst = WorstFrame.Run(content, load, warmUp: 600, measured: frames, uiScale);
    Console.WriteLine(string.Create(invariant, $"worst frame on {worst.Map}, load {worst.Load}, UI size {uiScale}%: {worst.Zombies} zombies kept on the field, {WorstFrame.BulletsInFlight * worst.Load} extra bullets in flight, player + 2 drones firing; {worst.Frames} frames, {worst.Kills} died, level {worst.Level} at the end"));
    Console.WriteLine(string.Create(invariant, $"  logic per frame: median {worst.MedianMs:0.000} ms, 99th percentile {worst.P99Ms:0.000} ms, worst {worst.MaxMs:0.000} ms"));
    Console.WriteLine(string.Create(invariant, $"  allocated: {worst.BytesPerFrame:0.0} bytes per frame on average, at most {worst.MaxBytes} in one frame, {worst.FramesAllocating} frames allocating; {worst.PausedBytes} bytes in the {worst.PausedFrames} frames under the upgrade menu"));
    Console.WriteLine(string.Create(invariant, $"  collections while measuring: gen0 {worst.Collections[0]}, gen1 {worst.Collections[1]}, gen2 {worst.Collections[2]}"));
    foreach (var (type, bytes) in sampler?.Largest() ?? [])
    {
        Console.WriteLine(string.Create(invariant, $"  sampled {bytes,10} bytes of {type}"));
    }

    Console.WriteLine(string.Create(invariant, $"  the zombies' physics queries alone: {worst.QueriesMs:0.000} ms; bullets landing per frame: {worst.LandedPerFrame:0.0}; timed routines running: {worst.RoutinesRunning:0}"));
}

if (what == "whole-child")
{
    var first = WholeBattle.Run(content, map: 1, seed: 7);
    Console.WriteLine(string.Create(invariant, $"{first.GameSeconds / first.WallSeconds}"));
    return;
}

if (what is "all" or "whole")
{
    // A lone `simulate --battles 1`: the first battle of a process, its code not compiled yet (the content loaded before it).
    var lone = Enumerable.Range(0, 5).Select(_ => double.Parse(ChildRun.LastLine("whole-child"), invariant)).Order().ToList();
    Console.WriteLine(string.Create(invariant, $"whole battle, map 1, seed 7, the first of a process (5 child processes): median {lone[2]:0} x real time (slowest {lone[0]:0}, fastest {lone[^1]:0})"));
    WholeBattle.Run(content, map: 1, seed: 7);
    for (ulong seed = 7; seed < 10; seed++)
    {
        var battle = WholeBattle.Run(content, map: 1, seed);
        Console.WriteLine(string.Create(invariant, $"whole battle, map 1, seed {seed}: {battle.GameSeconds:0.0} game s in {battle.WallSeconds:0.000} s wall ({battle.Frames} frames): {battle.GameSeconds / battle.WallSeconds:0} x real time"));
        Console.WriteLine("  " + battle.Line);
    }
}
