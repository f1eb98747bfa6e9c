namespace Barricade.Runtime.Hosting;

/// <summary>
/// What the game asks of the window it runs in. The windowed backend follows <see cref="Fullscreen"/>
/// between frames (and flips it itself on its fullscreen keys); headless nothing follows it.
/// </summary>
public sealed class WindowState
{
    private bool fullscreen;

    /// <summary>Raised after <see cref="Fullscreen"/> changed, whoever changed it (a key or a settings button).</summary>
    public event Action<bool>? FullscreenChanged;

    /// <summary>The game asked to end: the windowed backend closes the window after this frame, as its close button would.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Fill the screen (borderless) instead of a window.</summary>
    public bool Fullscreen
    {
        get => fullscreen;
        set
        {
            if (fullscreen == value)
            {
                return;
            }

            fullscreen = value;
            FullscreenChanged?.Invoke(value);
        }
    }
}
