namespace Barricade.Runtime.Events;

/// <summary>The handlers one call of a <see cref="Handlers{TDelegate}"/> walks: those there when it began.</summary>
public readonly struct HandlerCall<TDelegate>
    where TDelegate : Delegate
{
    private readonly TDelegate[] items;

    internal HandlerCall(TDelegate[] items, int count, int generation)
    {
        this.items = items;
        Count = count;
        Generation = generation;
    }

    public int Count { get; }

    internal int Generation { get; }

    public TDelegate this[int index] => items[index];
}
