/*
 * Checks how a gamepad moves the focus between buttons and presses the focused one. The
 * constructor makes three buttons, connects a pad and runs a frame, after which the left button
 * has the focus without any input. Tests act through Tap, which sends one pad input and steps,
 * then read Ui.PadFocus and the names that Named's listeners wrote into clicks.
 */
using Barricade.Runtime.Core;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class PadFocusTests
{
    private readonly UiFixture fixture = new();
    private readonly List<string> clicks = [];
    private UiButton left = null!;
    private UiButton right = null!;
    private UiButton below = null!;

    public PadFocusTests()
    {
        fixture.Engine.Build(() =>
        {
            left = Named(UiFixture.Button(fixture.CanvasObject, "left", 40f, 100f, 120f, 60f));
            right = Named(UiFixture.Button(fixture.CanvasObject, "right", 300f, 110f, 120f, 60f));
            below = Named(UiFixture.Button(fixture.CanvasObject, "below", 60f, 400f, 120f, 60f));
        });
        fixture.Engine.Input.Gamepad.SetConnected(true);
        fixture.Driver.Step();
    }

    private GamepadState Pad => fixture.Engine.Input.Gamepad;

    [Fact]
    public void The_pad_walks_to_the_nearest_button_ahead_and_its_confirm_button_clicks_it()
    {
        Assert.Same(left, fixture.Ui.PadFocus);

        Tap(PadButton.Right);
        Assert.Same(right, fixture.Ui.PadFocus);
        // No button lies further right, so the focus stays instead of wrapping round to the left
        // one.
        Tap(PadButton.Right);
        Assert.Same(right, fixture.Ui.PadFocus);

        Tap(PadButton.StickLeft, stick: true);
        Assert.Same(left, fixture.Ui.PadFocus);
        Tap(PadButton.Down);
        Assert.Same(below, fixture.Ui.PadFocus);

        Tap(PadButton.South);
        Assert.Equal(["below"], clicks);
        Assert.True(below.IsPadFocused);
    }

    [Fact]
    public void A_dialog_over_the_screen_keeps_the_focus_among_its_own_buttons_and_gives_it_back()
    {
        Tap(PadButton.Right);
        UiButton yes = null!;
        UiButton no = null!;
        SceneObject dialog = null!;
        fixture.Engine.Build(() =>
        {
            // Fills the whole 540 x 960 canvas and carries an image, so the three buttons of the
            // screen are covered.
            dialog = UiFixture.Element(fixture.CanvasObject, "dialog", 0f, 0f, 540f, 960f);
            dialog.AddComponent<UiImage>();
            no = Named(UiFixture.Button(dialog, "no", 300f, 600f, 120f, 60f));
            yes = Named(UiFixture.Button(dialog, "yes", 100f, 600f, 120f, 60f));
            // This button is made second and then marked, so its getting the focus cannot come
            // from creation order.
            yes.PadFirst = true;
        });
        fixture.Driver.Step();

        Assert.Same(yes, fixture.Ui.PadFocus);
        // The only buttons above this one are those under the dialog, so the focus must not move.
        Tap(PadButton.Up);
        Assert.Same(yes, fixture.Ui.PadFocus);
        Tap(PadButton.Right);
        Assert.Same(no, fixture.Ui.PadFocus);
        Tap(PadButton.South);
        Assert.Equal(["no"], clicks);

        dialog.SetActive(false);
        fixture.Driver.Step();
        // The focus stood on the right button when the dialog opened; after closing it is the left
        // one that has it.
        Assert.Same(left, fixture.Ui.PadFocus);
    }

    [Fact]
    public void With_navigation_off_the_pad_neither_moves_nor_presses_and_the_focus_shows_only_for_the_pad()
    {
        // A focus exists from the first frame, but it shows only once the pad has been used.
        Assert.False(fixture.Ui.ShowsPadFocus);
        Tap(PadButton.Down);
        Assert.True(fixture.Ui.ShowsPadFocus);
        Assert.Equal(UiButtonState.Hover, below.State);

        fixture.Ui.PadNavigation = false;
        Tap(PadButton.Up);
        Tap(PadButton.South);
        // Turning navigation off keeps the focused button and merely stops showing it, which is
        // why its state falls from Hover to Normal.
        Assert.Same(below, fixture.Ui.PadFocus);
        Assert.Empty(clicks);
        Assert.False(fixture.Ui.ShowsPadFocus);
        Assert.Equal(UiButtonState.Normal, below.State);
    }

    /// <summary>
    /// Returns the button it was given, so it can wrap the call that creates one.
    /// </summary>
    private UiButton Named(UiButton button)
    {
        button.OnClick.AddListener(() => clicks.Add(button.Owner.Name));
        return button;
    }

    /// <summary>
    /// A stick push takes two frames, one with the stick fully left and one with it back at zero.
    /// In that case the button argument is not used and the direction is fixed to the left.
    /// </summary>
    private void Tap(PadButton button, bool stick = false)
    {
        if (stick)
        {
            Pad.SetStick(new System.Numerics.Vector2(-1f, 0f));
            fixture.Driver.Step();
            Pad.SetStick(System.Numerics.Vector2.Zero);
        }
        else
        {
            Pad.TapButton(button);
        }

        fixture.Driver.Step();
    }
}
