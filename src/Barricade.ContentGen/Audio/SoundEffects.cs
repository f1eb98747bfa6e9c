/*
 * Renders each effect sample by sample into a fresh array of doubles at Rate and returns it at raw
 * level, so peaks can pass 1. A voice keeps its own running phase and its own Filter, because both
 * carry state from one sample to the next and must be advanced once per sample, in order. Click,
 * Slide and Thud add their layer into an array the caller already made, which lets one effect
 * stack several. Noise comes from fixed or passed seeds, so the same arguments give the same
 * samples again.
 */
namespace Barricade.ContentGen.Audio;

/// <summary>The game's sound effects, each synthesised from oscillators, noise and filters at 44.1 kHz.</summary>
internal static class SoundEffects
{
    public const int Rate = 44100;

    /// <summary>A gunshot: a click, a filtered noise crack falling in pitch, and a low thump.</summary>
    public static double[] Shot(double length, double crack, double thump, double body, ulong seed, double echo = 0)
    {
        // Length is in seconds and the count is cut to a whole sample: 0.25 s gives 11025.
        var n = (int)(length * Rate);
        var x = new double[n];
        var noise = new Noise(seed);
        var f = new Filter(Rate);
        var low = new Filter(Rate);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            // One noise draw per sample feeds the crack, the body and the click, so they stay in
            // step. An extra draw here would shift the sequence and change how each seed sounds.
            var w = noise.Next();

            // The crack is bright noise whose band falls fast; the body is darker noise that lasts.
            f.Run(w, (crack * Math.Exp(-t * 22)) + 400, 0.8);
            var v = f.Band * 2.4 * Env.Perc(t, 0.0005, 0.028 * body);
            v += low.Run(w, 700 + (1500 * Math.Exp(-t * 30)), 1.0) * 1.6 * Env.Perc(t, 0.001, 0.07 * body);
            // The thump starts at 3.5 times its resting pitch and drops fast: with thump 60 it
            // begins at 210 Hz and is near 115 Hz after 1/60 s.
            var pitch = thump * (1 + (2.5 * Math.Exp(-t * 60)));
            // Phase is summed step by step because the pitch moves; multiplying time by the
            // current pitch would make the wave jump.
            phase += pitch / Rate;
            v += Osc.Sine(phase) * Env.Perc(t, 0.001, 0.028 * body) * 0.7;
            v += w * Env.Perc(t, 0.0002, 0.002) * 0.8;
            x[i] = Master.Soft(v * 1.5);
        }

        // The echo comes after the saturator, so it adds on top of samples already rounded into
        // -1..1.
        if (echo > 0)
        {
            var d = (int)(echo * Rate);
            for (var i = d; i < n; i++)
            {
                // Working forwards in place reads samples that already hold an echo, so repeats
                // come back at 0.28, then about 0.078, then 0.022. What would ring past the
                // array's end is dropped.
                x[i] += x[i - d] * 0.28;
            }
        }

