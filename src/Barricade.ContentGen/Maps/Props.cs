/*
 * Draws single props around a centre point given by the caller, each layered from its base shape
 * to its details. Nothing is kept between calls, so the order in which a background calls them
 * decides only what overlaps what. Variation comes from the arguments: BinBags rolls its shapes
 * from a seed, and the others look the same for the same size, colour and angle.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>Small set dressing lying flat, seen from above, shared by the backgrounds.</summary>
internal static class Props
{
    public static void Manhole(Ink ink, float x, float y)
    {
        using var lid = Shapes.Circle(x, y, 46);
        ink.Shape(lid, Palette.Iron, 0.6f, 0.8f);
        ink.Within(lid, () =>
        {
            // Seven bars, from 36 above the centre to 36 below. They are longer than the lid of
            // radius 46, whose shape trims them to its curve.
            for (var i = -3; i <= 3; i++)
            {
                ink.Stroke(new SKPoint(x - 50, y + (i * 12)), new SKPoint(x + 50, y + (i * 12)), Palette.Gunmetal, 4);
            }
        });
        using var rim = Shapes.Circle(x, y, 38);
        ink.Stroke(rim, Palette.Gunmetal, 4);
    }

    public static void Tyre(Ink ink, float x, float y)
    {
        using var outer = Shapes.Circle(x, y, 42);
        using var inner = Shapes.Circle(x, y, 18);
        // Cutting the hole out, rather than painting a dark disc, lets the ground show through the
        // middle.
        using var tyre = Shapes.Minus(outer, inner);
        ink.Shape(tyre, Palette.Charcoal, 0.6f, 1.2f);
    }

    /// <summary>
    /// Here w is half the width: 70 at x 690 gives a puddle from about 620 to 760. The outline and
    /// glint scale with it, so a puddle of any size keeps its shape.
    /// </summary>
    public static void Puddle(Ink ink, float x, float y, float w, SKColor color)
    {
        using var p = Shapes.Blob(new SKPoint(x - w, y), new SKPoint(x - (w * 0.4f), y - (w * 0.35f)), new SKPoint(x + (w * 0.5f), y - (w * 0.3f)), new SKPoint(x + w, y + (w * 0.05f)), new SKPoint(x + (w * 0.3f), y + (w * 0.35f)), new SKPoint(x - (w * 0.5f), y + (w * 0.3f)));
        ink.Fill(p, color);
        using var glint = Shapes.Ellipse(x - (w * 0.35f), y - (w * 0.1f), w * 0.25f, w * 0.06f);
        ink.Fill(glint, Palette.Fade(Palette.White, 0.35f));
    }

    /// <summary>A coil of mooring rope lying on the boards.</summary>
    public static void RopeCoil(Ink ink, float x, float y)
    {
        ink.Shadow(x + 4, y + 6, 54, 46, 0.25f);
        var pts = new List<SKPoint>();
        // The radius grows by 15 a turn, just over the outline's 13, so a gap of 2 keeps the turns
        // apart. The angle ends at 920, about two and a half turns, with the radius near 48.
        for (var a = 0f; a <= 360f * 2.6f; a += 20)
        {
            pts.Add(Shapes.Polar(x, y, 10 + (a / 360f * 15f), a));
        }

        using var coil = Shapes.Curve([.. pts]);
        ink.Stroke(coil, Palette.Outline, 13);
        ink.Stroke(coil, Palette.Straw, 7);
        // The loose end starts at the coil's last point so that the rope reads as one piece, and
        // it is stroked afterwards to lie over the rings.
        var last = pts[^1];
        using var end = Shapes.Curve(last, new SKPoint(last.X + 26, last.Y + 26), new SKPoint(last.X + 34, last.Y + 64));
        ink.Stroke(end, Palette.Outline, 13);
        ink.Stroke(end, Palette.Straw, 7);
    }

    /// <summary>A heap of tied rubbish bags and some litter, where a bin has spilled.</summary>
    public static void BinBags(Ink ink, float x, float y, SKColor bag, ulong seed)
    {
        var dice = new Dice(seed);
        ink.Shadow(x + 6, y + 30, 66, 20);
        // The sack set highest comes last and overlaps the lower two, which makes the heap look
        // stacked.
        foreach (var (dx, dy, r) in new[] { (-26f, 10f, 30f), (26f, 14f, 28f), (0f, -14f, 32f) })
        {
            var c = new SKPoint(x + dx, y + dy);
            var pts = new SKPoint[7];
            for (var i = 0; i < pts.Length; i++)
            {
                // Seven points about 51 degrees apart, each rolled between 0.82 and 1.08 of the
                // radius: for r 30, from 24.6 to 32.4 out. That makes a lumpy sack, not a circle.
                pts[i] = Shapes.Polar(c.X, c.Y, r * dice.Range(0.82f, 1.08f), (i * 360f / pts.Length) + 20);
            }

            using var sack = Shapes.Blob(pts);
            ink.Shape(sack, bag, 0.9f, 0.7f);
            var knot = Shapes.Polar(c.X, c.Y, r * 0.85f, -110 + dice.Range(-20, 20));
            using var ears = Shapes.Union(Shapes.Ellipse(knot.X - 6, knot.Y - 5, 7, 4), Shapes.Ellipse(knot.X + 6, knot.Y - 6, 7, 4), Shapes.Circle(knot.X, knot.Y, 5));
            ink.Flat(ears, Palette.Mix(bag, Palette.ShadeInk, 0.3f));
            using var crease = Shapes.Curve(Shapes.Polar(c.X, c.Y, r * 0.55f, 150), new SKPoint(c.X - 2, c.Y + 4), Shapes.Polar(c.X, c.Y, r * 0.5f, 60));
            ink.Stroke(crease, Palette.Mix(bag, Palette.ShadeInk, 0.45f), 3);
        }

        // Paper and can use no rolls, so they lie in the same place beside the heap for every
        // seed.
        using var paper = Shapes.Poly(3, new SKPoint(x + 50, y - 26), new SKPoint(x + 70, y - 32), new SKPoint(x + 74, y - 12), new SKPoint(x + 56, y - 8));
        ink.Flat(paper, Palette.Cream);
        ink.Stroke(new SKPoint(x + 56, y - 24), new SKPoint(x + 68, y - 16), Palette.Mix(Palette.Cream, Palette.ShadeInk, 0.3f), 2);
        using var can = Shapes.Capsule(new SKPoint(x - 62, y + 34), new SKPoint(x - 42, y + 42), 12);
        ink.Shape(can, Palette.Steel, 0.6f, 0.5f);
    }

    public static void Bone(Ink ink, float x, float y, float deg)
    {
        // The turn applies to the canvas itself, so Save and Restore must stay paired or later
        // drawing would be tilted too.
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(deg, x, y);
        using var shaft = Shapes.Round(x - 26, y - 5, 52, 10, 5);
        // Joined into one shape so that shaft and knobs are shaded together, with no edges where
        // they overlap.
        using var knobs = Shapes.Union(shaft, Shapes.Circle(x - 26, y - 6, 8), Shapes.Circle(x - 26, y + 6, 8), Shapes.Circle(x + 26, y - 6, 8), Shapes.Circle(x + 26, y + 6, 8));
        ink.Shape(knobs, Palette.Bone, 0.7f, 0.5f);
        ink.Canvas.Restore();
    }
}
