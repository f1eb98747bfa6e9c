using System.Numerics;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes;

/// <summary>
/// The settings window's two pages of reading, each a panel over the window's own with a Back button:
/// every key and button of the game (the keyboard's or the gamepad's, whichever was used last), and who made it with the libraries it uses and their licences.
/// Built hidden.
/// </summary>
public static class InfoPages
{
    /// <summary>Input, then what it does; one line each.</summary>
    public static readonly (string Input, string Action)[] ControlLines =
    [
        ("Mouse", "buttons, menus and skills"),
        ("Pointer at rest", "a button's tooltip"),
        ("Esc, Space, P", "battle: pause, and continue"),
        ("1, 2, 3", "battle: ice, rockets, bomb"),
        ("Q, E", "battle: left and right pet"),
        ("F", "battle: speed 1x, 2x, 3x"),
        ("Enter / Esc", "question, revival: yes / no"),
        ("Esc", "upgrade menu: close it"),
        ("Left / Right", "home: browse heroes or maps"),
        ("Enter", "home: the panel's main button"),
        ("Tab, Shift+Tab", "home: next, previous tab"),
        ("Esc", "home: close the top window"),
        ("F11, Alt+Enter", "fullscreen on or off"),
        ("F10", "screenshot into the data folder"),
        ("Gamepad", "press a button: its list"),
    ];

    /// <summary>The gamepad's list, shown instead of the keyboard's while the pad is in use.</summary>
    public static readonly (string Input, string Action)[] PadLines =
    [
        ("D-pad, stick", "move the marked button"),
        (PadLayout.Name(PadButton.South), "press the marked button"),
        (PadLayout.Name(PadLayout.Back), "no, close, back, continue"),
        (PadLayout.Name(PadLayout.Menu), "battle: pause; home: settings"),
        (string.Join(", ", PadLayout.Skills.ToArray().Select(PadLayout.Name)), "battle: ice, rockets, bomb"),
        ($"{PadLayout.Name(PadLayout.PetLeft)}, {PadLayout.Name(PadLayout.PetRight)}", "battle: left and right pet"),
        (PadLayout.Name(PadLayout.FastForward), "battle: speed 1x, 2x, 3x"),
        ($"{PadLayout.Name(PadLayout.PreviousTab)}, {PadLayout.Name(PadLayout.NextTab)}", "home: previous, next tab"),
        ("Stick left, right", "home: browse heroes or maps"),
        ("Pad unplugged", "battle: the pause menu"),
        ("Keyboard", "press a key: its list"),
    ];

    /// <summary>What the game uses, with its licence; the texts the players' builds bundle are in licenses/ at the repository's root.</summary>
    public static readonly (string Name, string Licence)[] Libraries =
    [
        ("raylib and Raylib-cs", "zlib licence"),
        (".NET", "MIT licence"),
        ("System.CommandLine", "MIT licence"),
        ("ScottPlot (tuning charts)", "MIT licence"),
        ("SkiaSharp (art tool only)", "MIT licence"),
        ("DejaVu Sans fonts", "Bitstream Vera licence"),
    ];

    public static (SceneObject Panel, UiButton Back) Controls(SceneObject root, SceneArt art, Vector2 size)
    {
        var panel = Page(root, art, "ControlsPanel", "CONTROLS", size);
        var keyboard = Lines(panel, "KeyboardLines", ControlLines);
        var pad = Lines(panel, "PadLines", PadLines);
        panel.AddComponent<FollowsDevice>(f =>
        {
            f.keyboardObjects.Add(keyboard);
            f.padObjects.Add(pad);
        });
        return (panel, Back(panel, art));
    }

    /// <summary>One device's list, a line each: what to press, then what it does.</summary>
    private static SceneObject Lines(SceneObject panel, string name, (string Input, string Action)[] lines)
    {
        var group = UiParts.FullScreen(panel, name);
        const float top = -318f;
        const float step = 38f;
        for (var i = 0; i < lines.Length; i++)
        {
            var y = top + (i * step);
            var (input, action) = lines[i];
            var key = ScreenParts.Body(group, "Key" + i, input, new Vector2(-112f, y), new Vector2(176f, 32f), 16f, HorizontalAlign.Left);
            key.Bold = true;
            ScreenParts.Body(group, "Does" + i, action, new Vector2(88f, y), new Vector2(220f, 32f), 16f, HorizontalAlign.Left);
        }

        return group;
    }

    public static (SceneObject Panel, UiButton Back) Credits(SceneObject root, SceneArt art, Vector2 size)
    {
        var panel = Page(root, art, "CreditsPanel", "CREDITS", size);
        var made = ScreenParts.Body(panel, "MadeBy", "\"Barricade\" by its developers", new Vector2(0f, -300f), new Vector2(420f, 36f), 22f);
        made.Bold = true;
        ScreenParts.Body(panel, "Art", "Art, sounds and music made with the game's own tool", new Vector2(0f, -260f), new Vector2(420f, 30f), 17f);
        var heading = ScreenParts.Body(panel, "Uses", "Made with", new Vector2(0f, -196f), new Vector2(420f, 32f), 22f);
        heading.Bold = true;
        const float step = 52f;
        for (var i = 0; i < Libraries.Length; i++)
        {
            var y = -146f + (i * step);
            var (name, licence) = Libraries[i];
            var library = ScreenParts.Body(panel, "Library" + i, name, new Vector2(0f, y - 10f), new Vector2(420f, 26f), 19f);
            library.Bold = true;
            ScreenParts.Body(panel, "Licence" + i, licence, new Vector2(0f, y + 13f), new Vector2(420f, 24f), 16f);
        }

        ScreenParts.Body(panel, "Thanks", "Thank you for playing!", new Vector2(0f, 206f), new Vector2(420f, 32f), 20f);
        return (panel, Back(panel, art));
    }

    private static SceneObject Page(SceneObject root, SceneArt art, string name, string title, Vector2 size)
    {
        var panel = UiParts.Element(root, name, ScreenParts.Centre, Vector2.Zero, size);
        ScreenParts.PanelFace(panel, art);

        // The page catches the pointer, so the settings' buttons under it cannot be pressed through it.
        UiParts.Image(UiParts.FullScreen(panel, "Catch"), null, Runtime.Graphics.Color.Clear);
        ScreenParts.Title(panel, title, -392f, Palette.Accent);
        panel.SetActive(false);
        return panel;
    }

    private static UiButton Back(SceneObject panel, SceneArt art) =>
        ScreenParts.Button(panel, art, "BackButton", "blue", null, "Back", new Vector2(0f, 340f), new Vector2(210f, 84f));
}
