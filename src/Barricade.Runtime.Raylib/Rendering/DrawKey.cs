namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// Sorting key of one world draw: sorting order first, then the texture page, then the scene's
/// order. Grouping by page inside one sorting order changes nothing the game defines (renderers of
/// equal order may overlap in any order) but saves a draw call per texture change.
/// </summary>
internal readonly record struct DrawKey(int SortingOrder, uint Page, int Index) : IComparable<DrawKey>
{
    public int CompareTo(DrawKey other)
    {
        var byOrder = SortingOrder.CompareTo(other.SortingOrder);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var byPage = Page.CompareTo(other.Page);
        return byPage != 0 ? byPage : Index.CompareTo(other.Index);
    }
}
