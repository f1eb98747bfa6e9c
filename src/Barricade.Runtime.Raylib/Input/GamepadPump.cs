using System.Numerics;
using Barricade.Runtime.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Input;

/// <summary>
/// Copies the first plugged-in gamepad into the runtime's <see cref="GamepadState"/> each frame.
/// raylib notices pads plugged in or out while the window runs, so the pad in use is looked for
/// again every frame: a new pad is taken up and a lost one let go without a restart.
/// </summary>
internal sealed class GamepadPump
{
    private const int MaxPads = 4;

    private static readonly (PadButton Button, GamepadButton Code)[] Buttons =
    [
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2),
        (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Up, GamepadButton.LeftFaceUp),
        (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft),
        (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.LeftStickPress, GamepadButton.LeftThumb),
        (PadButton.RightStickPress, GamepadButton.RightThumb),
    ];

    private int pad = -1;

    public void Pump(GamepadState gamepad)
    {
        if (pad < 0 || !Rl.IsGamepadAvailable(pad))
        {
            pad = FirstAvailable();
        }

        gamepad.SetConnected(pad >= 0);
        if (pad < 0)
        {
            return;
        }

        foreach (var (button, code) in Buttons)
        {
            gamepad.SetButton(button, Rl.IsGamepadButtonDown(pad, code));
        }

        gamepad.SetStick(new Vector2(
            Rl.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            Rl.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)));
    }

    private static int FirstAvailable()
    {
        for (var i = 0; i < MaxPads; i++)
        {
            if (Rl.IsGamepadAvailable(i))
            {
                return i;
            }
        }

        return -1;
    }
}
