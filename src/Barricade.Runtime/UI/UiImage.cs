using System.Numerics;
using Barricade.Runtime.Graphics;

namespace Barricade.Runtime.UI;

/// <summary>
/// A sprite (or, without one, a plain rectangle of <see cref="UiGraphic.Color"/>) drawn in the element's rectangle.
/// To draw it: a radial fill gives its polygon through <see cref="GetRadialFill"/>; everything else gives
/// its quads through <see cref="GetSlices"/> (one quad, a cut quad for a linear fill, or nine for a
/// sprite with a border when the image is not filled).
/// </summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>Room a caller must give <see cref="GetSlices"/>.</summary>
    public const int MaxSlices = 9;

    /// <summary>Room a caller must give <see cref="GetRadialFill"/>: the centre, two ends and four corners.</summary>
    public const int MaxRadialPoints = 7;

    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public UiFillMethod FillMethod { get; set; }

    public UiFillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills only: clockwise on the screen (true) or anticlockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fits the sprite inside the rectangle at its own aspect ratio, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Drawn as nine slices: a sprite with a border, not filled.</summary>
    public bool IsNineSliced => Sprite is not null && Sprite.Border != Vector4.Zero && FillMethod == UiFillMethod.None;

    /// <summary>The rectangle actually covered, in canvas pixels: <see cref="UiGraphic.Rect"/> or its aspect-kept fit.</summary>
    public UiRectangle DrawRect
    {
        get
        {
            var rect = Rect;
            if (!PreserveAspect || Sprite is null || Sprite.Region.Height <= 0 || rect.Height <= 0f)
            {
                return rect;
            }

            var aspect = Sprite.Region.Width / (float)Sprite.Region.Height;
            if (rect.Width / rect.Height > aspect)
            {
                var width = rect.Height * aspect;
                return new UiRectangle(rect.X + ((rect.Width - width) / 2f), rect.Y, width, rect.Height);
            }

            var height = rect.Width / aspect;
            return new UiRectangle(rect.X, rect.Y + ((rect.Height - height) / 2f), rect.Width, height);
        }
    }

    /// <summary>The sprite's region in texture pixels (empty without a sprite).</summary>
    public UiRectangle SourceRect => Sprite is null
        ? default
        : new UiRectangle(Sprite.Region.X, Sprite.Region.Y, Sprite.Region.Width, Sprite.Region.Height);

    /// <summary>The texture pixel drawn at a canvas point of <see cref="DrawRect"/> (for the radial polygon's corners).</summary>
    public Vector2 SourcePointOf(Vector2 canvasPoint)
    {
        var rect = DrawRect;
        var source = SourceRect;
        var u = rect.Width == 0f ? 0f : (canvasPoint.X - rect.X) / rect.Width;
        var v = rect.Height == 0f ? 0f : (canvasPoint.Y - rect.Y) / rect.Height;
        return new Vector2(source.X + (u * source.Width), source.Y + (v * source.Height));
    }

    /// <summary>
    /// Writes the quads to draw into <paramref name="slices"/> (at least <see cref="MaxSlices"/> long) and
    /// returns how many; 0 for an empty linear fill and for a radial fill (use <see cref="GetRadialFill"/>).
    /// </summary>
    public int GetSlices(Span<UiSlice> slices)
    {
        if (slices.Length < MaxSlices)
        {
            throw new ArgumentException($"Give room for {MaxSlices} slices.", nameof(slices));
        }

        var rect = DrawRect;
        var source = SourceRect;
        switch (FillMethod)
        {
            case UiFillMethod.Radial360:
                return 0;
            case UiFillMethod.Horizontal:
                return CutHorizontal(rect, source, slices);
            case UiFillMethod.Vertical:
                return CutVertical(rect, source, slices);
        }

        if (IsNineSliced)
        {
            return NineSlice(rect, source, Sprite!.Border, slices);
        }

        slices[0] = new UiSlice(rect, source);
        return 1;
    }

    /// <summary>
    /// Radial fills: writes a triangle fan in canvas pixels into <paramref name="points"/> (at least
    /// <see cref="MaxRadialPoints"/> long): the centre first, then the boundary of the filled wedge in
    /// sweep order. Returns the number of points, 0 when nothing is filled or the image is not radial.
    /// </summary>
    public int GetRadialFill(Span<Vector2> points)
    {
        if (points.Length < MaxRadialPoints)
        {
            throw new ArgumentException($"Give room for {MaxRadialPoints} points.", nameof(points));
        }

        if (FillMethod != UiFillMethod.Radial360 || fillAmount <= 0f)
        {
            return 0;
        }

        var rect = DrawRect;
        var centre = rect.Center;
        var halfWidth = rect.Width / 2f;
        var halfHeight = rect.Height / 2f;
        var start = FillOrigin switch
        {
            UiFillOrigin.Right => 90f,
            UiFillOrigin.Bottom => 180f,
            UiFillOrigin.Left => 270f,
            _ => 0f,
        };
        var sweep = fillAmount * 360f;
        var direction = FillClockwise ? 1f : -1f;

        var count = 0;
        points[count++] = centre;
        points[count++] = BoundaryPoint(centre, halfWidth, halfHeight, start);

        // Corners, as angles clockwise from the top, then as distances along the sweep.
        var cornerAngle = MathF.Atan2(halfWidth, halfHeight) * 180f / MathF.PI;
        Span<float> along = stackalloc float[4];
        along[0] = SweepDistance(cornerAngle, start, direction);
        along[1] = SweepDistance(180f - cornerAngle, start, direction);
        along[2] = SweepDistance(180f + cornerAngle, start, direction);
        along[3] = SweepDistance(360f - cornerAngle, start, direction);
        along.Sort();
        foreach (var distance in along)
        {
            if (distance > 0f && distance < sweep)
            {
                points[count++] = BoundaryPoint(centre, halfWidth, halfHeight, start + (direction * distance));
            }
        }

        points[count++] = BoundaryPoint(centre, halfWidth, halfHeight, start + (direction * sweep));
        return count;
    }

    private int CutHorizontal(UiRectangle rect, UiRectangle source, Span<UiSlice> slices)
    {
        if (fillAmount <= 0f)
        {
            return 0;
        }

        var width = rect.Width * fillAmount;
        var sourceWidth = source.Width * fillAmount;
        slices[0] = FillOrigin == UiFillOrigin.Right
            ? new UiSlice(rect with { X = rect.Right - width, Width = width }, source with { X = source.Right - sourceWidth, Width = sourceWidth })
            : new UiSlice(rect with { Width = width }, source with { Width = sourceWidth });
        return 1;
    }

    private int CutVertical(UiRectangle rect, UiRectangle source, Span<UiSlice> slices)
    {
        if (fillAmount <= 0f)
        {
            return 0;
        }

        var height = rect.Height * fillAmount;
        var sourceHeight = source.Height * fillAmount;
        slices[0] = FillOrigin == UiFillOrigin.Top
            ? new UiSlice(rect with { Height = height }, source with { Height = sourceHeight })
            : new UiSlice(rect with { Y = rect.Bottom - height, Height = height }, source with { Y = source.Bottom - sourceHeight, Height = sourceHeight });
        return 1;
    }

    /// <summary>Corners keep their pixel size (one canvas pixel per sprite pixel), shrunk alike when the rectangle is smaller than two borders.</summary>
    private static int NineSlice(UiRectangle rect, UiRectangle source, Vector4 border, Span<UiSlice> slices)
    {
        var left = border.X;
        var top = border.Y;
        var right = border.Z;
        var bottom = border.W;
        var horizontalScale = left + right > rect.Width && left + right > 0f ? rect.Width / (left + right) : 1f;
        var verticalScale = top + bottom > rect.Height && top + bottom > 0f ? rect.Height / (top + bottom) : 1f;

        Span<float> destinationX = [rect.Left, rect.Left + (left * horizontalScale), rect.Right - (right * horizontalScale), rect.Right];
        Span<float> destinationY = [rect.Top, rect.Top + (top * verticalScale), rect.Bottom - (bottom * verticalScale), rect.Bottom];
        Span<float> sourceX = [source.Left, source.Left + left, source.Right - right, source.Right];
        Span<float> sourceY = [source.Top, source.Top + top, source.Bottom - bottom, source.Bottom];

        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var destination = new UiRectangle(destinationX[column], destinationY[row], destinationX[column + 1] - destinationX[column], destinationY[row + 1] - destinationY[row]);
                if (destination.Width <= 0f || destination.Height <= 0f)
                {
                    continue;
                }

                var from = new UiRectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                slices[count++] = new UiSlice(destination, from);
            }
        }

        return count;
    }

    private static float SweepDistance(float angle, float start, float direction)
    {
        var distance = (angle - start) * direction % 360f;
        return distance < 0f ? distance + 360f : distance;
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> (clockwise from the top, y down) leaves the rectangle.</summary>
    private static Vector2 BoundaryPoint(Vector2 centre, float halfWidth, float halfHeight, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var dx = sin;
        var dy = -cos;
        var reachX = MathF.Abs(dx) < 1e-6f ? float.PositiveInfinity : halfWidth / MathF.Abs(dx);
        var reachY = MathF.Abs(dy) < 1e-6f ? float.PositiveInfinity : halfHeight / MathF.Abs(dy);
        var reach = MathF.Min(reachX, reachY);
        return centre + new Vector2(dx * reach, dy * reach);
    }
}
