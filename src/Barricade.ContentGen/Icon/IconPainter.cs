using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Icon;

/// <summary>
/// The program's icon: a zombie's hand reaching up behind two nailed planks, on a night tile.
/// Drawn as shapes at every size it is shipped in, so a 16-pixel icon is as sharp as a 1024-pixel one.
/// </summary>
internal static class IconPainter
{
    /// <summary>Design units across the tile; the canvas is scaled from these to the size asked.</summary>
    private const float Units = 128f;

    public static SKBitmap Draw(int size) => Picture.Draw(size, size, c =>
    {
        c.Scale(size / Units);
        // Outlines in proportion at every size: half a pixel at 16, thirty-two at 1024.
        Paint(new Ink(c, 2f));
    });

    private static void Paint(Ink ink)
    {
        using var tile = Shapes.Round(4, 4, 120, 120, 26);
        using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 124), [Palette.Navy, Palette.Plum], SKShaderTileMode.Clamp);
        using (var paint = new SKPaint { IsAntialias = true, Shader = sky })
        {
            ink.Outline(tile);
            ink.Canvas.DrawPath(tile, paint);
        }

        ink.Within(tile, () =>
        {
            using var moon = Shapes.Circle(94, 32, 13);
            ink.Glow(moon, Palette.Fade(Palette.EyeGlow, 0.5f), 8f);
            ink.Fill(moon, Palette.Cream);
            Hand(ink);
        });

        Plank(ink, new SKPoint(16, 74), new SKPoint(112, 104));
        Plank(ink, new SKPoint(16, 104), new SKPoint(112, 74));
    }

    /// <summary>The palm rising from the tile's foot and four grasping fingers.</summary>
    private static void Hand(Ink ink)
    {
        using var arm = Shapes.Capsule(new SKPoint(62, 130), new SKPoint(61, 70), 24, 28);
        ink.Shape(arm, Palette.RotGreen, 0.8f, 0.5f);
        foreach (var (root, tip, width) in new[]
        {
            (new SKPoint(48, 60), new SKPoint(38, 34), 10f),
            (new SKPoint(57, 54), new SKPoint(53, 22), 10f),
            (new SKPoint(66, 54), new SKPoint(70, 24), 10f),
            (new SKPoint(74, 60), new SKPoint(86, 40), 9f),
        })
        {
            ink.Limb(root, tip, width, Palette.RotGreen, width * 0.8f);
        }

        using var palm = Shapes.Ellipse(61, 64, 17, 14);
        ink.Shape(palm, Palette.RotGreen, 0.6f, 0.5f);
    }

    private static void Plank(Ink ink, SKPoint from, SKPoint to)
    {
        using var board = Shapes.Capsule(from, to, 17);
        ink.Shape(board, Palette.Wood, 0.8f, 0.6f);
        foreach (var t in new[] { 0.12f, 0.88f })
        {
            var at = Shapes.Lerp(from, to, t);
            using var nail = Shapes.Circle(at.X, at.Y, 3f);
            ink.Flat(nail, Palette.Steel);
        }
    }
}
