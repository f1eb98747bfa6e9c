using System.Numerics;

namespace Barricade.Runtime.Graphics;

/// <summary>
/// The orthographic main camera: where it looks and how many world units the view is tall.
/// View coordinates are pixels from the view's top-left corner, y down; world y points up.
/// The view's centre shows the camera's position.
/// </summary>
public sealed class Camera
{
    public Vector3 Position { get; set; }

    public float ViewHeight { get; set; } = 10f;

    /// <summary>Pixels per world unit for a view of <paramref name="viewSize"/> pixels.</summary>
    public float PixelsPerUnit(Vector2 viewSize) => viewSize.Y / ViewHeight;

    /// <summary>World units the view spans across.</summary>
    public float ViewWidth(Vector2 viewSize) => ViewHeight * viewSize.X / viewSize.Y;

    public Vector2 WorldToView(Vector2 world, Vector2 viewSize)
    {
        var scale = PixelsPerUnit(viewSize);
        return new Vector2(
            ((world.X - Position.X) * scale) + (viewSize.X * 0.5f),
            (viewSize.Y * 0.5f) - ((world.Y - Position.Y) * scale));
    }

    public Vector2 ViewToWorld(Vector2 view, Vector2 viewSize)
    {
        var scale = PixelsPerUnit(viewSize);
        return new Vector2(
            ((view.X - (viewSize.X * 0.5f)) / scale) + Position.X,
            (((viewSize.Y * 0.5f) - view.Y) / scale) + Position.Y);
    }

    /// <summary>The world rectangle the view shows (lower-left and upper-right corners), for culling.</summary>
    public (Vector2 Min, Vector2 Max) VisibleWorldBounds(Vector2 viewSize)
    {
        var half = new Vector2(ViewWidth(viewSize), ViewHeight) * 0.5f;
        var center = new Vector2(Position.X, Position.Y);
        return (center - half, center + half);
    }
}
