using Barricade.Game.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Home;

/// <summary>The home canvas's settings button: every click copies one more settings window onto the canvas; each closes itself.</summary>
public sealed class CanvasHomeScence : Component
{
    public Template? settingPf;

    public UiButton? settingButton;

    protected override void OnStart() => settingButton?.OnClick.AddListener(SettingButton_OnClick);

    // A method group removes the listener it added: listeners match by target and method.
    protected override void OnDestroy() => settingButton?.OnClick.RemoveListener(SettingButton_OnClick);

    private void SettingButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        if (settingPf is not null)
        {
            Engine.Instantiate(settingPf, Owner);
        }
    }
}
