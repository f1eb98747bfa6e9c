/*
 * Builds Skia paths for basic, tapered, rounded and smoothly curved shapes, and combines or moves
 * them. The builders return a new path that the caller owns, and the boolean and transform helpers
 * leave their inputs unchanged, so one outline can be reused for several parts. Angles are in
 * degrees and, with y pointing down as on a Skia canvas, grow clockwise from the positive x axis.
 * The small point helpers supply the vector arithmetic for the curves and for placing details.
 */
using SkiaSharp;

namespace Barricade.ContentGen.Art;

/// <summary>Path builders for the rounded shapes the whole art set is made of.</summary>
internal static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Round(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>A round-ended bar from a to b, as thick as <paramref name="width"/>.</summary>
    public static SKPath Capsule(SKPoint a, SKPoint b, float width) => Capsule(a, b, width, width);

    /// <summary>A tapered capsule: <paramref name="wa"/> thick at a, <paramref name="wb"/> at b.</summary>
    public static SKPath Capsule(SKPoint a, SKPoint b, float wa, float wb)
    {
        var d = b - a;
        // The floor avoids dividing by zero when a and b coincide; n is then zero instead of NaN.
        var len = MathF.Max(d.Length, 0.001f);
        var n = new SKPoint(-d.Y / len, d.X / len);
        float ra = wa / 2, rb = wb / 2;
        var p = new SKPath();
        p.MoveTo(a + Mul(n, ra));
        p.LineTo(b + Mul(n, rb));
        // The negative sweep takes the cap round the far side of b. With a = (0, 0) and b = (10,
        // 0), n points to 90 degrees and the arc runs 90, 0, -90, bulging away from a. A positive
        // sweep would cut back into the bar.
        p.ArcTo(new SKRect(b.X - rb, b.Y - rb, b.X + rb, b.Y + rb), Deg(n), -180, false);
        p.LineTo(a - Mul(n, ra));
        p.ArcTo(new SKRect(a.X - ra, a.Y - ra, a.X + ra, a.Y + ra), Deg(n) + 180, -180, false);
        p.Close();
        return p;
    }

    /// <summary>A polygon with its corners rounded by <paramref name="radius"/>.</summary>
    public static SKPath Poly(float radius, params SKPoint[] pts)
    {
        var raw = new SKPath();
        raw.AddPoly(pts, true);
        if (radius <= 0)
        {
            return raw;
        }

        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        // Bakes the corner effect into plain geometry, so the result can be filled, stroked or
        // combined like other paths.
        return paint.GetFillPath(raw);
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubics).</summary>
    public static SKPath Blob(params SKPoint[] pts)
    {
        var p = new SKPath();
        var n = pts.Length;
        p.MoveTo(pts[0]);
        for (var i = 0; i < n; i++)
        {
            // Adding n keeps the index from going negative: for i = 0 it picks the last point,
            // which closes the curve smoothly.
            var p0 = pts[(i - 1 + n) % n];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[(i + 2) % n];
            // The Catmull-Rom tangent at p1 is half of p2 - p0, and a cubic's control point lies a
            // third of the tangent away, hence one sixth. For the square (0, 0), (6, 0), (6, 6),
            // (0, 6), the first segment gets the controls (1, -1) and (5, -1), bowing outwards.
            var c1 = p1 + Mul(p2 - p0, 1f / 6f);
            var c2 = p2 - Mul(p3 - p1, 1f / 6f);
            p.CubicTo(c1, c2, p2);
        }

        p.Close();
        return p;
    }

    /// <summary>An open smooth curve through the points, for strokes such as mouths and cracks.</summary>
    public static SKPath Curve(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (var i = 0; i < pts.Length - 1; i++)
        {
            // An open curve has no neighbour beyond its ends, so the end point stands in for it.
            // With just two points the controls fall on the line between them and the result is
            // straight.
            var p0 = pts[Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = pts[Math.Min(i + 2, pts.Length - 1)];
            p.CubicTo(p1 + Mul(p2 - p0, 1f / 6f), p2 - Mul(p3 - p1, 1f / 6f), p2);
        }

        return p;
    }

    /// <summary>A star or burst with <paramref name="points"/> tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float turnDeg = -90f)
    {
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Even indices are tips and odd ones the notches between them, 180 / points degrees
            // apart. Five points give steps of 36 degrees, starting at the top with the default
            // turn.
            var r = i % 2 == 0 ? outer : inner;
            var a = (turnDeg + (i * 180f / points)) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }

        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    public static SKPath Union(params SKPath[] paths) => Combine(SKPathOp.Union, paths);

    /// <summary>
    /// Order matters: b is cut out of a. A failed operation yields an empty path, not null.
    /// </summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath();

    public static SKPath Meet(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPath Moved(SKPath p, float dx, float dy)
    {
        // Transform works in place, so it is applied to a copy.
        var c = new SKPath(p);
        c.Transform(SKMatrix.CreateTranslation(dx, dy));
        return c;
    }

    public static SKPath Turned(SKPath p, float deg, float px, float py)
    {
        var c = new SKPath(p);
        c.Transform(SKMatrix.CreateRotationDegrees(deg, px, py));
        return c;
    }

    public static SKPoint Mul(SKPoint p, float k) => new(p.X * k, p.Y * k);

    /// <summary>The unit direction from <paramref name="from"/> to <paramref name="to"/> and its perpendicular, for laying things across a limb's end.</summary>
    public static (SKPoint Dir, SKPoint Side) Along(SKPoint from, SKPoint to)
    {
        var d = to - from;
        // Points closer than 0.01 give vectors shorter than one, and coincident points give zero
        // vectors.
        var len = MathF.Max(d.Length, 0.01f);
        var dir = new SKPoint(d.X / len, d.Y / len);
        return (dir, new SKPoint(-dir.Y, dir.X));
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));

    public static SKPoint Polar(float cx, float cy, float r, float deg)
    {
        var a = deg * MathF.PI / 180f;
        return new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
    }

    private static SKPath Combine(SKPathOp op, SKPath[] paths)
    {
        // The builder starts out empty, so the first path is combined with nothing. That suits
        // Union, but an Intersect passed in here would come out empty.
        using var builder = new SKPath.OpBuilder();
        foreach (var p in paths)
        {
            builder.Add(p, op);
        }

        var result = new SKPath();
        builder.Resolve(result);
        return result;
    }

    private static float Deg(SKPoint n) => MathF.Atan2(n.Y, n.X) * 180f / MathF.PI;
}
