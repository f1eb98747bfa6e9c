namespace Barricade.Runtime.UI;

/// <summary>The look a button shows; the drawer reads it, the target graphic's tint follows it.</summary>
public enum UiButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
