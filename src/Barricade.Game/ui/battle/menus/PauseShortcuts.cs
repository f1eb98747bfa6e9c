using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The desktop's ways into and out of the pause menu. Esc, Space and P act as the pause button while the
/// battle runs and as continue while the pause menu is shown (closing a settings window opened over it
/// first); Enter and Esc answer an open question or the revival offer, and Esc closes the upgrade menu; when
/// the window loses focus during a running battle, or the gamepad is unplugged, the pause button is pressed
/// for the player. On the gamepad, Start is the pause key and the back button is Esc. Its object
/// stays active for the whole battle, since the pause menu's own object is hidden most of the time.
/// </summary>
public sealed class PauseShortcuts : Component
{
    public PauseGameUI? pauseGameUI;

    /// <summary>The HUD's pause button; it also shows the pause menu.</summary>
    public UiButton? pauseGameButton;

    /// <summary>Running: the clock goes and the pause button can be reached (it is hidden after a win).</summary>
    public bool BattleRuns =>
        GameSystem.RunsIn(Engine) && pauseGameButton is { IsActiveAndEnabled: true, Interactable: true };

    public bool PauseMenuShown => pauseGameUI is { IsAlive: true } menu && menu.Owner.ActiveInHierarchy;

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (AnswerDialog(input))
        {
            return;
        }

        var pad = input.Gamepad;
        if (input.WasKeyPressed(Key.Escape) || input.WasKeyPressed(Key.Space) || input.WasKeyPressed(Key.P)
            || pad.WasPressed(PadLayout.Menu) || (PauseMenuShown && pad.WasPressed(PadLayout.Back)))
        {
            if (PauseMenuShown)
            {
                Continue();
            }
            else if (BattleRuns)
            {
                pauseGameButton!.OnClick.Invoke();
            }

            return;
        }

        if ((input.WindowFocusLost || pad.Detached) && !PauseMenuShown && BattleRuns)
        {
            pauseGameButton!.OnClick.Invoke();
        }
    }

    /// <summary>
    /// Enter is yes and Esc is no in an open question or on the revival offer; Esc closes the upgrade
    /// menu. True when a key went to one of them, so it pauses nothing as well.
    /// </summary>
    private bool AnswerDialog(InputState input)
    {
        var yes = input.WasKeyPressed(Key.Enter);
        var no = input.WasKeyPressed(Key.Escape) || input.Gamepad.WasPressed(PadLayout.Back);
        if (!yes && !no)
        {
            return false;
        }

        // A scene without a dialog has no question open.
        if (Engine.Instance<QuestionDialogUI>() is { IsAlive: true } question && question.Owner.ActiveInHierarchy)
        {
            return Press(yes ? question.yesButton : question.noButton);
        }

        if (Engine.FindComponent<RevivalGameUI>() is { IsAlive: true } revival && revival.Owner.ActiveInHierarchy)
        {
            return Press(yes ? revival.yesButton : revival.noButton);
        }

        if (no && Engine.FindComponent<IncreaseStatsMenuUI>() is { IsAlive: true } menu && menu.Owner.ActiveInHierarchy)
        {
            return Press(menu.exitButton);
        }

        return false;
    }

    private bool Press(UiButton? button)
    {
        if (button is { IsActiveAndEnabled: true, Interactable: true })
        {
            button.OnClick.Invoke();
        }

        return true;
    }

    private void Continue()
    {
        var setting = OpenSettingWindow();
        if (setting is not null)
        {
            if (setting.GetComponent<SettingsPagesUI>()?.CloseOpenPage() != true)
            {
                setting.Hide();
            }

            return;
        }

        var continueButton = pauseGameUI!.continueButton;
        if (continueButton is { IsActiveAndEnabled: true, Interactable: true })
        {
            continueButton.OnClick.Invoke();
        }
        else
        {
            pauseGameUI.Continue();
        }
    }

    /// <summary>A settings window opened from the pause menu lies beside it, under the same parent.</summary>
    private SettingUI? OpenSettingWindow()
    {
        var parent = pauseGameUI!.Owner.Parent;
        if (parent is null)
        {
            return null;
        }

        var children = parent.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var setting = children[i].GetComponent<SettingUI>();
            if (setting is { IsAlive: true } && children[i].ActiveInHierarchy)
            {
                return setting;
            }
        }

        return null;
    }
}
