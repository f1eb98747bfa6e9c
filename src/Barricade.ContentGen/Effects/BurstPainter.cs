/*
 * Draws one frame of a bullet's impact around the origin; the caller steps t to get the animation.
 * Flash, ring and sparks are worked out from t alone, with no state kept between frames.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Effects;

/// <summary>
/// The small impact burst of a bullet: a flash, a ring and sparks flying out; <c>t</c> runs
/// from 0 (impact) to 1 (gone).
/// </summary>
internal static class BurstPainter
{
    public static void Draw(Ink ink, float radius, SKColor color, SKColor core, float t, ulong seed)
    {
        // Squaring t holds the colour early and drops it late: 0.75 is left at t = 0.5.
        var fade = 1f - (t * t);
        // With the four frames EffectsFamily makes, the flash shows at t = 0 and 0.25 only.
        if (t < 0.5f)
        {
            var flash = radius * (0.45f + (t * 0.9f));
            using var star = Shapes.Star(0, 0, flash, flash * 0.42f, 8, -90 + (t * 30));
            ink.Glow(star, Palette.Fade(color, 0.7f), 6);
            ink.Flat(star, color);
            using var inner = Shapes.Star(0, 0, flash * 0.6f, flash * 0.3f, 8, -90 + (t * 30));
            ink.Fill(inner, core);
        }

        using var ring = Shapes.Circle(0, 0, radius * (0.35f + (t * 0.6f)));
        ink.Stroke(ring, Palette.Fade(color, fade), Math.Max(2f, 10f * (1f - t)));

        // Restarted from the same seed for each frame, and rolled in an order that doesn't depend
        // on t, so each spark keeps its direction as it flies out.
        var dice = new Dice(seed);
        for (var i = 0; i < 7; i++)
        {
            var a = (i * 360f / 7) + dice.Range(-15, 15);
            var d = radius * (0.3f + (t * dice.Range(0.55f, 0.75f)));
            var len = radius * 0.22f * (1f - (t * 0.6f));
            var from = Shapes.Polar(0, 0, d, a);
            var to = Shapes.Polar(0, 0, d + len, a);
            ink.Stroke(from, to, Palette.Fade(Palette.Outline, fade * 0.9f), 7);
            ink.Stroke(from, to, Palette.Fade(core, fade), 3.5f);
        }
    }
}
