namespace Barricade.Runtime.UI;

/// <summary>The pointer notices, each going to its own handler interface.</summary>
internal enum PointerNotice
{
    Enter,
    Exit,
    Down,
    Drag,
    Up,
    Click,
}
