/*
 * Answers ray, swept-circle and overlap queries for a circle from a cached world centre and
 * radius. Setters only flag the change through ShapeChanged; the cached fields are refilled when
 * RefreshWorldShape calls CacheShape, so that must run before a query.
 */
using System.Numerics;

namespace Barricade.Runtime.Physics;

/// <summary>A circle collider; its radius grows with the larger of the object's world scale in x and y.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;
    private Vector2 worldCenter;
    private float worldRadius;

    /// <summary>World units before scaling.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Scale signs are dropped, so mirroring keeps the size: radius 0.5 at scale (2, -3) gives 0.5
    /// * 3 = 1.5.
    /// </summary>
    public float WorldRadius
    {
        get
        {
            var scale = Owner.Scale;
            return Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    private protected override void CacheShape(Vector2 center, out Vector2 min, out Vector2 max)
    {
        worldCenter = center;
        worldRadius = WorldRadius;
        // A negative Radius stays negative in worldRadius; the absolute value keeps min at or
        // below max.
        var reach = new Vector2(MathF.Abs(worldRadius));
        min = center - reach;
        max = center + reach;
    }

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out ShapeHit hit) =>
        ShapeMath.RayCircle(origin, direction, maxDistance, worldCenter, worldRadius, out hit);

    /// <summary>
    /// The radius parameter is the moving circle's and hides the field; this collider's own size
    /// comes from worldRadius.
    /// </summary>
    internal override bool CircleCast(Vector2 origin, float radius, Vector2 direction, float maxDistance, out ShapeHit hit) =>
        ShapeMath.CircleSweepCircle(origin, radius, direction, maxDistance, worldCenter, worldRadius, out hit);

    internal override bool OverlapsCircle(Vector2 center, float radius) =>
        ShapeMath.CircleOverlapsCircle(center, radius, worldCenter, worldRadius);
}
