/*
 * Tests ShelfPacker, which fills a page with rows of rectangles called shelves, by asking for
 * places and checking the coordinates it gives. One test checks general rules over many sizes; the
 * others use sizes small enough to work out by hand. The last two change the page's height midway
 * and check that what is placed stays and that placing goes on as on a page of the new height.
 */
using Barricade.Runtime.Raylib.Rendering;

namespace Barricade.Runtime.Raylib.Tests.Rendering;

public class ShelfPackerTests
{
    [Fact]
    public void Placed_rectangles_stay_on_the_page_and_never_overlap()
    {
        var packer = new ShelfPacker(256, 256);
        var placed = new List<(int X, int Y, int W, int H)>();
        // Mixed heights open shelves of several sizes, and the widths run from 16 to 55. The
        // sequence is fixed, so a failure repeats.
        int[] heights = [20, 36, 20, 64, 12, 36, 20, 48];
        for (var i = 0; i < 40; i++)
        {
            var w = 16 + ((i * 7) % 40);
            var h = heights[i % heights.Length];
            if (packer.TryPlace(w, h, out var x, out var y))
            {
                placed.Add((x, y, w, h));
            }
        }

        // Without this, a packer that refused everything would pass the checks below.
        Assert.True(placed.Count > 20);
        foreach (var r in placed)
        {
            Assert.InRange(r.X, 0, 256 - r.W);
            Assert.InRange(r.Y, 0, 256 - r.H);
        }

        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var a = placed[i];
                var b = placed[j];
                // The comparisons are strict, so rectangles that only touch do not overlap: one
                // from 0 to 16 and one starting at 16 are fine.
                var overlap = a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
                Assert.False(overlap, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void A_full_page_refuses_and_a_too_large_rectangle_never_fits()
    {
        var packer = new ShelfPacker(64, 64);

        // Takes the whole width, so the next two share a second shelf at y 32 and fill the page to
        // its last pixel. Even 1 by 1 must then be refused.
        Assert.True(packer.TryPlace(64, 32, out _, out _));
        Assert.True(packer.TryPlace(32, 32, out var x, out var y));
        Assert.Equal((0, 32), (x, y));
        Assert.True(packer.TryPlace(32, 32, out x, out y));
        Assert.Equal((32, 32), (x, y));
        Assert.False(packer.TryPlace(1, 1, out _, out _));
        // One pixel too wide, on an empty page, so width alone is the reason.
        Assert.False(new ShelfPacker(64, 64).TryPlace(65, 10, out _, out _));
    }

    [Fact]
    public void A_short_rectangle_goes_on_the_lowest_shelf_that_has_room()
    {
        var packer = new ShelfPacker(100, 100);
        packer.TryPlace(60, 40, out _, out _);
        // Does not fit beside the first, as 60 + 60 is over 100, so it opens a shelf at y 40. Both
        // shelves then have 40 free, and the next rectangle, 18 high, could go on either; it must
        // take the one 20 high.
        packer.TryPlace(60, 20, out _, out _);

        Assert.True(packer.TryPlace(30, 18, out var x, out var y));

        Assert.Equal((60, 40), (x, y));
    }

    [Fact]
    public void A_page_grown_when_full_places_everything_where_a_tall_page_would()
    {
        // The tall page has its full height from the start and serves as the reference for the one
        // that grows.
        var tall = new ShelfPacker(128, 256);
        var grown = new ShelfPacker(128, 64);
        int[] heights = [30, 12, 40, 30, 24, 12, 50];
        var refusals = 0;
        for (var i = 0; i < 16; i++)
        {
            var w = 20 + ((i * 13) % 50);
            var h = heights[i % heights.Length];
            var fitsTall = tall.TryPlace(w, h, out var tx, out var ty);
            if (!grown.TryPlace(w, h, out var gx, out var gy))
            {
                refusals++;
                // Growing must leave the shelves as they are; the refused rectangle is then tried
                // again and must land where the tall page put it.
                grown.GrowTo(256);
                grown.TryPlace(w, h, out gx, out gy);
            }

            Assert.True(fitsTall, $"rectangle {i} should fit the tall page");
            Assert.Equal((tx, ty), (gx, gy));
        }

        // Proves that the page did fill up, so growing was really tested, and that one growth was
        // enough.
        Assert.Equal(1, refusals);
        Assert.Equal(256, grown.PageHeight);
    }

    [Theory]
    [InlineData(256, 100, 100)]
    [InlineData(256, 70, 70)]
    [InlineData(256, 20, 70)] // never below what is placed
    [InlineData(128, 200, 128)] // never taller than before
    public void A_cut_page_keeps_what_is_placed_and_places_on_as_a_page_that_tall(int pageHeight, int cutTo, int expected)
    {
        var packer = new ShelfPacker(100, pageHeight);
        packer.TryPlace(60, 40, out _, out _);
        // Opens a second shelf at y 40, so 40 + 30 = 70 is in use, and that is the least height
        // the page can be cut to.
        packer.TryPlace(60, 30, out _, out _);

        packer.ShrinkTo(cutTo);

        Assert.Equal(70, packer.UsedHeight);
        Assert.Equal(expected, packer.PageHeight);

        // The room right of a shelf is still there; a new shelf only where the cut height leaves room.
        Assert.True(packer.TryPlace(40, 40, out var x, out var y));
        // Exactly 40 is left beside the first shelf's 60, so this fits at each cut height.
        Assert.Equal((60, 0), (x, y));
        // The full width fits beside nothing, so it needs a new shelf from 70 to 80. That works
        // for pages of 100 and 128 and is refused at 70.
        Assert.Equal(expected >= 80, packer.TryPlace(100, 10, out _, out _));
    }
}
