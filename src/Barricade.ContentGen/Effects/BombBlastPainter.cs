using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Effects;

/// <summary>
/// The bomb's detonation, seen from above: a fireball of outlined puffs over a jagged burst, a shock ring
/// racing out to the edge of the damage circle, thrown debris, and a scorch left on the ground as the fire
/// turns to smoke. <c>t</c> runs from 0 to 1; the radius is the damage circle's, in pixels.
/// </summary>
internal static class BombBlastPainter
{
    public static void Draw(Ink ink, float radius, float t, ulong seed)
    {
        var dice = new Dice(seed);
        Scorch(ink, radius, t, dice);

        var heat = Math.Clamp(1f - (t * 1.5f), 0f, 1f);
        if (t > 0f && t < 0.7f)
        {
            var k = t / 0.7f;
            using var ring = Shapes.Circle(0, 0, radius * (0.4f + (0.56f * MathF.Sqrt(k))));
            ink.Stroke(ring, Palette.Fade(Palette.Outline, 0.7f * (1f - k)), (20f * (1f - k)) + 6f);
            ink.Stroke(ring, Palette.Fade(Palette.FireCore, 1f - k), (13f * (1f - k)) + 3f);
        }

        if (heat > 0f)
        {
            using var burst = Shapes.Star(0, 0, radius * (0.66f + (0.3f * t)), radius * 0.4f, 14, -90 + (t * 30));
            ink.Glow(burst, Palette.Fade(Palette.Fire, 0.75f * heat), 18);
            using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(heat * 255)) };
            ink.Canvas.SaveLayer(layer);
            ink.Shape(burst, Palette.Fire, 0.7f, 0f);
            using var core = Shapes.Star(0, 0, radius * (0.5f + (0.2f * t)), radius * 0.3f, 14, -77 + (t * 30));
            ink.Fill(core, Palette.FireCore);
            ink.Canvas.Restore();
        }

        Ball(ink, radius, t, heat, dice);
        Debris(ink, radius, t, dice);
    }

    /// <summary>A burnt patch under everything, there from the first frame and thinning only at the end.</summary>
    private static void Scorch(Ink ink, float radius, float t, Dice dice)
    {
        var pts = new SKPoint[10];
        for (var i = 0; i < pts.Length; i++)
        {
            pts[i] = Shapes.Polar(0, 0, radius * 0.5f * dice.Range(0.8f, 1.1f) * MathF.Min(1f, 0.6f + (t * 2f)), i * 36f);
        }

        using var scorch = Shapes.Blob(pts);
        var alpha = t < 0.7f ? 0.5f : 0.5f * (1f - ((t - 0.7f) / 0.45f));
        ink.Fill(scorch, Palette.Fade(Palette.ShadowInk, alpha));
    }

    /// <summary>White-hot at first, then orange, ember and smoke; the puffs swell and drift up as they cool.</summary>
    private static void Ball(Ink ink, float radius, float t, float heat, Dice dice)
    {
        var grow = 0.55f + (0.45f * MathF.Sqrt(t));
        var lift = t * radius * 0.2f;
        var shrink = 1f - (MathF.Max(0f, t - 0.6f) * 1.1f);
        var puffs = new List<(SKPoint C, float R)>();
        for (var i = 0; i < 9; i++)
        {
            var c = Shapes.Polar(0, -lift, radius * 0.34f * grow, (i * 40f) + dice.Range(-8, 8));
            puffs.Add((c, radius * dice.Range(0.22f, 0.28f) * grow * shrink));
        }

        puffs.Add((new SKPoint(0, -lift), radius * 0.4f * grow * shrink));
        var colour = t < 0.2f ? Palette.FireCore
            : t < 0.45f ? Palette.Fire
            : t < 0.65f ? Palette.Mix(Palette.Ember, Palette.Smoke, 0.45f)
            : Palette.Mix(Palette.Smoke, Palette.White, 0.1f);
        var alpha = t > 0.6f ? 1f - ((t - 0.6f) / 0.4f * 0.85f) : 1f;
        using var cloud = Shapes.Union([.. puffs.Select(p => Shapes.Circle(p.C.X, p.C.Y, p.R))]);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
        ink.Canvas.SaveLayer(layer);
        ink.Shape(cloud, colour, 1.1f, t > 0.6f ? 0.3f : 0.9f);
        if (heat > 0.45f)
        {
            using var hot = Shapes.Union([.. puffs.Select(p => Shapes.Circle(p.C.X * 0.5f, (p.C.Y * 0.5f) - (radius * 0.04f), p.R * 0.6f * heat))]);
            ink.Fill(hot, t < 0.2f ? Palette.White : Palette.FireCore);
        }

        ink.Canvas.Restore();
    }

    /// <summary>Clods and shards thrown clear of the cloud, glowing while the fire does.</summary>
    private static void Debris(Ink ink, float radius, float t, Dice dice)
    {
        if (t <= 0f)
        {
            return;
        }

        for (var i = 0; i < 10; i++)
        {
            var a = (i * 36f) + dice.Range(-12, 12);
            var p = Shapes.Polar(0, 0, radius * (0.45f + (t * 0.5f)) * dice.Range(0.85f, 1.05f), a);
            var s = radius * dice.Range(0.035f, 0.06f) * (1.1f - t);
            if (s < 5f)
            {
                continue;
            }

            using var chunk = Shapes.Poly(2, Shapes.Polar(p.X, p.Y, s, a), Shapes.Polar(p.X, p.Y, s * 0.8f, a + 130), Shapes.Polar(p.X, p.Y, s * 0.9f, a + 230));
            ink.Flat(chunk, t < 0.4f ? Palette.FireCore : Palette.Charcoal);
        }
    }
}
