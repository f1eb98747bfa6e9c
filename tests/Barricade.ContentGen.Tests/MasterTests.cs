/*
 * Feeds synthetic signals to the mastering step to check its loudness, ceiling and silent ending,
 * then measures the finished sound effects against the same limits.
 */
using Barricade.ContentGen.Audio;

namespace Barricade.ContentGen.Tests;

public sealed class MasterTests
{
    private const int Rate = 44100;

    public static TheoryData<string, double> Inputs => new()
    {
        { "quiet tone", 0.01 },
        { "loud tone", 5.0 },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void A_steady_sound_is_brought_to_the_target_loudness_whatever_its_level(string _, double amplitude)
    {
        // Half a second of 440 Hz; the raw RMS is amplitude / √2, about 0.007 and 3.5 for the two
        // inputs.
        var x = Enumerable.Range(0, Rate / 2).Select(i => amplitude * Math.Sin(i * 2 * Math.PI * 440 / Rate)).ToArray();

        var y = Master.Finish(x, Rate);

        // Measures from 1/8 to 3/8 of a second, away from the start and the end.
        var middle = y.Skip(Rate / 8).Take(Rate / 4).ToArray();
        var rms = Math.Sqrt(middle.Average(v => (double)v * v));
        Assert.InRange(rms, Master.TargetRms * 0.97, Master.TargetRms * 1.03);
    }

    [Fact]
    public void A_spike_is_held_under_the_ceiling_and_the_sound_ends_at_silence()
    {
        var x = new double[Rate / 4];
        x[100] = 50;
        x[101] = -50;
        for (var i = 200; i < x.Length; i++)
        {
            x[i] = 0.001 * Math.Sin(i * 0.1);
        }

        var y = Master.Finish(x, Rate);

        // The lower bound matters too: the peak must come close to the ceiling, not be pushed far
        // below it.
        Assert.InRange(y.Max(Math.Abs), Master.Ceiling * 0.99, Master.Ceiling);
        Assert.Equal(0f, y[^1]);
    }

    [Fact]
    public void Every_effect_stays_under_the_ceiling_and_effects_share_one_loudness()
    {
        foreach (var (path, samples, rate) in AudioFamily.Make().Where(s => s.Path.StartsWith("sounds/", StringComparison.Ordinal)))
        {
            Assert.True(samples.Max(Math.Abs) <= Master.Ceiling + 1e-6, $"{path} passes the ceiling");
            Assert.Equal(SoundEffects.Rate, rate);
            var window = rate / 20;
            // Slides a 50 ms window in steps of 100 samples; a sound shorter than that still gets
            // one window, at 0.
            var loudest = Enumerable.Range(0, Math.Max(1, samples.Length - window)).Where(i => i % 100 == 0)
                .Max(i => Math.Sqrt(samples.Skip(i).Take(window).Average(v => (double)v * v)));
            var target = path.Contains("click", StringComparison.Ordinal) ? 0.12 : Master.TargetRms;
            // Within 15% of the target passes (0.102 to 0.138 for clicks), as does a quieter sound
            // whose peak already nears the ceiling.
            Assert.True(Math.Abs(loudest - target) < target * 0.15 || samples.Max(Math.Abs) > Master.Ceiling * 0.98, $"{path}: loudest window {loudest:0.000}, wanted {target}");
        }
    }
}
