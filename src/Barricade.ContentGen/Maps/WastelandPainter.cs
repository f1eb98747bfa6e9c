/*
 * Paints the wasteland map background onto a canvas from back to front: base colour, broad
 * patches, grit and cracks, then pools, drums, bones and pebbles, with a vignette over it all.
 * Patches, cracks and pebbles take their places from one shared dice, while pools and props stand
 * at fixed coordinates. The order of calls is the layering, so moving a call changes what covers
 * what.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>Poisoned ground: cracked purple earth, glowing pools, rusted drums and bones.</summary>
internal static class WastelandPainter
{
    public static void Draw(SKCanvas c)
    {
        var ink = new Ink(c);
        Ground.Fill(c, Palette.Waste);
        // The three loops draw from this one object in turn, so adding, removing or reordering a
        // draw changes the values the later loops get.
        var dice = new Dice(53);

        // Broad patches of darker and lighter earth break up the plain.
        for (var i = 0; i < 14; i++)
        {
            var x = dice.Range(0, Ground.Width);
            var y = dice.Range(0, Ground.PlainFrom);
            var r = dice.Range(90, 180);
            // The corner points reach r to each side and 0.6 r above and below: x 500, y 400, r
            // 100 spans 400 to 600 across and 340 to 460 down.
            using var patch = Shapes.Blob(new SKPoint(x - r, y), new SKPoint(x - (r * 0.3f), y - (r * 0.6f)), new SKPoint(x + (r * 0.7f), y - (r * 0.4f)), new SKPoint(x + r, y + (r * 0.2f)), new SKPoint(x, y + (r * 0.6f)));
            ink.Fill(patch, i % 2 == 0 ? Palette.Mix(Palette.Waste, Palette.WasteDark, 0.5f) : Palette.Mix(Palette.Waste, Palette.LightInk, 0.08f));
        }

        Ground.Grit(ink, new SKRect(0, 0, Ground.Width, Ground.Height), Palette.Waste, 1500, 59);
        for (var i = 0; i < 11; i++)
        {
            Ground.Crack(ink, new SKPoint(dice.Range(80, 1000), dice.Range(60, Ground.PlainFrom - 80)), dice.Range(0, 360), dice.Range(180, 320), Palette.Waste, (ulong)(100 + i), 2);
        }

        Pool(ink, 110, 520, 120);
        Pool(ink, 960, 1040, 110);
        Pool(ink, 200, 1300, 70);
        StandingProps.Drum(ink, 900, 560, Palette.Olive, leaking: true);
        StandingProps.Drum(ink, 70, 900, Palette.Mix(Palette.Orange, Palette.DarkBrown, 0.4f), leaking: false);
        StandingProps.Drum(ink, 820, 1390, Palette.Mix(Palette.Olive, Palette.Charcoal, 0.3f), leaking: true);
        Props.Bone(ink, 300, 240, 30);
        Props.Bone(ink, 820, 700, -20);
        Props.Bone(ink, 720, 1250, 70);
        for (var i = 0; i < 14; i++)
        {
            Ground.Pebble(ink, dice.Range(20, 1060), dice.Range(0, Ground.Height), dice.Range(8, 16), Palette.Mix(Palette.WasteDark, Palette.Smoke, 0.3f));
        }

        Ground.Vignette(c);
    }

    private static void Pool(Ink ink, float x, float y, float r)
    {
        using var pool = Shapes.Blob(new SKPoint(x - r, y), new SKPoint(x - (r * 0.4f), y - (r * 0.55f)), new SKPoint(x + (r * 0.6f), y - (r * 0.45f)), new SKPoint(x + r, y + (r * 0.1f)), new SKPoint(x + (r * 0.2f), y + (r * 0.55f)), new SKPoint(x - (r * 0.6f), y + (r * 0.45f)));
        ink.Glow(pool, Palette.Fade(Palette.Sludge, 0.5f), 24);
        ink.Shape(pool, Palette.Sludge, 0.8f, 1.2f);
        // Offsets and sizes are fractions of r, so the bubbles scale with the pool: at r 120 the
        // first sits 36 left and 12 up with radius 14.4.
        foreach (var (dx, dy, br) in new[] { (-0.3f, -0.1f, 0.12f), (0.25f, 0.1f, 0.08f), (0.05f, -0.25f, 0.06f) })
        {
            using var bubble = Shapes.Circle(x + (dx * r), y + (dy * r), br * r);
            ink.Stroke(bubble, Palette.Mix(Palette.Sludge, Palette.LightInk, 0.5f), 4);
        }
    }
}
