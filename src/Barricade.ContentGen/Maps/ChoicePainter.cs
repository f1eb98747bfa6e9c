/*
 * Composes one 640 by 360 picture from bitmaps the caller has already drawn, so the background and
 * a barrier look must exist before Draw runs. The frame goes down first, then everything inside
 * the window from back to front: field, zombies, barrier, glass sheen. The corner bolts come last.
 * Zombies and barrier are placed in background coordinates and converted with one shared factor.
 */
using Barricade.ContentGen.Art;
using Barricade.ContentGen.Zombies;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>The map-screen picture: a bolted frame around a look down the map's street.</summary>
internal static class ChoicePainter
{
    public const int Width = 640;
    public const int Height = 360;

    public static void Draw(Ink ink, SKBitmap background, SKBitmap barrier, SKColor frame, IReadOnlyList<ZombieLook> cast)
    {
        var c = ink.Canvas;
        using var outer = Shapes.Round(8, 8, Width - 16, Height - 16, 28);
        ink.Shape(outer, frame, 0.6f, 0.8f);
        using var window = Shapes.Round(34, 34, Width - 68, Height - 68, 14);
        ink.Outline(window);
        ink.Within(window, () =>
        {
            // A slice of the field just above the barrier, with the map's zombies coming on.
            using var image = SKImage.FromBitmap(background);
            using var barrierImage = SKImage.FromBitmap(barrier);
            const float top = 1060;
            // The height follows the window's shape so nothing is stretched: 1080 * 292 / 572 is
            // about 551, so rows 1060 to about 1611 are shown.
            var src = new SKRect(0, top, 1080, top + (1080f * (Height - 68) / (Width - 68)));
            var dest = new SKRect(34, 34, Width - 34, Height - 34);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            c.DrawImage(image, src, dest, sampling, null);
            var k = dest.Width / 1080f;
            float[] xs = [0.26f, 0.74f, 0.5f];
            float[] ys = [1290, 1250, 1380];
            // Stops at three, the number of places, and a shorter cast leaves places empty. The
            // third stands lowest and is drawn last, so it overlaps the others.
            for (var i = 0; i < cast.Count && i < xs.Length; i++)
            {
                c.Save();
                c.Translate(dest.Left + (xs[i] * dest.Width), dest.Top + ((ys[i] - top) * k));
                var s = k * 1.12f * cast[i].Scale;
                c.Scale(s);
                ZombiePainter.Draw(new Ink(c, s), cast[i], ZombiePoses.Walk[i % ZombiePoses.Walk.Length]);
                c.Restore();
            }

            // Background row 1430 lands at 34 + 370 * 0.53, about 230.
            var by = dest.Top + ((1430 - top) * k);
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
