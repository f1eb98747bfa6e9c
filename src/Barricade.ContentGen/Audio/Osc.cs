namespace Barricade.ContentGen.Audio;

/// <summary>
/// Band-limited oscillator shapes over a phase in cycles (0..1). Saw and square use polyBLEP
/// so high notes do not alias into harsh whistles.
/// </summary>
internal static class Osc
{
    public static double Sine(double phase) => Math.Sin(phase * 2 * Math.PI);

    public static double Triangle(double phase) => 1 - (4 * Math.Abs(Frac(phase + 0.25) - 0.5));

    public static double Saw(double phase, double dt) => (2 * Frac(phase)) - 1 - Blep(Frac(phase), dt);

    public static double Square(double phase, double dt, double width = 0.5)
    {
        var p = Frac(phase);
        var v = p < width ? 1.0 : -1.0;
        // Minus the pulse's mean, so narrow pulses add no offset to the mix.
        return v + Blep(p, dt) - Blep(Frac(p - width + 1), dt) - ((2 * width) - 1);
    }

    public static double Frac(double x) => x - Math.Floor(x);

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
