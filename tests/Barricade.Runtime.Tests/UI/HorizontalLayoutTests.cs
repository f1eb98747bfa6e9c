/*
 * Checks where HorizontalLayout puts the children of a row. The constructor builds one row for
 * each test: 300 by 50 at (100, 200), with padding 10 and spacing 5, which leaves a content area
 * from x 110 to 390 and y 210 to 240. Tests add children through Child or a template, and ChildXs
 * runs a layout and returns the positions it produced.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class HorizontalLayoutTests
{
    private readonly UiFixture fixture = new();
    private readonly SceneObject rowObject;
    private readonly HorizontalLayout row;

    public HorizontalLayoutTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the object passes through a
        // local.
        SceneObject made = null!;
        fixture.Engine.Build(() =>
        {
            made = UiFixture.Element(fixture.CanvasObject, "row", 100f, 200f, 300f, 50f);
            made.AddComponent<HorizontalLayout>(r =>
            {
                r.Padding = new UiPadding(10f, 10f, 10f, 10f);
                r.Spacing = 5f;
            });
        });
        rowObject = made;
        row = rowObject.GetComponent<HorizontalLayout>()!;
    }

    /// <summary>
    /// The 999 offsets lie far outside the row, so a child the layout failed to place would show up
    /// at once.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, float width, float height = 20f) =>
        UiFixture.Element(parent, name, 999f, 999f, width, height);

    /// <summary>
    /// Inactive children are left out, since the layout gives them no place.
    /// </summary>
    private List<float> ChildXs()
    {
        fixture.Ui.Layout();
        var xs = new List<float>();
        foreach (var child in rowObject.Children)
        {
            if (child.ActiveInHierarchy)
            {
                xs.Add(child.GetComponent<UiRect>()!.Rect.X);
            }
        }

        return xs;
    }

    /// <summary>
    /// The widths 40, 60 and 30 with two gaps of 5 take 140 of the 280 available. Left starts at
    /// 110, right at 390 - 140 = 250 and centre at 110 + 140 / 2 = 180.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlign.Left, 110f, 155f, 220f)]
    [InlineData(HorizontalAlign.Center, 180f, 225f, 290f)]
    [InlineData(HorizontalAlign.Right, 250f, 295f, 360f)]
    public void Children_sit_left_to_right_with_spacing_inside_the_padding(HorizontalAlign alignment, float x1, float x2, float x3)
    {
        row.ChildAlignment = alignment;
        Child(rowObject, "a", 40f);
        Child(rowObject, "b", 60f);
        var c = Child(rowObject, "c", 30f);

        Assert.Equal([x1, x2, x3], ChildXs());
        // Middle of the 30-pixel content height: 200 + 10 + (30 - 20) / 2.
        Assert.Equal(new UiRectangle(x3, 215f, 30f, 20f), c.GetComponent<UiRect>()!.Rect);
    }

    [Fact]
    public void Children_made_and_destroyed_at_run_time_and_inactive_ones_take_or_leave_their_place()
    {
        var capsule = new Template("Capsule", o =>
        {
            o.AddComponent<UiRect>().SizeDelta = new Vector2(20f, 20f);
            o.AddComponent<UiImage>();
        });
        for (var i = 0; i < 5; i++)
        {
            fixture.Engine.Instantiate(capsule, rowObject);
        }

        fixture.Driver.Step();
        Assert.Equal([110f, 135f, 160f, 185f, 210f], ChildXs());

        // Iterates over a copy, because destroying children can change the list being walked.
        foreach (var child in rowObject.Children.ToArray())
        {
            child.Destroy();
        }

        for (var i = 0; i < 3; i++)
        {
            fixture.Engine.Instantiate(capsule, rowObject);
        }

        fixture.Driver.Step();
        Assert.Equal([110f, 135f, 160f], ChildXs());
        // Three graphics, not eight: the destroyed capsules are gone from drawing as well as from
        // the row.
        Assert.Equal(3, fixture.Ui.DrawList.Length);

        // The remaining two close the gap and start again at 110.
        rowObject.Children[0].SetActive(false);
        Assert.Equal([110f, 135f], ChildXs());
    }

    [Fact]
    public void Stretched_children_take_the_row_height_and_their_own_children_are_laid_out_inside_them()
    {
        row.StretchChildHeight = true;
        Child(rowObject, "a", 40f);
        var b = Child(rowObject, "b", 60f);
        var icon = b.CreateChild("icon").AddComponent<UiRect>().Stretch(5f, 5f, 5f, 5f);

        fixture.Ui.Layout();

        // The height becomes 50 - 10 - 10 = 30 in place of the child's 20, while the width of 60
        // is kept. The icon's inset of 5 is taken from that stretched size, so it is 50 by 20.
        Assert.Equal(new UiRectangle(155f, 210f, 60f, 30f), b.GetComponent<UiRect>()!.Rect);
        Assert.Equal(new UiRectangle(160f, 215f, 50f, 20f), icon.Rect);
    }
}
