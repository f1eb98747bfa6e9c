using System.Numerics;

namespace Barricade.Runtime.Physics;

/// <summary>
/// Pure 2D shape tests in world units. Casts take a unit direction and a maximum distance; a cast
/// that starts touching or inside the shape hits it at distance 0. Touching counts as overlapping.
/// Boxes are axis-aligned, given by their lower-left and upper-right corners.
/// </summary>
public static class ShapeMath
{
    /// <summary>The outward normal reported when a cast starts inside a shape: against the cast, or up when there is no direction.</summary>
    public static Vector2 InsideNormal(Vector2 direction) => direction == Vector2.Zero ? Vector2.UnitY : -direction;

    public static Vector2 ClosestPointOnBox(Vector2 point, Vector2 boxMin, Vector2 boxMax) => Vector2.Clamp(point, boxMin, boxMax);

    public static bool CircleOverlapsCircle(Vector2 centerA, float radiusA, Vector2 centerB, float radiusB)
    {
        var reach = radiusA + radiusB;
        return Vector2.DistanceSquared(centerA, centerB) <= reach * reach;
    }

    public static bool CircleOverlapsBox(Vector2 center, float radius, Vector2 boxMin, Vector2 boxMax) =>
        Vector2.DistanceSquared(center, ClosestPointOnBox(center, boxMin, boxMax)) <= radius * radius;

    /// <summary>A ray (or segment of length <paramref name="maxDistance"/>) against a circle.</summary>
    public static bool RayCircle(Vector2 origin, Vector2 direction, float maxDistance, Vector2 center, float radius, out ShapeHit hit)
    {
        var fromCenter = origin - center;
        var c = fromCenter.LengthSquared() - (radius * radius);
        if (c <= 0f)
        {
            hit = new ShapeHit(0f, origin, InsideNormal(direction));
            return true;
        }

        var b = Vector2.Dot(fromCenter, direction);
        var discriminant = (b * b) - c;
        if (b > 0f || discriminant < 0f)
        {
            hit = default;
            return false;
        }

        var t = -b - MathF.Sqrt(discriminant);
        if (t > maxDistance)
        {
            hit = default;
            return false;
        }

        var point = origin + (direction * t);
        hit = new ShapeHit(t, point, SafeNormalize(point - center, InsideNormal(direction)));
        return true;
    }

    /// <summary>A ray (or segment) against an axis-aligned box, by slabs.</summary>
    public static bool RayBox(Vector2 origin, Vector2 direction, float maxDistance, Vector2 boxMin, Vector2 boxMax, out ShapeHit hit)
    {
        if (origin.X >= boxMin.X && origin.X <= boxMax.X && origin.Y >= boxMin.Y && origin.Y <= boxMax.Y)
        {
            hit = new ShapeHit(0f, origin, InsideNormal(direction));
            return true;
        }

        var near = 0f;
        var far = maxDistance;
        var normal = Vector2.Zero;
        if (!Slab(origin.X, direction.X, boxMin.X, boxMax.X, ref near, ref far, out var enteredX)
            || !Slab(origin.Y, direction.Y, boxMin.Y, boxMax.Y, ref near, ref far, out var enteredY))
        {
            hit = default;
            return false;
        }

        // The last slab entered is the face the ray crosses.
        if (enteredY)
        {
            normal = new Vector2(0f, -MathF.Sign(direction.Y));
        }
        else if (enteredX)
        {
            normal = new Vector2(-MathF.Sign(direction.X), 0f);
        }

        if (normal == Vector2.Zero)
        {
            hit = default;
            return false;
        }

        hit = new ShapeHit(near, origin + (direction * near), normal);
        return true;
    }

    /// <summary>A circle of <paramref name="castRadius"/> swept along a ray against a circle.</summary>
    public static bool CircleSweepCircle(Vector2 origin, float castRadius, Vector2 direction, float maxDistance, Vector2 center, float radius, out ShapeHit hit)
    {
        var fromCenter = origin - center;
        var length = fromCenter.Length();
        if (length <= castRadius + radius)
        {
            var normal = SafeNormalize(fromCenter, InsideNormal(direction));
            hit = new ShapeHit(0f, length <= radius ? origin : center + (normal * radius), normal);
            return true;
        }

        if (!RayCircle(origin, direction, maxDistance, center, castRadius + radius, out var grown))
        {
            hit = default;
            return false;
        }

        hit = new ShapeHit(grown.Distance, center + (grown.Normal * radius), grown.Normal);
        return true;
    }

    /// <summary>
    /// A circle swept along a ray against an axis-aligned box: a ray against the box grown by the
    /// radius, whose corners are rounded (a ray entering a corner square can only meet that corner's circle).
    /// </summary>
    public static bool CircleSweepBox(Vector2 origin, float castRadius, Vector2 direction, float maxDistance, Vector2 boxMin, Vector2 boxMax, out ShapeHit hit)
    {
        var closest = ClosestPointOnBox(origin, boxMin, boxMax);
        var offset = origin - closest;
        if (offset.LengthSquared() <= castRadius * castRadius)
        {
            var inside = offset == Vector2.Zero;
            hit = new ShapeHit(0f, inside ? origin : closest, SafeNormalize(offset, InsideNormal(direction)));
            return true;
        }

        var grow = new Vector2(castRadius);
        var grownMin = boxMin - grow;
        var grownMax = boxMax + grow;
        var startsInGrownBox = origin.X >= grownMin.X && origin.X <= grownMax.X && origin.Y >= grownMin.Y && origin.Y <= grownMax.Y;
        Vector2 entry;
        if (startsInGrownBox)
        {
            // Not touching yet, so the centre is in a corner square of the grown box.
            entry = origin;
        }
        else
        {
            if (!RayBox(origin, direction, maxDistance, grownMin, grownMax, out var face))
            {
                hit = default;
                return false;
            }

            entry = face.Point;
            var onFaceX = entry.X >= boxMin.X && entry.X <= boxMax.X;
            var onFaceY = entry.Y >= boxMin.Y && entry.Y <= boxMax.Y;
            if (onFaceX || onFaceY)
            {
                hit = new ShapeHit(face.Distance, entry - (face.Normal * castRadius), face.Normal);
                return true;
            }
        }

        var corner = new Vector2(entry.X < boxMin.X ? boxMin.X : boxMax.X, entry.Y < boxMin.Y ? boxMin.Y : boxMax.Y);
        if (!RayCircle(origin, direction, maxDistance, corner, castRadius, out var round))
        {
            hit = default;
            return false;
        }

        hit = new ShapeHit(round.Distance, corner, round.Normal);
        return true;
    }

    /// <summary>The unit vector of <paramref name="value"/>, or <paramref name="fallback"/> when it has no length.</summary>
    public static Vector2 SafeNormalize(Vector2 value, Vector2 fallback)
    {
        var length = value.Length();
        return length > 1e-6f ? value / length : fallback;
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float near, ref float far, out bool entered)
    {
        entered = false;
        if (direction == 0f)
        {
            return origin >= min && origin <= max;
        }

        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        if (t1 > near)
        {
            near = t1;
            entered = true;
        }

        far = MathF.Min(far, t2);
        return near <= far;
    }
}
