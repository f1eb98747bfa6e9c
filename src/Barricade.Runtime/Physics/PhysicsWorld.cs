using System.Numerics;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.Physics;

/// <summary>
/// Colliders, rigid bodies and the scene queries against them. Queries see the colliders that are
/// active and enabled, on a layer selected by the mask and not switched off globally
/// (<see cref="SetLayerEnabled"/>). Each query reports the first hit: the nearest along the cast,
/// ties going to the collider enabled earliest, so results are deterministic. Queries allocate nothing.
/// Colliders are kept per layer, and per layer in a grid, so a query only tests the colliders of its
/// layers near it. Objects report their transform changes; the colliders they move are re-filed in
/// one go at the start of the next query.
/// </summary>
public sealed class PhysicsWorld
{
    // Widens query boxes (world units) so rounding in the shape tests cannot lose a touching collider to the grid.
    private static readonly Vector2 BoundsSlack = new(1e-3f);

    private readonly EnableOrderList colliders = new();
    private readonly LayerBucket?[] buckets = new LayerBucket?[32];
    private readonly CandidateList candidates = new();
    private readonly List<Collider2D> moved = [];
    private readonly List<Rigidbody2D> bodies = [];
    private long nextEnableOrder;
    private int inScene;
    private int bodiesInScene;
    private int enabledLayers = LayerMask.Everything;

    /// <summary>The colliders taking part, in the order they were enabled.</summary>
    public IReadOnlyList<Collider2D> Colliders => colliders;

    /// <summary>Switches a whole layer off for every query (its colliders stay registered).</summary>
    public void SetLayerEnabled(int layer, bool enabled)
    {
        if (!LayerMask.IsValidLayer(layer))
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        }

