using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Audio;

/// <summary>
/// The settings window's pages: its Controls and Credits buttons show their page in place of the
/// settings, and each page's Back button brings the settings back. Closing the window is
/// <see cref="SettingUI"/>'s.
/// </summary>
public sealed class SettingsPagesUI : Component
{
    public SceneObject? settingsPanel;
    public UiButton? controlsButton;
    public UiButton? creditsButton;
    public SceneObject? controlsPanel;
    public UiButton? controlsBack;
    public SceneObject? creditsPanel;
    public UiButton? creditsBack;

    private readonly ButtonClicks clicks = new();

    /// <summary>The page shown, or null while the settings are.</summary>
    public SceneObject? Page => controlsPanel is { ActiveSelf: true } ? controlsPanel : creditsPanel is { ActiveSelf: true } ? creditsPanel : null;

    public void Open(SceneObject? page)
    {
        controlsPanel?.SetActive(ReferenceEquals(page, controlsPanel));
        creditsPanel?.SetActive(ReferenceEquals(page, creditsPanel));
        settingsPanel?.SetActive(page is null);
    }

    /// <summary>Back from an open page to the settings, as its Back button; false when the settings are shown.</summary>
    public bool CloseOpenPage()
    {
        if (Page is null)
        {
            return false;
        }

        SoundManager.ButtonSound(Engine);
        Open(null);
        return true;
    }

    protected override void OnStart()
    {
        clicks.Install(Engine, controlsButton, () => Open(controlsPanel));
        clicks.Install(Engine, creditsButton, () => Open(creditsPanel));
        clicks.Install(Engine, controlsBack, () => Open(null));
        clicks.Install(Engine, creditsBack, () => Open(null));
    }

    protected override void OnDestroy() => clicks.RemoveAll();
}
