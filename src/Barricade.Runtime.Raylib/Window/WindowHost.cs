using Barricade.Runtime.Core;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>The one way into the desktop window: open it, let the game set up its first scene, run until closed.</summary>
public static class WindowHost
{
    /// <summary>The status of a run that a fault ended (see <see cref="WindowOptions.OnFault"/>).</summary>
    public const int FaultStatus = 3;

    /// <summary>
    /// Opens the window, calls <paramref name="startGame"/> once (textures and fonts are ready then;
    /// the sound device opens right after the first frame is presented, and from then on the engine's
    /// audio output is the device's), runs frames until the window closes or the options' screenshot
    /// is written, and releases everything.
    /// Returns the program's exit status: 1 when no window could be opened.
    /// </summary>
    public static int Run(Engine engine, WindowOptions options, Action<Engine> startGame) =>
        Run(engine, options, (e, _) => startGame(e));

    /// <summary>As <see cref="Run(Engine, WindowOptions, Action{Engine})"/>, also handing the game the window (to preload textures, say).</summary>
    public static int Run(Engine engine, WindowOptions options, Action<Engine, GameWindow> startGame) =>
        Run(engine, options, (e, w) =>
        {
            startGame(e, w);
            return true;
        });

    /// <summary>As above; when <paramref name="startGame"/> answers false the window closes at once and the status is 1.</summary>
    public static int Run(Engine engine, WindowOptions options, Func<Engine, GameWindow, bool> startGame)
    {
        using var window = new GameWindow(engine, options);
        if (!window.IsOpen)
        {
            return 1;
        }

        return startGame(engine, window) ? window.Run() : 1;
    }
}