        enabledLayers = enabled ? enabledLayers | (1 << layer) : enabledLayers & ~(1 << layer);
    }

    public bool IsLayerEnabled(int layer) => LayerMask.Contains(enabledLayers, layer);

    /// <summary>
    /// The first collider a ray from <paramref name="origin"/> meets within <paramref name="distance"/>
    /// world units. A ray starting inside a collider hits it at distance 0.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var unit = ShapeMath.SafeNormalize(direction, Vector2.Zero);
        var reach = MathF.Max(distance, 0f);
        var end = origin + (unit * reach);
        var nearest = new NearestCastHit(origin, 0f, unit, reach, ray: true);
        VisitLayers(layerMask, Vector2.Min(origin, end), Vector2.Max(origin, end), ref nearest);
        return nearest.Result;
    }

    /// <summary>
    /// The first collider a circle of <paramref name="radius"/> swept from <paramref name="origin"/>
    /// meets within <paramref name="distance"/>. With distance 0 (or no direction) it is an overlap
    /// test: every overlapping collider is at distance 0, so the one enabled earliest is reported.
    /// </summary>
    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask)
    {
        var unit = ShapeMath.SafeNormalize(direction, Vector2.Zero);
        var reach = unit == Vector2.Zero ? 0f : MathF.Max(distance, 0f);
        var end = origin + (unit * reach);
        var grow = new Vector2(MathF.Max(radius, 0f));
        var nearest = new NearestCastHit(origin, radius, unit, reach, ray: false);
        VisitLayers(layerMask, Vector2.Min(origin, end) - grow, Vector2.Max(origin, end) + grow, ref nearest);
        return nearest.Result;
    }

    /// <summary>The first collider (in enabling order) that overlaps or touches the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask)
    {
        var reach = new Vector2(MathF.Max(radius, 0f));
        var first = new FirstOverlap(center, radius);
        VisitLayers(layerMask, center - reach, center + reach, ref first);
        return first.Result;
    }

    /// <summary>Clears <paramref name="results"/> and fills it with every collider overlapping the circle, in enabling order; returns how many.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, int layerMask, List<Collider2D> results)
    {
        results.Clear();
        var reach = new Vector2(MathF.Max(radius, 0f));
        foreach (var collider in Gather(layerMask, center - reach, center + reach))
        {
            if (collider.OverlapsCircle(center, radius))
            {
                results.Add(collider);
            }
        }

        candidates.Release();
        return results.Count;
    }

    /// <summary>
    /// A collider joined the scene (enabled or not): the lists it will be filed in make room for it now,
    /// while the scene is built, so that a pooled bullet or zombie enabled mid-battle grows nothing.
    /// </summary>
    internal void Joined(Collider2D collider)
    {
        colliders.Reserve(++inScene);
        moved.EnsureCapacity(inScene);
        var layer = collider.Owner.Layer;
        if (LayerMask.IsValidLayer(layer))
        {
            (buckets[layer] ??= new LayerBucket()).Reserve(1);
            collider.ReservedLayer = layer;
        }
    }

    internal void Left(Collider2D collider)
    {
        inScene--;
        if (collider.ReservedLayer >= 0)
        {
            buckets[collider.ReservedLayer]?.Reserve(-1);
            collider.ReservedLayer = -1;
        }
    }

    internal void Register(Collider2D collider)
    {
        collider.EnableOrder = nextEnableOrder++;
        collider.InWorld = true;
        collider.RefreshWorldShape();
        colliders.Add(collider);
        Bucket(collider, collider.Owner.Layer);
        CountUp(collider.Owner, 1);
    }

    internal void Unregister(Collider2D collider)
    {
        colliders.Remove(collider);
        collider.InWorld = false;
        Unbucket(collider);
        CountUp(collider.Owner, -1);
    }

    /// <summary>The object's layer changed: its registered colliders move to the new layer's bucket, keeping their place in enabling order.</summary>
    internal void LayerChanged(SceneObject owner)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D { InWorld: true } collider && collider.BucketLayer != owner.Layer)
            {
                Unbucket(collider);
                Bucket(collider, owner.Layer);
            }
        }
    }

    /// <summary>An object moved, turned, scaled or changed parent: its colliders and those below it are re-filed before the next query.</summary>
    internal void TransformChanged(SceneObject changed)
    {
        if (changed.CollidersInWorld > 0)
        {
            MarkMovedUnder(changed);
        }
    }

    /// <summary>The object's colliders and those below it now count for its new parents instead of its old ones.</summary>
    internal static void ParentChanged(SceneObject changed, SceneObject? oldParent)
    {
        var carried = changed.CollidersInWorld;
        if (carried > 0)
        {
            CountUp(oldParent, -carried);
            CountUp(changed.Parent, carried);
        }
    }

    internal void MarkMoved(Collider2D collider)
    {
        if (!collider.Moved)
        {
            collider.Moved = true;
            moved.Add(collider);
        }
    }

    internal void Register(Rigidbody2D body) => bodies.Add(body);

    // Searched by reference, in order: no equality comparer is made for the first body a process removes.
    internal void Unregister(Rigidbody2D body)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            if (ReferenceEquals(bodies[i], body))
            {
                bodies.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Bodies in the scene went up or down: the list of moving ones keeps room for all of them.</summary>
    internal void ReserveBodies(int change)
    {
        bodiesInScene += change;
        bodies.EnsureCapacity(bodiesInScene);
    }

    /// <summary>One fixed step of <paramref name="deltaTime"/> seconds: moves and turns every active body.</summary>
    internal void Step(float deltaTime)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var owner = body.Owner;
            var velocity = body.Velocity;
            if (velocity != Vector2.Zero)
            {
                owner.Position += new Vector3(velocity * deltaTime, 0f);
            }

            if (body.AngularVelocity != 0f)
            {
                owner.Rotation += body.AngularVelocity * deltaTime;
            }
        }
    }

    /// <summary>
    /// The colliders on the mask's switched-on layers that may meet the box from <paramref name="min"/>
    /// to <paramref name="max"/>, each once, in enabling order.
    /// </summary>
    private ReadOnlySpan<Collider2D> Gather(int layerMask, Vector2 min, Vector2 max)
    {
        candidates.Begin();
        var gatherer = new CandidateGatherer(candidates);
        VisitLayers(layerMask, min, max, ref gatherer);
        candidates.SortByEnableOrder();
        return candidates.Gathered;
    }

    /// <summary>Runs the query's visitor over the mask's switched-on layers near the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    private void VisitLayers<TVisitor>(int layerMask, Vector2 min, Vector2 max, ref TVisitor visitor)
        where TVisitor : struct, IColliderVisitor
    {
        Refile();
        min -= BoundsSlack;
        max += BoundsSlack;
        for (var layers = (uint)(layerMask & enabledLayers); layers != 0; layers &= layers - 1)
        {
            buckets[BitOperations.TrailingZeroCount(layers)]?.Visit(min, max, ref visitor);
        }
    }

    /// <summary>Brings the moved colliders' bounds and grid cells up to date.</summary>
    private void Refile()
    {
        for (var i = 0; i < moved.Count; i++)
        {
            var collider = moved[i];
            collider.Moved = false;
            if (collider.InWorld)
            {
                collider.RefreshWorldShape();
                if (collider.BucketLayer >= 0)
                {
                    buckets[collider.BucketLayer]!.Moved(collider);
                }
            }
        }

        moved.Clear();
    }

    private static void CountUp(SceneObject? from, int change)
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            o.CollidersInWorld += change;
        }
    }

    private void MarkMovedUnder(SceneObject changed)
    {
        var components = changed.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D { InWorld: true } collider)
            {
                MarkMoved(collider);
            }
        }

        var children = changed.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].CollidersInWorld > 0)
            {
                MarkMovedUnder(children[i]);
            }
        }
    }

    private void Bucket(Collider2D collider, int layer)
    {
        if (!LayerMask.IsValidLayer(layer))
        {
            return;
        }

        var bucket = buckets[layer] ??= new LayerBucket();
        bucket.Add(collider);
        collider.BucketLayer = layer;
    }

    private void Unbucket(Collider2D collider)
    {
        if (collider.BucketLayer >= 0)
        {
            buckets[collider.BucketLayer]!.Remove(collider);
            collider.BucketLayer = -1;
        }
    }
}
