/*
 * Paints the sea strip first, then the plank deck, then the edge beam, bollards and rope that hide
 * the seam between them, and last the props and vignette. Edge is the shared x where water meets
 * deck, and the beam, foam, shadow, bollards and rope are measured from it. Sea rolls its own
 * Dice, so changing the waves leaves the planks as they are.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>A harbour pier: weathered planks across the field, the sea down the left side.</summary>
internal static class HarborPainter
{
    private const float Edge = 190;

    public static void Draw(SKCanvas c)
    {
        var ink = new Ink(c);
        Sea(ink, c);
        var dice = new Dice(29);

        // Planks run across the field; each has its own tone, grain and nails.
        using var deck = Shapes.Round(Edge, -20, Ground.Width - Edge + 20, Ground.Height + 40, 0);
        // Planks start left of the deck, at x -110 or 100, and run past its right side. The deck
        // shape trims them, so they do not cover the sea.
        ink.Within(deck, () =>
        {
            var row = 0;
            for (var y = -30f; y < Ground.Height; y += 92, row++)
            {
                // Half of the 420 plank length, so the joints of one row fall at the middle of the
                // planks in the next.
                var offset = row % 2 == 0 ? 0f : 210f;
                for (var x = Edge - 300 + offset; x < Ground.Width; x += 420)
                {
                    // Tone alternates on a cycle of three rows and the offset on a cycle of two,
                    // so the combined pattern repeats after six rows.
                    var tone = Palette.Mix(Palette.Wood, row % 3 == 0 ? Palette.WoodDark : Palette.Tan, dice.Range(0.05f, 0.3f));
                    // The 3 inset on each side leaves a gap of 6 between neighbouring planks.
                    using var plank = Shapes.Round(x + 3, y + 3, 414, 86, 10);
                    ink.Shape(plank, tone, 0.5f, 0.4f);
                    for (var g = 0; g < 2; g++)
                    {
                        var gy = y + dice.Range(20, 66);
                        using var grain = Shapes.Curve(new SKPoint(x + 40, gy), new SKPoint(x + 180, gy + dice.Range(-6, 6)), new SKPoint(x + 380, gy + dice.Range(-6, 6)));
                        ink.Stroke(grain, Palette.Mix(tone, Palette.ShadeInk, 0.3f), 3);
                    }

                    foreach (var nx in new[] { x + 20, x + 394 })
                    {
                        foreach (var ny in new[] { y + 22, y + 64 })
                        {
                            using var nail = Shapes.Circle(nx, ny, 4);
                            ink.Fill(nail, Palette.Gunmetal);
                        }
                    }
                }
            }
        });

        // The pier's edge beam over the water.
        Ground.EdgeShadow(c, new SKRect(Edge - 40, 0, Edge - 10, Ground.Height));
        // Spans x 160 to 196, so it covers the line at 190 where the water stops and the deck
        // begins.
        using var beam = Shapes.Round(Edge - 30, -20, 36, Ground.Height + 40, 8);
        ink.Shape(beam, Palette.WoodDark, 0.5f, 0.6f);
        for (var y = 160f; y < Ground.Height; y += 420)
        {
            using var bollard = Shapes.Circle(Edge + 6, y, 30);
            ink.Shape(bollard, Palette.Charcoal);
            using var top = Shapes.Circle(Edge + 2, y - 4, 18);
            ink.Flat(top, Palette.Gunmetal);
        }

        // The rope meets the first three bollards, at y 160, 580 and 1000, and swings out 34
        // between them. A change to the bollards' start or their 420 spacing must be made here
        // too.
        using var rope = Shapes.Curve(new SKPoint(Edge + 6, 160), new SKPoint(Edge + 40, 370), new SKPoint(Edge + 6, 580), new SKPoint(Edge + 40, 790), new SKPoint(Edge + 6, 1000));
        ink.Stroke(rope, Palette.Outline, 12);
        ink.Stroke(rope, Palette.Straw, 6);

        // The barrel with the lower foot is drawn second, because the two overlap and the nearer
        // one belongs in front.
        StandingProps.WoodenBarrel(ink, 960, 470, 3);
        StandingProps.WoodenBarrel(ink, 1030, 520, 4);
        Props.RopeCoil(ink, 1000, 640);
        Props.Tyre(ink, 990, 1180);
        using var net = Shapes.Blob(new SKPoint(880, 820), new SKPoint(1000, 790), new SKPoint(1060, 900), new SKPoint(960, 960));
        ink.Fill(net, Palette.Fade(Palette.Teal, 0.35f));
        // The mesh lines overshoot the net on purpose and are cut to its outline, so the ragged
        // shape needs no line ends of its own.
        ink.Within(net, () =>
        {
            for (var k = 0; k < 12; k++)
            {
                ink.Stroke(new SKPoint(860 + (k * 20), 780), new SKPoint(900 + (k * 20), 980), Palette.Fade(Palette.Teal, 0.8f), 2);
                ink.Stroke(new SKPoint(860, 780 + (k * 18)), new SKPoint(1080, 800 + (k * 18)), Palette.Fade(Palette.Teal, 0.8f), 2);
            }
        });
        Props.Puddle(ink, 600, 700, 60, Palette.Fade(Palette.Water, 0.35f));
        Ground.Vignette(c);
    }

    private static void Sea(Ink ink, SKCanvas c)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Edge, 0), [Palette.WaterDeep, Palette.Water], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, Edge, Ground.Height, paint);
        var dice = new Dice(41);
        for (var y = 40f; y < Ground.Height; y += 110)
        {
            // A wave is 60 long, so the furthest start, 100, ends at 160, where the beam begins.
            var x = dice.Range(20, Edge - 90);
            using var wave = Shapes.Curve(new SKPoint(x, y), new SKPoint(x + 20, y - 10), new SKPoint(x + 40, y), new SKPoint(x + 60, y - 10));
            ink.Stroke(wave, Palette.Fade(Palette.Foam, 0.7f), 5);
        }

        // Foam licks the posts at the pier's edge.
        var pts = new List<SKPoint>();
        for (var y = -20f; y <= Ground.Height + 20; y += 60)
        {
            // Foam wanders between x 132 and 150. With half its stroke of 14 it reaches 157 at
            // most, just short of the beam.
            pts.Add(new SKPoint(Edge - 40 - dice.Range(0, 18), y));
        }

        using var foam = Shapes.Curve([.. pts]);
        ink.Stroke(foam, Palette.Fade(Palette.Foam, 0.85f), 14);
    }
}
