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

    private readonly List<Collider2D> colliders = [];
    private readonly SpatialHash grid = new();

    public int Count => colliders.Count;

    /// <summary>Adds a collider, keeping the list in enabling order (a newly enabled one goes to the back).</summary>
    public void Add(Collider2D collider)
    {
        var index = colliders.Count;
        while (index > 0 && colliders[index - 1].EnableOrder > collider.EnableOrder)
        {
            index--;
        }

        colliders.Insert(index, collider);
        grid.Insert(collider);
    }

    public void Remove(Collider2D collider)
    {
        var index = EnableOrderSearch.IndexOf(colliders, collider.EnableOrder);
        if (index >= 0)
        {
            colliders.RemoveAt(index);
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

        for (var i = 0; i < colliders.Count; i++)
        {
            if (!visitor.Visit(colliders[i]))
            {
                return;
            }
        }
    }
}
