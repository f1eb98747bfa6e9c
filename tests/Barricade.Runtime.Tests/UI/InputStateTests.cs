/*
 * Checks that InputState gathers pointer, key, text and focus input between frames and publishes
 * it when Engine.Frame runs. Each test queues input, runs a frame and reads the result, then runs
 * another to see what lasts. Press, release and focus edges and typed text last one frame; held
 * states and the pointer position stay until new input changes them.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Input;

namespace Barricade.Runtime.Tests.UI;

public sealed class InputStateTests
{
    private readonly Engine engine = new();

    private InputState Input => engine.Input;

    [Fact]
    public void A_press_edge_lasts_one_frame_while_the_held_state_and_position_persist()
    {
        Input.SetPointer(new Vector2(12f, 34f), new Vector2(-1f, 2f));
        Input.SetPointerDown(true);
        // The press is only queued so far; no frame has published it.
        Assert.False(Input.PointerPressed);

        engine.Frame(0.016f);
        Assert.True(Input.PointerPressed);
        Assert.True(Input.PointerDown);
        Assert.Equal(new Vector2(12f, 34f), Input.PointerPosition);
        Assert.Equal(new Vector2(-1f, 2f), Input.PointerWorldPosition);

        // No input is queued for this frame, so whatever is still set has carried over.
        engine.Frame(0.016f);
        Assert.False(Input.PointerPressed);
        Assert.True(Input.PointerDown);
        Assert.Equal(new Vector2(12f, 34f), Input.PointerPosition);

        Input.SetPointerDown(false);
        engine.Frame(0.016f);
        Assert.True(Input.PointerReleased);
        Assert.False(Input.PointerDown);
        engine.Frame(0.016f);
        Assert.False(Input.PointerReleased);
    }

    [Fact]
    public void Keys_report_the_press_for_one_frame_and_a_tap_is_pressed_and_released_but_not_held()
    {
        Input.SetKey(Key.Escape, true);
        // A tap queues down and up together. Both edges appear in the same frame, so a key struck
        // and let go between two frames is not lost.
        Input.TapKey(Key.F11);
        engine.Frame(0.016f);

        Assert.True(Input.WasKeyPressed(Key.Escape));
        Assert.True(Input.IsKeyDown(Key.Escape));
        Assert.True(Input.WasKeyPressed(Key.F11));
        Assert.True(Input.WasKeyReleased(Key.F11));
        Assert.False(Input.IsKeyDown(Key.F11));

        engine.Frame(0.016f);
        Assert.False(Input.WasKeyPressed(Key.Escape));
        Assert.True(Input.IsKeyDown(Key.Escape));
        Assert.False(Input.WasKeyPressed(Key.F11));
        Assert.False(Input.WasKeyReleased(Key.F11));
    }

    [Fact]
    public void Typed_characters_and_focus_changes_belong_to_the_next_frame_only()
    {
        // Strings and single characters go into one buffer in the order they arrive, giving "abc".
        Input.AddTypedText("ab");
        Input.AddTypedCharacter('c');
        Input.SetWindowFocused(false);
        engine.Frame(0.016f);

        Assert.Equal("abc", Input.TypedCharacters.ToString());
        Assert.True(Input.WindowFocusLost);
        Assert.False(Input.WindowFocused);

        Input.SetWindowFocused(true);
        engine.Frame(0.016f);
        // The text is dropped even though nobody consumed it, so a reader has to take it in the
        // frame it appears.
        Assert.Equal(0, Input.TypedCharacters.Length);
        Assert.False(Input.WindowFocusLost);
        Assert.True(Input.WindowFocusGained);
        Assert.True(Input.WindowFocused);
    }
}
