namespace Barricade.ContentGen.Audio;

/// <summary>Final touches on a rendered sound: loudness, peak ceiling and clean ends.</summary>
internal static class Master
{
    /// <summary>Loudest 50 ms of every effect is brought to this RMS (about -14 dBFS).</summary>
    public const double TargetRms = 0.2;

    /// <summary>No sample goes past this (about -1 dBFS).</summary>
    public const double Ceiling = 0.89;

    /// <summary>Scales so that the loudest short window has <see cref="TargetRms"/>, unless that would pass the ceiling.</summary>
    public static float[] Finish(double[] raw, int rate, double targetRms = TargetRms)
    {
        var x = BlockDc(raw);
        var window = rate / 20;
        var best = 0.0;
        var sum = 0.0;
        for (var i = 0; i < x.Length; i++)
        {
            sum += x[i] * x[i];
            if (i >= window)
            {
                sum -= x[i - window] * x[i - window];
            }

            best = Math.Max(best, sum);
        }

        var rms = Math.Sqrt(best / Math.Min(window, x.Length));
        var peak = x.Max(Math.Abs);
        var gain = rms > 0 ? Math.Min(targetRms / rms, Ceiling / peak) : 0;
        var fade = Math.Min(rate / 100, x.Length);
        var y = new float[x.Length];
        for (var i = 0; i < x.Length; i++)
        {
            var edge = i >= x.Length - fade ? (x.Length - 1 - i) / (double)fade : 1;
            y[i] = (float)(x[i] * gain * edge);
        }

        return y;
    }

    /// <summary>Scales a whole piece so its peak sits at <paramref name="peak"/>.</summary>
    /// <remarks>The mean is taken off as a constant, not filtered, so a loop's seam stays where it was.</remarks>
    public static float[] Peak(double[] x, double peak)
    {
        var mean = x.Average();
        var max = x.Max(v => Math.Abs(v - mean));
        var gain = max > 0 ? peak / max : 0;
        return [.. x.Select(v => (float)((v - mean) * gain))];
    }

    /// <summary>A one-pole high-pass at a few hertz that takes any offset out of an effect.</summary>
    public static double[] BlockDc(double[] x)
    {
        var y = new double[x.Length];
        double prevIn = 0, prevOut = 0;
        for (var i = 0; i < x.Length; i++)
        {
            prevOut = x[i] - prevIn + (0.9995 * prevOut);
            prevIn = x[i];
            y[i] = prevOut;
        }

        return y;
    }

    /// <summary>A gentle saturator: loud drums round off instead of clipping.</summary>
    public static double Soft(double v) => Math.Tanh(v);
}
