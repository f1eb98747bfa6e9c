using System.Globalization;
using Barricade.Bench.Battle;
using Barricade.Runtime.Raylib.Rendering;
using Barricade.Runtime.Raylib.Window;

namespace Barricade.Bench.Render;

/// <summary>
/// The real battle frame against a bare raylib loop: our window running the shipped battle scene at its
/// busiest, and a bare loop drawing the quads of one recorded frame of it, the same quads in the same
/// order, in turn (ours, bare, ours, bare ...) in this one process. Frame lengths are wall clock from
/// one frame's start to the next: logic, drawing and presenting on our side, drawing and presenting on
/// the bare one.
/// </summary>
internal static class RealFrameBench
{
    /// <param name="shotPath">Where to write a PNG of the replayed frame; null for none.</param>
    public static void Run(int rounds, int measured, string? shotPath = null)
    {
        const int OurWarmUp = 300;
        const int BareWarmUp = 60;
        var invariant = CultureInfo.InvariantCulture;

        // An X server resets itself when its last client leaves, as it does each time one of these
        // windows closes; a connection held open throughout spares the next window from meeting a reset.
        var problem = DisplayProbe.Problem(out var keepServerUp);
        using var held = keepServerUp;
        if (problem is not null)
        {
            Console.WriteLine("real battle frame: " + problem);
            return;
        }

        var content = ShippedContent.Load();
        var background = QuadBatch.ToRaylib(new WindowOptions().FieldColor);
        using var recording = new QuadRecording();
        var ours = new List<RealBattleResult>();
        var bare = new List<FrameTimes>();
        for (var round = 0; round < rounds; round++)
        {
            ours.Add(RealBattle.Run(content, OurWarmUp, measured, round == 0 ? recording : null));
            if (recording.Images.Count == 0)
            {
                Console.WriteLine("real battle frame: no running frame was recorded; is a display there?");
                return;
            }

            bare.Add(BareReplay.Run(recording, RealBattle.Width, RealBattle.Height, background, BareWarmUp, measured, round == 0 ? shotPath : null));
        }

        var first = ours[0];
        Console.WriteLine(string.Create(invariant, $"real battle frame: the shipped battle scene on {first.Map} at its busiest ({first.Zombies} zombies kept on the field, {BusyBattle.BulletsInFlight} extra bullets, player and 2 drones firing, health bars and damage numbers on), {RealBattle.Width}x{RealBattle.Height}; {rounds} rounds of {measured} frames a side, alternated"));
        var ourTimes = ours.SelectMany(r => r.Times.Times.ToArray()).ToArray();
        var bareTimes = bare.SelectMany(b => b.Times.ToArray()).ToArray();
        Console.WriteLine(string.Create(invariant, $"  ours: {Summary(ourTimes)}; {Collections(ours.Select(r => r.Times))}"));
        Console.WriteLine(string.Create(invariant, $"    a frame (medians): {FrameStats.Median(ours.Select(r => r.Quads)):0} quads, {FrameStats.Median(ours.Select(r => r.TextureChanges)):0} texture changes, logic {FrameStats.Median(ours.Select(r => r.LogicMs)):0.00} ms, drawing {FrameStats.Median(ours.Select(r => r.DrawMs)):0.00} ms, of which keeping the battle busy {FrameStats.Median(ours.Select(r => r.UpkeepMs)):0.000} ms"));
        Console.WriteLine(string.Create(invariant, $"    round medians: {string.Join(", ", ours.Select(r => r.Times.Median().ToString("0.00", invariant)))} ms"));
        Console.WriteLine(string.Create(invariant, $"  bare raylib replaying one recorded frame ({recording.Quads.Count} quads, {recording.TextureChanges} texture changes, {recording.Images.Count} textures): {Summary(bareTimes)}; {Collections(bare)}"));
        Console.WriteLine(string.Create(invariant, $"    round medians: {string.Join(", ", bare.Select(b => b.Median().ToString("0.00", invariant)))} ms"));
        Console.WriteLine(string.Create(invariant, $"  ratio ours / bare: median {FrameStats.Median(ourTimes) / FrameStats.Median(bareTimes):0.00}, 99th percentile {FrameStats.P99(ourTimes) / FrameStats.P99(bareTimes):0.00}, worst {FrameStats.Max(ourTimes) / FrameStats.Max(bareTimes):0.00}"));
    }

    private static string Summary(double[] times) => string.Create(
        CultureInfo.InvariantCulture,
        $"median {FrameStats.Median(times):0.00} ms, 99th percentile {FrameStats.P99(times):0.00} ms, worst {FrameStats.Max(times):0.00} ms");

    private static string Collections(IEnumerable<FrameTimes> runs)
    {
        var total = new int[3];
        foreach (var run in runs)
        {
            for (var g = 0; g < 3; g++)
            {
                total[g] += run.Collections[g];
            }
        }

        return string.Create(CultureInfo.InvariantCulture, $"collections while measuring: gen0 {total[0]}, gen1 {total[1]}, gen2 {total[2]}");
    }
}
