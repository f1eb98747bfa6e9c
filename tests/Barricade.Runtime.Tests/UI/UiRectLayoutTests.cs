/*
 * Checks how anchors, pivot, position and size delta become a rectangle, first through the static
 * calculation alone and then through whole layouts on a fixture's canvas. On each axis the size is
 * the parent's size times the anchor span, plus the size delta. The start is the parent's start
 * plus the anchor point picked by the pivot, plus the position, minus the pivot's share of the
 * size. Y grows downwards.
 */
using System.Numerics;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class UiRectLayoutTests
{
    /// <summary>
    /// Starts away from zero and is not square, so a result that forgets the parent's offset or
    /// swaps the axes does not match.
    /// </summary>
    private static readonly UiRectangle Parent = new(10f, 20f, 200f, 100f);

    /// <summary>
    /// The bar row traced: the width is 200 * (1 - 0) - 16 = 184, and x is 10 + 200 * 0.5 + 0 - 0.5
    /// * 184 = 18. Its height is the size delta, 30, as both y anchors are 0.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, position, size delta => x, y, w, h
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 60f, 45f, 100f, 50f)]       // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 5f, 30f, 40f, 20f, 25f, 30f, 40f)]                 // top-left corner, y down
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 20f, 20f, 180f, 90f, 20f, 20f)]              // bottom-right corner
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 20f, 40f, 180f, 60f)]            // stretched, inset 10 and 20
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 8f, -16f, 30f, 18f, 28f, 184f, 30f)]               // a bar along the top
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, 0.5f, 5f, 0f, 0f, 10f, 65f, 65f, 100f, 10f)]       // half the width, left pivot
    public void Anchors_pivot_position_and_size_give_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var rect = UiRect.Compute(Parent, new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY), new Vector2(posX, posY), new Vector2(sizeX, sizeY));

        // Compared without a tolerance, which works because these inputs and results are exact in
        // binary floating point.
        Assert.Equal(new UiRectangle(x, y, w, h), rect);
    }

    [Fact]
    public void Stretch_insets_each_side_by_its_own_amount()
    {
        var fixture = new UiFixture();
        var rect = fixture.CanvasObject.CreateChild("panel").AddComponent<UiRect>();

        rect.Stretch(left: 10f, top: 20f, right: 30f, bottom: 40f);

        // Left and top move the corner to 10 + 10 and 20 + 20; the size loses both insets, 200 -
        // 10 - 30 = 160 and 100 - 20 - 40 = 40.
        Assert.Equal(new UiRectangle(20f, 40f, 160f, 40f), rect.Compute(Parent));
    }

    [Fact]
    public void Layout_nests_rectangles_from_the_canvas_down_and_objects_without_a_rectangle_fill_their_parent()
    {
        var fixture = new UiFixture();
        UiRect panel = null!;
        UiRect badge = null!;
        UiImage filler = null!;
        fixture.Engine.Build(() =>
        {
            var panelObject = fixture.CanvasObject.CreateChild("panel");
            panel = panelObject.AddComponent<UiRect>().Stretch(20f, 100f, 20f, 100f);
            badge = panelObject.CreateChild("badge").AddComponent<UiRect>()
                .Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-5f, -5f), new Vector2(50f, 40f));
            // The test adds no UiRect to "group" or "fill", so the panel's rectangle must pass
            // through both levels unchanged.
            filler = panelObject.CreateChild("group").CreateChild("fill").AddComponent<UiImage>();
        });

        fixture.Ui.Layout();

        Assert.Equal(new UiRectangle(0f, 0f, 540f, 960f), fixture.Canvas.Rect);
        Assert.Equal(new UiRectangle(20f, 100f, 500f, 760f), panel.Rect);
        // Anchored by its own bottom-right corner to the panel's, 5 in from each edge: x = 20 +
        // 500 - 5 - 50 = 465 and y = 100 + 760 - 5 - 40 = 815.
        Assert.Equal(new UiRectangle(465f, 815f, 50f, 40f), badge.Rect);
        Assert.Equal(panel.Rect, filler.Rect);
        Assert.Same(fixture.Canvas, filler.Canvas);
    }

    [Fact]
    public void A_frame_lays_out_again_so_a_moved_element_reads_its_new_rectangle()
    {
        var fixture = new UiFixture();
        var image = UiFixture.Image(fixture.CanvasObject, "box", 10f, 10f, 20f, 20f);
        fixture.Driver.Step();
        Assert.Equal(new UiRectangle(10f, 10f, 20f, 20f), image.Rect);

        // Changes only the position; the step that follows does the layout, with no call to Layout
        // here.
        image.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(100f, 200f);
        fixture.Driver.Step();

        Assert.Equal(new UiRectangle(100f, 200f, 20f, 20f), image.Rect);
    }
}
