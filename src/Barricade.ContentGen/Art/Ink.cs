using SkiaSharp;

namespace Barricade.ContentGen.Art;

/// <summary>
/// Draws shapes in the house style: a dark outline of one weight, a flat base, one shade
/// on the lower right and one highlight on the upper left (the light is always top-left).
/// </summary>
internal sealed class Ink(SKCanvas canvas, float scale = 1f)
{
    /// <summary>Outline weight in output pixels (sprites are authored at 2x).</summary>
    public const float OutlinePx = 4f;

    public SKCanvas Canvas { get; } = canvas;

    /// <summary>Local units per output pixel undone, so outlines stay 4 px when a design is scaled up.</summary>
    public float Scale { get; } = scale;

    public float Line => OutlinePx / Scale;

    /// <summary>Outline, base, shade and highlight.</summary>
    public void Shape(SKPath path, Tone tone, float shade = 1f, float gloss = 1f)
    {
        Outline(path);
        Fill(path, tone.Base);
        Shade(path, tone, shade, gloss);
    }

    /// <summary>Outline and flat base only, for small parts where shading would be noise.</summary>
    public void Flat(SKPath path, SKColor color)
    {
        Outline(path);
        Fill(path, color);
    }

    /// <summary>The shade and highlight of an already drawn shape.</summary>
    public void Shade(SKPath path, Tone tone, float shade = 1f, float gloss = 1f)
    {
        var b = path.TightBounds;
        var size = MathF.Min(b.Width, b.Height);
        if (shade > 0)
        {
            var s = Math.Clamp(size * 0.2f, 2.5f / Scale, 22f / Scale) * shade;
            using var band = Shapes.Minus(path, Shapes.Moved(path, -s, -s));
            Fill(band, tone.Shade);
        }

        if (gloss > 0)
        {
            var h = Math.Clamp(size * 0.16f, 2f / Scale, 16f / Scale) * gloss;
            using var rim = Shapes.Minus(path, Shapes.Moved(path, h, h));
            using var inset = Shapes.Meet(rim, Shapes.Moved(path, h * 0.45f, h * 0.45f));
            using var corner = Shapes.Ellipse(b.Left + (b.Width * 0.3f), b.Top + (b.Height * 0.3f), b.Width * 0.42f, b.Height * 0.42f);
            using var spot = Shapes.Meet(inset, corner);
            Fill(spot, tone.Light);
        }
    }

    public void Outline(SKPath path)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Line * 2f,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = Palette.Outline,
        };
        Canvas.DrawPath(path, paint);
    }

    public void Fill(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A round-capped line, for mouths, stitches, cracks and other inner detail.</summary>
    public void Stroke(SKPath path, SKColor color, float widthPx)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = widthPx / Scale,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
        };
        Canvas.DrawPath(path, paint);
    }

    public void Stroke(SKPoint a, SKPoint b, SKColor color, float widthPx)
    {
        using var p = new SKPath();
        p.MoveTo(a);
        p.LineTo(b);
        Stroke(p, color, widthPx);
    }

    /// <summary>An outlined, shaded limb or bar from a to b.</summary>
    public void Limb(SKPoint a, SKPoint b, float width, Tone tone, float widthB = -1f)
    {
        using var p = Shapes.Capsule(a, b, width, widthB < 0 ? width : widthB);
        Shape(p, tone, 0.8f, 0.6f);
    }

    /// <summary>The soft contact shadow every standing thing casts on the ground.</summary>
    public void Shadow(float cx, float cy, float rx, float ry, float alpha = 0.32f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Fade(Palette.ShadowInk, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f / Scale),
        };
        Canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>A blurred glow, for energy, fire and light.</summary>
    public void Glow(SKPath path, SKColor color, float blurPx)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blurPx / Scale),
        };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Runs <paramref name="draw"/> with the canvas clipped to <paramref name="clip"/>.</summary>
    public void Within(SKPath clip, Action draw)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        Canvas.Restore();
    }
}
