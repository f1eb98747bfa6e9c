/*
 * Paints a ground shadow, then the pieces in list order, then rubble for those that have fallen.
 * Level and toughness together decide whether a piece is missing and how worn it is; the piece's
 * own painter turns that wear into damage. The pieces themselves are not changed, so one list
 * serves all levels.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>
/// Draws a barrier at one of its four looks. Every piece has a fixed toughness, so the same
/// pieces crack first, fall next and are the last ones standing.
/// </summary>
internal static class BarrierPainter
{
    public const int Width = 1080;
    public const int Height = 216;
    public const float GroundY = 204;

    public static void Draw(Ink ink, IReadOnlyList<BarrierPiece> pieces, int level, ulong seed)
    {
        var c = ink.Canvas;
        using var shadow = new SKPaint { Color = Palette.Fade(Palette.ShadowInk, 0.3f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        c.DrawRoundRect(new SKRect(10, GroundY - 22, Width - 10, GroundY + 8), 14, 14, shadow);
        var dice = new Dice(seed);
        var rubble = new List<(SKPoint At, SKColor Color)>();
        foreach (var piece in pieces)
        {
            // A toughness of 0.3 gives wear 0.45 at level 1, 0.8 at level 2, and a fallen piece at
            // level 3. From 0.7 up a piece survives throughout.
            var u = piece.Toughness;
            var (missing, wear) = level switch
            {
                0 => (false, 0f),
                1 => (false, u < 0.35f ? 0.45f : 0.1f),
                2 => (u < 0.25f, u < 0.65f ? 0.8f : 0.4f),
                _ => (u < 0.7f, 1f),
            };
            // Each piece gets its own dice from its position, so its look doesn't depend on how
            // many pieces before it were drawn.
            var local = new Dice(seed ^ (ulong)(piece.Box.Left * 31 + piece.Box.Top));
            if (missing)
            {
                rubble.Add((new SKPoint(piece.Box.MidX, GroundY - 10), piece.Rubble));
                continue;
            }

            var box = piece.Box;
            if (level == 3)
            {
                // What is left has slumped to the ground.
                box = new SKRect(box.Left, GroundY - (box.Height * 0.8f), box.Right, GroundY);
            }
            else
            {
                box.Offset(0, wear * 8);
            }

            c.Save();
            // Leans the piece about the middle of its foot, by up to 9 degrees at full wear; Save
            // and Restore keep the tilt from reaching the next piece.
            c.RotateDegrees(wear * local.Range(-9, 9), box.MidX, box.Bottom);
            piece.Paint(ink, box, wear, local);
            c.Restore();
        }

        // Rubble waits until the standing pieces are painted, so the chunks lie in front of them.
        foreach (var (at, color) in rubble)
        {
            for (var i = 0; i < 3; i++)
            {
                var x = at.X + dice.Range(-50, 50);
                var r = dice.Range(10, 20);
                using var chunk = Shapes.Poly(3, new SKPoint(x - r, GroundY), new SKPoint(x - (r * 0.4f), GroundY - r), new SKPoint(x + r, GroundY - (r * 0.6f)), new SKPoint(x + (r * 0.9f), GroundY));
                ink.Shape(chunk, color, 0.8f, 0.6f);
            }
        }
    }
}
