/*
 * Checks which elements are told of pointer enter, exit, down, up and click, and in what order.
 * Two 100 x 100 images stand side by side, and the PointerRecorder on each writes into the same
 * log, so the log also gives the order across elements. Tests either move and press through the
 * fixture, which steps a frame each time, or call Ui.ClickAt, which adds no enter notice, and then
 * compare the whole log.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class PointerNoticeTests
{
    private readonly UiFixture fixture = new();
    private readonly List<string> log = [];
    private SceneObject left = null!;
    private SceneObject right = null!;

    public PointerNoticeTests()
    {
        fixture.Engine.Build(() =>
        {
            left = UiFixture.Image(fixture.CanvasObject, "left", 0f, 0f, 100f, 100f).Owner;
            left.AddComponent<PointerRecorder>(r => { r.Notices = log; r.Tag = "L"; });
            right = UiFixture.Image(fixture.CanvasObject, "right", 100f, 0f, 100f, 100f).Owner;
            right.AddComponent<PointerRecorder>(r => { r.Notices = log; r.Tag = "R"; });
        });
    }

    [Fact]
    public void Exit_is_sent_once_to_the_element_the_pointer_left_and_enter_to_the_one_it_reached()
    {
        fixture.MoveTo(50f, 50f);
        // A second move within the same element must add no second enter.
        fixture.MoveTo(60f, 50f);
        Assert.Equal(["L:enter"], log);

        fixture.MoveTo(150f, 50f);
        fixture.MoveTo(160f, 50f);
        // This point is outside both images, so R gets its exit and no enter follows.
        fixture.MoveTo(300f, 300f);
        fixture.MoveTo(310f, 300f);

        Assert.Equal(["L:enter", "L:exit", "R:enter", "R:exit"], log);
    }

    [Fact]
    public void The_pointer_leaving_the_window_or_the_element_going_away_ends_the_hover()
    {
        fixture.MoveTo(50f, 50f);
        fixture.Engine.Input.SetPointerInWindow(false);
        fixture.Driver.Step();
        Assert.Equal(["L:enter", "L:exit"], log);

        // Moving the pointer is enough to bring it back into the window: R gets its enter without
        // a call that resets the flag.
        fixture.MoveTo(150f, 50f);
        right.SetActive(false);
        fixture.Driver.Step();

        // The hidden element's handlers are not called; the hover simply ends.
        Assert.Equal(["L:enter", "L:exit", "R:enter"], log);
    }

    [Fact]
    public void Every_handler_on_the_object_gets_the_click_in_component_order()
    {
        // The button goes between the two recorders, so the click must run L, then the button's
        // listener, then L2. Down reaches both recorders before either gets up, and likewise up
        // before click.
        var button = left.AddComponent<UiButton>();
        button.OnClick.AddListener(() => log.Add("button"));
        left.AddComponent<PointerRecorder>(r => { r.Notices = log; r.Tag = "L2"; });

        Assert.True(fixture.Ui.ClickAt(new Vector2(50f, 50f)));

        Assert.Equal(["L:down", "L2:down", "L:up", "L2:up", "L:click", "button", "L2:click"], log);
    }

    [Fact]
    public void Notices_of_a_child_without_handlers_go_to_its_nearest_parent_with_one()
    {
        UiFixture.Image(left, "icon", 10f, 10f, 20f, 20f);
        var inner = UiFixture.Image(left, "inner", 50f, 50f, 20f, 20f).Owner;
        inner.AddComponent<PointerRecorder>(r => { r.Notices = log; r.Tag = "I"; });

        // The icon has no handler, so this click goes up to L. The second point hits the inner
        // image, which has its own recorder, and L hears nothing of it.
        fixture.Ui.ClickAt(new Vector2(15f, 15f));
        fixture.Ui.ClickAt(new Vector2(55f, 55f));

        Assert.Equal(["L:down", "L:up", "L:click", "I:down", "I:up", "I:click"], log);
    }

    [Fact]
    public void A_disabled_handler_gets_nothing()
    {
        left.GetComponent<PointerRecorder>()!.Enabled = false;

        // The image is still there to be hit, but with its only handler disabled no one takes the
        // click, hence false.
        Assert.False(fixture.Ui.ClickAt(new Vector2(50f, 50f)));
        fixture.MoveTo(50f, 50f);
        fixture.MoveTo(150f, 50f);

        Assert.Equal(["R:enter"], log);
    }

    [Fact]
    public void Losing_the_window_focus_cancels_a_press()
    {
        fixture.Press(50f, 50f);
        fixture.Engine.Input.SetWindowFocused(false);
        fixture.Driver.Step();
        fixture.Release(50f, 50f);

        Assert.DoesNotContain("L:click", log);
        // Losing the focus and the later release both follow the press, yet the log holds a single
        // up and no click.
        Assert.Equal(["L:enter", "L:down", "L:up"], log);
    }
}
