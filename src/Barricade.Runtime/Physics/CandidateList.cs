namespace Barricade.Runtime.Physics;

/// <summary>
/// Scratch list of the colliders a query will test, each once. It grows to the largest query seen
/// and is reused, so steady-state queries allocate nothing.
/// </summary>
internal sealed class CandidateList
{
    private Collider2D[] items = new Collider2D[64];
    private long[] enableOrders = new long[64];
    private int stamp;

    // Still in enabling order as added (a single layer read whole is), so sorting has nothing to do.
    private bool inOrder;

    public int Count { get; private set; }

    /// <summary>The candidates as gathered (or as sorted); valid until the next query begins.</summary>
    public ReadOnlySpan<Collider2D> Gathered => items.AsSpan(0, Count);

    /// <summary>Empties the list and starts a new round of duplicate checks.</summary>
    public void Begin()
    {
        Count = 0;
        stamp++;
        inOrder = true;
    }

    /// <summary>Adds the collider unless this round already has it.</summary>
    public void Add(Collider2D collider)
    {
        if (collider.CandidateStamp == stamp)
        {
            return;
        }

        collider.CandidateStamp = stamp;
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref enableOrders, Count * 2);
        }

        inOrder &= Count == 0 || enableOrders[Count - 1] < collider.EnableOrder;
        items[Count] = collider;
        enableOrders[Count] = collider.EnableOrder;
        Count++;
    }

    /// <summary>Puts the candidates in enabling order.</summary>
    public void SortByEnableOrder()
    {
        if (!inOrder)
        {
            Array.Sort(enableOrders, items, 0, Count);
            inOrder = true;
        }
    }

    /// <summary>Drops the references so removed colliders are not kept alive by the scratch space.</summary>
    public void Release()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }
}
