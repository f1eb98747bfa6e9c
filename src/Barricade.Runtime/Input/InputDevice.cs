namespace Barricade.Runtime.Input;

/// <summary>The kind of device the player touched last, so on-screen prompts can name its buttons.</summary>
public enum InputDevice
{
    KeyboardAndMouse,
    Gamepad,
}
