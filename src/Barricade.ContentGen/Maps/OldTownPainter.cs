/*
 * Paints the street in layers: asphalt, pavements, kerbs, road markings, cracks and flat props,
 * then standing props, the crossing and the vignette. KerbL and KerbR bound the road, and
 * pavements, kerbstones, drains and crossing are placed from them, while the cracks, props and
 * centre line use fixed positions. Moving a kerb therefore means checking those by hand.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>An abandoned town street: asphalt between two kerbs and pavements, cracked and littered.</summary>
internal static class OldTownPainter
{
    private const float KerbL = 170;
    private const float KerbR = 910;

    public static void Draw(SKCanvas c)
    {
        var ink = new Ink(c);
        Ground.Fill(c, Palette.Asphalt);
        Ground.Grit(ink, new SKRect(KerbL, 0, KerbR, Ground.Height), Palette.Asphalt, 2600, 3);

        // Pavements cover x 0 to 144 and 936 to 1080, leaving 26 on each side for the kerbstones.
        foreach (var (x0, x1) in new[] { (0f, KerbL - 26), (KerbR + 26, Ground.Width) })
        {
            using var walk = Shapes.Round(x0, -10, x1 - x0, Ground.Height + 20, 0);
            ink.Fill(walk, Palette.Pavement);
            for (var y = 0f; y < Ground.Height; y += 120)
            {
                ink.Stroke(new SKPoint(x0, y), new SKPoint(x1, y), Palette.Mix(Palette.Pavement, Palette.ShadeInk, 0.2f), 4);
            }

            ink.Stroke(new SKPoint((x0 + x1) / 2, 0), new SKPoint((x0 + x1) / 2, Ground.Height), Palette.Mix(Palette.Pavement, Palette.ShadeInk, 0.2f), 4);
            // The left edge feeds the seed, giving 9 and 945, so the two pavements do not share
            // one pattern of flecks.
            Ground.Grit(ink, new SKRect(x0, 0, x1, Ground.Height), Palette.Pavement, 260, (ulong)x0 + 9, 6);
        }

        // Kerbstones, with the shadow they throw on the road.
        Ground.EdgeShadow(c, new SKRect(KerbL, 0, KerbL + 18, Ground.Height));
        // Only 4 of this band lies on the road and the kerbstones drawn next cover the rest, while
        // the left kerb's band falls 18 wide on the road.
        Ground.EdgeShadow(c, new SKRect(KerbR - 4, 0, KerbR + 10, Ground.Height));
        foreach (var x in new[] { KerbL - 26, KerbR })
        {
            for (var y = -40f; y < Ground.Height; y += 160)
            {
                // Stones are 154 long on a step of 160, which leaves a joint of 6. They also cover
                // flecks of grit that spill over from road and pavement.
                using var stone = Shapes.Round(x, y + 3, 26, 154, 6);
                ink.Shape(stone, Palette.Kerb, 0.5f, 0.7f);
            }
        }

        // Worn centre line: dashes that stop before the defenders' ground.
        for (var y = 60f; y < Ground.PlainFrom - 120; y += 190)
        {
            using var dash = Shapes.Round(530, y, 20, 110, 6);
            ink.Fill(dash, Palette.Fade(Palette.Yellow, 0.85f));
        }

        Ground.Crack(ink, new SKPoint(330, 420), 60, 260, Palette.Asphalt, 5);
        Ground.Crack(ink, new SKPoint(760, 860), 120, 300, Palette.Asphalt, 8);
        Ground.Crack(ink, new SKPoint(260, 1180), 20, 240, Palette.Asphalt, 13);
        Ground.Crack(ink, new SKPoint(840, 250), 150, 200, Palette.Asphalt, 21);
        Props.Puddle(ink, 690, 540, 70, Palette.Fade(Palette.Charcoal, 0.45f));
        Props.Puddle(ink, 380, 1300, 55, Palette.Fade(Palette.Charcoal, 0.4f));
        Props.Manhole(ink, 400, 760);

        foreach (var y in new[] { 520f, 1260f })
        {
            using var drain = Shapes.Round(KerbL + 4, y, 34, 90, 6);
            ink.Flat(drain, Palette.Charcoal);
            for (var k = 1; k < 5; k++)
            {
                ink.Stroke(new SKPoint(KerbL + 10, y + (k * 18)), new SKPoint(KerbL + 32, y + (k * 18)), Palette.Iron, 4);
            }
        }

        StandingProps.FallenCone(ink, 820, 1120, 24);
        Props.Tyre(ink, 240, 980);
        Props.BinBags(ink, 76, 640, Palette.Charcoal, 5);
        StandingProps.Hydrant(ink, 1000, 920);
        Props.BinBags(ink, 1000, 430, Palette.Mix(Palette.Forest, Palette.Charcoal, 0.45f), 6);
        StandingProps.Cone(ink, 80, 1390);

        // A faded crossing in front of the barrier marks the defenders' line.
        for (var x = KerbL + 44; x < KerbR - 40; x += 96)
        {
            using var stripe = Shapes.Round(x, Ground.PlainFrom - 130, 50, 104, 2);
            ink.Fill(stripe, Palette.Fade(Palette.White, 0.55f));
        }

        Ground.Vignette(c);
    }
}
