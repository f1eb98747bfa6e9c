using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>Small set dressing seen from above, shared by the backgrounds.</summary>
internal static class Props
{
    public static void Manhole(Ink ink, float x, float y)
    {
        using var lid = Shapes.Circle(x, y, 46);
        ink.Shape(lid, Palette.Iron, 0.6f, 0.8f);
        ink.Within(lid, () =>
        {
            for (var i = -3; i <= 3; i++)
            {
                ink.Stroke(new SKPoint(x - 50, y + (i * 12)), new SKPoint(x + 50, y + (i * 12)), Palette.Gunmetal, 4);
            }
        });
        using var rim = Shapes.Circle(x, y, 38);
        ink.Stroke(rim, Palette.Gunmetal, 4);
    }

    public static void Cone(Ink ink, float x, float y)
    {
        using var foot = Shapes.Round(x - 28, y - 28, 56, 56, 10);
        ink.Shape(foot, Palette.Orange, 0.7f, 0.6f);
        using var ring = Shapes.Circle(x, y, 18);
        ink.Flat(ring, Palette.White);
        using var tip = Shapes.Circle(x, y, 10);
        ink.Shape(tip, Palette.Orange, 0.5f, 0.8f);
    }

    public static void Bin(Ink ink, float x, float y, SKColor color)
    {
        using var body = Shapes.Circle(x, y, 38);
        ink.Shape(body, color);
        using var lid = Shapes.Circle(x - 3, y - 3, 28);
        ink.Shape(lid, Palette.Mix(color, Palette.LightInk, 0.2f), 0.5f, 0.8f);
        using var handle = Shapes.Round(x - 16, y - 8, 26, 10, 5);
        ink.Flat(handle, Palette.Mix(color, Palette.ShadeInk, 0.35f));
    }

    public static void Hydrant(Ink ink, float x, float y)
    {
        using var arms = Shapes.Round(x - 32, y - 9, 64, 18, 8);
        ink.Shape(arms, Palette.Crimson, 0.6f, 0.5f);
        using var body = Shapes.Circle(x, y, 24);
        ink.Shape(body, Palette.Red);
        using var cap = Shapes.Circle(x - 2, y - 2, 11);
        ink.Flat(cap, Palette.Gold);
    }

    public static void Tyre(Ink ink, float x, float y)
    {
        using var outer = Shapes.Circle(x, y, 42);
        using var inner = Shapes.Circle(x, y, 18);
        using var tyre = Shapes.Minus(outer, inner);
        ink.Shape(tyre, Palette.Charcoal, 0.6f, 1.2f);
    }

    public static void Barrel(Ink ink, float x, float y, SKColor color)
    {
        using var body = Shapes.Circle(x, y, 40);
        ink.Shape(body, color);
        using var rim = Shapes.Circle(x, y, 30);
        ink.Stroke(rim, Palette.Mix(color, Palette.ShadeInk, 0.45f), 5);
        using var bung = Shapes.Circle(x + 12, y - 10, 6);
        ink.Flat(bung, Palette.Iron);
    }

    public static void Puddle(Ink ink, float x, float y, float w, SKColor color)
    {
        using var p = Shapes.Blob(new SKPoint(x - w, y), new SKPoint(x - (w * 0.4f), y - (w * 0.35f)), new SKPoint(x + (w * 0.5f), y - (w * 0.3f)), new SKPoint(x + w, y + (w * 0.05f)), new SKPoint(x + (w * 0.3f), y + (w * 0.35f)), new SKPoint(x - (w * 0.5f), y + (w * 0.3f)));
        ink.Fill(p, color);
        using var glint = Shapes.Ellipse(x - (w * 0.35f), y - (w * 0.1f), w * 0.25f, w * 0.06f);
        ink.Fill(glint, Palette.Fade(Palette.White, 0.35f));
    }

    public static void Bone(Ink ink, float x, float y, float deg)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(deg, x, y);
        using var shaft = Shapes.Round(x - 26, y - 5, 52, 10, 5);
        using var knobs = Shapes.Union(shaft, Shapes.Circle(x - 26, y - 6, 8), Shapes.Circle(x - 26, y + 6, 8), Shapes.Circle(x + 26, y - 6, 8), Shapes.Circle(x + 26, y + 6, 8));
        ink.Shape(knobs, Palette.Bone, 0.7f, 0.5f);
        ink.Canvas.Restore();
    }
}
