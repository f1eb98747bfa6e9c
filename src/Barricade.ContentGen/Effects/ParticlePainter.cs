/*
 * Draws small effect sprites around the point (0, 0), so the canvas origin must already lie where
 * the sprite's centre belongs. Each method stands alone and paints from back to front: glow first,
 * then the coloured shape, then any bright core. Soft is the exception, painting a gradient
 * straight onto the canvas instead of going through Ink.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Effects;

/// <summary>Muzzle flash, spark, smoke puff, soft tintable dot and goo splat, all centred.</summary>
internal static class ParticlePainter
{
    /// <summary>A flash pointing up; <paramref name="frame"/> 0 is the brightest.</summary>
    public static void MuzzleFlash(Ink ink, int frame)
    {
        // The scale shrinks flame, star and core together: 30 units of star at frame 0, 23.4 at
        // frame 1, 15 from frame 2 on.
        var k = frame switch { 0 => 1f, 1 => 0.78f, _ => 0.5f };
        using var tongue = Shapes.Blob(new SKPoint(-14 * k, 10), new SKPoint(0, -44 * k), new SKPoint(14 * k, 10), new SKPoint(0, 20 * k));
        using var star = Shapes.Star(0, 0, 30 * k, 12 * k, 6, -90 + (frame * 15));
        // Joined into one path so that glow and outline follow the common edge, with no seam where
        // tongue and star cross.
        using var flash = Shapes.Union(tongue, star);
        ink.Glow(flash, Palette.Fade(Palette.Fire, 0.8f), 8);
        ink.Flat(flash, frame == 2 ? Palette.Fire : Palette.FireCore);
        using var core = Shapes.Circle(0, 0, 10 * k);
        ink.Fill(core, Palette.White);
    }

    public static void Spark(Ink ink)
    {
        using var star = Shapes.Star(0, 0, 20, 5, 4);
        ink.Glow(star, Palette.Fade(Palette.FireCore, 0.9f), 5);
        ink.Flat(star, Palette.FireCore);
        using var core = Shapes.Circle(0, 0, 4);
        ink.Fill(core, Palette.White);
    }

    public static void Smoke(Ink ink)
    {
        using var puff = Shapes.Union(Shapes.Circle(-18, 8, 26), Shapes.Circle(16, 10, 24), Shapes.Circle(0, -12, 30), Shapes.Circle(-4, 20, 22));
        ink.Shape(puff, Palette.Mix(Palette.Smoke, Palette.White, 0.35f), 1.2f, 1.2f);
    }

    /// <summary>White with a soft edge and no outline, so any tint the game gives it stays clean.</summary>
    public static void Soft(SKCanvas canvas, float radius)
    {
        // Opacity runs from 255 at the centre through 200 at 45% of the radius to 0 at the rim, so
        // the circle drawn below shows no edge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), radius, [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(0, 0, radius, paint);
    }

    public static void Goo(Ink ink)
    {
        var dice = new Dice(5);
        var pts = new SKPoint[10];
        for (var i = 0; i < pts.Length; i++)
        {
            // Even points lie far out and odd ones near, which makes five lobes. The point count
            // must stay even, or two far points would meet where the outline closes.
            var r = i % 2 == 0 ? dice.Range(38, 46) : dice.Range(28, 33);
            pts[i] = Shapes.Polar(0, 0, r, i * 360f / pts.Length);
        }

        using var splat = Shapes.Blob(pts);
        ink.Shape(splat, Palette.Goo, 1f, 1.2f);
        for (var i = 0; i < 5; i++)
        {
            // Drop centres start at 48, just past the farthest lobe point at 46.
            var p = Shapes.Polar(0, 0, dice.Range(48, 56), dice.Range(0, 360));
            using var drop = Shapes.Circle(p.X, p.Y, dice.Range(4, 7));
            ink.Shape(drop, Palette.Goo, 0.6f, 0.8f);
        }
    }
}
