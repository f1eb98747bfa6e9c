/*
 * Picks values by rank from a sorted copy, without interpolating; an empty sequence gives 0.
 */
namespace Barricade.Bench.Render;

/// <summary>Median, 99th percentile and worst of frame lengths or counts.</summary>
internal static class FrameStats
{
    public static double Median(IEnumerable<double> values) => Percentile(values, 0.5);

    public static double P99(IEnumerable<double> values) => Percentile(values, 0.99);

    public static double Max(IEnumerable<double> values) => values.DefaultIfEmpty(0d).Max();

    private static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.ToArray();
        if (sorted.Length == 0)
        {
            return 0d;
        }

        Array.Sort(sorted);
        // Of 10 values the median is index 5 and P99 index 9 (9.9 cut down).
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }
}
