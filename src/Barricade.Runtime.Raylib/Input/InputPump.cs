using System.Numerics;
using Barricade.Runtime.Input;
using Barricade.Runtime.Raylib.Window;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Input;

/// <summary>
/// Copies raylib's mouse, keyboard and gamepad into the runtime's <see cref="InputState"/> before each
/// frame: the pointer through the letterbox into canvas pixels and world units, key edges (a key
/// repeat is another press), typed characters and window focus. The fullscreen keys are kept from
/// the game: Alt+Enter never arrives as Enter.
/// </summary>
internal sealed class InputPump
{
    private readonly bool[] swallowed = new bool[KeyMap.Pairs.Length];
    private readonly GamepadPump gamepad = new();

    /// <summary>True when this frame asked to toggle fullscreen (F11, or Alt with either Enter).</summary>
    public bool FullscreenRequested { get; private set; }

    public void Pump(InputState input, Letterbox letterbox, FieldSpace field)
    {
        PumpPointer(input, letterbox, field);
        PumpKeys(input);
        PumpCharacters(input);
        gamepad.Pump(input.Gamepad);
        input.SetWindowFocused(Rl.IsWindowFocused());
    }

    private static void PumpPointer(InputState input, Letterbox letterbox, FieldSpace field)
    {
        var window = Rl.GetMousePosition();
        var canvas = letterbox.WindowToField(window);
        var world = field.CanvasToWorld(canvas);
        input.SetPointer(canvas, new Vector2(world.X, world.Y));
        input.SetPointerInWindow(Rl.IsCursorOnScreen() && letterbox.Contains(window));
        input.SetPointerDown(Rl.IsMouseButtonDown(MouseButton.Left));
    }

    private void PumpKeys(InputState input)
    {
        var alt = Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt);
        FullscreenRequested = false;
        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Length; i++)
        {
            var (key, code) = pairs[i];
            var pressed = Rl.IsKeyPressed(code) || Rl.IsKeyPressedRepeat(code);
            var released = Rl.IsKeyReleased(code);
            if (pressed && (key == Key.F11 || (key == Key.Enter && alt)))
            {
                FullscreenRequested |= Rl.IsKeyPressed(code);
                swallowed[i] = true;
            }

            if (swallowed[i])
            {
                if (released || !Rl.IsKeyDown(code))
                {
                    swallowed[i] = false;
                }

                continue;
            }

            if (pressed)
            {
                input.SetKey(key, true);
            }

            if (released)
            {
                input.SetKey(key, false);
            }
        }
    }

    private static void PumpCharacters(InputState input)
    {
        for (var codepoint = Rl.GetCharPressed(); codepoint > 0; codepoint = Rl.GetCharPressed())
        {
            if (codepoint <= char.MaxValue && !char.IsControl((char)codepoint))
            {
                input.AddTypedCharacter((char)codepoint);
            }
        }
    }
}
