/*
 * Synthesises drum hits and adds them to a tape at a given beat. Each voice passes Hit a function
 * from time to sample value, and Hit calls it once per sample in order. That order matters,
 * because the functions carry a running phase, noise source or filter state from one sample to the
 * next. A voice creates this state afresh for every hit, so hits don't disturb one another.
 */
namespace Barricade.ContentGen.Audio;

/// <summary>Drum voices, placed at a beat in a tape.</summary>
internal static class Drums
{
    public static void Kick(Tape tape, double beat, double vel)
    {
        var phase = 0.0;
        Hit(tape, beat, 0.4, (t, rate) =>
        {
            // Phase is summed in cycles, which keeps the wave unbroken while the pitch falls from
            // 158 Hz towards 48.
            phase += (48 + (110 * Math.Exp(-t * 28))) / rate;
            return Osc.Sine(phase) * Env.Perc(t, 0.002, 0.12) * vel;
        });
    }

    public static void Snare(Tape tape, double beat, double vel, ulong seed)
    {
        var noise = new Noise(seed);
        var f = new Filter(tape.Rate);
        var phase = 0.0;
        Hit(tape, beat, 0.3, (t, rate) =>
        {
            phase += (190 - (t * 200)) / rate;
            f.Run(noise.Next(), 3200, 0.9);
            return ((f.Band * 1.1 * Env.Perc(t, 0.001, 0.07)) + (Osc.Sine(phase) * 0.6 * Env.Perc(t, 0.001, 0.04))) * vel;
        });
    }

    public static void Clap(Tape tape, double beat, double vel, ulong seed)
    {
        var noise = new Noise(seed);
        var f = new Filter(tape.Rate);
        Hit(tape, beat, 0.25, (t, rate) =>
        {
            // Three bursts start 10 ms apart, and the last rings longest. Env.Perc is zero for
            // negative time, which holds the later ones back.
            var bursts = Env.Perc(t, 0.001, 0.006) + Env.Perc(t - 0.01, 0.001, 0.006) + Env.Perc(t - 0.02, 0.001, 0.05);
            f.Run(noise.Next(), 1600, 0.7);
            return f.Band * bursts * vel;
        });
    }

    public static void Hat(Tape tape, double beat, double vel, double decay, ulong seed)
    {
        var noise = new Noise(seed);
        var f = new Filter(tape.Rate);
        // Six decay times bring the envelope down to about 0.25%, so the cut at the end is hardly
        // heard. A decay of 0.025 lasts 0.15 seconds.
        Hit(tape, beat, decay * 6, (t, rate) =>
        {
            f.Run(noise.Next(), 7000, 0.8);
            return f.High * Env.Perc(t, 0.0005, decay) * vel;
        });
    }

    public static void Tom(Tape tape, double beat, double pitch, double vel)
    {
        var phase = 0.0;
        Hit(tape, beat, 0.4, (t, rate) =>
        {
            // Starts at 1.6 times the pitch and settles onto it: 220 begins at 352 Hz.
            phase += pitch * (1 + (0.6 * Math.Exp(-t * 20))) / rate;
            return Osc.Sine(phase) * Env.Perc(t, 0.002, 0.12) * vel;
        });
    }

    public static void Crash(Tape tape, double beat, double vel, ulong seed)
    {
        var noise = new Noise(seed);
        var f = new Filter(tape.Rate);
        Hit(tape, beat, 2.2, (t, rate) =>
        {
            f.Run(noise.Next(), 5200, 1.2);
            return (f.High + (f.Band * 0.5)) * Env.Perc(t, 0.002, 0.6) * vel;
        });
    }

    private static void Hit(Tape tape, double beat, double seconds, Func<double, double, double> voice)
    {
        var start = (int)Math.Round(tape.Seconds(beat) * tape.Rate);
        var n = (int)(seconds * tape.Rate);
        // Stops at the end of the tape, so a late hit is cut short instead of overrunning the
        // array.
        for (var i = 0; i < n && start + i < tape.Samples.Length; i++)
        {
            // Adds to what is there, so overlapping hits and notes sum.
            tape.Samples[start + i] += voice(i / (double)tape.Rate, tape.Rate);
        }
    }
}
