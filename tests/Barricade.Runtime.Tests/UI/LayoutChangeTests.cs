/*
 * Checks that laying out only what changed gives the same result as laying out everything, and
 * costs no more than the change calls for. The constructor builds a panel holding a row of three
 * images and a label with a filler, plus a second canvas with one image. The comparison test steps
 * a frame, makes one named change through Apply, steps again and takes a Snapshot, then forces a
 * whole pass and compares the two. The other tests read the counters ObjectsLaidOut and
 * LayoutPasses, with a baseline taken after a first Step so that the initial layout is not
 * counted.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Tests.Core;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class LayoutChangeTests
{
    private readonly UiFixture fixture = new();
    /// <summary>
    /// Assigned in the constructor's Build callback, so the null values are gone before a test body
    /// runs.
    /// </summary>
    private SceneObject panel = null!;
    private SceneObject row = null!;
    private SceneObject label = null!;
    private SceneObject filler = null!;
    private SceneObject overlay = null!;
    /// <summary>
    /// The row's images in creation order; Apply and the tests pick them by index.
    /// </summary>
    private readonly List<SceneObject> members = [];

    public LayoutChangeTests()
    {
        fixture.Engine.Build(() =>
        {
            panel = fixture.CanvasObject.CreateChild("panel");
            panel.AddComponent<UiRect>().Stretch(20f, 100f, 20f, 100f);
            panel.AddComponent<UiImage>();

            row = UiFixture.Element(panel, "row", 10f, 10f, 400f, 60f);
            row.AddComponent<HorizontalLayout>(r => r.Spacing = 4f);
            // The widths differ (50, 60, 70), so where a member lands depends on which ones stand
            // before it.
            for (var i = 0; i < 3; i++)
            {
                members.Add(UiFixture.Image(row, "member" + i, 0f, 0f, 50f + (10f * i), 30f).Owner);
            }

            label = UiFixture.Element(panel, "label", 10f, 100f, 200f, 40f);
            label.AddComponent<UiText>().Text = "Wave 1";

            // No rectangle of its own: it fills the label's.
            filler = label.CreateChild("filler");
            filler.AddComponent<UiImage>();

            overlay = fixture.Engine.CreateObject("overlay");
            // The "canvas sorted" change later sets this to -1, and the comparison test needs that
            // to alter the snapshot.
            overlay.AddComponent<Canvas>().SortOrder = 1;
            UiFixture.Image(overlay, "top", 5f, 5f, 30f, 30f);
        });
    }

    /// <summary>
    /// Each string must have a case in Apply, whose default branch throws, so a name added here
    /// alone fails its test.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "panel moved", "panel resized", "panel anchors", "row member resized", "row spacing", "row padding",
        "row member deactivated", "inactive member activated", "label reparented into the row",
        "row reparented to the canvas", "sibling index", "graphic disabled", "row disabled",
        "element destroyed", "element made", "graphic added", "screen resized", "canvas sorted",
        "canvas disabled", "moved then deactivated", "child moved then parent moved",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_layout_is_laid_out_exactly_as_a_whole_pass_lays_it_out(string change)
    {
        fixture.Driver.Step();
        var before = Snapshot();

        Apply(change);
        fixture.Driver.Step();
        var picked = Snapshot();
        // The partial result has to be in picked before this call, because the forced pass lays
        // everything out again and would hide a rectangle the partial pass had missed.
        fixture.Ui.Invalidate();
        fixture.Ui.Layout();
        var whole = Snapshot();

        // The lists are compared entry by entry in order, so a wrong draw order fails just as a
        // wrong rectangle does.
        Assert.Equal(whole, picked);
        // Guards the test itself: if a change had no effect, picked and whole would agree without
        // proving anything.
        Assert.NotEqual(before, picked);
    }

    [Fact]
    public void Frames_and_clicks_with_nothing_changed_do_no_layout_work()
    {
        fixture.Driver.Step();
        // Both baselines are read before the extra object is made, so creating it outside the
        // canvases must not cause a layout either.
        var passes = fixture.Ui.LayoutPasses;
        var laidOut = fixture.Ui.ObjectsLaidOut;

        // Changes outside every canvas, and those the drawer reads as they are, need no layout.
        var field = fixture.Engine.CreateObject("zombie");
        field.AddComponent<Recorder>();
        fixture.Driver.Step();
        // With i from 0 to 4 the active flag and the component's Enabled flag alternate in
        // opposite phase, the text runs from "0" to "4" and the fill amount from 0 to 0.8.
        for (var i = 0; i < 5; i++)
        {
            field.LocalPosition = new Vector3(i, 0f, 0f);
            field.SetActive(i % 2 == 0);
            field.GetComponent<Recorder>()!.Enabled = i % 2 == 1;
            label.GetComponent<UiText>()!.SetText(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            members[0].GetComponent<UiImage>()!.FillAmount = i / 5f;
            // Writes back the value already there: an assignment that changes nothing must not
            // count as a change.
            members[1].GetComponent<UiRect>()!.AnchoredPosition = members[1].GetComponent<UiRect>()!.AnchoredPosition;
            fixture.Driver.Step();
            // Hit tests and clicks depend on the layout too, so they are repeated here to show
            // that they use the existing one rather than start a pass.
            fixture.Ui.ElementAt(new Vector2(100f, 150f));
            fixture.Ui.ClickAt(new Vector2(100f, 150f));
        }

        Assert.Equal(passes, fixture.Ui.LayoutPasses);
        Assert.Equal(laidOut, fixture.Ui.ObjectsLaidOut);
        // Skipping the layout must not leave old text on screen: the drawn label shows the value
        // from the last round, i = 4. Were the label not drawn, IndexOf would give -1 and the
        // indexing would throw.
        Assert.Equal("4", fixture.Ui.DrawList[IndexOf("label")].GetComponent<UiText>()!.Text);
    }

    /// <summary>
    /// The expected number counts objects, not passes. For the panel, 7 is the panel, the row,
    /// three members, the label and the filler.
    /// </summary>
    [Theory]
    [InlineData("top", 1)]        // a leaf: itself
    [InlineData("label", 2)]      // the label and the filler under it
    [InlineData("member1", 4)]    // a row member: the row places all three again
    [InlineData("panel", 7)]      // the panel and everything in it
    public void Moving_an_element_lays_out_only_it_and_what_is_under_it(string name, int objects)
    {
        fixture.Driver.Step();
        var laidOut = fixture.Ui.ObjectsLaidOut;
        var element = Find(name).GetComponent<UiRect>()!;

        // Position and size are both written before one Step, and the element must still be
        // counted once: for "top" the difference is 1, not 2.
        element.AnchoredPosition += new Vector2(3f, 7f);
        element.SizeDelta += new Vector2(1f, 1f);
        fixture.Driver.Step();

        Assert.Equal(objects, fixture.Ui.ObjectsLaidOut - laidOut);
    }

    [Fact]
    public void A_change_of_the_trees_makes_the_next_pass_a_whole_one()
    {
        // Moving a row member costs 4 objects in the test above. Switching one off changes the
        // tree instead of a rectangle, and then everything active is laid out, the untouched
        // overlay included.
        fixture.Driver.Step();
        var laidOut = fixture.Ui.ObjectsLaidOut;

        members[2].SetActive(false);
        fixture.Driver.Step();

        // Both canvases and every active object on them: 2 + panel, row, 2 members, label, filler, top.
        Assert.Equal(9, fixture.Ui.ObjectsLaidOut - laidOut);
    }

    /// <summary>
    /// Makes one change and leaves it pending, so that the caller's next Step lays it out. Only
    /// "inactive member activated" runs a frame of its own, because it needs a layout made while
    /// the member is off.
    /// </summary>
    private void Apply(string change)
    {
        var panelRect = panel.GetComponent<UiRect>()!;
        var rowLayout = row.GetComponent<HorizontalLayout>()!;
        switch (change)
        {
            case "panel moved":
                panelRect.AnchoredPosition += new Vector2(15f, -8f);
                break;
            case "panel resized":
                panelRect.SizeDelta += new Vector2(-40f, 12f);
                break;
            case "panel anchors":
                panelRect.AnchorMin = new Vector2(0.1f, 0.2f);
                panelRect.Pivot = new Vector2(0f, 1f);
                break;
            case "row member resized":
                members[0].GetComponent<UiRect>()!.SizeDelta = new Vector2(90f, 44f);
                break;
            case "row spacing":
                rowLayout.Spacing = 11f;
                break;
            case "row padding":
                rowLayout.Padding = new UiPadding(7f, 3f, 0f, 0f);
                rowLayout.ChildAlignment = HorizontalAlign.Center;
                break;
            case "row member deactivated":
                members[1].SetActive(false);
                break;
            case "inactive member activated":
                // The Step lays the row out without member1. Then member0 grows from 50 to 70 wide
                // while member1 is still inactive, so the rectangle member1 had before is out of
                // date when it comes back and must be worked out anew.
                members[1].SetActive(false);
                fixture.Driver.Step();
                members[0].GetComponent<UiRect>()!.SizeDelta = new Vector2(70f, 30f);
                members[1].SetActive(true);
                break;
            case "label reparented into the row":
                label.SetParent(row);
                break;
            case "row reparented to the canvas":
                row.SetParent(fixture.CanvasObject);
                break;
            case "sibling index":
                members[2].SetSiblingIndex(0);
                break;
            case "graphic disabled":
                filler.GetComponent<UiImage>()!.Enabled = false;
                break;
            case "row disabled":
                rowLayout.Enabled = false;
                break;
            case "element destroyed":
                members[0].Destroy();
                break;
            case "element made":
                UiFixture.Image(row, "new", 0f, 0f, 25f, 25f);
                break;
            case "graphic added":
                row.AddComponent<UiImage>();
                break;
            case "screen resized":
                // The resize is made through the first canvas's reference size alone; the overlay
                // keeps its own.
                fixture.Canvas.ReferenceSize = new Vector2(600f, 900f);
                break;
            case "canvas sorted":
                overlay.GetComponent<Canvas>()!.SortOrder = -1;
                break;
            case "canvas disabled":
                overlay.GetComponent<Canvas>()!.Enabled = false;
                break;
            case "moved then deactivated":
                // Mixes a moved rectangle with a change of the tree in the same frame; the result
                // must show both.
                label.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(1f, 2f);
                members[0].SetActive(false);
                break;
            case "child moved then parent moved":
                // The child is changed before its parent, so the label must end up placed from the
                // panel's new rectangle and not from the one in force when the label was moved.
                label.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(1f, 2f);
                panelRect.AnchoredPosition = new Vector2(-5f, 9f);
                break;
            default:
                throw new ArgumentException(change);
        }
    }

    /// <summary>What the layout gave: the draw list in order with each graphic's rectangle and canvas, and every element's rectangle.</summary>
    private List<string> Snapshot()
    {
        var lines = new List<string>();
        foreach (var graphic in fixture.Ui.DrawList)
        {
            lines.Add($"draw {graphic.Owner.Name} {graphic.Rect} on {graphic.Canvas?.Owner.Name}");
        }

        // The draw list alone is not enough. The row starts without a graphic, so its rectangle
        // shows only here, while the filler has no UiRect of its own and shows only among the draw
        // lines.
        foreach (var o in new[] { fixture.CanvasObject, overlay })
        {
            var rects = new List<UiRect>();
            o.GetComponentsInChildren(rects);
            foreach (var rect in rects)
            {
                lines.Add($"rect {rect.Owner.Name} {rect.Rect}");
            }
        }

        return lines;
    }

    /// <summary>
    /// Gives the draw-list position of the first graphic whose owner has this name, or -1 when none
    /// is drawn.
    /// </summary>
    private int IndexOf(string name)
    {
        var list = fixture.Ui.DrawList;
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i].Owner.Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Collects from both canvases into one list, since "top" is on the overlay. Only objects with
    /// a UiRect can be found, so not the filler, and First throws when no name matches.
    /// </summary>
    private SceneObject Find(string name)
    {
        var rects = new List<UiRect>();
        fixture.CanvasObject.GetComponentsInChildren(rects);
        overlay.GetComponentsInChildren(rects);
        return rects.First(r => r.Owner.Name == name).Owner;
    }
}
