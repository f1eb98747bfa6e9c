using System.Diagnostics;

namespace Barricade.Bench.Render;

/// <summary>Wall-clock lengths of successive frames, in milliseconds, with the warm-up frames left out.</summary>
internal sealed class FrameTimes(int warmUp, int measured)
{
    private readonly double[] times = new double[measured];
    private long last;
    private int seen;

    public bool Done => seen >= warmUp + measured;

    public void Tick()
    {
        var now = Stopwatch.GetTimestamp();
        if (last != 0 && seen >= warmUp && seen < warmUp + measured)
        {
            times[seen - warmUp] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        }

        last = now;
        seen++;
    }

    public double Median()
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
