namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// Places rectangles on a fixed-size page in rows ("shelves"): each goes to the first shelf tall
/// enough with room left, or opens a new shelf under the last. Simple, and tight enough for
/// sprite sheets of similar heights. Sizes are pixels. A page can be made taller later: what was
/// placed stays where it is, and placing goes on as if the page had been that tall from the start.
/// </summary>
public sealed class ShelfPacker(int pageWidth, int pageHeight)
{
    private readonly List<Shelf> shelves = [];
    private int usedHeight;

    public int PageWidth { get; } = pageWidth;

    public int PageHeight { get; private set; } = pageHeight;

    /// <summary>A packer with this one's page and shelves, to try placements on without changing this one.</summary>
    public ShelfPacker Copy()
    {
        var copy = new ShelfPacker(PageWidth, PageHeight) { usedHeight = usedHeight };
        copy.shelves.AddRange(shelves);
        return copy;
    }

    /// <summary>Pixels from the top of the page down to the bottom of its lowest shelf.</summary>
    public int UsedHeight => usedHeight;

    /// <summary>Makes the page <paramref name="height"/> pixels tall (never shorter).</summary>
    public void GrowTo(int height) => PageHeight = Math.Max(PageHeight, height);

    /// <summary>Makes the page <paramref name="height"/> pixels tall, but never shorter than what is placed on it.</summary>
    public void ShrinkTo(int height) => PageHeight = Math.Max(usedHeight, Math.Min(PageHeight, height));

    /// <summary>Finds room for a <paramref name="width"/> x <paramref name="height"/> rectangle; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (width <= 0 || height <= 0 || width > PageWidth || height > PageHeight)
        {
            return false;
        }

        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= height && PageWidth - shelf.UsedWidth >= width && (best < 0 || shelf.Height < shelves[best].Height))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            if (PageHeight - usedHeight < height)
            {
                return false;
            }

            shelves.Add(new Shelf(usedHeight, height, 0));
            usedHeight += height;
            best = shelves.Count - 1;
        }

        var chosen = shelves[best];
        x = chosen.UsedWidth;
        y = chosen.Top;
        shelves[best] = chosen with { UsedWidth = chosen.UsedWidth + width };
        return true;
    }

    private readonly record struct Shelf(int Top, int Height, int UsedWidth);
}
