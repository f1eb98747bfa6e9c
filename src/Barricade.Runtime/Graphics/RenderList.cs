namespace Barricade.Runtime.Graphics;

/// <summary>The renderers of the scene that are active and enabled, kept for the drawing backend.</summary>
public sealed class RenderList
{
    private static readonly Comparison<Renderer2D> ByDrawOrder = CompareDrawOrder;
    private readonly List<Renderer2D> renderers = [];
    private int inScene;

    /// <summary>In no particular order (removal swaps the last entry in); readers sort by <see cref="CompareDrawOrder"/>.</summary>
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

    /// <summary>Renderers in the scene, enabled or not, went up or down by <paramref name="change"/>: the list keeps room for all of them.</summary>
    internal void Reserve(int change)
    {
        inScene += change;
        if (inScene > renderers.Capacity)
        {
            renderers.EnsureCapacity(inScene);
        }
    }

    internal void Add(Renderer2D renderer)
    {
        renderer.ListIndex = renderers.Count;
        renderers.Add(renderer);
    }

    // Pooled bullets and zombies leave the list by the dozen each frame, so removal must not search it.
    internal void Remove(Renderer2D renderer)
    {
        var index = renderer.ListIndex;
        if (index < 0)
        {
            return;
        }

        var last = renderers[^1];
        renderers[index] = last;
        last.ListIndex = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.ListIndex = -1;
    }
}
