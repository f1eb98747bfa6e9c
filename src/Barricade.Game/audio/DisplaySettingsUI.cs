using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Audio;

/// <summary>
/// The settings window's rows beyond the volumes: fullscreen, damage numbers, health bars, the
/// battle speed, the hints and the UI size. Each click changes its setting, writes the settings file and relabels its button.
/// </summary>
public sealed class DisplaySettingsUI : Component
{
    public UiButton? fullscreenButton;
    public UiText? fullscreenText;
    public UiButton? damageNumbersButton;
    public UiText? damageNumbersText;
    public UiButton? healthBarsButton;
    public UiText? healthBarsText;
    public UiButton? speedButton;
    public UiText? speedText;
    public UiButton? hintsButton;
    public UiText? hintsText;
    public UiButton? uiScaleButton;
    public UiText? uiScaleText;

    private readonly ButtonClicks clicks = new();

    /// <summary>Flips the window's state and saves it, as <see cref="FullscreenSetting"/> does for the fullscreen keys.</summary>
    public void ToggleFullscreen()
    {
        var settings = SettingsFile.Of(Engine);
        settings.Fullscreen = !Engine.Window.Fullscreen;
        Engine.Window.Fullscreen = settings.Fullscreen;
        Save();
    }

    public void ToggleDamageNumbers()
    {
        var settings = SettingsFile.Of(Engine);
        settings.DamageNumbers = !settings.DamageNumbers;
        Save();
    }

    public void ToggleHealthBars()
    {
        var settings = SettingsFile.Of(Engine);
        settings.HealthBars = !settings.HealthBars;
        Save();
    }

    public void ToggleHints()
    {
        var settings = SettingsFile.Of(Engine);
        settings.Hints = !settings.Hints;
        Save();
    }

    /// <summary>The next UI size; every canvas follows it from the next frame on.</summary>
    public void CycleUiScale()
    {
        var settings = SettingsFile.Of(Engine);
        settings.UiScale = settings.NextUiScale();
        Save();
    }

    public void CycleSpeed()
    {
        var settings = SettingsFile.Of(Engine);
        settings.Speed = settings.Speed >= GameSettings.MaxSpeed ? GameSettings.MinSpeed : settings.Speed + 1;
        Save();
    }

    protected override void OnStart()
    {
        // The row follows the window whoever flips it, so a key pressed while the window is open shows at once.
        Engine.Window.FullscreenChanged += Window_OnFullscreenChanged;
        clicks.Install(Engine, fullscreenButton, ToggleFullscreen);
        clicks.Install(Engine, damageNumbersButton, ToggleDamageNumbers);
        clicks.Install(Engine, healthBarsButton, ToggleHealthBars);
        clicks.Install(Engine, speedButton, CycleSpeed);
        clicks.Install(Engine, hintsButton, ToggleHints);
        clicks.Install(Engine, uiScaleButton, CycleUiScale);
        Show();
    }

    protected override void OnDestroy()
    {
        Engine.Window.FullscreenChanged -= Window_OnFullscreenChanged;
        clicks.RemoveAll();
    }

    private void Window_OnFullscreenChanged(bool fullscreen) => Show();

    private void Save()
    {
        SettingsFile.Save(Engine);
        Show();
    }

    private void Show()
    {
        var settings = SettingsFile.Of(Engine);
        Write(fullscreenText, Engine.Window.Fullscreen ? "On" : "Off");
        Write(damageNumbersText, settings.DamageNumbers ? "On" : "Off");
        Write(healthBarsText, settings.HealthBars ? "On" : "Off");
        Write(speedText, settings.Speed + "x");
        Write(hintsText, settings.Hints ? "On" : "Off");
        Write(uiScaleText, settings.UiScale + "%");
    }

    private static void Write(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
