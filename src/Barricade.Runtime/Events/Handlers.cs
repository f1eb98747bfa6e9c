namespace Barricade.Runtime.Events;

/// <summary>
/// The handlers of an event, kept so that subscribing and unsubscribing allocate nothing once there is
/// room (room for a few is made with the list), where combining delegates makes a new one every time.
/// Called exactly as a multicast delegate is: in the order added, a handler added twice is called twice,
/// a removal takes the last one added that matches, and a call walks the handlers there when it began
/// (one added or removed during the call counts from the next call on). An exception in a handler stops
/// the call there. Invoke through <see cref="HandlerCalls"/>.
/// </summary>
public sealed class Handlers<TDelegate>
    where TDelegate : Delegate
{
    private TDelegate[] items;
    private int count;

    // Calls walking the current array; a removal meanwhile works on a copy, so they see what was there when they began.
    private int calling;
    private int generation;

    public Handlers(int capacity = 8) => items = new TDelegate[Math.Max(capacity, 1)];

    public int Count => count;

    /// <summary>As <c>+=</c>: null adds nothing.</summary>
    public void Add(TDelegate? handler)
    {
        if (handler is null)
        {
            return;
        }

        // Appending leaves the part a running call walks untouched; growing gives a new array and leaves it the old one.
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Replaced();
        }

        items[count++] = handler;
    }

    /// <summary>As <c>-=</c>: the last handler added that equals <paramref name="handler"/> (same target and method) leaves.</summary>
    public void Remove(TDelegate? handler)
    {
        if (handler is null)
        {
            return;
        }

        for (var i = count - 1; i >= 0; i--)
        {
            if (!items[i].Equals(handler))
            {
                continue;
            }

            if (calling > 0)
            {
                items = (TDelegate[])items.Clone();
                Replaced();
            }

            Array.Copy(items, i + 1, items, i, count - i - 1);
            items[--count] = null!;
            return;
        }
    }

    /// <summary>Starts a call over the handlers there now; end it with <see cref="End"/>, in a finally.</summary>
    public HandlerCall<TDelegate> Begin()
    {
        calling++;
        return new HandlerCall<TDelegate>(items, count, generation);
    }

    public void End(HandlerCall<TDelegate> call)
    {
        // A call that began on an array since replaced no longer counts against the current one.
        if (call.Generation == generation)
        {
            calling--;
        }
    }

    private void Replaced()
    {
        generation++;
        calling = 0;
    }
}
