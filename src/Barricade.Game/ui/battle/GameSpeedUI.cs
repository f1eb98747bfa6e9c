using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The HUD's fast-forward: its button and the F key cycle 1x, 2x, 3x, remembered in the settings
/// between battles. The speed plays that many whole frames of game per real frame while the battle
/// runs; it never touches the pause (the time scale), and real-time countdowns stay real time.
/// While the battle is paused, or once this button is hidden (the battle won), the game runs at 1x.
/// </summary>
public sealed class GameSpeedUI : Component
{
    private static readonly string[] Labels = ["1x", "2x", "3x"];

    public UiButton? speedButton;

    public UiText? speedText;

    private readonly Action clickHandler;
    private int speed = GameSettings.MinSpeed;

    public GameSpeedUI()
    {
        clickHandler = SpeedButton_OnClick;
    }

    public int Speed => speed;

    /// <summary>1x, 2x, 3x, then 1x again; the choice is saved at once.</summary>
    public void Cycle()
    {
        speed = speed >= GameSettings.MaxSpeed ? GameSettings.MinSpeed : speed + 1;
        var settings = SettingsFile.Of(Engine);
        settings.Speed = speed;
        SettingsFile.Save(Engine);
        ShowSpeed();
        Apply();
    }

    protected override void OnEnable()
    {
        speed = SettingsFile.Of(Engine).Speed;
        ShowSpeed();
    }

    protected override void OnStart()
    {
        speedButton?.OnClick.AddListener(clickHandler);
    }

    protected override void OnUpdate()
    {
        var asked = Engine.Input.WasKeyPressed(Key.F) || Engine.Input.Gamepad.WasPressed(PadLayout.FastForward);
        if (asked && Engine.Ui.FocusedField is null && GameSystem.RunsIn(Engine))
        {
            Cycle();
        }
    }

    // After every frame, so a pause taken during the frame (a level-up) drops to 1x before the next.
    // The settings window can change the speed too.
    protected override void OnLateUpdate()
    {
        var chosen = SettingsFile.Of(Engine).Speed;
        if (chosen != speed)
        {
            speed = chosen;
            ShowSpeed();
        }

        Apply();
    }

    protected override void OnDisable() => Time.Speed = 1;

    protected override void OnDestroy()
    {
        Time.Speed = 1;
        if (clickHandler is not null)
        {
            speedButton?.OnClick.RemoveListener(clickHandler);
        }
    }

    private void Apply() => Time.Speed = GameSystem.RunsIn(Engine) ? speed : 1;

    private void ShowSpeed()
    {
        if (speedText is not null)
        {
            speedText.Text = Labels[speed - 1];
        }
    }

    private void SpeedButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        Cycle();
    }
}
