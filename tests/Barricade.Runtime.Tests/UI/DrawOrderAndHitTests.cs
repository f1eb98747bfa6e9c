/*
 * Checks the order in which UI graphics are drawn and which of them the pointer finds. Both follow
 * one rule: canvases go by sort order, and within a canvas a parent comes before its children and
 * an earlier sibling, with its whole subtree, before a later one. The last graphic in that order
 * that covers a point and accepts the pointer is the hit. Each test builds a small scene in its
 * own UiFixture, then compares DrawnNames or ElementAt with the expected names.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class DrawOrderAndHitTests
{
    /// <summary>
    /// Lays out first, so changes made since the last layout show in the list; names come back from
    /// bottom to top.
    /// </summary>
    private static List<string> DrawnNames(UiSystem ui)
    {
        ui.Layout();
        var names = new List<string>();
        foreach (var graphic in ui.DrawList)
        {
            names.Add(graphic.Owner.Name);
        }

        return names;
    }

    [Fact]
    public void Draw_order_is_depth_first_in_sibling_order_and_canvases_by_sort_order()
    {
        var fixture = new UiFixture();
        SceneObject a = null!;
        fixture.Engine.Build(() =>
        {
            a = UiFixture.Image(fixture.CanvasObject, "A", 0f, 0f, 10f, 10f).Owner;
            UiFixture.Image(a, "A1", 0f, 0f, 10f, 10f);
            UiFixture.Image(fixture.CanvasObject, "B", 0f, 0f, 10f, 10f);

            // The canvases are created after the fixture's own, so "Bottom" can come first only
            // through its sort order of -1.
            var overlay = fixture.Engine.CreateObject("Overlay");
            overlay.AddComponent<Canvas>().SortOrder = 5;
            UiFixture.Image(overlay, "Top", 0f, 0f, 10f, 10f);

            var under = fixture.Engine.CreateObject("Under");
            under.AddComponent<Canvas>().SortOrder = -1;
            UiFixture.Image(under, "Bottom", 0f, 0f, 10f, 10f);
        });

        Assert.Equal(["Bottom", "A", "A1", "B", "Top"], DrawnNames(fixture.Ui));

        // An index past the end means the last place. "A" takes its child along, so "A1" still
        // follows it directly.
        a.SetSiblingIndex(int.MaxValue);
        Assert.Equal(["Bottom", "B", "A", "A1", "Top"], DrawnNames(fixture.Ui));
    }

    [Fact]
    public void The_later_sibling_is_on_top_where_siblings_overlap_even_over_a_child_of_the_earlier_one()
    {
        var fixture = new UiFixture();
        fixture.Engine.Build(() =>
        {
            // A covers 0 to 100, its child 40 to 100 and B 50 to 150 on both axes. At 45 only A
            // and its child overlap; at 60 all three do, and B wins.
            var a = UiFixture.Image(fixture.CanvasObject, "A", 0f, 0f, 100f, 100f).Owner;
            UiFixture.Image(a, "A-child", 40f, 40f, 60f, 60f);
            UiFixture.Image(fixture.CanvasObject, "B", 50f, 50f, 100f, 100f);
        });

        Assert.Equal("A", fixture.Ui.ElementAt(new Vector2(10f, 10f))?.Owner.Name);
        Assert.Equal("A-child", fixture.Ui.ElementAt(new Vector2(45f, 45f))?.Owner.Name);
        Assert.Equal("B", fixture.Ui.ElementAt(new Vector2(60f, 60f))?.Owner.Name);
        Assert.Equal("B", fixture.Ui.ElementAt(new Vector2(149f, 149f))?.Owner.Name);
        // The far edge is exclusive: B starts at 50 and is 100 wide, so 149 is inside and 150 is
        // not.
        Assert.Null(fixture.Ui.ElementAt(new Vector2(150f, 150f)));
    }

    [Fact]
    public void Inactive_objects_neither_draw_nor_catch_the_pointer()
    {
        var fixture = new UiFixture();
        SceneObject cover = null!;
        fixture.Engine.Build(() =>
        {
            UiFixture.Image(fixture.CanvasObject, "under", 0f, 0f, 100f, 100f);
            cover = UiFixture.Image(fixture.CanvasObject, "cover", 0f, 0f, 100f, 100f).Owner;
            // The child covers the same area, so the test also shows that deactivating a parent
            // takes its children out of drawing and hit testing.
            UiFixture.Image(cover, "cover-child", 0f, 0f, 100f, 100f);
        });
        Assert.Equal("cover-child", fixture.Ui.ElementAt(new Vector2(50f, 50f))?.Owner.Name);

        cover.SetActive(false);

        Assert.Equal(["under"], DrawnNames(fixture.Ui));
        Assert.Equal("under", fixture.Ui.ElementAt(new Vector2(50f, 50f))?.Owner.Name);
    }

    [Fact]
    public void Graphics_that_are_not_raycast_targets_and_labels_let_the_pointer_through()
    {
        var fixture = new UiFixture();
        fixture.Engine.Build(() =>
        {
            UiFixture.Image(fixture.CanvasObject, "under", 0f, 0f, 100f, 100f);
            // Both upper elements cover the point. The image lets the pointer through because its
            // flag is cleared, the label without any setting.
            UiFixture.Image(fixture.CanvasObject, "glass", 0f, 0f, 100f, 100f).RaycastTarget = false;
            UiFixture.Element(fixture.CanvasObject, "label", 0f, 0f, 100f, 100f).AddComponent<UiText>().Text = "hello";
        });

        Assert.Equal("under", fixture.Ui.ElementAt(new Vector2(50f, 50f))?.Owner.Name);
        // Being skipped by the pointer does not remove a graphic from drawing: all three are still
        // listed.
        Assert.Equal(3, fixture.Ui.DrawList.Length);
    }

    [Fact]
    public void A_higher_canvas_takes_the_pointer_and_a_disabled_canvas_shows_nothing()
    {
        var fixture = new UiFixture();
        Canvas dialog = null!;
        fixture.Engine.Build(() =>
        {
            UiFixture.Image(fixture.CanvasObject, "hud", 0f, 0f, 100f, 100f);
            var dialogObject = fixture.Engine.CreateObject("Dialog");
            dialog = dialogObject.AddComponent<Canvas>();
            dialog.SortOrder = 10;
            UiFixture.Image(dialogObject, "dim", 0f, 0f, 540f, 960f);
        });
        // The HUD's canvas goes above the dialog's 10 and then back below it, so the same point
        // changes hands without rebuilding the scene.
        fixture.Canvas.SortOrder = 20;
        Assert.Equal("hud", fixture.Ui.ElementAt(new Vector2(50f, 50f))?.Owner.Name);

        fixture.Canvas.SortOrder = 0;
        Assert.Equal("dim", fixture.Ui.ElementAt(new Vector2(50f, 50f))?.Owner.Name);

        // The canvas component is disabled, not its object, and "dim" still leaves the draw list.
        dialog.Enabled = false;
        Assert.Equal(["hud"], DrawnNames(fixture.Ui));
    }
}
