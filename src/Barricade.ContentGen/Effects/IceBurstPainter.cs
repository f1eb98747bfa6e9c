/*
 * Draws one frame of an ice burst at moment t, from back to front: a glowing frost ring, eight
 * shards and a star core in a shared layer, then loose flakes. The dice start from the same seed
 * on each call and are rolled equally often whatever t is, so a shard keeps its angle and length
 * factor from frame to frame. Putting a roll behind a test on t would make the later pieces jump.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Effects;

/// <summary>The ice detonation: shards spring out of a frost ring, then shatter and melt away.</summary>
internal static class IceBurstPainter
{
    public static void Draw(Ink ink, float radius, float t)
    {
        var dice = new Dice(77);
        // Full strength until t = 0.6, then a straight fall to nothing at 1; t = 0.8 gives 0.5.
        var fade = t < 0.6f ? 1f : 1f - ((t - 0.6f) / 0.4f);
        using var frost = Shapes.Circle(0, 0, radius * (0.3f + (0.6f * MathF.Sqrt(t))));
        ink.Glow(frost, Palette.Fade(Palette.Ice, 0.45f * fade), 18);
        ink.Stroke(frost, Palette.Fade(Palette.White, 0.8f * fade), 8f * fade + 1f);

        var reach = t < 0.5f ? t / 0.5f : 1f;
        var broken = Math.Clamp((t - 0.45f) / 0.55f, 0f, 1f);
        // The layer fades shards and core as one picture, so overlapping parts don't show through
        // each other.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * fade)) };
        ink.Canvas.SaveLayer(layer);
        for (var i = 0; i < 8; i++)
        {
            var a = (i * 45f) + dice.Range(-10, 10);
            var len = radius * dice.Range(0.55f, 0.8f) * (0.35f + (0.65f * reach));
            var wid = radius * 0.11f;
            var push = broken * radius * 0.25f;
            var root = Shapes.Polar(0, 0, push, a);
            var tip = Shapes.Polar(0, 0, push + len, a);
            var mid = Shapes.Polar(0, 0, push + (len * 0.35f), a);
            var left = mid + Shapes.Mul(Shapes.Polar(0, 0, 1, a - 90), wid);
            var right = mid + Shapes.Mul(Shapes.Polar(0, 0, 1, a + 90), wid);
            using var shard = Shapes.Poly(2, root, left, tip, right);
            // Neighbours turn opposite ways about their tips, by 12.5 degrees at most.
            if (broken > 0)
            {
                // Shards crack across as they fly apart.
                using var cut = Shapes.Turned(shard, broken * 25f * ((i % 2) - 0.5f), tip.X, tip.Y);
                ink.Shape(cut, Palette.Ice, 0.9f, 1.2f);
            }
            else
            {
                ink.Shape(shard, Palette.Ice, 0.9f, 1.2f);
            }
        }

        using var core = Shapes.Star(0, 0, radius * 0.32f * (1f - (broken * 0.7f)), radius * 0.14f, 6);
        ink.Shape(core, Palette.White, 0.6f, 0f);
        ink.Canvas.Restore();

        for (var i = 0; i < 10; i++)
        {
            var p = Shapes.Polar(0, 0, radius * (0.4f + (t * 0.5f)) * dice.Range(0.6f, 1f), dice.Range(0, 360));
            var s = radius * 0.05f * fade;
            using var flake = Shapes.Star(p.X, p.Y, s * 1.6f, s * 0.5f, 4);
            ink.Fill(flake, Palette.Fade(Palette.White, fade));
        }
    }
}
