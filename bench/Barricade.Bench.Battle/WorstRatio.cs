using System.Globalization;
using Barricade.Game.Content;

namespace Barricade.Bench.Battle;

/// <summary>
/// The worst frame at load 1 and at a higher load, run in turn in one process, round after round, so
/// both sides of the ratio see the same machine. Prints each round and the median of each ratio.
/// </summary>
internal static class WorstRatio
{
    public static void Run(GameContent content, int load, int frames, int rounds)
    {
        var invariant = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(invariant, $"worst frame, load 1 against load {load} in turn, {frames} frames a side, {rounds} rounds; load average {LoadAverage()}"));

        // A first pair warms the code up for both loads.
        WorstFrame.Run(content, 1, warmUp: 60, measured: 300);
        WorstFrame.Run(content, load, warmUp: 60, measured: 300);

        var medians = new double[rounds];
        var p99s = new double[rounds];
        var worsts = new double[rounds];
        var queries = new double[rounds];
        long bytes = 0;
        var collections = 0;
        for (var r = 0; r < rounds; r++)
        {
            var low = WorstFrame.Run(content, 1, warmUp: 600, measured: frames);
            var high = WorstFrame.Run(content, load, warmUp: 600, measured: frames);
            medians[r] = high.MedianMs / low.MedianMs;
            p99s[r] = high.P99Ms / low.P99Ms;
            worsts[r] = high.MaxMs / low.MaxMs;
            queries[r] = high.QueriesMs / low.QueriesMs;
            foreach (var side in new[] { low, high })
            {
                bytes += (long)(side.BytesPerFrame * side.Frames);
                collections += side.Collections.Sum();
                Console.WriteLine(string.Create(invariant, $"  round {r + 1}, load {side.Load}: median {side.MedianMs:0.000} ms, 99th percentile {side.P99Ms:0.000} ms, worst {side.MaxMs:0.000} ms; queries alone {side.QueriesMs:0.000} ms; {side.FramesAllocating} frames allocating, collections {side.Collections.Sum()}"));
            }
        }

        Console.WriteLine(string.Create(invariant, $"load {load} over load 1, median of {rounds} rounds: median frame {Median(medians):0.00}x, 99th percentile {Median(p99s):0.00}x, worst frame {Median(worsts):0.00}x, the zombies' queries alone {Median(queries):0.00}x"));
        Console.WriteLine(string.Create(invariant, $"  {bytes} bytes allocated and {collections} collections in all measured frames; load average {LoadAverage()}"));
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>The machine's one-minute load average where the system tells it, for reading the figures against.</summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
}
