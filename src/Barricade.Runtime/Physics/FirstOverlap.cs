using System.Numerics;

namespace Barricade.Runtime.Physics;

/// <summary>Keeps the collider enabled first among those overlapping or touching a circle.</summary>
internal struct FirstOverlap(Vector2 center, float radius) : IColliderVisitor
{
    public Collider2D? Result { get; private set; }

    public bool Visit(Collider2D collider)
    {
        if (Result is not null && collider.EnableOrder > Result.EnableOrder)
        {
            return false;
        }

        if (collider.OverlapsCircle(center, radius))
        {
            Result = collider;
        }

        return true;
    }
}
