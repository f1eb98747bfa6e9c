using Barricade.Game.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Home;

/// <summary>The home canvas's settings button: every click copies one more settings window onto the canvas; each closes itself.</summary>
public sealed class CanvasHomeScence : Component
{
    public Template? settingPf;

    public UiButton? settingButton;

    private Action? clickHandler;

    protected override void OnStart()
    {
        clickHandler = SettingButton_OnClick;
        settingButton?.OnClick.AddListener(clickHandler);
    }

    protected override void OnDestroy()
    {
        if (clickHandler is not null)
        {
            settingButton?.OnClick.RemoveListener(clickHandler);
        }
    }

    private void SettingButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        if (settingPf is not null)
        {
            Engine.Instantiate(settingPf, Owner);
        }
    }
}
