using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>The map-screen picture: a bolted frame around a look down the map's street.</summary>
internal static class ChoicePainter
{
    public const int Width = 640;
    public const int Height = 360;

    public static void Draw(Ink ink, SKBitmap background, SKBitmap barrier, SKColor frame)
    {
        var c = ink.Canvas;
        using var outer = Shapes.Round(8, 8, Width - 16, Height - 16, 28);
        ink.Shape(outer, frame, 0.6f, 0.8f);
        using var window = Shapes.Round(34, 34, Width - 68, Height - 68, 14);
        ink.Outline(window);
        ink.Within(window, () =>
        {
            // The lower part of the field, where the fight happens, with its barrier.
            using var image = SKImage.FromBitmap(background);
            using var barrierImage = SKImage.FromBitmap(barrier);
            var src = new SKRect(0, 900, 1080, 900 + (1080f * (Height - 68) / (Width - 68)));
            var dest = new SKRect(34, 34, Width - 34, Height - 34);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            c.DrawImage(image, src, dest, sampling, null);
            var k = dest.Width / 1080f;
            var by = dest.Top + ((1498 + 40 - src.Top) * k);
            c.DrawImage(barrierImage, new SKRect(dest.Left, by, dest.Right, by + (barrier.Height * k)), sampling, null);
            using var glass = SKShader.CreateLinearGradient(new SKPoint(0, 34), new SKPoint(0, Height - 34), [Palette.Fade(Palette.White, 0.18f), SKColors.Transparent], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = glass };
            c.DrawRect(dest, paint);
        });
        foreach (var (x, y) in new[] { (22f, 22f), (Width - 22f, 22f), (22f, Height - 22f), (Width - 22f, Height - 22f) })
        {
            using var bolt = Shapes.Circle(x, y, 8);
            ink.Shape(bolt, Palette.Steel, 0.5f, 0.8f);
        }
    }
}
