/*
 * Checks that rendered music can repeat without a jump. A small hand-filled tape shows how Fold
 * adds the tail onto the start. The two full themes are rendered as well, and the step from last
 * sample to first is measured against the steps inside the piece.
 */
using Barricade.ContentGen.Audio;

namespace Barricade.ContentGen.Tests;

public sealed class MusicLoopTests
{
    [Fact]
    public void Folding_puts_what_rings_past_the_end_back_onto_the_start()
    {
        // 1 bar at 60 bpm and 10 Hz is 40 samples of loop and 20 of tail.
        var tape = new Tape(10, 60, 1, tailSeconds: 2);
        tape.Samples[0] = 1;
        tape.Samples[39] = 2;
        tape.Samples[40] = 3;
        tape.Samples[59] = 4;

        var loop = tape.Fold();

        Assert.Equal(40, loop.Length);
        // Sample 40 wraps to 0 and is added to what is there, 1 + 3 = 4; sample 59 wraps to 59 -
        // 40 = 19, which was silent, so its 4 stays 4.
        Assert.Equal(4, loop[0]);
        Assert.Equal(2, loop[39]);
        Assert.Equal(4, loop[19]);
    }

    public static TheoryData<string> Themes => ["home", "battle"];

    [Theory]
    [MemberData(nameof(Themes))]
    public void Each_theme_is_long_enough_and_loops_without_a_jump(string name)
    {
        var x = name == "home" ? HomeTheme.Render(AudioFamily.MusicRate) : BattleTheme.Render(AudioFamily.MusicRate);
        var steps = new double[x.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = Math.Abs(x[i + 1] - x[i]);
        }

        Array.Sort(steps);
        // The steps are sorted ascending, so about 99% of them are no larger than this one.
        var typical = steps[(int)(steps.Length * 0.99)];
        var seam = Math.Abs(x[0] - x[^1]);

        Assert.True(x.Length / (double)AudioFamily.MusicRate >= 30, "shorter than 30 s");
        Assert.True(seam <= typical, $"seam step {seam} is larger than 99% of the piece's steps ({typical})");
        Assert.True(x.Max(Math.Abs) < 1f, "clips");
    }
}
