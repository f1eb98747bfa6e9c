namespace Barricade.ContentGen.Audio;

/// <summary>Pitched voices of the music. Each renders one note into a tape at a time and length in beats.</summary>
internal static class Instruments
{
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Round bass: saw and sine under a lowpass that closes after the pluck.</summary>
    public static void Bass(Tape tape, double beat, double beats, int midi, double vel, double bright = 1)
    {
        var f = Hz(midi);
        var filter = new Filter(tape.Rate);
        Render(tape, beat, beats, 0.08, (t, held, dt) =>
        {
            var env = Env.Adsr(t, held, 0.004, 0.12, 0.7, 0.06);
            var cutoff = (180 + (900 * bright * Math.Exp(-t * 9))) * (f / 80);
            var v = (Osc.Saw(t * f, f * dt) * 0.6) + (Osc.Sine(t * f) * 0.8);
            return filter.Run(v, cutoff, 1.1) * env * vel;
        });
    }

    /// <summary>Soft pad: three slightly detuned saws, darkened, slow to rise and fall.</summary>
    public static void Pad(Tape tape, double beat, double beats, int midi, double vel, double cutoff = 1400)
    {
        var f = Hz(midi);
        var filter = new Filter(tape.Rate);
        Render(tape, beat, beats, 0.7, (t, held, dt) =>
        {
            var env = Env.Adsr(t, held, 0.25, 0.3, 0.85, 0.6);
            var v = Osc.Saw(t * f * 0.997, f * dt) + Osc.Saw((t * f * 1.004) + 0.3, f * dt) + (Osc.Triangle(t * f * 0.5) * 0.8);
            return filter.Run(v * 0.33, cutoff, 1.4) * env * vel;
        });
    }

    /// <summary>Pluck: a bright saw whose filter snaps shut, like a picked string.</summary>
    public static void Pluck(Tape tape, double beat, double beats, int midi, double vel)
    {
        var f = Hz(midi);
        var filter = new Filter(tape.Rate);
        Render(tape, beat, beats, 0.25, (t, held, dt) =>
        {
            var env = Env.Perc(t, 0.002, 0.22) * (t < held ? 1 : Math.Max(0, 1 - ((t - held) / 0.25)));
            var v = (Osc.Saw(t * f, f * dt) * 0.6) + (Osc.Square(t * f * 2, f * 2 * dt, 0.3) * 0.15);
            return filter.Run(v, 400 + (4200 * Math.Exp(-t * 14)), 1.0) * env * vel;
        });
    }

    /// <summary>Bell lead for the home theme: a sine with a soft FM sparkle and a gentle vibrato.</summary>
    public static void Bell(Tape tape, double beat, double beats, int midi, double vel)
    {
        var f = Hz(midi);
        Render(tape, beat, beats, 0.5, (t, held, dt) =>
        {
            var vib = 1 + (0.004 * Math.Sin(t * 2 * Math.PI * 5.5) * Math.Min(1, t * 3));
            var mod = Osc.Sine(t * f * 2) * 0.9 * Math.Exp(-t * 6);
            var env = Env.Adsr(t, held, 0.006, 0.25, 0.45, 0.35);
            return (Osc.Sine((t * f * vib) + (mod * 0.16)) + (Osc.Sine(t * f * 2 * vib) * 0.18)) * env * vel;
        });
    }

    /// <summary>Battle lead: a pulse wave that bites, with vibrato that opens up on long notes.</summary>
    public static void Lead(Tape tape, double beat, double beats, int midi, double vel)
    {
        var f = Hz(midi);
        var filter = new Filter(tape.Rate);
        Render(tape, beat, beats, 0.15, (t, held, dt) =>
        {
            var vib = 1 + (0.007 * Math.Sin(t * 2 * Math.PI * 6) * Math.Min(1, Math.Max(0, (t - 0.15) * 4)));
            var env = Env.Adsr(t, held, 0.006, 0.1, 0.75, 0.1);
            var v = (Osc.Square(t * f * vib, f * dt, 0.35) * 0.5) + (Osc.Saw(t * f * vib * 1.003, f * dt) * 0.4);
            return filter.Run(v, 2600 + (1800 * Math.Exp(-t * 8)), 0.9) * env * vel;
        });
    }

    /// <summary>Renders a voice from its start for its held length plus a release, into the tape (tail included).</summary>
    private static void Render(Tape tape, double beat, double beats, double release, Func<double, double, double, double> voice)
    {
        var start = (int)Math.Round(tape.Seconds(beat) * tape.Rate);
        var held = tape.Seconds(beats);
        var n = (int)((held + release) * tape.Rate);
        var dt = 1.0 / tape.Rate;
        for (var i = 0; i < n && start + i < tape.Samples.Length; i++)
        {
            tape.Samples[start + i] += voice(i * dt, held, dt);
        }
    }
}
