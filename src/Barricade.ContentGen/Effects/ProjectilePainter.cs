/*
 * Draws three projectiles around the point (0, 0) with fixed coordinates, y growing downwards. The
 * methods share no state, and each relies on paint order: later shapes cover the joints and raw
 * ends of earlier ones. Moving a shape or changing the order can therefore bare a seam.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Effects;

/// <summary>The skill projectiles in flight, centred on the picture: ice crystal, rocket (pointing up) and bomb.</summary>
internal static class ProjectilePainter
{
    public static void Crystal(Ink ink)
    {
        using var aura = Shapes.Circle(0, 4, 34);
        ink.Glow(aura, Palette.Fade(Palette.Ice, 0.5f), 10);
        // The two slanted shards come first so the tall middle one overlaps them.
        foreach (var (a, len, w) in new[] { (-150f, 30f, 11f), (-30f, 30f, 11f), (-90f, 52f, 16f) })
        {
            // Distances run from the shared foot at (0, 10). The middle shard, with length 52, has
            // its tip 62 away at y = -52 and is widest 23.4 from the foot, 16 to either side.
            var tip = Shapes.Polar(0, 10, len + 10, a);
            var mid = Shapes.Polar(0, 10, len * 0.45f, a);
            using var shard = Shapes.Poly(2, Shapes.Polar(0, 10, 4, a + 180), mid + Shapes.Mul(Shapes.Polar(0, 0, 1, a - 90), w), tip, mid + Shapes.Mul(Shapes.Polar(0, 0, 1, a + 90), w));
            ink.Shape(shard, Palette.Ice, 1f, 1.3f);
            ink.Stroke(Shapes.Polar(0, 10, 6, a), Shapes.Polar(0, 10, len, a), Palette.Fade(Palette.White, 0.8f), 3);
        }

        // Painted after the shards to hide the foot where they meet.
        using var gem = Shapes.Poly(2, new SKPoint(0, -6), new SKPoint(16, 12), new SKPoint(0, 34), new SKPoint(-16, 12));
        ink.Shape(gem, Palette.IceDeep, 0.8f, 1.3f);
        using var glint = Shapes.Star(-4, 4, 7, 2, 4);
        ink.Fill(glint, Palette.White);
    }

    public static void Rocket(Ink ink)
    {
        // The flame begins at y = 30 while the body ends at 32, so the body, painted later, covers
        // the join.
        using var flame = Shapes.Blob(new SKPoint(-9, 30), new SKPoint(9, 30), new SKPoint(5, 46), new SKPoint(0, 56), new SKPoint(-5, 46));
        ink.Glow(flame, Palette.Fade(Palette.Fire, 0.8f), 8);
        ink.Flat(flame, Palette.Fire);
        using var inner = Shapes.Blob(new SKPoint(-5, 30), new SKPoint(5, 30), new SKPoint(2, 40), new SKPoint(0, 46), new SKPoint(-2, 40));
        ink.Fill(inner, Palette.FireCore);
        // The sign mirrors one fin to both sides. Its inner edge at 8 lies under the body, whose
        // side is at 10.
        foreach (var s in new[] { -1f, 1f })
        {
            using var fin = Shapes.Poly(2, new SKPoint(s * 8, 4), new SKPoint(s * 20, 26), new SKPoint(s * 20, 34), new SKPoint(s * 8, 28));
            ink.Shape(fin, Palette.Red, 0.6f);
        }

        using var body = Shapes.Round(-10, -30, 20, 62, 9);
        ink.Shape(body, Palette.White);
        using var nose = Shapes.Blob(new SKPoint(-10, -26), new SKPoint(0, -50), new SKPoint(10, -26));
        ink.Shape(nose, Palette.Red);
        using var band = Shapes.Round(-10, 8, 20, 7, 2);
        ink.Flat(band, Palette.Yellow);
        using var window = Shapes.Circle(0, -12, 5);
        ink.Flat(window, Palette.Sky);
    }

    public static void Bomb(Ink ink)
    {
        using var body = Shapes.Circle(0, 6, 34);
        ink.Shape(body, Palette.Charcoal, 1f, 1.4f);
        using var band = Shapes.Round(-34, 0, 68, 12, 0);
        // The band is as wide as the ball's full diameter, 68, so it must be clipped to the circle
        // or its corners would stick out.
        ink.Within(body, () => ink.Fill(band, Palette.Red));
        using var skull = Shapes.Circle(0, 16, 9);
        ink.Flat(skull, Palette.Bone);
        using var cap = Shapes.Round(-11, -34, 22, 12, 3);
        ink.Shape(cap, Palette.Iron, 0.5f, 0.6f);
        using var fuse = Shapes.Curve(new SKPoint(0, -34), new SKPoint(6, -42), new SKPoint(14, -40), new SKPoint(18, -46));
        // The same curve is stroked twice: the 4-wide tan over the 8-wide dark leaves an outline
        // of 2 on each side.
        ink.Stroke(fuse, Palette.Outline, 8);
        ink.Stroke(fuse, Palette.Tan, 4);
        using var spark = Shapes.Star(19, -47, 11, 4, 6);
        ink.Glow(spark, Palette.Fade(Palette.Fire, 0.9f), 6);
        ink.Fill(spark, Palette.FireCore);
    }
}
