using System.Numerics;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>
/// Where the portrait field sits in the window: the largest whole-pixel rectangle of the field's
/// shape, centred, with bars on the other sides. All numbers are window pixels.
/// </summary>
public readonly record struct Letterbox(int OffsetX, int OffsetY, int Width, int Height, float Scale)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, float fieldWidth, float fieldHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(0, 0, 0, 0, 0f);
        }

        var scale = MathF.Min(windowWidth / fieldWidth, windowHeight / fieldHeight);
        var width = Math.Clamp((int)MathF.Round(fieldWidth * scale), 1, windowWidth);
        var height = Math.Clamp((int)MathF.Round(fieldHeight * scale), 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, height / fieldHeight);
    }

    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>Field pixels (canvas pixels, y down) of a window point; outside the field when the point is on a bar.</summary>
    public Vector2 WindowToField(Vector2 windowPoint) =>
        IsEmpty ? Vector2.Zero : new Vector2((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);

    public Vector2 FieldToWindow(Vector2 fieldPoint) => new((fieldPoint.X * Scale) + OffsetX, (fieldPoint.Y * Scale) + OffsetY);

    public bool Contains(Vector2 windowPoint) =>
        windowPoint.X >= OffsetX && windowPoint.X < OffsetX + Width && windowPoint.Y >= OffsetY && windowPoint.Y < OffsetY + Height;
}
