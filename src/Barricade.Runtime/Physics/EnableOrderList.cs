using System.Collections;

namespace Barricade.Runtime.Physics;

/// <summary>
/// Colliders in enabling order (ascending <see cref="Collider2D.EnableOrder"/>). Removing one leaves a
/// gap instead of shifting every collider after it, which a bullet's hit would do in a long list; the
/// gaps close when the list needs their room or is read by index.
/// </summary>
internal sealed class EnableOrderList : IReadOnlyList<Collider2D>
{
    private Collider2D?[] items = new Collider2D?[16];

    // Each slot's enabling order, kept in a gap too, so the slots stay sorted for the binary search.
    private long[] orders = new long[16];
    private int end;
    private int gaps;

    public int Count => end - gaps;

    /// <summary>The slots in enabling order, gaps (null) included, for a walk that steps over them.</summary>
    public ReadOnlySpan<Collider2D?> Slots => items.AsSpan(0, end);

    public Collider2D this[int index]
    {
        get
        {
            CloseGaps();
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)end, nameof(index));
            return items[index]!;
        }
    }

    /// <summary>Adds a collider at its place in enabling order: at the back, unless it kept an older order (a change of layer).</summary>
    public void Add(Collider2D collider)
    {
        var order = collider.EnableOrder;
        if (end > 0 && orders[end - 1] > order)
        {
            CloseGaps();
            MakeRoom();
            var index = ~Array.BinarySearch(orders, 0, end, order);
            Array.Copy(items, index, items, index + 1, end - index);
            Array.Copy(orders, index, orders, index + 1, end - index);
            items[index] = collider;
            orders[index] = order;
            end++;
            return;
        }

        MakeRoom();
        items[end] = collider;
        orders[end] = order;
        end++;
    }

    /// <returns>False when the collider is not listed.</returns>
    public bool Remove(Collider2D collider)
    {
        var index = Array.BinarySearch(orders, 0, end, collider.EnableOrder);
        if (index < 0 || !ReferenceEquals(items[index], collider))
        {
            return false;
        }

        items[index] = null;
        gaps++;
        while (end > 0 && items[end - 1] is null)
        {
            end--;
            gaps--;
        }

        return true;
    }

    public IEnumerator<Collider2D> GetEnumerator()
    {
        CloseGaps();
        for (var i = 0; i < end; i++)
        {
            yield return items[i]!;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Room for <paramref name="count"/> colliders without growing, doubling at least when it grows, as one more at a time would.</summary>
    public void Reserve(int count)
    {
        if (count > items.Length)
        {
            var length = Math.Max(count, items.Length * 2);
            Array.Resize(ref items, length);
            Array.Resize(ref orders, length);
        }
    }

    /// <summary>Room for one more: the gaps closed first, the arrays doubled only when they are full of colliders.</summary>
    private void MakeRoom()
    {
        if (end < items.Length)
        {
            return;
        }

        CloseGaps();
        if (end == items.Length)
        {
            Array.Resize(ref items, end * 2);
            Array.Resize(ref orders, end * 2);
        }
    }

    private void CloseGaps()
    {
        if (gaps == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < end; i++)
        {
            if (items[i] is { } collider)
            {
                items[kept] = collider;
                orders[kept] = orders[i];
                kept++;
            }
        }

        Array.Clear(items, kept, end - kept);
        end = kept;
        gaps = 0;
    }
}
