/*
 * Renders the battle music by writing notes onto four tapes and summing them. Render walks the
 * bars, taking pad, bass and arpeggio notes from each bar's chord and calling Beat for the drums,
 * then lays the melody over the top. Pad, arpeggio and lead have their own tapes so that echo
 * reaches only the last two before all are mixed into the one holding bass and drums. Positions
 * are beats from the start of the loop, four to a bar, so 24 bars make 96 beats or 38.4 seconds.
 */
namespace Barricade.ContentGen.Audio;

/// <summary>
/// The battle loop: 150 bpm in A minor, 24 bars in three sections. A pulsing eighth-note bass,
/// power pads, sixteenth arpeggios and a biting lead over a rock beat; the last bar lands on E
/// with a tom fill, pulling back into A minor at the top.
/// </summary>
internal static class BattleTheme
{
    private static readonly Chord Am = Chord.MinorOn(45);
    private static readonly Chord F = Chord.MajorOn(41);
    private static readonly Chord G = Chord.MajorOn(43);
    private static readonly Chord E = Chord.MajorOn(40);
    private static readonly Chord Dm = Chord.MinorOn(38);

    /// <summary>
    /// Static fields initialise in textual order, so the chords must stay above this array or it
    /// would be filled with default chords. Its length sizes the tapes, and the section and fill
    /// logic counts in groups of eight bars.
    /// </summary>
    private static readonly Chord[] Bars =
    [
        Am, Am, F, G, Am, Am, F, E,
        Dm, Dm, Am, Am, F, G, E, E,
        Am, Am, F, G, Am, Am, F, E,
    ];

    // (beat, length, MIDI) from the second section on.
    private static readonly (double B, double L, int N)[] Melody =
    [
        (32, 1, 74), (33, 0.5, 77), (33.5, 1.5, 81), (35, 0.5, 79), (35.5, 0.5, 77),
        (36, 1, 76), (37, 1, 74), (38, 1, 77), (39, 1, 81),
        (40, 1.5, 84), (41.5, 0.5, 83), (42, 1, 81), (43, 1, 76),
        (44, 3, 81), (47, 0.5, 79), (47.5, 0.5, 81),
        (48, 1, 84), (49, 0.5, 81), (49.5, 0.5, 77), (50, 1, 84), (51, 1, 86),
        (52, 1.5, 83), (53.5, 0.5, 79), (54, 1, 74), (55, 1, 83),
        (56, 1, 80), (57, 1, 83), (58, 2, 88),
        (60, 1, 86), (61, 1, 83), (62, 1, 80), (63, 1, 76),
        (64, 0.5, 81), (64.5, 0.5, 81), (65, 1, 84), (66, 0.5, 83), (66.5, 0.5, 81), (67, 1, 76),
        (68, 0.5, 81), (68.5, 0.5, 83), (69, 0.5, 84), (69.5, 0.5, 86), (70, 2, 88),
        (72, 1, 84), (73, 1, 81), (74, 1, 77), (75, 1, 81),
        (76, 1.5, 83), (77.5, 0.5, 86), (78, 1, 83), (79, 1, 79),
        (80, 0.5, 81), (80.5, 0.5, 81), (81, 1, 84), (82, 0.5, 83), (82.5, 0.5, 81), (83, 1, 76),
        (84, 0.5, 81), (84.5, 0.5, 83), (85, 0.5, 84), (85.5, 0.5, 83), (86, 2, 81),
        (88, 1, 77), (89, 1, 81), (90, 1, 84), (91, 1, 81),
        (92, 1.5, 80), (93.5, 0.5, 83), (94, 1, 88), (95, 0.5, 83), (95.5, 0.5, 80),
    ];

    public static float[] Render(int rate)
    {
        const double bpm = 150;
        var mix = new Tape(rate, bpm, Bars.Length);
        var pad = new Tape(rate, bpm, Bars.Length);
        var arp = new Tape(rate, bpm, Bars.Length);
        var lead = new Tape(rate, bpm, Bars.Length);
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var chord = Bars[bar];
            var b0 = bar * 4.0;
            var section = bar / 8;
            // Root, fifth and octave without the third, so the pad is neither major nor minor. For
            // A minor it holds 57, 64 and 69.
            foreach (var n in new[] { chord.Root + 12, chord.Fifth + 12, chord.Root + 24 })
            {
                Instruments.Pad(pad, b0, 3.9, n, 0.28, section == 1 ? 1500 : 2000);
            }

            int[] octave = [0, 0, 12, 0, 0, 12, 0, 12];
            for (var i = 0; i < 8; i++)
            {
                Instruments.Bass(mix, b0 + (i * 0.5), 0.4, chord.Root + octave[i] - 12, i % 2 == 0 ? 0.85 : 0.6, 1.2);
            }

            // The middle section, bars 8 to 15, drops the arpeggio and passes the pad 1500 instead
            // of 2000.
            if (section != 1)
            {
                int[] steps = [0, 1, 2, 3, 2, 1, 2, 3, 0, 1, 2, 3, 2, 3, 2, 1];
                for (var i = 0; i < 16; i++)
                {
                    // Steps index the four chord tones, raised two octaves: A minor opens with 69,
                    // 72, 76, 81. The first of every four notes is louder to mark the beat.
                    Instruments.Pluck(arp, b0 + (i * 0.25), 0.2, chord.Tones[steps[i]] + 24, i % 4 == 0 ? 0.3 : 0.2);
                }
            }

            Beat(mix, bar, b0);
        }

        foreach (var (b, l, n) in Melody)
        {
            Instruments.Lead(lead, b, l * 0.9, n, 0.34);
        }

        arp.Echo(0.75, 0.25, 0.22);
        lead.Echo(0.75, 0.3, 0.28);
        mix.Mix(pad, 1.0);
        mix.Mix(arp, 1.0);
        mix.Mix(lead, 1.0);
        // The level is set on the finished sum, so changing one layer's volume also shifts the
        // others in the result.
        return Master.Peak(mix.Fold(), 0.7);
    }

    private static void Beat(Tape tape, int bar, double b0)
    {
        // A bar uses offsets 1 to 11 from its seed, so a stride of 32 keeps the seeds of different
        // bars apart.
        var seed = (ulong)(bar * 32);
        if (bar % 8 == 0)
        {
            Drums.Crash(tape, b0, 0.35, seed + 1);
        }

        foreach (var k in bar % 2 == 0 ? new[] { 0, 1.5, 2 } : new[] { 0, 1.5, 2, 3.5 })
        {
            Drums.Kick(tape, b0 + k, 1.0);
        }

        // True for bars 7, 15 and 23. The snare on beat 3 is left out there to make room for the
        // toms, which start on that beat.
        var fill = bar % 8 == 7;
        Drums.Snare(tape, b0 + 1, 0.7, seed + 2);
        if (!fill)
        {
            Drums.Snare(tape, b0 + 3, 0.7, seed + 3);
        }

        for (var i = 0; i < 8; i++)
        {
            Drums.Hat(tape, b0 + (i * 0.5), i % 2 == 0 ? 0.2 : 0.13, i % 4 == 3 ? 0.08 : 0.025, seed + 4 + (ulong)i);
        }

        if (fill)
        {
            // A tom run down into the next section (and, on the last bar, back into the top).
            double[] pitch = [220, 180, 150, 120];
            for (var i = 0; i < 4; i++)
            {
                Drums.Tom(tape, b0 + 3 + (i * 0.25), pitch[i], 0.7);
            }
        }
    }
}
