/*
 * Draws icons in a square 128 units wide, whose centre is 64, 64. Each icon method builds its
 * paths at fixed coordinates and paints them through the given Ink from back to front, so a later
 * shape hides what lies under it. Heart gets its outline from HeartPath, which also works for
 * other sizes and places, and Skill hands part of the drawing to a callback under a changed canvas
 * transform.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Ui;

/// <summary>Coloured icons (128 px) that stand on their own: currency, stats, states.</summary>
internal static class BadgeIcons
{
    /// <summary>
    /// The currency: a cut gem, its crown and pavilion split into facets that darken away from
    /// the top-left light. The game's texts call the balance "gem", so the picture does too.
    /// </summary>
    public static void Gem(Ink ink)
    {
        // The crown lies between y 20 and 48, and the pavilion runs from there to the tip at 114.
        // The facets reuse these points, so moving one reshapes its neighbours without opening a
        // gap.
        SKPoint topLeft = new(38, 20), topMid = new(64, 20), topRight = new(90, 20);
        SKPoint left = new(12, 48), innerLeft = new(42, 48), innerRight = new(86, 48), right = new(116, 48);
        SKPoint tip = new(64, 114);
        using var body = Shapes.Poly(3, topLeft, topRight, right, tip, left);
        ink.Outline(body);
        ink.Fill(body, Palette.Sky);
        var facets = new (SKColor Color, SKPoint[] Corners)[]
        {
            (Palette.Mix(Palette.Sky, Palette.White, 0.55f), [topLeft, left, innerLeft]),
            (Palette.Mix(Palette.Sky, Palette.White, 0.3f), [topLeft, innerLeft, topMid]),
            (Palette.Mix(Palette.Sky, Palette.White, 0.15f), [topMid, innerLeft, innerRight]),
            (Palette.Sky, [topMid, innerRight, topRight]),
            (Palette.Mix(Palette.Sky, Palette.Blue, 0.5f), [topRight, innerRight, right]),
            (Palette.Mix(Palette.Sky, Palette.White, 0.2f), [left, innerLeft, tip]),
            (Palette.Mix(Palette.Sky, Palette.Blue, 0.35f), [innerLeft, innerRight, tip]),
            (Palette.Mix(Palette.Blue, Palette.Navy, 0.3f), [innerRight, right, tip]),
        };
        ink.Within(body, () =>
        {
            foreach (var (color, corners) in facets)
            {
                using var facet = Shapes.Poly(0, corners);
                ink.Fill(facet, color);
                ink.Stroke(facet, Palette.Fade(Palette.Navy, 0.45f), 2.5f);
            }
        });
        using var glint = Shapes.Star(36, 36, 13, 3, 4);
        ink.Fill(glint, Palette.White);
    }

    public static void Heart(Ink ink)
    {
        using var heart = HeartPath(64, 68, 50);
        ink.Shape(heart, Palette.Red, 1f, 1.2f);
    }

    /// <summary>
    /// Two mirrored curves run from the bottom tip up the left side to the notch, then down the
    /// right side back to the tip. For centre 64, 68 and r 50 the tip is at y 110.5 and the notch
    /// at 45.5. The curves stay inside their control points, so half the width is about 0.78 r, not
    /// r. The caller owns the path and must dispose it.
    /// </summary>
    public static SKPath HeartPath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + (r * 0.85f));
        p.CubicTo(cx - (r * 1.3f), cy - (r * 0.05f), cx - (r * 0.75f), cy - (r * 1.05f), cx, cy - (r * 0.45f));
        p.CubicTo(cx + (r * 0.75f), cy - (r * 1.05f), cx + (r * 1.3f), cy - (r * 0.05f), cx, cy + (r * 0.85f));
        p.Close();
        return p;
    }

    public static void Pet(Ink ink)
    {
        using var pad = Shapes.Blob(new SKPoint(36, 88), new SKPoint(48, 64), new SKPoint(80, 64), new SKPoint(92, 88), new SKPoint(78, 106), new SKPoint(50, 106));
        ink.Shape(pad, Palette.Brown);
        foreach (var (x, y) in new[] { (26f, 58f), (48f, 34f), (80f, 34f), (102f, 58f) })
        {
            using var toe = Shapes.Ellipse(x, y, 13, 16);
            ink.Shape(toe, Palette.Brown, 0.7f, 0.8f);
        }
    }

    public static void Lock(Ink ink)
    {
        using var shackle = new SKPath();
        // The arc runs over the top from 36, 44 to 92, 44, and the lines add straight legs down to
        // y 58. The body starts at 54 and is painted later, so it hides their ends.
        shackle.AddArc(new SKRect(36, 16, 92, 72), 180, 180);
        shackle.LineTo(92, 58);
        shackle.MoveTo(36, 58);
        shackle.LineTo(36, 44);
        // Stroking the same path at 22 and then 13 leaves 4.5 of the outline colour on each side.
        ink.Stroke(shackle, Palette.Outline, 22);
        ink.Stroke(shackle, Palette.Steel, 13);
        using var body = Shapes.Round(22, 54, 84, 60, 14);
        ink.Shape(body, Palette.Gold);
        using var hole = Shapes.Union(Shapes.Circle(64, 78, 9), Shapes.Round(59, 80, 10, 18, 4));
        ink.Flat(hole, Palette.DarkBrown);
    }

    public static void Check(Ink ink)
    {
        using var tick = Shapes.Poly(6, new SKPoint(14, 66), new SKPoint(32, 48), new SKPoint(54, 70), new SKPoint(98, 22), new SKPoint(116, 40), new SKPoint(54, 104));
        ink.Shape(tick, Palette.ButtonGreen, 0.8f, 1f);
    }

    public static void Close(Ink ink)
    {
        using var a = Shapes.Capsule(new SKPoint(30, 30), new SKPoint(98, 98), 28);
        using var b = Shapes.Capsule(new SKPoint(98, 30), new SKPoint(30, 98), 28);
        // Joined into one path first, the bars get one outline; shaped one by one, the second
        // would cut across the first.
        using var x = Shapes.Union(a, b);
        ink.Shape(x, Palette.ButtonRed, 0.8f, 1f);
    }

    public static void Warning(Ink ink)
    {
        using var tri = Shapes.Poly(14, new SKPoint(64, 10), new SKPoint(120, 112), new SKPoint(8, 112));
        ink.Shape(tri, Palette.Yellow, 0.7f, 1f);
        using var bar = Shapes.Round(56, 40, 16, 44, 8);
        ink.Fill(bar, Palette.Outline);
        using var dot = Shapes.Circle(64, 98, 9);
        ink.Fill(dot, Palette.Outline);
    }

    public static void Damage(Ink ink)
    {
        using var burst = Shapes.Star(64, 64, 58, 34, 10);
        ink.Shape(burst, Palette.Orange, 0.7f, 0.8f);
        using var bullet = Shapes.Union(Shapes.Round(50, 36, 28, 64, 6), Shapes.Ellipse(64, 38, 14, 18));
        ink.Shape(bullet, Palette.Gold, 0.6f, 0.8f);
        // Painted last and 2 wider on each side, it hides the bullet from y 72 down, so only the
        // upper part and the tip show.
        using var casing = Shapes.Round(48, 72, 32, 30, 5);
        ink.Shape(casing, Palette.Mix(Palette.Gold, Palette.Brown, 0.4f), 0.6f, 0.5f);
    }

    public static void AttackSpeed(Ink ink)
    {
        using var bolt = Shapes.Poly(5, new SKPoint(74, 8), new SKPoint(26, 72), new SKPoint(58, 72), new SKPoint(46, 120), new SKPoint(104, 50), new SKPoint(70, 50), new SKPoint(84, 8));
        ink.Shape(bolt, Palette.Yellow, 0.8f, 1f);
    }

    public static void Reload(Ink ink)
    {
        using var mag = Shapes.Poly(6, new SKPoint(42, 20), new SKPoint(80, 20), new SKPoint(90, 108), new SKPoint(52, 108));
        ink.Shape(mag, Palette.Gunmetal);
        foreach (var y in new[] { 36f, 56f, 76f })
        {
            using var round = Shapes.Round(50, y, 32, 12, 6);
            ink.Flat(round, Palette.Gold);
        }

        using var arc = new SKPath();
        // Starts at the top, 96, 60, and sweeps 250 degrees clockwise, leaving a gap of 110; the
        // head painted afterwards sits on the start.
        arc.AddArc(new SKRect(70, 60, 122, 112), -90, 250);
        ink.Stroke(arc, Palette.Outline, 16);
        ink.Stroke(arc, Palette.Sky, 8);
        using var head = Shapes.Poly(2, new SKPoint(90, 50), new SKPoint(108, 62), new SKPoint(90, 72));
        ink.Flat(head, Palette.Sky);
    }

    /// <summary>A skill button face: a coloured disc with the skill's projectile on it.</summary>
    public static void Skill(Ink ink, SKColor color, Action<Ink> projectile, float scale)
    {
        using var disc = Shapes.Circle(64, 64, 58);
        ink.Shape(disc, color, 0.7f, 0.8f);
        using var ring = Shapes.Circle(64, 64, 48);
        ink.Stroke(ring, Palette.Fade(Palette.White, 0.45f), 5);
        ink.Canvas.Save();
        // These calls act on the drawing in reverse order: it is scaled, tilted 20 degrees
        // anticlockwise, then moved to the disc's centre. So the projectile must be drawn around
        // 0, 0.
        ink.Canvas.Translate(64, 64);
        ink.Canvas.RotateDegrees(-20);
        ink.Canvas.Scale(scale);
        // The new Ink carries the combined scale, 2 * 0.5 = 1 for example, to match what the
        // canvas now applies.
        projectile(new Ink(ink.Canvas, ink.Scale * scale));
        ink.Canvas.Restore();
    }
}
