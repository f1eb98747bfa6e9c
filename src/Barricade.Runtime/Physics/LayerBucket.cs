using System.Numerics;

namespace Barricade.Runtime.Physics;

/// <summary>
/// The registered colliders of one layer, in enabling order (ascending <see cref="Collider2D.EnableOrder"/>),
/// and a grid of them for queries that cover a small part of the world.
/// </summary>
internal sealed class LayerBucket
{
    /// <summary>Below this many colliders a plain scan beats the grid.</summary>
    private const int ScanBelow = 8;

    private readonly EnableOrderList colliders = new();
    private readonly SpatialHash grid = new();

    private int reserved;

    public int Count => colliders.Count;

    /// <summary>Colliders that may be filed here went up or down by <paramref name="change"/>: room is kept for all of them.</summary>
    public void Reserve(int change)
    {
        reserved += change;
        colliders.Reserve(reserved);
        grid.Reserve(reserved);
    }

    public void Add(Collider2D collider)
    {
        colliders.Add(collider);
        grid.Insert(collider);
    }

    public void Remove(Collider2D collider)
    {
        if (colliders.Remove(collider))
        {
            grid.Remove(collider);
        }
    }

    /// <summary>The collider's bounds changed.</summary>
    public void Moved(Collider2D collider) => grid.Move(collider);

    /// <summary>Runs the visitor on the colliders that may meet the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Visit<TVisitor>(Vector2 min, Vector2 max, ref TVisitor visitor)
        where TVisitor : struct, IColliderVisitor
    {
        if (colliders.Count >= ScanBelow && grid.TryVisit(min, max, ref visitor))
        {
            return;
        }

        foreach (var collider in colliders.Slots)
        {
            if (collider is null)
            {
                continue;
            }

            if (collider.EnableOrder > visitor.LatestUseful)
            {
                return;
            }

            visitor.Visit(collider);
        }
    }
}
