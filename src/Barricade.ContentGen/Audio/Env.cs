namespace Barricade.ContentGen.Audio;

/// <summary>Envelope shapes over time in seconds.</summary>
internal static class Env
{
    /// <summary>A short linear attack, then an exponential fall by <paramref name="decay"/> seconds per e-fold.</summary>
    public static double Perc(double t, double attack, double decay) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Attack, decay to sustain while held for <paramref name="hold"/> seconds, then release.</summary>
    public static double Adsr(double t, double hold, double a, double d, double s, double r)
    {
        if (t < 0)
        {
            return 0;
        }

        double Held(double x) => x < a ? x / a : x < a + d ? 1 - ((1 - s) * (x - a) / d) : s;
        return t < hold ? Held(t) : Held(hold) * Math.Max(0, 1 - ((t - hold) / r));
    }
}
