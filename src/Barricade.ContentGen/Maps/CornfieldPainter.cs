/*
 * Paints the field from the ground up: dirt and grit, furrows, loose straw, pebbles, then the corn
 * on both sides and the vignette over it all. One seeded Dice feeds each step after the grit and
 * is passed on into Plant, so adding or removing a roll changes what comes after it. Draw decides
 * where plants stand, and Plant builds each one around its centre.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>A farm field: ploughed dirt rows between two walls of corn.</summary>
internal static class CornfieldPainter
{
    public static void Draw(SKCanvas c)
    {
        var ink = new Ink(c);
        Ground.Fill(c, Palette.Dirt);
        Ground.Grit(ink, new SKRect(0, 0, Ground.Width, Ground.Height), Palette.Dirt, 1800, 31);

        // Furrows: dark troughs with a lit ridge, fading out before the defenders' ground.
        var dice = new Dice(17);
        // Seven furrows, at x 230 to 854. Each has points 160 apart, the last at y 1420, since
        // PlainFrom - 40 is about 1458.
        for (var x = 230f; x < 880; x += 104)
        {
            var pts = new List<SKPoint>();
            for (var y = -20f; y <= Ground.PlainFrom - 40; y += 160)
            {
                pts.Add(new SKPoint(x + dice.Range(-8, 8), y));
            }

            using var trough = Shapes.Curve([.. pts]);
            // The lit ridge spans 14 to 30 right of the centre line. The trough reaches 15 either
            // way and is drawn second to give a clean edge.
            ink.Stroke(Shapes.Moved(trough, 22, 0), Palette.Mix(Palette.Dirt, Palette.LightInk, 0.16f), 16);
            ink.Stroke(trough, Palette.DirtDark, 30);
        }

        for (var i = 0; i < 60; i++)
        {
            var p = new SKPoint(dice.Range(200, 880), dice.Range(0, Ground.PlainFrom));
            var a = dice.Range(0, 180);
            ink.Stroke(p, Shapes.Polar(p.X, p.Y, dice.Range(18, 30), a), Palette.Outline, 6);
            ink.Stroke(p, Shapes.Polar(p.X, p.Y, dice.Range(18, 30), a), Palette.Straw, 3);
        }

        for (var i = 0; i < 18; i++)
        {
            Ground.Pebble(ink, dice.Range(200, 880), dice.Range(0, Ground.Height), dice.Range(6, 12), Palette.Mix(Palette.Tan, Palette.Smoke, 0.4f));
        }

        foreach (var side in new[] { 0, 1 })
        {
            Ground.EdgeShadow(c, side == 0 ? new SKRect(150, 0, 210, Ground.Height) : new SKRect(870, 0, 930, Ground.Height));
            for (var row = 0; row < 2; row++)
            {
                // The inner row starts 60 lower, about half the 118 spacing, so its plants stand
                // beside the gaps of the outer row.
                for (var y = -40f + (row * 60); y < Ground.Height + 60; y += 118)
                {
                    var x = side == 0 ? 40 + (row * 100) : Ground.Width - 40 - (row * 100);
                    Plant(ink, x + dice.Range(-14, 14), y + dice.Range(-10, 10), dice.Range(0, 360), dice.Chance(0.45f), dice);
                }
            }
        }

        Ground.Vignette(c);
    }

    private static void Plant(Ink ink, float x, float y, float turn, bool cob, Dice dice)
    {
        for (var i = 0; i < 6; i++)
        {
            // Leaves sit 60 degrees apart with up to 12 of jitter each, so neighbours stay at
            // least 36 degrees apart.
            var a = turn + (i * 60) + dice.Range(-12, 12);
            var tip = Shapes.Polar(x, y, dice.Range(70, 96), a);
            var l = Shapes.Polar(x, y, 34, a - 14);
            var r = Shapes.Polar(x, y, 34, a + 14);
            using var leaf = Shapes.Blob(new SKPoint(x, y), l, tip, r);
            ink.Shape(leaf, i % 2 == 0 ? Palette.Corn : Palette.Mix(Palette.Corn, Palette.Forest, 0.4f), 0.8f, 0.7f);
        }

        if (cob)
        {
            // Half a leaf step, so the cob lies between two leaves. The husk is taller than wide
            // before its turn, which is why the kernels run along a + 90, from -20 to 20 inside
            // its half-length of 32.
            var a = turn + 30;
            using var husk = Shapes.Ellipse(x, y, 16, 32);
            using var turned = Shapes.Turned(husk, a, x, y);
            ink.Shape(turned, Palette.Yellow, 0.8f, 1f);
            for (var k = -2; k <= 2; k++)
            {
                var p = Shapes.Polar(x, y, k * 10, a + 90);
                using var kernel = Shapes.Circle(p.X, p.Y, 3);
                ink.Fill(kernel, Palette.Gold);
            }
        }

        // Drawn last to cover the point where the leaves meet.
        using var stalk = Shapes.Circle(x, y, 10);
        ink.Shape(stalk, Palette.Olive, 0.5f, 0.5f);
    }
}
