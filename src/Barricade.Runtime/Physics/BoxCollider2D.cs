using System.Numerics;

namespace Barricade.Runtime.Physics;

/// <summary>
/// A box collider. It stays axis-aligned in the world: the object's rotation moves its centre
/// (through <see cref="Collider2D.Offset"/>) but does not turn the box. Its size follows the object's world scale.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    private Vector2 worldMin;
    private Vector2 worldMax;

    /// <summary>Width and height in world units before scaling.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    public Vector2 WorldSize
    {
        get
        {
            var scale = Owner.Scale;
            return Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public Vector2 WorldMin => WorldCenter - (WorldSize * 0.5f);

    public Vector2 WorldMax => WorldCenter + (WorldSize * 0.5f);

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out ShapeHit hit) =>
        ShapeMath.RayBox(origin, direction, maxDistance, worldMin, worldMax, out hit);

    internal override bool CircleCast(Vector2 origin, float radius, Vector2 direction, float maxDistance, out ShapeHit hit) =>
        ShapeMath.CircleSweepBox(origin, radius, direction, maxDistance, worldMin, worldMax, out hit);

    internal override bool OverlapsCircle(Vector2 center, float radius) =>
        ShapeMath.CircleOverlapsBox(center, radius, worldMin, worldMax);

    private protected override void CacheShape(Vector2 center, out Vector2 min, out Vector2 max)
    {
        var half = WorldSize * 0.5f;
        worldMin = center - half;
        worldMax = center + half;
        min = worldMin;
        max = worldMax;
    }
}
