using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Audio;

/// <summary>
/// The settings window, copied from its template by the home screen and the pause menu. Closing it
/// always resumes the game, also when the pause menu that opened it stays open.
/// </summary>
public sealed class SettingUI : Component
{
    public UiButton? exitButton;

    private Action? hideHandler;

    /// <summary>Click, resume, then destroy this window only.</summary>
    public void Hide()
    {
        SoundManager.Instance?.ButtonSound();
        GameSystem.Instance?.ContinueGame();
        Owner.Destroy();
    }

    protected override void OnStart()
    {
        hideHandler = Hide;
        exitButton?.OnClick.AddListener(hideHandler);
    }

    protected override void OnDestroy()
    {
        if (hideHandler is not null)
        {
            exitButton?.OnClick.RemoveListener(hideHandler);
        }
    }
}
