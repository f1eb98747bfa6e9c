using Barricade.Runtime.Core;

namespace Barricade.Game.Framework;

/// <summary>
/// The one place that decides whether the battle's clock runs, through the global time scale. Every
/// screen that pauses (pause menu, upgrade menu, pet question, revival offer) holds the clock while it
/// is open and lets go as it closes; the clock runs only while nothing holds it, so closing one screen
/// never resumes the battle behind another. An end screen stops the battle for good: nothing resumes it
/// but leaving the scene.
/// </summary>
public sealed class GameSystem : Singleton<GameSystem>
{
    // A handful of screens at most; sized once so that opening and closing one allocates nothing.
    private readonly List<object> holders = new(8);
    private bool ended;
    private bool resumeOnUnload;

    /// <summary>True while no screen holds the clock and the battle has not ended.</summary>
    public bool Runs => holders.Count == 0 && !ended;

    /// <summary>
    /// Whether the battle in <paramref name="engine"/> runs: its clock service says so; a scene without
    /// one has nothing that could hold the clock.
    /// </summary>
    public static bool RunsIn(Engine engine) => engine.Instance<GameSystem>() is not { Runs: false };

    /// <summary>True once an end screen has stopped the battle.</summary>
    public bool Ended => ended;

    /// <summary>
    /// The player's pause (the HUD's pause button and the pause menu share it), held until
    /// <see cref="ContinueGame()"/>.
    /// </summary>
    public void PauseGame() => PauseGame(this);

    /// <summary>
    /// Lets go of the player's pause; the clock runs again only if no screen still holds it. In a scene
    /// that nothing holds (just loaded, or home) it sets the clock running.
    /// </summary>
    public void ContinueGame()
    {
        holders.Remove(this);
        Apply();
    }

    /// <summary><paramref name="screen"/> opens and holds the clock; holding twice is holding once.</summary>
    public void PauseGame(object screen)
    {
        if (!holders.Contains(screen))
        {
            holders.Add(screen);
        }

        Apply();
    }

    /// <summary><paramref name="screen"/> closes and lets go of the clock; a screen that held nothing changes nothing.</summary>
    public void ContinueGame(object screen)
    {
        if (holders.Remove(screen))
        {
            Apply();
        }
    }

    /// <summary>The battle is over (win or lose screen): the clock stops and stays stopped.</summary>
    public void EndBattle()
    {
        ended = true;
        Apply();
    }

    /// <summary>
    /// The player leaves this scene (home, restart, next map): every hold goes, and the clock runs again
    /// once this scene has been unloaded, so nothing of the battle moves in the frame the button was pressed.
    /// </summary>
    public void LeaveScene()
    {
        holders.Clear();
        resumeOnUnload = true;
        if (!ended)
        {
            // Stopped until the scene goes, as an ended battle is.
            ended = true;
            Apply();
        }
    }

    /// <summary>
    /// <paramref name="screen"/>'s button leaves for <paramref name="scene"/>: the clock is let go as
    /// <see cref="LeaveScene"/> says, and the scene loads even in a battle without this service.
    /// </summary>
    public static void LeaveFor(Component screen, Loader.Scene scene)
    {
        screen.Engine.Require<GameSystem>(screen)?.LeaveScene();
        Loader.Load(screen.Engine, scene);
    }

    protected override void OnDestroy()
    {
        if (resumeOnUnload)
        {
            Time.TimeScale = 1f;
        }
    }

    private void Apply() => Time.TimeScale = Runs ? 1f : 0f;
}
