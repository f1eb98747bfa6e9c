using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The pause menu. Showing it pauses the battle (the player's pause, shared with the HUD's pause button);
/// continue lets go of that pause and hides it, settings opens the settings window over it on the same
/// canvas, home asks, then leaves for the home scene (paying no coins) with the clock running again there. Its object
/// starts hidden, so that building the battle does not pause it.
/// </summary>
public sealed class PauseGameUI : Component
{
    public UiButton? continueButton;

    public UiButton? settingButton;

    public UiButton? homeButton;

    /// <summary>The settings window, copied beside the pause menu so that it lies over it.</summary>
    public Template? settingPf;

    private readonly Action continueAction;
    private readonly Action settingAction;
    private readonly Action homeAction;

    public PauseGameUI()
    {
        continueAction = Continue;
        settingAction = OpenSetting;
        homeAction = GoHome;
    }

    /// <summary>Hides the menu and resumes, as its continue button does (click sound first).</summary>
    public void Continue()
    {
        SoundManager.ButtonSound(Engine);
        Engine.Require<GameSystem>(this)?.ContinueGame();
        Owner.SetActive(false);
    }

    protected override void OnEnable() => Engine.Require<GameSystem>(this)?.PauseGame();

    protected override void OnStart()
    {
        continueButton?.OnClick.AddListener(continueAction);
        settingButton?.OnClick.AddListener(settingAction);
        homeButton?.OnClick.AddListener(homeAction);
    }

    protected override void OnDestroy()
    {
        if (continueAction is not null)
        {
            continueButton?.OnClick.RemoveListener(continueAction);
            settingButton?.OnClick.RemoveListener(settingAction);
            homeButton?.OnClick.RemoveListener(homeAction);
        }
    }

    private void OpenSetting()
    {
        SoundManager.ButtonSound(Engine);
        if (settingPf is null)
        {
            Log.Error("PauseGameUI has no settings window template.");
            return;
        }

        var canvas = Owner.Parent;
        if (canvas is null)
        {
            Engine.Instantiate(settingPf, Owner.Position);
            return;
        }

        Engine.Instantiate(settingPf, canvas);
    }

    public const string LeaveQuestion = "Leave the battle?";

    public const string LeaveCost = "Its kills earn no coins.";

    /// <summary>A running battle is left only once the player says so: a slip of the pointer would cost its kills.</summary>
    private void GoHome()
    {
        SoundManager.ButtonSound(Engine);
        if (Engine.Instance<QuestionDialogUI>() is { } question && Engine.Instance<WinAndLose>() is not { IsOver: true })
        {
            question.Show(LeaveQuestion, LeaveCost, LeaveBattle, static () => { });
            return;
        }

        LeaveBattle();
    }

    private void LeaveBattle()
    {
        GameSystem.LeaveFor(this, Loader.Scene.HomeScene);
    }
}
