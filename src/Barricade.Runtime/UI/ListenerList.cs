namespace Barricade.Runtime.UI;

/// <summary>
/// Listeners in the order added. While they are being called, a removal leaves a gap instead of
/// shifting the rest (so no listener is skipped) and an addition waits for the next call.
/// </summary>
internal sealed class ListenerList<TDelegate>
    where TDelegate : Delegate
{
    // Room for the few listeners a widget has, made with the widget, so that adding them allocates nothing.
    private readonly List<TDelegate?> items = new(4);
    private int invokeDepth;
    private bool hasGaps;

    public int Count
    {
        get
        {
            var count = 0;
            foreach (var item in items)
            {
                if (item is not null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Slots to visit in one call (later additions are not called by it).</summary>
    public int SlotCount => items.Count;

    public TDelegate? this[int slot] => items[slot];

    public void Add(TDelegate listener) => items.Add(listener);

    /// <summary>Removes the earliest matching listener (delegates match by target and method).</summary>
    public void Remove(TDelegate listener)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } item && item.Equals(listener))
            {
                RemoveAt(i);
                return;
            }
        }
    }

    public void Clear()
    {
        if (invokeDepth == 0)
        {
            items.Clear();
            return;
        }

        for (var i = 0; i < items.Count; i++)
        {
            items[i] = null;
        }

        hasGaps = true;
    }

    public void BeginInvoke() => invokeDepth++;

    public void EndInvoke()
    {
        invokeDepth--;
        if (invokeDepth == 0 && hasGaps)
        {
            items.RemoveAll(static item => item is null);
            hasGaps = false;
        }
    }

    private void RemoveAt(int index)
    {
        if (invokeDepth == 0)
        {
            items.RemoveAt(index);
            return;
        }

        items[index] = null;
        hasGaps = true;
    }
}
