using System.Numerics;
using Barricade.Runtime.Graphics;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>
/// The portrait field in its two coordinate systems: canvas pixels (origin top-left, y down,
/// <see cref="Width"/> x <see cref="Height"/>) and world units (y up, the camera at the centre,
/// <see cref="Camera.ViewHeight"/> units tall), converted by the camera's own view mapping.
/// </summary>
public sealed class FieldSpace(float width, float height, Camera camera)
{
    public float Width { get; } = width;

    public float Height { get; } = height;

    public Camera Camera { get; } = camera;

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => Camera.PixelsPerUnit(Size);

    public Vector2 WorldToCanvas(Vector3 world) => Camera.WorldToView(new Vector2(world.X, world.Y), Size);

    public Vector3 CanvasToWorld(Vector2 canvas) => new(Camera.ViewToWorld(canvas, Size), 0f);

    private Vector2 Size => new(Width, Height);
}
