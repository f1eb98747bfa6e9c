/*
 * Checks that Canvas.Scale changes the size of a canvas's own pixels while layout, pointer input,
 * sliders and pad focus stay in step with what is drawn. Elements are placed in canvas pixels, and
 * a point on the 540 by 960 field is the canvas point times the scale. Tests build objects through
 * the fixture's engine, set the scale, then lay out or send input in field coordinates. Buttons
 * wrapped by Named write to the shared click list, which the assertions read.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class CanvasScaleTests
{
    private readonly UiFixture fixture = new();
    /// <summary>
    /// Names of clicked buttons in click order. xUnit makes a new instance for each case, so it
    /// starts empty.
    /// </summary>
    private readonly List<string> clicks = [];

    [Theory]
    [InlineData(1f)]
    [InlineData(1.3f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void A_scaled_canvas_lays_out_in_its_own_pixels_and_anchors_keep_elements_at_the_field_edges(float scale)
    {
        UiRect corner = null!;
        UiRect strip = null!;
        fixture.Engine.Build(() =>
        {
            corner = fixture.CanvasObject.CreateChild("corner").AddComponent<UiRect>();
            corner.Place(Vector2.One, Vector2.One, new Vector2(-10f, -10f), new Vector2(100f, 50f));
            strip = fixture.CanvasObject.CreateChild("strip").AddComponent<UiRect>();
            strip.Stretch(left: 20f, right: 20f);
            // Both vertical anchors now meet at the top edge, so the height comes from SizeDelta.Y
            // alone, while the width still follows the left and right margins.
            strip.AnchorMax = new Vector2(1f, 0f);
            strip.SizeDelta = strip.SizeDelta with { Y = 40f };
        });
        fixture.Canvas.Scale = scale;
        fixture.Ui.Layout();

        // At scale 1.5 the canvas is 360 by 640 of its own pixels, yet the corner element keeps
        // its 100 by 50.
        Assert.Equal(new Vector2(540f / scale, 960f / scale), fixture.Canvas.Rect.Size);
        Assert.Equal(new Vector2(100f, 50f), corner.Rect.Size);

        // Drawn `scale` times larger, the corner element still ends its margin (grown with it) short of the field's corner.
        var drawn = UiSystem.ReferenceRectOf(corner);
        // At scale 1.5 the margin of 10 is drawn as 15, so the right edge lies at 525 and the
        // width is 150.
        Assert.Equal(540f - (10f * scale), drawn.Right, 3);
        Assert.Equal(960f - (10f * scale), drawn.Bottom, 3);
        Assert.Equal(100f * scale, drawn.Width, 3);

        var across = UiSystem.ReferenceRectOf(strip);
        Assert.Equal(20f * scale, across.Left, 3);
        Assert.Equal(540f - (20f * scale), across.Right, 3);
    }

    [Fact]
    public void The_pointer_is_tested_in_the_scaled_canvas_pixels_so_a_click_at_the_drawn_centre_reaches_the_button()
    {
        fixture.Engine.Build(() => Named(UiFixture.Button(fixture.CanvasObject, "play", 100f, 100f, 120f, 60f)));
        fixture.Canvas.Scale = 1.5f;

        // Where the button would be at 100% is now above and left of it: the click misses.
        fixture.Press(110f, 110f);
        fixture.Release(110f, 110f);
        Assert.Empty(clicks);

        // Its centre (160, 130) drawn 1.5 times larger lies at (240, 195).
        fixture.Press(240f, 195f);
        fixture.Release(240f, 195f);
        Assert.Equal(["play"], clicks);
        // The button is drawn from (150, 150) to (330, 240), so (325, 239) is just inside and x
        // 331 just past the right edge.
        Assert.Same(fixture.CanvasObject.FindChild("play"), fixture.Ui.TargetAt(new Vector2(325f, 239f)));
        Assert.Null(fixture.Ui.TargetAt(new Vector2(331f, 195f)));
    }

    [Fact]
    public void A_slider_dragged_on_a_scaled_canvas_takes_the_point_in_its_own_pixels()
    {
        UiSlider slider = null!;
        fixture.Engine.Build(() =>
        {
            var bar = UiFixture.Image(fixture.CanvasObject, "bar", 40f, 200f, 200f, 20f).Owner;
            slider = bar.AddComponent<UiSlider>(s => s.Draggable = true);
        });
        fixture.Canvas.Scale = 2f;

        // A quarter along the bar: canvas x 90, drawn at 180; then three quarters, drawn at 380.
        fixture.Press(180f, 420f);
        // Field x 180 is canvas x 90, and (90 - 40) / 200 = 0.25 along the bar.
        Assert.Equal(0.25f, slider.NormalizedValue, 3);
        fixture.Press(380f, 420f);
        Assert.Equal(0.75f, slider.NormalizedValue, 3);
    }

    [Fact]
    public void A_canvas_inside_another_draws_in_its_place_at_its_own_scale()
    {
        SceneObject screen = null!;
        fixture.Engine.Build(() =>
        {
            UiFixture.Image(fixture.CanvasObject, "hud", 0f, 0f, 540f, 100f);
            screen = UiFixture.Element(fixture.CanvasObject, "screen", 0f, 0f, 10f, 10f);
            // The object's own 10 by 10 rectangle is much smaller than the button placed in it, so
            // the button can be hit only if the nested canvas does not take its size from that
            // rectangle.
            screen.AddComponent<Canvas>().Scale = 2f;
            Named(UiFixture.Button(screen, "ok", 10f, 10f, 50f, 30f));
            UiFixture.Image(fixture.CanvasObject, "cover", 400f, 0f, 140f, 960f);
        });

        // Tree order, not a root of its own: over the HUD, under the later sibling.
        Assert.Equal(["hud", "ok", "cover"], DrawnNames());

        // The nested canvas spans the whole field in its own pixels, wherever its object's rectangle is.
        Assert.Equal(new UiRectangle(0f, 0f, 270f, 480f), screen.GetComponent<Canvas>()!.Rect);
        // The button is drawn from (20, 20) to (120, 80), so this is its centre. The HUD also
        // covers the point but comes earlier in tree order.
        Assert.True(fixture.Ui.ClickAt(new Vector2(70f, 50f)));
        Assert.Equal(["ok"], clicks);

        // Switching off the nested canvas hides its contents although its object stays active.
        screen.GetComponent<Canvas>()!.Enabled = false;
        Assert.Equal(["hud", "cover"], DrawnNames());
    }

    [Fact]
    public void Pad_focus_moves_by_where_buttons_are_drawn_and_presses_a_scaled_button_at_its_drawn_centre()
    {
        UiButton start = null!;
        UiButton near = null!;
        UiButton far = null!;
        fixture.Engine.Build(() =>
        {
            // All three buttons are drawn with their centres at y 220, so only the horizontal
            // distance decides where focus goes: 70 for "start", 310 for "near", 460 for "far".
            start = Named(UiFixture.Button(fixture.CanvasObject, "start", 40f, 200f, 60f, 40f));
            near = Named(UiFixture.Button(fixture.CanvasObject, "near", 280f, 200f, 60f, 40f));

            // At canvas x 200 it is nearer than "near" in canvas pixels, but drawn twice as large it lies at 400 and beyond.
            var zoomed = fixture.Engine.CreateObject("zoomed");
            zoomed.AddComponent<Canvas>(c =>
            {
                c.Scale = 2f;
                c.SortOrder = -1;
            });
            far = Named(UiFixture.Button(zoomed, "far", 200f, 100f, 60f, 20f));
        });
        var pad = fixture.Engine.Input.Gamepad;
        pad.SetConnected(true);
        // The connection takes effect on a step, so one has to run before the pad is used.
        fixture.Driver.Step();
        Assert.True(fixture.Ui.FocusOn(start));

        Tap(PadButton.Right);
        Assert.Same(near, fixture.Ui.PadFocus);
        Tap(PadButton.Right);
        Assert.Same(far, fixture.Ui.PadFocus);
        // The focus rectangle is in field pixels: (200, 100, 60, 20) doubled.
        Assert.Equal(new UiRectangle(400f, 200f, 120f, 40f), UiSystem.PadFocusRect(far));

        Tap(PadButton.South);
        Assert.Equal(["far"], clicks);
        Assert.True(fixture.Ui.Click(far));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_scale_that_is_not_a_positive_finite_number_is_refused_and_the_old_one_kept(float scale)
    {
        // A value other than the default 1 shows that a refused write keeps the last accepted
        // scale rather than resetting it.
        fixture.Canvas.Scale = 1.25f;
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Canvas.Scale = scale);
        Assert.Equal(1.25f, fixture.Canvas.Scale);
    }

    /// <summary>
    /// Returns the button it was given, so that creation, registration and assignment fit in one
    /// expression.
    /// </summary>
    private UiButton Named(UiButton button)
    {
        button.OnClick.AddListener(() => clicks.Add(button.Owner.Name));
        return button;
    }

    private void Tap(PadButton button)
    {
        // The tap is only queued here; the step delivers it.
        fixture.Engine.Input.Gamepad.TapButton(button);
        fixture.Driver.Step();
    }

    private List<string> DrawnNames()
    {
        // The draw list is read after a layout so that it reflects the latest scene changes.
        fixture.Ui.Layout();
        var names = new List<string>();
        foreach (var graphic in fixture.Ui.DrawList)
        {
            names.Add(graphic.Owner.Name);
        }

        return names;
    }
}
