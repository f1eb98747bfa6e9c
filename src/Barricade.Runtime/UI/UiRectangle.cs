using System.Numerics;

namespace Barricade.Runtime.UI;

/// <summary>
/// A rectangle in canvas pixels: (<see cref="X"/>, <see cref="Y"/>) is its top-left corner, y grows
/// downwards. Containment is half-open (the right and bottom edges belong to the neighbour).
/// </summary>
public readonly record struct UiRectangle(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Top => Y;

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}
