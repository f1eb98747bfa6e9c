using System.Diagnostics;

namespace Barricade.Bench.Render;

/// <summary>Wall-clock lengths of successive frames, in milliseconds, with the warm-up frames left out.</summary>
internal sealed class FrameTimes(int warmUp, int measured)
{
    private readonly double[] times = new double[measured];
    private long last;
    private int seen;
    private readonly int[] collections = new int[3];
    private long allocatedAtStart;
    private long allocatedAtEnd;

    public bool Done => seen >= warmUp + measured;

    public void Tick()
    {
        var now = Stopwatch.GetTimestamp();
        if (last != 0 && seen >= warmUp && seen < warmUp + measured)
        {
            times[seen - warmUp] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        }

        if (seen == warmUp)
        {
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            for (var g = 0; g < collections.Length; g++)
            {
                collections[g] = -GC.CollectionCount(g);
            }
        }
        else if (seen == warmUp + measured)
        {
            allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
            for (var g = 0; g < collections.Length; g++)
            {
                collections[g] += GC.CollectionCount(g);
            }
        }

        last = now;
        seen++;
    }

    /// <summary>Bytes allocated on the main thread per measured frame.</summary>
    public double AllocatedPerFrame => (allocatedAtEnd - allocatedAtStart) / (double)measured;

    /// <summary>The measured frames' lengths in milliseconds, in the order they ran.</summary>
    public ReadOnlySpan<double> Times => times;

    /// <summary>Gen0, gen1 and gen2 collections while the measured frames ran.</summary>
    public ReadOnlySpan<int> Collections => collections;

    public double Median()
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
