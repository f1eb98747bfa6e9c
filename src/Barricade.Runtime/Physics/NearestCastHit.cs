using System.Numerics;

namespace Barricade.Runtime.Physics;

/// <summary>
/// Keeps the nearest hit of a ray (radius 0) or a swept circle: least distance, and at equal distance
/// the collider enabled first, so the answer does not depend on the order colliders are offered in.
/// </summary>
internal struct NearestCastHit(Vector2 origin, float radius, Vector2 direction, float maxDistance, bool ray) : IColliderVisitor
{
    private Collider2D? best;
    private ShapeHit bestHit;

    public readonly RaycastHit2D Result => best is null ? default : new RaycastHit2D(best, bestHit.Point, bestHit.Normal, bestHit.Distance);

    // Nothing beats a hit at distance 0 but one enabled earlier.
    public readonly long LatestUseful => best is not null && bestHit.Distance <= 0f ? best.EnableOrder - 1 : long.MaxValue;

    public void Visit(Collider2D collider)
    {
        if (collider.EnableOrder > LatestUseful)
        {
            return;
        }

        var found = ray
            ? collider.Raycast(origin, direction, maxDistance, out var hit)
            : collider.CircleCast(origin, radius, direction, maxDistance, out hit);
        if (found && (best is null || hit.Distance < bestHit.Distance || (hit.Distance == bestHit.Distance && collider.EnableOrder < best.EnableOrder)))
        {
            best = collider;
            bestHit = hit;
        }
    }
}
