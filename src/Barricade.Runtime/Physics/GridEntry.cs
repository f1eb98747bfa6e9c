using System.Numerics;

namespace Barricade.Runtime.Physics;

/// <summary>
/// One collider filed in a <see cref="SpatialHash"/>: a copy of its bounds and enabling order, so a
/// query sorts out its candidates without reaching into every collider, and its links in its slot's chain.
/// </summary>
internal struct GridEntry
{
    public Vector2 Min;
    public Vector2 Max;
    public Collider2D? Collider;

    /// <summary>The collider's <see cref="Collider2D.EnableOrder"/>: a chain runs from the earliest enabled to the latest.</summary>
    public long Order;

    /// <summary>The slot whose chain holds it, or -1 while the entry is free.</summary>
    public int Slot;

    /// <summary>The next and previous entries of the chain (the next free entry while it is free), -1 at an end.</summary>
    public int Next;
    public int Previous;
}
