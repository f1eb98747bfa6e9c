namespace Barricade.ContentGen.Audio;

/// <summary>
/// A state-variable filter (Chamberlin, oversampled twice for stability) giving low-, band- and
/// high-pass outputs from one cutoff and resonance, which may change every sample.
/// </summary>
internal sealed class Filter(int sampleRate)
{
    private double low;
    private double band;

    public double Low { get; private set; }

    public double Band { get; private set; }

    public double High { get; private set; }

    /// <param name="q">Damping: 2 is gentle, 0.2 rings.</param>
    public double Run(double input, double cutoff, double q = 1.2)
    {
        var f = 2 * Math.Sin(Math.PI * Math.Min(cutoff, sampleRate * 0.22) / (2.0 * sampleRate));
        for (var i = 0; i < 2; i++)
        {
            low += f * band;
            var high = input - low - (q * band);
            band += f * high;
            High = high;
        }

        Low = low;
        Band = band;
        return low;
    }
}
