using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Bench.Battle;

/// <summary>
/// What a player does in a battle that the simulator's bot does not: at fixed frames of the running
/// battle it pauses with the HUD's button and continues from the pause menu a few frames later, and
/// cycles the fast-forward button through 2x and 3x back to 1x (the speed the settings keep).
/// </summary>
internal sealed class PlayerActions
{
    // Running frames at which a pause starts; the menu's continue button is clicked PauseFrames later.
    private static readonly int[] PauseAt = [300, 2_400, 5_400];
    private static readonly int[] SpeedAt = [900, 1_500, 2_100, 3_900, 4_500, 5_100];
    private const int PauseFrames = 5;

    private readonly Engine engine;
    private readonly UiButton? pauseButton;
    private readonly UiButton? continueButton;
    private readonly UiButton? speedButton;
    private int runningFrames;
    private int resumeAt = -1;

    public PlayerActions(Engine engine)
    {
        this.engine = engine;
        pauseButton = engine.FindComponent<InGameUI>()?.pauseGameButton;
        continueButton = engine.FindComponent<PauseGameUI>()?.continueButton;
        speedButton = engine.FindComponent<GameSpeedUI>()?.speedButton;
    }

    /// <summary>Called between frames (the next frame counts the click), after a frame that ran (<paramref name="running"/>) or not; true when it clicked, so the bot waits.</summary>
    public bool Act(bool running)
    {
        if (resumeAt >= 0)
        {
            if (++resumeAt < PauseFrames)
            {
                return true;
            }

            // Tried again next frame if something covers the button.
            if (Click(continueButton))
            {
                resumeAt = -1;
            }

            return true;
        }

        if (!running)
        {
            return false;
        }

        runningFrames++;
        if (Array.IndexOf(PauseAt, runningFrames) >= 0 && Click(pauseButton))
        {
            resumeAt = 0;
            return true;
        }

        return Array.IndexOf(SpeedAt, runningFrames) >= 0 && Click(speedButton);
    }

    private bool Click(UiButton? button) => button is not null && engine.Ui.Click(button);
}
