namespace Barricade.Runtime.Hosting;

/// <summary>
/// What the game asks of the window it runs in. The windowed backend follows <see cref="Fullscreen"/>
/// between frames (and flips it itself on its fullscreen keys); headless nothing follows it.
/// </summary>
public sealed class WindowState
{
    /// <summary>Fill the screen (borderless) instead of a window.</summary>
    public bool Fullscreen { get; set; }
}
