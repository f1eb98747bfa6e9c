using Barricade.Runtime.Input;

namespace Barricade.Game.UI;

/// <summary>The key caps drawn for the keyboard's prompts on the HUD, beside the pad's button pictures.</summary>
public static class KeyCaps
{
    /// <summary>The key's cap, drawn for the prompts; null for a key without one.</summary>
    public static string? Sprite(Key key) => key switch
    {
        Key.Digit1 => "ui/keys/1",
        Key.Digit2 => "ui/keys/2",
        Key.Digit3 => "ui/keys/3",
        Key.Q => "ui/keys/q",
        Key.E => "ui/keys/e",
        Key.Escape => "ui/keys/esc",
        Key.F => "ui/keys/f",
        _ => null,
    };
}
