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

    private readonly List<(UiButton Button, Action Handler)> installed = [];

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
        Install(controlsButton, () => Open(controlsPanel));
        Install(creditsButton, () => Open(creditsPanel));
        Install(controlsBack, () => Open(null));
        Install(creditsBack, () => Open(null));
    }

    protected override void OnDestroy()
    {
        foreach (var (button, handler) in installed)
        {
            button.OnClick.RemoveListener(handler);
        }
    }

    private void Install(UiButton? button, Action open)
    {
        if (button is null)
        {
            return;
        }

        Action handler = () =>
        {
            SoundManager.ButtonSound(Engine);
            open();
        };
        button.OnClick.AddListener(handler);
        installed.Add((button, handler));
    }
}
