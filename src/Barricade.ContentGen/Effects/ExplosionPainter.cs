using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Effects;

/// <summary>
/// A cartoon explosion: a white flash, a fireball of outlined puffs that swells and darkens,
/// a shock ring, and smoke that lifts and thins. <c>t</c> runs from 0 to 1.
/// </summary>
internal static class ExplosionPainter
{
    public static void Draw(Ink ink, float radius, float t, ulong seed, bool shockwave)
    {
        var dice = new Dice(seed);
        if (shockwave && t > 0.1f)
        {
            using var ring = Shapes.Ellipse(0, radius * 0.15f, radius * (0.4f + (t * 0.6f)), radius * (0.28f + (t * 0.42f)));
            ink.Stroke(ring, Palette.Fade(Palette.FireCore, 1f - t), 14f * (1f - t) + 2f);
        }

        if (t < 0.12f)
        {
            using var flash = Shapes.Star(0, 0, radius * 0.7f, radius * 0.35f, 10);
            ink.Glow(flash, Palette.Fade(Palette.FireCore, 0.9f), 12);
            ink.Flat(flash, Palette.White);
            return;
        }

        // Behind the cloud, a spiky flash for the first frames gives the blast its punch.
        var fire = Math.Clamp(1.25f - (t * 1.5f), 0f, 1f);
        if (t < 0.45f)
        {
            using var spikes = Shapes.Star(0, 0, radius * (0.75f + (t * 0.4f)), radius * 0.45f, 12, -90 + (t * 40));
            ink.Flat(spikes, Palette.Fade(Palette.FireCore, 1f - (t * 1.6f)));
        }

        // Puffs sit on a ring around a big middle one; they swell, lift and turn to smoke.
        var grow = 0.5f + (0.5f * MathF.Sqrt(t));
        var lift = t * radius * 0.22f;
        var shrink = 1f - (MathF.Max(0, t - 0.55f) * 1.2f);
        var puffs = new List<(SKPoint C, float R)>();
        for (var i = 0; i < 8; i++)
        {
            var a = (i * 45f) + dice.Range(-8, 8);
            var c = Shapes.Polar(0, -lift, radius * 0.36f * grow, a);
            puffs.Add((c, radius * dice.Range(0.27f, 0.33f) * grow * shrink));
        }

        puffs.Add((new SKPoint(0, -lift), radius * 0.44f * grow * shrink));
        var smoke = Palette.Mix(Palette.Smoke, Palette.White, 0.1f);
        var baseColor = fire > 0.45f ? Palette.Fire : fire > 0.1f ? Palette.Mix(Palette.Ember, Palette.Smoke, 0.55f) : smoke;
        var alpha = t > 0.6f ? 1f - ((t - 0.6f) / 0.4f * 0.7f) : 1f;
        using var cloud = Shapes.Union([.. puffs.Select(p => Shapes.Circle(p.C.X, p.C.Y, p.R))]);
        if (fire > 0.3f)
        {
            ink.Glow(cloud, Palette.Fade(Palette.Fire, 0.6f * fire), 14);
        }

        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
        ink.Canvas.SaveLayer(layer);
        ink.Shape(cloud, baseColor, 1.1f, 1f);
        if (fire > 0.25f)
        {
            using var hot = Shapes.Union([.. puffs.Select(p => Shapes.Circle(p.C.X * 0.55f, (p.C.Y * 0.55f) - (radius * 0.04f), p.R * 0.55f * fire))]);
            ink.Fill(hot, Palette.FireCore);
            using var white = Shapes.Circle(0, -lift - (radius * 0.05f), radius * 0.16f * fire);
            ink.Fill(white, Palette.White);
        }

        ink.Canvas.Restore();

        // Embers and debris thrown clear of the cloud.
        for (var i = 0; i < 8; i++)
        {
            var a = dice.Range(0, 360);
            var d = radius * (0.5f + (t * 0.45f)) * dice.Range(0.8f, 1.05f);
            var p = Shapes.Polar(0, 0, d, a);
            var s = radius * 0.05f * (1f - t);
            if (s < 1)
            {
                continue;
            }

            using var ember = Shapes.Circle(p.X, p.Y, s);
            ink.Flat(ember, fire > 0.2f ? Palette.FireCore : Palette.Charcoal);
        }
    }
}
