/*
 * Checks a button's click listeners, the conditions under which a click reaches it, and its state
 * and tint. The single button covers x 100 to 300 and y 100 to 180, so the point (150, 120) used
 * below is inside it. Clicks come in three ways: Ui.Click names the button, Ui.ClickAt names a
 * point, and the fixture's Press and Release feed pointer input through frames. The first two
 * return whether the click was taken, and listeners report into calls.
 */
using System.Numerics;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class UiButtonTests
{
    private readonly UiFixture fixture = new();
    private readonly UiButton button;
    private readonly List<string> calls = [];

    public UiButtonTests()
    {
        // A readonly field cannot be assigned inside a lambda, not even in the constructor, so a
        // local carries the button out of the callback.
        UiButton made = null!;
        fixture.Engine.Build(() => made = UiFixture.Button(fixture.CanvasObject, "button", 100f, 100f, 200f, 80f));
        button = made;
    }

    [Fact]
    public void Listeners_run_in_the_order_added_and_one_removing_itself_does_not_skip_the_next()
    {
        // A local function has a name, so it can pass itself to RemoveListener, which a lambda
        // could not do directly.
        void First()
        {
            calls.Add("first");
            button.OnClick.RemoveListener(First);
        }

        button.OnClick.AddListener(First);
        button.OnClick.AddListener(() => calls.Add("second"));
        button.OnClick.AddListener(() => calls.Add("third"));

        Assert.True(fixture.Ui.Click(button));
        Assert.True(fixture.Ui.Click(button));

        // The first click still runs all three: "second" moves up a place when First removes
        // itself, and must not be skipped for it. The second click lacks only First.
        Assert.Equal(["first", "second", "third", "second", "third"], calls);
    }

    [Fact]
    public void A_listener_removed_by_an_earlier_one_is_not_called_and_one_added_during_the_click_waits_for_the_next()
    {
        void Third() => calls.Add("third");
        void Late() => calls.Add("late");
        button.OnClick.AddListener(() =>
        {
            calls.Add("first");
            // Third is still listed when the click starts, so calling a copy of the list made at
            // that moment would not do: the removal has to count at once.
            button.OnClick.RemoveListener(Third);
            button.OnClick.AddListener(Late);
        });
        button.OnClick.AddListener(Third);

        fixture.Ui.Click(button);
        Assert.Equal(["first"], calls);

        calls.Clear();
        fixture.Ui.Click(button);
        // On this click the first listener finds no Third to remove and adds Late again. The new
        // entry waits once more, so "late" appears once and not twice.
        Assert.Equal(["first", "late"], calls);
    }

    [Fact]
    public void Remove_all_listeners_and_removing_by_method_group_leave_the_button_silent()
    {
        void Handler() => calls.Add("handler");
        button.OnClick.AddListener(Handler);
        // Naming the method again makes a new delegate, but delegates with the same method and
        // target are equal, so the removal finds the one added before.
        button.OnClick.RemoveListener(Handler);
        fixture.Ui.Click(button);
        Assert.Empty(calls);

        button.OnClick.AddListener(Handler);
        button.OnClick.AddListener(() => calls.Add("other"));
        // The lambda was not kept in a variable, so only clearing the whole list can remove it.
        button.OnClick.RemoveAllListeners();
        fixture.Ui.Click(button);

        Assert.Empty(calls);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    [Fact]
    public void A_button_that_is_not_interactable_catches_the_pointer_but_ignores_the_click()
    {
        button.OnClick.AddListener(() => calls.Add("click"));
        button.Interactable = false;

        Assert.False(fixture.Ui.Click(button));
        Assert.False(fixture.Ui.ClickAt(new Vector2(150f, 120f)));
        fixture.Press(150f, 120f);
        fixture.Release(150f, 120f);

        Assert.Empty(calls);
        // The button remains the element hit at this point, so being disabled does not let the
        // pointer through to what lies below.
        Assert.Same(button.Owner, fixture.Ui.ElementAt(new Vector2(150f, 120f))?.Owner);
        Assert.Equal(UiButtonState.Disabled, button.State);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.Tint);

        // The listener runs now, which shows that it was there all along and only the flag held
        // the clicks back.
        button.Interactable = true;
        Assert.True(fixture.Ui.Click(button));
        Assert.Equal(["click"], calls);
    }

    [Fact]
    public void Click_by_reference_fails_for_an_inactive_or_covered_button_or_one_on_a_disabled_canvas()
    {
        button.OnClick.AddListener(() => calls.Add("click"));

        // Each obstacle is lifted before the next is set up, so every refusal has a single cause,
        // and the click at the end succeeds.
        button.Owner.SetActive(false);
        Assert.False(fixture.Ui.Click(button));
        button.Owner.SetActive(true);

        // A plain image without any handler is enough to block the button; it fills the canvas and
        // is made later, so it lies on top.
        var cover = UiFixture.Image(fixture.CanvasObject, "dialog", 0f, 0f, 540f, 960f).Owner;
        Assert.False(fixture.Ui.Click(button));
        cover.Destroy();

        fixture.Canvas.Enabled = false;
        Assert.False(fixture.Ui.Click(button));
        fixture.Canvas.Enabled = true;

        Assert.Empty(calls);
        Assert.True(fixture.Ui.Click(button));
        Assert.Equal(["click"], calls);
    }

    [Fact]
    public void A_real_click_counts_on_release_over_the_button_that_took_the_press()
    {
        button.OnClick.AddListener(() => calls.Add("click"));

        fixture.Press(150f, 120f);
        Assert.Empty(calls);
        // The release is 10 pixels away from the press but over the same button, so it still
        // counts.
        fixture.Release(160f, 130f);
        Assert.Equal(["click"], calls);

        // Pressed on the button, let go elsewhere: no click.
        fixture.Press(150f, 120f);
        fixture.Release(400f, 600f);
        // Pressed elsewhere, let go on the button: no click.
        fixture.Press(400f, 600f);
        fixture.Release(150f, 120f);

        // The one entry is from the first click; neither of the mixed presses added to it.
        Assert.Equal(["click"], calls);
    }

    [Fact]
    public void A_click_on_the_label_inside_a_button_reaches_the_button()
    {
        button.OnClick.AddListener(() => calls.Add("click"));
        var label = UiFixture.Element(button.Owner, "label", 0f, 0f, 200f, 80f).AddComponent<UiText>();
        // The text is as large as the button and now catches the pointer, so the hit test finds
        // the label and the click has to travel up to its parent.
        label.RaycastTarget = true;

        Assert.Same(label, fixture.Ui.ElementAt(new Vector2(150f, 120f)));
        Assert.True(fixture.Ui.ClickAt(new Vector2(150f, 120f)));
        Assert.Equal(["click"], calls);
    }

    [Fact]
    public void Hover_and_press_change_the_state_and_the_tint_of_the_target_image()
    {
        var image = button.GetComponent<UiImage>()!;
        Assert.Same(image, button.TargetGraphic);
        image.Color = new Color(1f, 0.5f, 0f);

        fixture.MoveTo(150f, 120f);
        Assert.Equal(UiButtonState.Hover, button.State);
        Assert.Equal(button.HoverColor, image.Tint);

        fixture.Press(150f, 120f);
        Assert.Equal(UiButtonState.Pressed, button.State);
        // The tint multiplies the image's own colour, here by 0.75: 1 gives 0.75, 0.5 gives 0.375
        // and 0 stays 0.
        Assert.Equal(new Color(0.75f, 0.375f, 0f), image.DrawColor);

        fixture.Release(150f, 120f);
        Assert.Equal(UiButtonState.Hover, button.State);

        fixture.MoveTo(500f, 900f);
        Assert.Equal(UiButtonState.Normal, button.State);
        // In the normal state the tint changes nothing, so the drawn colour is the image's own
        // again.
        Assert.Equal(image.Color, image.DrawColor);
    }
}
