namespace Barricade.Runtime.Graphics;

/// <summary>The renderers of the scene that are active and enabled, kept for the drawing backend.</summary>
public sealed class RenderList
{
    private static readonly Comparison<Renderer2D> ByDrawOrder = CompareDrawOrder;
    private readonly List<Renderer2D> renderers = [];

    /// <summary>In the order they were enabled.</summary>
    public IReadOnlyList<Renderer2D> All => renderers;

    /// <summary>Clears <paramref name="into"/> and fills it with every renderer in draw order (back to front); allocates nothing once the list has grown.</summary>
    public void CopyInDrawOrder(List<Renderer2D> into)
    {
        into.Clear();
        into.AddRange(renderers);
        into.Sort(ByDrawOrder);
    }

    public static int CompareDrawOrder(Renderer2D a, Renderer2D b)
    {
        var bySorting = a.SortingOrder.CompareTo(b.SortingOrder);
        return bySorting != 0 ? bySorting : a.DrawSequence.CompareTo(b.DrawSequence);
    }

    internal void Add(Renderer2D renderer) => renderers.Add(renderer);

    internal void Remove(Renderer2D renderer) => renderers.Remove(renderer);
}
