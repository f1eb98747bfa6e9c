/*
 * Paints white button glyphs in fixed coordinates laid out around (64, 64), so the methods expect
 * the 128 by 128 canvas that UiFamily.Make gives them. The usual path is to build parts with
 * Shapes, join or cut them into a single path, and hand that to ink.Shape, so that the finished
 * silhouette is painted rather than its parts. The methods share nothing but the glyph colour, and
 * they don't depend on the order in which they are called.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Ui;

/// <summary>White outlined glyphs (128 px) that sit on the coloured buttons.</summary>
internal static class GlyphIcons
{
    private static readonly SKColor Glyph = Palette.White;

    public static void Pause(Ink ink)
    {
        // The bars cover x 36 to 58 and 72 to 94, which leaves a 14 px gap between them.
        foreach (var x in new[] { 36f, 72f })
        {
            using var bar = Shapes.Round(x, 28, 22, 72, 8);
            ink.Shape(bar, Glyph, 0.5f, 0f);
        }
    }

    public static void Play(Ink ink)
    {
        using var tri = Shapes.Poly(10, new SKPoint(40, 24), new SKPoint(102, 64), new SKPoint(40, 104));
        ink.Shape(tri, Glyph, 0.5f, 0f);
    }

    public static void Next(Ink ink)
    {
        using var a = Shapes.Poly(8, new SKPoint(22, 30), new SKPoint(66, 64), new SKPoint(22, 98));
        using var b = Shapes.Poly(8, new SKPoint(58, 30), new SKPoint(102, 64), new SKPoint(58, 98));
        // The first triangle's tip reaches x = 66 while the second starts at x = 58. Joining them
        // first keeps an inner edge from showing across that overlap.
        using var both = Shapes.Union(a, b);
        ink.Shape(both, Glyph, 0.5f, 0f);
    }

    public static void Arrow(Ink ink, bool right)
    {
        using var arrow = Shapes.Poly(7, new SKPoint(20, 52), new SKPoint(62, 52), new SKPoint(62, 24), new SKPoint(108, 64), new SKPoint(62, 104), new SKPoint(62, 76), new SKPoint(20, 76));
        // Right still gets a copy, so that arrow and turned are separate paths and each using
        // disposes its own. For left, the half turn about (64, 64) moves the tip from x = 108 to x
        // = 20.
        using var turned = right ? new SKPath(arrow) : Shapes.Turned(arrow, 180, 64, 64);
        ink.Shape(turned, Glyph, 0.5f, 0f);
    }

    public static void Home(Ink ink)
    {
        using var roof = Shapes.Poly(6, new SKPoint(14, 62), new SKPoint(64, 18), new SKPoint(114, 62), new SKPoint(100, 62), new SKPoint(100, 108), new SKPoint(28, 108), new SKPoint(28, 62));
        // The door's lower edge is 76 + 32 = 108, level with the base of the house, so the cut
        // reaches the ground.
        using var door = Shapes.Round(54, 76, 22, 32, 6);
        using var house = Shapes.Minus(roof, door);
        ink.Shape(house, Glyph, 0.5f, 0f);
    }

    public static void Settings(Ink ink)
    {
        // The 32 points stand 360 / 32 = 11.25 degrees apart, two at radius 56 and then two at 39,
        // which makes eight teeth. Taking off about half a step puts points 0 and 1 at -5.6 and
        // 5.65 degrees, so the first tooth is centred on 0.
        using var teeth = Shapes.Poly(3, [.. Enumerable.Range(0, 32).Select(i => Shapes.Polar(64, 64, (i % 4) < 2 ? 56 : 39, (i * 11.25f) - 5.6f))]);
        using var hole = Shapes.Circle(64, 64, 16);
        using var gear = Shapes.Minus(teeth, hole);
        ink.Shape(gear, Glyph, 0.5f, 0f);
    }

    public static void Restart(Ink ink)
    {
        using var arc = new SKPath();
        // The sweep of 290 degrees leaves a 70 degree gap at the top. The arc starts near (84,
        // 29), where the arrowhead is placed.
        arc.AddArc(new SKRect(24, 24, 104, 104), -60, 290);
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 18, StrokeCap = SKStrokeCap.Round };
        // An arc has no area to join, so the 18 px stroke is first turned into a filled band.
        using var band = paint.GetFillPath(arc);
        using var head = Shapes.Poly(3, new SKPoint(82, 12), new SKPoint(112, 40), new SKPoint(76, 50));
        using var whole = Shapes.Union(band, head);
        ink.Shape(whole, Glyph, 0.5f, 0f);
    }

    public static void Music(Ink ink)
    {
        using var stem = Shapes.Poly(3, new SKPoint(46, 30), new SKPoint(100, 18), new SKPoint(100, 86), new SKPoint(90, 86), new SKPoint(90, 36), new SKPoint(56, 44), new SKPoint(56, 96), new SKPoint(46, 96));
        using var notes = Shapes.Union(stem, Shapes.Ellipse(38, 96, 17, 13), Shapes.Ellipse(82, 86, 17, 13));
        ink.Shape(notes, Glyph, 0.5f, 0f);
    }

    public static void Sound(Ink ink)
    {
        using var speaker = Shapes.Poly(4, new SKPoint(16, 48), new SKPoint(38, 48), new SKPoint(66, 22), new SKPoint(66, 106), new SKPoint(38, 80), new SKPoint(16, 80));
        ink.Shape(speaker, Glyph, 0.5f, 0f);
        // Both arcs are centred on (64, 64) and span 50 degrees either side of due right. The dark
        // stroke goes first, so the white one leaves a 4.5 px rim on each side. The smaller wave
        // comes first too; the larger one's rim begins at radius 30.5, clear of the smaller one's
        // white, which ends at 27.
        foreach (var r in new[] { 22f, 40f })
        {
            using var wave = new SKPath();
            wave.AddArc(new SKRect(64 - r, 64 - r, 64 + r, 64 + r), -50, 100);
            ink.Stroke(wave, Palette.Outline, 19);
            ink.Stroke(wave, Glyph, 10);
        }
    }

    public static void Plus(Ink ink)
    {
        using var plus = Shapes.Union(Shapes.Round(50, 18, 28, 92, 10), Shapes.Round(18, 50, 92, 28, 10));
        ink.Shape(plus, Glyph, 0.5f, 0f);
    }

    public static void Minus(Ink ink)
    {
        // This is the same rectangle as the level bar in Plus, so the two glyphs match as a pair.
        using var minus = Shapes.Round(18, 50, 92, 28, 10);
        ink.Shape(minus, Glyph, 0.5f, 0f);
    }

    /// <summary>A head and shoulders: the heroes.</summary>
    public static void Heroes(Ink ink)
    {
        // The head ends at y = 66 and the shoulders begin at 72, so the joined path still holds
        // two separate pieces.
        using var bust = Shapes.Union(Shapes.Circle(64, 42, 24), Shapes.Round(22, 72, 84, 44, 22));
        ink.Shape(bust, Glyph, 0.5f, 0f);
    }

    /// <summary>A gun sight: the battle.</summary>
    public static void Battle(Ink ink)
    {
        // The arms run from 8 to 44 px in from the canvas edges and so cross the ring, which lies
        // 20 to 34 px in.
        using var ring = Shapes.Minus(Shapes.Circle(64, 64, 44), Shapes.Circle(64, 64, 30));
        using var cross = Shapes.Union(Shapes.Round(56, 8, 16, 36, 6), Shapes.Round(56, 84, 16, 36, 6), Shapes.Round(8, 56, 36, 16, 6), Shapes.Round(84, 56, 36, 16, 6), Shapes.Circle(64, 64, 9));
        using var sight = Shapes.Union(ring, cross);
        ink.Shape(sight, Glyph, 0.5f, 0f);
    }

    /// <summary>A spanner: the developer's tools.</summary>
    public static void Tools(Ink ink)
    {
        // The slot starts at y = 4, above the head's top at 12, so the jaw is open upwards. The
        // handle starts about 17 px from the head's centre, between the hole's radius of 10 and
        // the rim's of 28, which joins the two.
        using var head = Shapes.Minus(Shapes.Circle(40, 40, 28), Shapes.Union(Shapes.Round(32, 4, 16, 40, 4), Shapes.Circle(40, 40, 10)));
        using var handle = Shapes.Capsule(new SKPoint(52, 52), new SKPoint(108, 108), 24);
        using var spanner = Shapes.Union(head, handle);
        ink.Shape(spanner, Glyph, 0.5f, 0f);
    }
}