        return x;
    }

    /// <summary>
    /// Layers the magazine and bolt sounds at fixed times in seconds. The last click starts at 0.30
    /// and runs for eight decays of 0.03, ending at 0.54, just inside the 0.55 s array; a later or
    /// longer one would be cut off.
    /// </summary>
    public static double[] Reload()
    {
        var x = new double[(int)(0.55 * Rate)];
        Click(x, 0.0, 3200, 0.012, 1.0, 3);
        Slide(x, 0.05, 0.14, 1800, 4200, 5);
        Click(x, 0.24, 2400, 0.018, 1.1, 7);
        Click(x, 0.30, 1500, 0.03, 0.9, 9);
        // Starts with the click before it, so the two are heard as one heavy knock.
        Thud(x, 0.30, 140, 0.04, 0.5);
        return x;
    }

    /// <summary>Interface ticks: a tuned blip over a tiny click, three pitches for variety.</summary>
    public static double[] UiClick(double pitch, ulong seed)
    {
        var x = new double[(int)(0.09 * Rate)];
        var phase = 0.0;
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (double)Rate;
            // The pitch starts half as high again and settles within a few hundredths of a second,
            // which gives the blip its tap.
            phase += pitch * (1 + (0.5 * Math.Exp(-t * 90))) / Rate;
            x[i] = (Osc.Sine(phase) * 0.8 + (Osc.Triangle(phase * 2) * 0.2)) * Env.Perc(t, 0.001, 0.018);
        }

        // Must follow the loop, which assigns samples rather than adding to them and would wipe
        // out an earlier click.
        Click(x, 0, 5000, 0.003, 0.5, seed);
        return x;
    }

    /// <summary>A throaty moan: a jittery low saw pushed through two moving vowel formants, with rasp.</summary>
    public static double[] Growl()
    {
        var n = (int)(1.1 * Rate);
        var x = new double[n];
        var noise = new Noise(21);
        var f1 = new Filter(Rate);
        var f2 = new Filter(Rate);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            // Two slow and fast wobbles ride on a falling base. Even at their lowest together the
            // pitch stays above 38 Hz over the 1.1 s, so the phase only moves forward.
            var pitch = 78 + (14 * Math.Sin(t * 3.1)) + (6 * Math.Sin(t * 37)) - (t * 18);
            phase += pitch / Rate;
            // The rasp is noise whose strength swings between 0.1 and 0.5, 27 times a second.
            var src = Osc.Saw(phase, pitch / Rate) + (noise.Next() * 0.5 * (0.6 + (0.4 * Math.Sin(t * 2 * Math.PI * 27))));
            // Goes from 0 to 1 in the first half second and then holds, moving the formants from
            // 420 to 720 Hz and from 1100 to 1600 Hz.
            var vowel = Math.Min(1, t / 0.5);
            f1.Run(src, 420 + (300 * vowel), 0.35);
            f2.Run(src, 1100 + (500 * vowel), 0.4);
            // Held time plus release is 1.05 s, so the array length must grow if either does.
            var env = Env.Adsr(t, 0.75, 0.12, 0.2, 0.8, 0.3);
            x[i] = Master.Soft(((f1.Band * 1.2) + (f2.Band * 0.7)) * env * 1.4);
        }

        return x;
    }

    /// <summary>Ignition pop, then a rushing whoosh that climbs and fades as the rocket leaves.</summary>
    public static double[] Rocket()
    {
        var n = (int)(1.2 * Rate);
        var x = new double[n];
        var noise = new Noise(31);
        var f = new Filter(Rate);
        var low = new Filter(Rate);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            // The sine covers only 0.8 of a half turn: the cutoff climbs from 600 to 3200 Hz at
            // about 0.69 s, then eases back to about 2130 Hz instead of closing fully.
            var cutoff = 600 + (2600 * Math.Sin(Math.Min(t / 1.1, 1) * Math.PI * 0.8));
            var w = noise.Next();
            f.Run(w, cutoff, 0.6);
            var rumble = low.Run(w, 160, 1.0);
            var env = Env.Adsr(t, 0.7, 0.06, 0.2, 0.75, 0.45);
            x[i] = (f.Band * 1.3 + rumble * 1.6) * env;
        }

        // Both layers add to the finished loop output, so they have to stay below it.
        Thud(x, 0, 90, 0.08, 0.9);
        Click(x, 0, 2000, 0.02, 0.8, 33);
        return x;
    }

    /// <summary>A big blast: a crack, a sub boom falling in pitch, and a long darkening roar with crackle.</summary>
    public static double[] Bomb()
    {
        var n = (int)(1.6 * Rate);
        var x = new double[n];
        var noise = new Noise(41);
        var f = new Filter(Rate);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var roar = f.Run(noise.Next(), 180 + (3500 * Math.Exp(-t * 4)), 1.0) * Env.Perc(t, 0.002, 0.45);
            var pitch = 32 + (70 * Math.Exp(-t * 9));
            phase += pitch / Rate;
            var boom = Osc.Sine(phase) * Env.Perc(t, 0.003, 0.25);
            // A draw above the threshold fires a crackle, and a second draw sets its size and
            // sign. The threshold rises from 0.986 towards 0.996, so the chance per sample falls
            // from 0.7% to about 0.2%. The roar shares this noise stream, so changing the
            // threshold alters the roar too.
            var crackle = noise.Next() > 0.996 - (0.01 * Math.Exp(-t * 3)) ? noise.Next() * Env.Perc(t, 0.01, 0.4) : 0;
            x[i] = Master.Soft((roar * 3.2) + boom + (crackle * 0.8));
        }

        Click(x, 0, 3000, 0.01, 1.2, 43);
        return x;
    }

    /// <summary>A two-tone siren, twice, so the danger warning cuts through the battle.</summary>
    public static double[] Warning()
    {
        var n = (int)(1.3 * Rate);
        var x = new double[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            // Splits time into 0.3 s beats, even ones high and odd ones low: t = 0.7 is beat 2,
            // 0.1 s in, at 880 Hz.
            var beat = (int)(t / 0.3);
            var local = t - (beat * 0.3);
            var pitch = (beat % 2 == 0 ? 880 : 660) * (1 + (0.01 * Math.Sin(t * 2 * Math.PI * 7)));
            phase += pitch / Rate;
            // Each tone is held 0.24 s and released over 0.04 s, so it ends before its beat does.
            // Four beats fill 1.2 s and the last 0.1 s gets silence.
            var env = beat < 4 ? Env.Adsr(local, 0.24, 0.01, 0.05, 0.8, 0.04) : 0;
            // The saw runs at half the phase, an octave down, so its step is halved as well; the
            // edge smoothing needs the step that matches the phase.
            x[i] = ((Osc.Square(phase, pitch / Rate) * 0.5) + (Osc.Saw(phase * 0.5, pitch / 2 / Rate) * 0.3)) * env;
        }

        var lp = new Filter(Rate);
        for (var i = 0; i < n; i++)
        {
            x[i] = lp.Run(x[i], 3500, 1.0);
        }

        return x;
    }

    /// <summary>A bullet striking flesh: a soft thud and a wet slap.</summary>
    public static double[] Hit()
    {
        var x = new double[(int)(0.16 * Rate)];
        Thud(x, 0, 190, 0.03, 1.0);
        var noise = new Noise(51);
        var f = new Filter(Rate);
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (double)Rate;
            // The cutoff falls in a straight line, from 2200 to 920 Hz at 0.16 s. It would reach
            // zero at 0.275 s, so a longer array needs a gentler slope.
            x[i] += f.Run(noise.Next(), 2200 - (t * 8000), 0.8) * Env.Perc(t, 0.001, 0.03) * 1.6;
        }

        return x;
    }

    /// <summary>The coin chime: two bright notes a fourth apart with a shimmer.</summary>
    public static double[] Coin()
    {
        var n = (int)(0.45 * Rate);
        var x = new double[n];
        double p1 = 0, p2 = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            p1 += 987.77 / Rate;
            p2 += 1318.51 / Rate;
            // The first note stops at 0.07 s, the moment the second note's envelope starts
            // counting.
            var a = (Osc.Square(p1, 987.77 / Rate, 0.25) * 0.35 + Osc.Sine(p1 * 2) * 0.2) * (t < 0.07 ? Env.Perc(t, 0.002, 0.05) : 0);
            var b = (Osc.Square(p2, 1318.51 / Rate, 0.25) * 0.35 + Osc.Sine(p2 * 2) * 0.25) * Env.Perc(t - 0.07, 0.002, 0.12);
            x[i] = a + b;
        }

        return x;
    }

    /// <summary>
    /// Adds a short burst of noise, taken from the filter's band output around the tone, starting
    /// at the given second. A start past the end adds nothing.
    /// </summary>
    private static void Click(double[] x, double at, double tone, double decay, double gain, ulong seed)
    {
        var noise = new Noise(seed);
        var f = new Filter(Rate);
        var start = (int)(at * Rate);
        for (var i = start; i < x.Length; i++)
        {
            var t = (i - start) / (double)Rate;
            // Stops after eight decays to save work: a decay of 0.012 ends after 0.096 s.
            if (t > decay * 8)
            {
                break;
            }

            f.Run(noise.Next(), tone, 0.5);
            x[i] += f.Band * Env.Perc(t, 0.0005, decay) * gain;
        }
    }

    /// <summary>
    /// Adds noise whose band sweeps from one frequency to another, as a part dragging over another
    /// would sound.
    /// </summary>
    private static void Slide(double[] x, double at, double length, double from, double to, ulong seed)
    {
        var noise = new Noise(seed);
        var f = new Filter(Rate);
        var start = (int)(at * Rate);
        var n = (int)(length * Rate);
        for (var i = 0; i < n && start + i < x.Length; i++)
        {
            // Time here is a fraction of the slide, not seconds, so the half sine below starts at
            // zero and fades back to it without a click.
            var t = i / (double)n;
            f.Run(noise.Next(), from + ((to - from) * t), 0.7);
            x[start + i] += f.Band * Math.Sin(Math.PI * t) * 0.5;
        }
    }

    /// <summary>
    /// Adds a sine that starts at twice its pitch and sinks to it, such as 280 to 140 Hz. It has no
    /// early stop and runs to the end of the array.
    /// </summary>
    private static void Thud(double[] x, double at, double pitch, double decay, double gain)
    {
        var start = (int)(at * Rate);
        var phase = 0.0;
        for (var i = start; i < x.Length; i++)
        {
            var t = (i - start) / (double)Rate;
            phase += pitch * (1 + Math.Exp(-t * 40)) / Rate;
            x[i] += Osc.Sine(phase) * Env.Perc(t, 0.001, decay) * gain;
        }
    }
}
