/*
 * Drives the pause menu of a small battle scene through button clicks, the Esc key and loss of
 * window focus, and checks three things after each: whether the menu is shown, the time scale and
 * the number of click sounds. The constructor registers two scenes and loads the battle one, whose
 * builder fills the hud, menu and canvas fields that the tests use. Input is queued or clicked
 * first and then a driver step lets the engine act on it. A time scale of 0 means paused and 1
 * means running.
 */
using System.Numerics;
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Scenes;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.Tests.Audio;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Input;
using Barricade.Runtime.Storage;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Progression.Pets;

public sealed class PauseMenuTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly HeadlessDriver driver;
    private BattleHud hud = null!;
    private PauseGameUI menu = null!;
    private SceneObject canvas = null!;

    /// <summary>
    /// The order matters: the store holds its 5 coins before the battle's objects are built, the
    /// scenes are registered before one is loaded by name, and the step completes the load so that
    /// hud, menu and canvas are set when a test begins.
    /// </summary>
    public PauseMenuTests()
    {
        engine.Store = new MemoryStore();
        engine.Store.SetInt(Constant.COIN, 5);
        driver = new HeadlessDriver(engine, 0.1f);
        engine.Scenes.Register(nameof(Loader.Scene.HomeScene), e => e.CreateObject("Home"));
        engine.Scenes.Register(nameof(Loader.Scene.GameScene), e => e.Build(() => BuildBattle(e)));
        engine.Scenes.Load(nameof(Loader.Scene.GameScene));
        driver.Step();
    }

    private bool Shown => menu.Owner.ActiveSelf;

    private float Scale => engine.Time.TimeScale;

    /// <summary>
    /// Counts the sounds played since the engine was made, so a test that wants the sounds of one
    /// action must subtract an earlier reading.
    /// </summary>
    private int Clicks => ((HeadlessAudioOutput)engine.Audio.Output).Played.Count;

    private int SettingWindows => engine.FindComponents<SettingUI>().Count;

    public void Dispose()
    {
        // Some tests end while paused, so the time scale goes back to 1 before the engine shuts
        // down.
        engine.Time.TimeScale = 1f;
        engine.Shutdown();
    }

    [Fact]
    public void The_battle_starts_with_the_menu_hidden_and_the_clock_running()
    {
        Assert.False(Shown);
        Assert.Equal(1f, Scale);
    }

    [Fact]
    public void The_pause_button_shows_the_menu_and_pauses_and_continue_hides_it_and_resumes()
    {
        Assert.True(engine.Ui.Click(hud.PauseButton));
        Assert.True(Shown);
        Assert.Equal(0f, Scale);
        driver.Step();

        Assert.True(engine.Ui.Click(menu.continueButton!));
        Assert.False(Shown);
        Assert.Equal(1f, Scale);
        // One sound for the pause button and one for continue.
        Assert.Equal(2, Clicks);

        // Shown again: paused again.
        engine.Ui.Click(hud.PauseButton);
        driver.Step();
        Assert.True(Shown);
        Assert.Equal(0f, Scale);
    }

    [Fact]
    public void Settings_open_over_the_menu_and_closing_them_leaves_the_menu_shown_and_the_battle_paused_until_continue()
    {
        engine.Ui.Click(hud.PauseButton);
        driver.Step();

        Assert.True(engine.Ui.Click(menu.settingButton!));
        driver.Step();
        Assert.Equal(1, SettingWindows);
        var window = engine.FindComponent<SettingUI>()!.Owner;
        Assert.Same(canvas, window.Parent);
        // A later sibling on the same canvas is drawn on top, so the window must come after the
        // menu.
        Assert.True(window.SiblingIndex > menu.Owner.SiblingIndex);
        Assert.Equal(0f, Scale);

        Assert.True(engine.Ui.Click(engine.FindComponent<SettingUI>()!.exitButton!));
        driver.Step();
        Assert.Equal(0, SettingWindows);
        Assert.True(Shown);
        // Closing the settings must not restart the clock, because the menu underneath still holds
        // the pause.
        Assert.Equal(0f, Scale);

        Assert.True(engine.Ui.Click(menu.continueButton!));
        driver.Step();
        Assert.False(Shown);
        Assert.Equal(1f, Scale);
    }

    [Fact]
    public void Home_loads_the_home_scene_with_the_clock_running_and_pays_no_coins()
    {
        engine.Ui.Click(hud.PauseButton);
        driver.Step();

        Assert.True(engine.Ui.Click(menu.homeButton!));
        driver.Step();

        Assert.Equal(nameof(Loader.Scene.HomeScene), engine.Scenes.ActiveScene);
        Assert.Equal(1f, Scale);
        // Still the 5 coins stored by the constructor: leaving by the menu earns nothing.
        Assert.Equal(5, engine.Store.GetInt(Constant.COIN));
    }

    /// <summary>
    /// Each row gives a starting state, one input, and then the expected menu, time scale and extra
    /// click sounds. Esc counts as a button press and so makes a sound, while losing focus with the
    /// menu already open changes nothing and stays silent.
    /// </summary>
    [Theory]
    [InlineData("running", "escape", true, 0f, 1)]
    [InlineData("menu shown", "escape", false, 1f, 1)]
    [InlineData("paused by another screen", "escape", false, 0f, 0)]
    [InlineData("pause button hidden", "escape", false, 1f, 0)]
    [InlineData("running", "focus lost", true, 0f, 1)]
    [InlineData("menu shown", "focus lost", true, 0f, 0)]
    [InlineData("paused by another screen", "focus lost", false, 0f, 0)]
    [InlineData("running", "nothing", false, 1f, 0)]
    public void Esc_is_the_pause_button_or_continue_and_losing_focus_pauses_a_running_battle(string state, string input, bool shownAfter, float scaleAfter, int clicks)
    {
        switch (state)
        {
            case "menu shown":
                engine.Ui.Click(hud.PauseButton);
                break;
            case "paused by another screen":
                // Pausing through GameSystem stops the clock without showing the menu, which is
                // how a pause owned by another screen looks to the menu.
                engine.Instance<GameSystem>()!.PauseGame();
                break;
            case "pause button hidden":
                hud.Hud.Owner.SetActive(false);
                break;
        }

        driver.Step();
        // Read after the setup, so the click that opens the menu in the "menu shown" state is not
        // counted: that row makes two sounds in all but expects 1.
        var clicksBefore = Clicks;
        switch (input)
        {
            case "escape":
                engine.Input.TapKey(Key.Escape);
                break;
            case "focus lost":
                engine.Input.SetWindowFocused(false);
                break;
        }

        driver.Step();

        Assert.Equal(shownAfter, Shown);
        Assert.Equal(scaleAfter, Scale);
        Assert.Equal(clicks, Clicks - clicksBefore);
    }

    [Fact]
    public void Esc_with_the_settings_window_open_closes_only_the_window()
    {
        engine.Ui.Click(hud.PauseButton);
        driver.Step();
        engine.Ui.Click(menu.settingButton!);
        driver.Step();

        // The first Esc is used up by the window and the second reaches the menu, so one key press
        // never closes both.
        engine.Input.TapKey(Key.Escape);
        driver.Step();
        Assert.Equal(0, SettingWindows);
        Assert.True(Shown);
        Assert.Equal(0f, Scale);

        engine.Input.TapKey(Key.Escape);
        driver.Step();
        Assert.False(Shown);
        Assert.Equal(1f, Scale);
    }

    /// <summary>
    /// Runs inside the engine's Build call when the scene loads. The HUD is built before the menu
    /// because the menu is given the HUD's pause button.
    /// </summary>
    private void BuildBattle(Engine e)
    {
        e.CreateObject("GameSystem").AddComponent<GameSystem>();
        e.CreateObject("CoinManager").AddComponent<CoinManager>();
        e.CreateObject("SoundManager").AddComponent<SoundManager>(s => s.audioClipRefsSO = new AudioClipRefsSO { buttonSound = [SoundManagerTests.Clip("click")] });
        canvas = UiParts.Canvas(e, "CanvasInGame");
        hud = HudBuilder.Build(canvas, SceneArt.None);
        menu = PauseMenuBuilder.Build(canvas, SceneArt.None, SettingWindow(), hud.PauseButton);
    }

    /// <summary>
    /// A minimal settings window. The exit button is made before SettingUI is added, so the setup
    /// callback can hand it over.
    /// </summary>
    private static Template SettingWindow() => new("SettingUI", window =>
    {
        window.AddComponent<UiRect>().Stretch(60f, 300f, 60f, 300f);
        window.AddComponent<UiImage>();
        var exit = UiParts.Button(window, "Exit", new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(40f, 40f), null, Palette.Danger);
        window.AddComponent<SettingUI>(s => s.exitButton = exit);
    });
}
