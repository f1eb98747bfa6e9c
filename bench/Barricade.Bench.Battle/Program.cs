using System.Globalization;
using Barricade.Bench.Battle;

// Battle benchmarks, run in Release: the worst battle frame, then whole simulated battles.
var content = ShippedContent.Load();
var invariant = CultureInfo.InvariantCulture;

// A first run warms the code up; the figures are those of the second.
WorstFrame.Run(content, warmUp: 60, measured: 120, bulletsHit: true);
foreach (var bulletsHit in new[] { true, false })
{
    var worst = WorstFrame.Run(content, warmUp: 120, measured: 1200, bulletsHit);
    var aim = bulletsHit ? "into the zombies" : "past the zombies";
    Console.WriteLine(string.Create(invariant, $"worst frame on {worst.Map}, bullets {aim}: {worst.Zombies} zombies on the field ({worst.Kills} died), {WorstFrame.BulletsInFlight} bullets in flight at the start of each frame ({worst.Bullets} after the last), player + 2 shooters searching"));
    Console.WriteLine(string.Create(invariant, $"  logic per frame: median {worst.MedianMs:0.000} ms, 90th percentile {worst.P90Ms:0.000} ms"));
    Console.WriteLine(string.Create(invariant, $"  the zombies' physics queries alone: {worst.QueriesMs:0.000} ms; the same field once no bullet flies: {worst.QuietMedianMs:0.000} ms"));
    Console.WriteLine(string.Create(invariant, $"  bullets landing per frame: {worst.LandedPerFrame:0.0}; timed routines running: {worst.RoutinesRunning:0}"));
    Console.WriteLine(string.Create(invariant, $"  allocated per frame: {worst.BytesPerFrame:0} bytes on average, at most {worst.MaxBytes}; {worst.QuietBytesPerFrame:0} bytes once no bullet flies"));
}

WholeBattle.Run(content, map: 1, seed: 7);
for (ulong seed = 7; seed < 10; seed++)
{
    var battle = WholeBattle.Run(content, map: 1, seed);
    Console.WriteLine(string.Create(invariant, $"whole battle, map 1, seed {seed}: {battle.GameSeconds:0.0} game s in {battle.WallSeconds:0.000} s wall ({battle.Frames} frames): {battle.GameSeconds / battle.WallSeconds:0} x real time"));
    Console.WriteLine("  " + battle.Line);
}
