/*
 * Paints the game's title in one pass, from back to front. Draw lays down the board first, then
 * gathers the letters into a single path and paints that path repeatedly: shadow, two outlines,
 * gradient fill, dark lower edge and gloss. Later layers cover parts of earlier ones, so their
 * order makes the look.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Ui;

/// <summary>The title: BARRICADE in bouncing heavy letters on a nailed board.</summary>
internal static class LogoPainter
{
    /// <summary>
    /// UiFamily sizes the picture from these two constants. Draw and Board take Width into account,
    /// but their vertical positions are plain numbers, so a new Height does not move the art.
    /// </summary>
    public const int Width = 1024;
    public const int Height = 360;
    private const string Title = "BARRICADE";

    public static void Draw(Ink ink)
    {
        var c = ink.Canvas;
        Board(ink);
        using var typeface = Typefaces.Bold("title");
        using var font = new SKFont(typeface, 150) { Embolden = false, Subpixel = true };
        var widths = Title.Select(ch => font.MeasureText(ch.ToString())).ToArray();
        // Neighbours overlap by 6 px, so nine letters lose 8 * 6 = 48 px. The same 6 is taken off
        // in the loop's advance; if the two differ, the title is no longer centred.
        var total = widths.Sum() - ((Title.Length - 1) * 6);
        var x = (Width - total) / 2f;
        var letters = new SKPath();
        for (var i = 0; i < Title.Length; i++)
        {
            // Each letter hops and leans a little, like boards nailed up in a hurry.
            var hop = MathF.Sin(i * 1.7f) * 10f;
            // Sines of the index give the same picture on each run. Letter 0 has no hop and leans
            // 5 * sin(1), about 4.2 degrees.
            var lean = MathF.Sin((i * 2.3f) + 1f) * 5f;
            using var glyph = font.GetTextPath(Title[i].ToString(), new SKPoint(x, 232 + hop));
            // The pivot is the middle of this letter, so x must not be advanced until after the
            // turn.
            glyph.Transform(SKMatrix.CreateRotationDegrees(lean, x + (widths[i] / 2), 180));
            letters.AddPath(glyph);
            x += widths[i] - 6;
        }

        using var shadow = new SKPaint { IsAntialias = true, Color = Palette.Fade(Palette.ShadowInk, 0.45f), Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 30, StrokeJoin = SKStrokeJoin.Round };
        using var shadowPath = Shapes.Moved(letters, 0, 12);
        c.DrawPath(shadowPath, shadow);
        // A stroke straddles the edge, so this one reaches 15 px out and the crimson one 8,
        // leaving a 7 px dark rim. The fill then covers their inner halves.
        using var outer = new SKPaint { IsAntialias = true, Color = Palette.Outline, Style = SKPaintStyle.Stroke, StrokeWidth = 30, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(letters, outer);
        using var inner = new SKPaint { IsAntialias = true, Color = Palette.Crimson, Style = SKPaintStyle.Stroke, StrokeWidth = 16, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(letters, inner);
        // The gradient is fixed to the canvas, not to a letter, so hopping letters share one
        // colour band.
        using var gradient = SKShader.CreateLinearGradient(new SKPoint(0, 110), new SKPoint(0, 240), [Palette.FireCore, Palette.Yellow, Palette.Orange], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = gradient };
        c.DrawPath(letters, fill);
        // Cutting away a copy raised by 9 px leaves a strip along the lower edges.
        using var lower = Shapes.Minus(letters, Shapes.Moved(letters, 0, -9));
        ink.Fill(lower, Palette.Fade(Palette.Ember, 0.7f));
        using var band = Shapes.Round(0, 120, Width, 34, 0);
        using var gloss = Shapes.Meet(letters, band);
        ink.Fill(gloss, Palette.Fade(Palette.White, 0.45f));
        letters.Dispose();
    }

    private static void Board(Ink ink)
    {
        using var plank = Shapes.Poly(18, new SKPoint(60, 110), new SKPoint(Width - 50, 86), new SKPoint(Width - 40, 262), new SKPoint(44, 282));
        ink.Shape(plank, Palette.Wood, 1f, 0.8f);
        using var plank2 = Shapes.Poly(14, new SKPoint(120, 62), new SKPoint(Width - 140, 80), new SKPoint(Width - 150, 132), new SKPoint(112, 118));
        ink.Shape(plank2, Palette.Mix(Palette.Wood, Palette.WoodDark, 0.35f), 0.8f, 0.6f);
        foreach (var (x, y) in new[] { (92f, 138f), (Width - 86f, 118f), (84f, 250f), (Width - 80f, 232f), (150f, 90f), (Width - 176f, 104f) })
        {
            using var nail = Shapes.Circle(x, y, 8);
            ink.Shape(nail, Palette.Steel, 0.5f, 0.8f);
        }

        using var hazard = Shapes.Round(70, 290, Width - 140, 34, 12);
        ink.Outline(hazard);
        ink.Fill(hazard, Palette.Yellow);
        ink.Within(hazard, () =>
        {
            // Stripes are 26 px wide with 30 px between them and shift 34 px over 34 px of height,
            // a 45 degree slant. They run past both ends of the bar and rely on Within to trim
            // them.
            for (var x = 40f; x < Width; x += 56)
            {
                using var stripe = Shapes.Poly(0, new SKPoint(x, 290), new SKPoint(x + 26, 290), new SKPoint(x - 8, 324), new SKPoint(x - 34, 324));
                ink.Fill(stripe, Palette.Charcoal);
            }
        });
    }
}
