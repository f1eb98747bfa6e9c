using System.Numerics;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Screens;

/// <summary>
/// The pause menu over the battle: a dimmed backdrop and a panel with continue, settings and home. It is
/// built hidden (showing it pauses the battle), the HUD's pause button shows it, and its continue button
/// hides it. Beside it stays an always-active object that gives Esc and the loss of window focus their say.
/// </summary>
public static class PauseMenuBuilder
{
    /// <param name="canvas">The battle canvas; the settings window is copied onto it, over the menu.</param>
    /// <param name="settingPf">The settings window.</param>
    /// <param name="pauseGameButton">The HUD's pause button.</param>
    public static PauseGameUI Build(SceneObject canvas, SceneArt art, Template settingPf, UiButton pauseGameButton)
    {
        var engine = canvas.Engine;

        // Built detached and hidden, so that its enabled step (which pauses) waits until it is shown.
        var root = new SceneObject(engine, "PauseGameUI");
        root.SetActive(false);
        var panel = ScreenParts.Screen(root, art, new Vector2(400f, 470f));
        ScreenParts.Title(panel, "PAUSED", -170f, Palette.Accent);
        var continueButton = ScreenParts.Button(panel, art, "ContinueButton", "green", "play", "Continue", new Vector2(0f, -72f), new Vector2(280f, 88f));
        var settingButton = ScreenParts.Button(panel, art, "SettingButton", "blue", "settings", "Settings", new Vector2(0f, 32f), new Vector2(280f, 88f));
        var homeButton = ScreenParts.Button(panel, art, "HomeButton", "red", "home", "Home", new Vector2(0f, 136f), new Vector2(280f, 88f));
        var menu = root.AddComponent<PauseGameUI>(p =>
        {
            p.continueButton = continueButton;
            continueButton.PadFirst = true;
            p.settingButton = settingButton;
            p.homeButton = homeButton;
            p.settingPf = settingPf;
        });
        root.SetParent(canvas);

        pauseGameButton.OnClick.AddListener(() => root.SetActive(true));

        var shortcuts = canvas.CreateChild("PauseShortcuts");
        shortcuts.AddComponent<PauseShortcuts>(s =>
        {
            s.pauseGameUI = menu;
            s.pauseGameButton = pauseGameButton;
        });
        return menu;
    }
}
