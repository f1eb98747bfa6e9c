using System.Runtime.InteropServices;

namespace Barricade.Runtime.Physics;

/// <summary>The registered colliders of one layer, in enabling order (ascending <see cref="Collider2D.EnableOrder"/>).</summary>
internal sealed class LayerBucket
{
    private readonly List<Collider2D> colliders = [];

    public int Count => colliders.Count;

    /// <summary>The colliders in enabling order; valid until the bucket changes.</summary>
    public ReadOnlySpan<Collider2D> InOrder => CollectionsMarshal.AsSpan(colliders);

    /// <summary>Adds a collider, keeping the list in enabling order (a newly enabled one goes to the back).</summary>
    public void Add(Collider2D collider)
    {
        var index = colliders.Count;
        while (index > 0 && colliders[index - 1].EnableOrder > collider.EnableOrder)
        {
            index--;
        }

        colliders.Insert(index, collider);
    }

    public void Remove(Collider2D collider)
    {
        var index = IndexOf(collider.EnableOrder);
        if (index >= 0)
        {
            colliders.RemoveAt(index);
        }
    }

    /// <summary>Adds every collider of the layer to the query's candidates.</summary>
    public void GatherAll(CandidateList candidates)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            candidates.Add(colliders[i]);
        }
    }

    private int IndexOf(long enableOrder)
    {
        var low = 0;
        var high = colliders.Count - 1;
        while (low <= high)
        {
            var middle = low + ((high - low) / 2);
            var found = colliders[middle].EnableOrder;
            if (found == enableOrder)
            {
                return middle;
            }

            if (found < enableOrder)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return -1;
    }
}
