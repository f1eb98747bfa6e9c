using Barricade.Runtime.Core;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Tests.Window;

/// <summary>
/// Moves the real mouse to a window point every frame: the window system reports its own cursor
/// position once the window has opened, so one move at the start would be overwritten.
/// </summary>
internal sealed class PointerParker : Component
{
    public int WindowX { get; set; }

    public int WindowY { get; set; }

    protected override void OnUpdate() => Rl.SetMousePosition(WindowX, WindowY);
}
