/*
 * Checks how GamepadState turns raw pad reports into per-frame states and edges, and how
 * InputState picks the last device used. Setters and taps queue a change, and Engine.Frame applies
 * it, so each step sets input, runs a frame and then asserts. Edges such as WasPressed or Attached
 * hold for one frame, while IsDown and Connected persist.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Input;

namespace Barricade.Runtime.Tests.UI;

public sealed class GamepadStateTests
{
    private readonly Engine engine = new();

    private InputState Input => engine.Input;

    private GamepadState Pad => engine.Input.Gamepad;

    [Fact]
    public void Plugging_in_and_out_is_an_edge_and_unplugging_lets_go_of_every_button()
    {
        // A button reported while no pad is connected is ignored.
        Pad.SetButton(PadButton.South, true);
        engine.Frame(0.016f);
        Assert.False(Pad.Connected);
        Assert.False(Pad.IsDown(PadButton.South));

        // Connection and button arrive before the same frame, and both edges show in it.
        Pad.SetConnected(true);
        Pad.SetButton(PadButton.South, true);
        engine.Frame(0.016f);
        Assert.True(Pad.Attached);
        Assert.True(Pad.WasPressed(PadButton.South));
        engine.Frame(0.016f);
        Assert.False(Pad.Attached);
        Assert.False(Pad.WasPressed(PadButton.South));
        Assert.True(Pad.IsDown(PadButton.South));

        // No button-up is sent: unplugging alone must produce the release, or the button would
        // stay held with no pad to let it go.
        Pad.SetConnected(false);
        engine.Frame(0.016f);
        Assert.True(Pad.Detached);
        Assert.False(Pad.Connected);
        Assert.False(Pad.IsDown(PadButton.South));
        Assert.True(Pad.WasReleased(PadButton.South));
    }

    [Theory]
    [InlineData(0.6f, 0f, PadButton.StickRight)]
    [InlineData(-0.6f, 0f, PadButton.StickLeft)]
    [InlineData(0f, -0.6f, PadButton.StickUp)]
    [InlineData(0f, 0.6f, PadButton.StickDown)]
    public void The_stick_past_half_way_presses_its_direction_once_and_lets_go_only_well_below(float x, float y, PadButton direction)
    {
        Pad.SetConnected(true);
        // Negative y is up, as the inline data shows.
        Pad.SetStick(new Vector2(x, y));
        engine.Frame(0.016f);
        Assert.True(Pad.WasPressed(direction));

        // Resting between the release and the press thresholds: still held, no second press.
        Pad.SetStick(new Vector2(x, y) * 0.7f);
        engine.Frame(0.016f);
        Assert.True(Pad.IsDown(direction));
        Assert.False(Pad.WasPressed(direction));

        Pad.SetStick(new Vector2(x, y) * 0.5f);
        engine.Frame(0.016f);
        Assert.False(Pad.IsDown(direction));
        Assert.True(Pad.WasReleased(direction));
    }

    [Fact]
    public void The_last_device_follows_what_the_player_touched()
    {
        Assert.Equal(InputDevice.KeyboardAndMouse, Input.LastDevice);
        Pad.SetConnected(true);
        engine.Frame(0.016f);
        // Plugging a pad in does not count as using it.
        Assert.Equal(InputDevice.KeyboardAndMouse, Input.LastDevice);

        Pad.TapButton(PadButton.Start);
        engine.Frame(0.016f);
        Assert.Equal(InputDevice.Gamepad, Input.LastDevice);

        // The pointer left where it was is not a move.
        Input.SetPointer(Input.PointerPosition);
        engine.Frame(0.016f);
        Assert.Equal(InputDevice.Gamepad, Input.LastDevice);

        Input.SetPointer(new Vector2(40f, 50f));
        engine.Frame(0.016f);
        Assert.Equal(InputDevice.KeyboardAndMouse, Input.LastDevice);

        Pad.SetStick(new Vector2(0f, 0.9f));
        engine.Frame(0.016f);
        Assert.Equal(InputDevice.Gamepad, Input.LastDevice);

        Input.TapKey(Key.Space);
        engine.Frame(0.016f);
        Assert.Equal(InputDevice.KeyboardAndMouse, Input.LastDevice);

        // The pad is made the last device first, so the change back can come only from unplugging
        // it.
        Pad.TapButton(PadButton.South);
        engine.Frame(0.016f);
        Pad.SetConnected(false);
        engine.Frame(0.016f);
        Assert.Equal(InputDevice.KeyboardAndMouse, Input.LastDevice);
    }
}
