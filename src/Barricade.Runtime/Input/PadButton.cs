namespace Barricade.Runtime.Input;

/// <summary>
/// A gamepad's buttons by where they sit on the standard layout, whatever the device prints on
/// them: <see cref="South"/> is the bottom face button (A on most pads, the cross on others).
/// The stick's four directions are buttons too, pressed when the stick is pushed past half way,
/// so menus move the same way from the stick as from the d-pad.
/// </summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Up,
    Down,
    Left,
    Right,
    Start,
    Select,
    LeftStickPress,
    RightStickPress,
    StickUp,
    StickDown,
    StickLeft,
    StickRight,
}
