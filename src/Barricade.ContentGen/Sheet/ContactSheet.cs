/*
 * Lays sprites out in a labelled grid. Draw groups the entries, measures the total height, then
 * walks the same groups again to paint a heading and rows of cells; DrawCell paints one picture
 * with its pivot and label. Both walks add up heading, rows and a gap of 12 in the same way, so a
 * change to one must be made to the other, or the picture is cut short or left with blank space.
 */
using Barricade.ContentGen.Art;
using Barricade.ContentGen.Output;
using SkiaSharp;

namespace Barricade.ContentGen.Sheet;

/// <summary>
/// One picture of the whole art set: every sprite and frame, grouped by family and labelled
/// with its name, on a neutral grey so both light and dark art stay visible.
/// </summary>
internal static class ContactSheet
{
    private const int Cell = 168;
    private const int Label = 30;
    private const int Columns = 15;
    private const int Margin = 24;
    private const int Header = 44;

    public static SKBitmap Draw(IReadOnlyList<SpriteEntry> entries)
    {
        // GroupBy keeps groups in order of first appearance and entries in their given order, so a
        // family comes out together even if its sprites are scattered.
        var groups = entries.GroupBy(e => e.Group).ToList();
        var height = Margin;
        foreach (var g in groups)
        {
            // Seventeen sprites need two rows: 44 + 2 * (168 + 30) + 12 = 452 pixels.
            height += Header + (Rows(g.Count()) * (Cell + Label)) + 12;
        }

        height += Margin;
        var width = (Margin * 2) + (Columns * Cell);
        using var typeface = SKTypeface.FromFile(Typefaces.RegularPath);
        using var bold = SKTypeface.FromFile(Typefaces.BoldPath);
        using var font = new SKFont(typeface, 12);
        using var headFont = new SKFont(bold, 24);
        // The callback uses fonts that are disposed when this method returns, so Picture.Draw has
        // to run it before returning.
        return Picture.Draw(width, height, canvas =>
        {
            canvas.Clear(Palette.Sheet);
            var y = (float)Margin;
            foreach (var g in groups)
            {
                using var headPaint = new SKPaint { IsAntialias = true, Color = Palette.White };
                canvas.DrawText(g.Key, Margin, y + 30, SKTextAlign.Left, headFont, headPaint);
                y += Header;
                var i = 0;
                foreach (var e in g)
                {
                    var x = Margin + (i % Columns * Cell);
                    var cy = y + (i / Columns * (Cell + Label));
                    DrawCell(canvas, e, x, cy, font);
                    i++;
                }

                y += (Rows(g.Count()) * (Cell + Label)) + 12;
            }
        });
    }

    private static void DrawCell(SKCanvas canvas, SpriteEntry e, float x, float y, SKFont font)
    {
        using var back = new SKPaint { Color = Palette.Mix(Palette.Sheet, Palette.White, 0.12f) };
        canvas.DrawRoundRect(new SKRect(x + 4, y + 4, x + Cell - 4, y + Cell - 4), 8, 8, back);
        var bmp = e.Bitmap;
        // Shrinks to fit 152 pixels but does not enlarge: 256x128 gives 0.59375 and becomes
        // 152x76, while 64x64 keeps its size.
        var fit = MathF.Min(1f, (Cell - 16f) / MathF.Max(bmp.Width, bmp.Height));
        float w = bmp.Width * fit, h = bmp.Height * fit;
        var dest = new SKRect(x + ((Cell - w) / 2), y + ((Cell - h) / 2), x + ((Cell + w) / 2), y + ((Cell + h) / 2));
        using var image = SKImage.FromBitmap(bmp);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);

        // The pivot, so a reviewer can see where each sprite stands.
        using var dot = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x40, 0x80) };
        canvas.DrawCircle(dest.Left + (e.Pivot.X * w), dest.Top + (e.Pivot.Y * h), 2.5f, dot);

        var label = e.Name[(e.Group.Length + 1)..];
        if (bmp.Width < 1000)
        {
            label += $" {bmp.Width}x{bmp.Height}";
        }

        using var text = new SKPaint { IsAntialias = true, Color = Palette.White };
        canvas.DrawText(Fit(label, font), x + (Cell / 2f), y + Cell + 14, SKTextAlign.Center, font, text);
    }

    private static string Fit(string s, SKFont font)
    {
        // Each pass trades the last two characters for an ellipsis, so the text gets one shorter;
        // from the second pass on, the old ellipsis is among those cut. Text of four characters is
        // kept even if too wide.
        while (font.MeasureText(s) > Cell - 4 && s.Length > 4)
        {
            s = s[..^2] + "…";
        }

        return s;
    }

    private static int Rows(int count) => (count + Columns - 1) / Columns;
}
