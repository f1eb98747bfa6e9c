using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>Shared pieces of every battle background: grit, cracks, scatter and the vignette.</summary>
internal static class Ground
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Below this line the field stays plain: the barrier and the character stand there.</summary>
    public const float PlainFrom = Height * 0.78f;

    public static void Fill(SKCanvas c, SKColor color)
    {
        using var paint = new SKPaint { Color = color };
        c.DrawRect(0, 0, Width, Height, paint);
    }

    /// <summary>Soft flecks of a lighter and a darker tone, so flat ground does not look like a hole.</summary>
    public static void Grit(Ink ink, SKRect area, SKColor baseColor, int count, ulong seed, float size = 7f)
    {
        var dice = new Dice(seed);
        for (var i = 0; i < count; i++)
        {
            var x = dice.Range(area.Left, area.Right);
            var y = dice.Range(area.Top, area.Bottom);
            var r = dice.Range(size * 0.4f, size);
            var tone = dice.Chance(0.5f) ? Palette.Mix(baseColor, Palette.LightInk, 0.12f) : Palette.Mix(baseColor, Palette.ShadeInk, 0.18f);
            using var fleck = Shapes.Ellipse(x, y, r, r * dice.Range(0.5f, 0.9f));
            ink.Fill(fleck, tone);
        }
    }

    /// <summary>A branching crack: a dark line with a thin lit lip on its upper-left side.</summary>
    public static void Crack(Ink ink, SKPoint start, float angle, float length, SKColor ground, ulong seed, int depth = 2)
    {
        var dice = new Dice(seed);
        var pts = new List<SKPoint> { start };
        var p = start;
        var a = angle;
        var steps = 5;
        for (var i = 0; i < steps; i++)
        {
            a += dice.Range(-28, 28);
            p = Shapes.Polar(p.X, p.Y, length / steps, a);
            pts.Add(p);
        }

        using var line = Shapes.Curve([.. pts]);
        using var lip = Shapes.Moved(line, -2, -2);
        ink.Stroke(lip, Palette.Mix(ground, Palette.LightInk, 0.25f), 3);
        ink.Stroke(line, Palette.Mix(ground, Palette.Outline, 0.65f), 5);
        if (depth > 0)
        {
            var fork = pts[dice.Int(1, pts.Count - 1)];
            Crack(ink, fork, a + dice.Range(30, 70) * (dice.Chance(0.5f) ? 1 : -1), length * 0.45f, ground, seed * 7 + 3, depth - 1);
        }
    }

    public static void Pebble(Ink ink, float x, float y, float r, SKColor color)
    {
        using var stone = Shapes.Ellipse(x, y, r, r * 0.75f);
        ink.Shape(stone, color, 0.9f, 0.8f);
    }

    /// <summary>Darkened edges that pull the eye to the middle of the field.</summary>
    public static void Vignette(SKCanvas c)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(Width / 2f, Height * 0.45f), Height * 0.72f,
            [SKColors.Transparent, SKColors.Transparent, Palette.Fade(Palette.ShadowInk, 0.5f)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, Width, Height, paint);
    }

    /// <summary>A soft shadow band under a raised edge such as a kerb or a rail.</summary>
    public static void EdgeShadow(SKCanvas c, SKRect r)
    {
        using var paint = new SKPaint { Color = Palette.Fade(Palette.ShadowInk, 0.25f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        c.DrawRect(r, paint);
    }
}
