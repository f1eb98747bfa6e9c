/*
 * Draws a bullet around the origin with its nose towards negative y, as an orb or as a trail and
 * slug. The caller must first move the origin to the picture's centre, as EffectsFamily.Centred
 * does. Glow comes first, then body, then bright core, each over the last.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Effects;

/// <summary>Bullets in flight: a glowing tracer or orb pointing up, centred on the picture.</summary>
internal static class BulletPainter
{
    public static void Draw(Ink ink, BulletLook look)
    {
        var w = look.Width;
        var l = look.Length;
        if (look.Orb)
        {
            // An orb is sized by Width alone; Length still affects the picture size in
            // EffectsFamily.
            using var glow = Shapes.Circle(0, 0, w * 0.55f);
            ink.Glow(glow, Palette.Fade(look.Color, 0.7f), 6);
            using var orb = Shapes.Circle(0, 0, w * 0.36f);
            ink.Shape(orb, look.Color, 0.5f, 0f);
            using var shine = Shapes.Circle(-w * 0.06f, -w * 0.06f, w * 0.18f);
            ink.Fill(shine, look.Core);
            return;
        }

        // A fading trail behind, then the slug with its hot nose.
        using var trail = Shapes.Capsule(new SKPoint(0, -l * 0.1f), new SKPoint(0, l * 0.48f), w * 0.7f, w * 0.15f);
        ink.Fill(trail, Palette.Fade(look.Color, 0.45f));
        // Measured from the tip at -l/2. For 16 by 34 the axis runs from -17 + 8 = -9 to -17 +
        // 25.6 = 8.6.
        using var slug = Shapes.Capsule(new SKPoint(0, -(l * 0.5f) + (w * 0.5f)), new SKPoint(0, -(l * 0.5f) + (w * 1.6f)), w * 0.78f, w * 0.66f);
        ink.Glow(slug, Palette.Fade(look.Color, 0.8f), 5);
        ink.Shape(slug, look.Color, 0.5f, 0f);
        using var core = Shapes.Capsule(new SKPoint(0, -(l * 0.5f) + (w * 0.55f)), new SKPoint(0, -(l * 0.5f) + (w * 1.3f)), w * 0.3f, w * 0.2f);
        ink.Fill(core, look.Core);
    }
}
