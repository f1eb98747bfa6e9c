namespace Barricade.Runtime.UI;

/// <summary>Delivers pointer notices to the topmost user-interface element under the pointer.</summary>
public sealed class UiSystem
{
    /// <summary>Start of frame: turns this frame's pointer input into clicks and exits.</summary>
    internal void DispatchPointer()
    {
    }
}
