namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// Sorting key of one world draw: sorting order first, then the texture page, then creation order
/// (the renderer's draw sequence); <see cref="Index"/> only says where the renderer is. Grouping by
/// page inside one sorting order changes nothing the game defines (renderers of equal order may
/// overlap in any order) but saves a draw call per texture change.
/// </summary>
internal readonly record struct DrawKey(int SortingOrder, uint Page, long Sequence, int Index) : IComparable<DrawKey>
{
    public int CompareTo(DrawKey other)
    {
        var byOrder = SortingOrder.CompareTo(other.SortingOrder);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var byPage = Page.CompareTo(other.Page);
        return byPage != 0 ? byPage : Sequence.CompareTo(other.Sequence);
    }
}
