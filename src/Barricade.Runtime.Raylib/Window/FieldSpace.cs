using System.Numerics;
using Barricade.Runtime.Graphics;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>
/// The portrait field in its two coordinate systems: canvas pixels (origin top-left, y down,
/// <see cref="Width"/> x <see cref="Height"/>) and world units (y up, the camera at the centre,
/// <see cref="Camera.ViewHeight"/> units tall).
/// </summary>
public sealed class FieldSpace(float width, float height, Camera camera)
{
    public float Width { get; } = width;

    public float Height { get; } = height;

    public Camera Camera { get; } = camera;

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => Height / Camera.ViewHeight;

    public Vector2 WorldToCanvas(Vector3 world)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(
            (Width * 0.5f) + ((world.X - Camera.Position.X) * ppu),
            (Height * 0.5f) - ((world.Y - Camera.Position.Y) * ppu));
    }

    public Vector3 CanvasToWorld(Vector2 canvas)
    {
        var ppu = PixelsPerUnit;
        return new Vector3(
            Camera.Position.X + ((canvas.X - (Width * 0.5f)) / ppu),
            Camera.Position.Y - ((canvas.Y - (Height * 0.5f)) / ppu),
            0f);
    }
}
