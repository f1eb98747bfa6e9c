/*
 * Renders the home-screen music from a chord list and a written melody. For each bar, Render
 * derives pad, plucked and bass notes from the chord and adds kick, claps and hats, then plays the
 * melody as bells. Bass and drums go straight onto the main tape, while the other layers have
 * their own, so that echo can be put on the plucks and bells alone before everything is summed and
 * levelled. The 16 bars make 64 beats, or 38.4 seconds.
 */
namespace Barricade.ContentGen.Audio;

/// <summary>
/// The home-screen loop: 100 bpm in C major, 16 bars. A bell melody over pad, plucked
/// arpeggios, a walking bass and a light beat; it ends on G so it turns back to C.
/// </summary>
internal static class HomeTheme
{
    private static readonly Chord C = Chord.MajorOn(48);
    private static readonly Chord G = Chord.MajorOn(43);
    private static readonly Chord Am = Chord.MinorOn(45);
    private static readonly Chord F = Chord.MajorOn(41);

    /// <summary>
    /// Must stay below the chord fields, which initialise first in textual order. Its length sets
    /// the size of the tapes.
    /// </summary>
    private static readonly Chord[] Bars = [C, G, Am, F, C, G, F, G, Am, F, C, G, Am, F, G, G];

    // (beat, length, MIDI): two phrases of eight bars.
    private static readonly (double B, double L, int N)[] Melody =
    [
        (0, 1, 76), (1, 0.5, 79), (1.5, 0.5, 76), (2, 1, 74), (3, 1, 72), (4, 1.5, 74), (5.5, 0.5, 71), (6, 2, 67),
        (8, 1, 72), (9, 0.5, 76), (9.5, 1.5, 81), (11, 1, 79), (12, 1, 77), (13, 0.5, 76), (13.5, 0.5, 72), (14, 2, 69),
        (16, 1, 76), (17, 0.5, 79), (17.5, 1.5, 84), (19, 0.5, 83), (19.5, 0.5, 81), (20, 1.5, 79), (21.5, 0.5, 76), (22, 2, 74),
        (24, 1, 81), (25, 0.5, 79), (25.5, 0.5, 77), (26, 1, 76), (27, 1, 74), (28, 0.5, 74), (28.5, 0.5, 76), (29, 0.5, 77), (29.5, 0.5, 74), (30, 2, 79),
        (32, 1.5, 81), (33.5, 0.5, 79), (34, 1, 76), (35, 1, 72), (36, 1, 77), (37, 1, 81), (38, 2, 79),
        (40, 1.5, 76), (41.5, 0.5, 74), (42, 1, 72), (43, 1, 76), (44, 3, 74),
        (48, 1, 84), (49, 0.5, 83), (49.5, 1.5, 81), (51, 1, 76), (52, 1.5, 77), (53.5, 0.5, 79), (54, 2, 81),
        (56, 1, 79), (57, 0.5, 77), (57.5, 0.5, 76), (58, 2, 74), (60, 1, 71), (61, 1, 72), (62, 2, 74),
    ];

    public static float[] Render(int rate)
    {
        var mix = new Tape(rate, 100, Bars.Length);
        var pad = new Tape(rate, 100, Bars.Length);
        var keys = new Tape(rate, 100, Bars.Length);
        var lead = new Tape(rate, 100, Bars.Length);
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var chord = Bars[bar];
            var b0 = bar * 4.0;
            foreach (var n in new[] { chord.Root + 12, chord.Third + 12, chord.Fifth + 12 })
            {
                Instruments.Pad(pad, b0, 3.8, n, 0.3, 1100);
            }

            int[] arp = [0, 1, 2, 3, 2, 1, 0, 1];
            for (var i = 0; i < 8; i++)
            {
                // Runs up and back down the chord tones an octave higher. C major gives 60, 64,
                // 67, 72, 67, 64, 60, 64, with the notes on the beat louder.
                Instruments.Pluck(keys, b0 + (i * 0.5), 0.45, chord.Tones[arp[i]] + 12, i % 2 == 0 ? 0.32 : 0.22);
            }

            // The bass plays root, fifth, root, then the root an octave up: 36, 43, 36, 48 for C
            // major.
            Instruments.Bass(mix, b0, 1.4, chord.Root - 12, 0.75, 0.6);
            Instruments.Bass(mix, b0 + 1.5, 0.45, chord.Fifth - 12, 0.5, 0.6);
            Instruments.Bass(mix, b0 + 2, 1.4, chord.Root - 12, 0.7, 0.6);
            Instruments.Bass(mix, b0 + 3.5, 0.45, chord.Root, 0.45, 0.6);

            Drums.Kick(mix, b0, 0.85);
            Drums.Kick(mix, b0 + 2, 0.75);
            // Every fourth bar gets an extra, softer kick to mark the end of the phrase.
            if (bar % 4 == 3)
            {
                Drums.Kick(mix, b0 + 2.5, 0.5);
            }

            // Claps use seeds 1 to 32 over the loop and hats start from 100, so no two hits share
            // a seed.
            Drums.Clap(mix, b0 + 1, 0.45, (ulong)(bar * 2) + 1);
            Drums.Clap(mix, b0 + 3, 0.45, (ulong)(bar * 2) + 2);
            for (var i = 0; i < 8; i++)
            {
                Drums.Hat(mix, b0 + (i * 0.5), i % 2 == 0 ? 0.16 : 0.1, 0.025, (ulong)((bar * 8) + i + 100));
            }
        }

        foreach (var (b, l, n) in Melody)
        {
            // Notes sound for 92% of their written length, leaving a small gap before the next.
            Instruments.Bell(lead, b, l * 0.92, n, 0.42);
        }

        // Echo has to run before the mixes below, or it would miss the copy that reaches the main
        // tape.
        keys.Echo(0.75, 0.3, 0.25);
        lead.Echo(0.75, 0.35, 0.3);
        mix.Mix(pad, 1.0);
        mix.Mix(keys, 1.0);
        mix.Mix(lead, 1.0);
        return Master.Peak(mix.Fold(), 0.7);
    }
}
