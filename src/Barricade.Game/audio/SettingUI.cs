using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Audio;

/// <summary>
/// The settings window, copied from its template by the home screen and the pause menu. Closing it
/// leaves the clock as the window found it: opened over the pause menu, the battle stays paused until
/// the menu's own continue, so nothing walks or strikes unseen behind "PAUSED".
/// </summary>
public sealed class SettingUI : Component
{
    public UiButton? exitButton;

    private Action? hideHandler;
    private bool openedOverPause;

    /// <summary>True when the clock was stopped as the window opened; closing it then resumes nothing.</summary>
    public bool OpenedOverPause => openedOverPause;

    /// <summary>Click, resume unless it opened over a pause, then destroy this window only.</summary>
    public void Hide()
    {
        SoundManager.ButtonSound(Engine);
        if (!openedOverPause)
        {
            Engine.Require<GameSystem>(this)?.ContinueGame();
        }

        Owner.Destroy();
    }

    protected override void OnCreate() => openedOverPause = Time.TimeScale <= 0f;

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
