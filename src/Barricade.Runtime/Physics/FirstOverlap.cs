using System.Numerics;

namespace Barricade.Runtime.Physics;

/// <summary>Keeps the collider enabled first among those overlapping or touching a circle.</summary>
internal struct FirstOverlap(Vector2 center, float radius) : IColliderVisitor
{
    public Collider2D? Result { get; private set; }

    // Once one overlaps, only a collider enabled before it can take its place.
    public readonly long LatestUseful => Result is null ? long.MaxValue : Result.EnableOrder - 1;

    public void Visit(Collider2D collider)
    {
        if (collider.EnableOrder <= LatestUseful && collider.OverlapsCircle(center, radius))
        {
            Result = collider;
        }
    }
}
