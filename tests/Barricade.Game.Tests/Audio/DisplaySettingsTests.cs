/*
 * Drives the display settings window inside a full headless battle, and once from the home screen,
 * to check that its buttons, the engine and the saved settings file agree. Most tests go through
 * OpenFromPause, which starts the battle, pauses it and opens the window. They then press buttons
 * with Click, which also steps a frame, and read the labels, the live state and the file parsed
 * back from memory. The settings parser is tested on its own with small JSON texts. Layout checks
 * use reference coordinates in a field of 540 by 960.
 */
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Scenes;
using Barricade.Game.Tests.Battle;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Storage;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Audio;

public sealed class DisplaySettingsTests : IDisposable
{
    private readonly ShippedBattle battle = new(seed: 7);

    public void Dispose() => battle.Dispose();

    [Fact]
    public void The_settings_window_from_the_pause_menu_shows_all_ten_steps_and_its_toggles_change_and_save_the_settings()
    {
        var window = OpenFromPause();

        // Five filled capsules over ten empty steps in each volume row.
        var music = window.Owner.GetComponentInChildren<MusicVolumeUI>()!;
        Assert.Equal(10, music.Owner.FindChild("Steps")!.Children.Count);
        Assert.Equal(5, music.contentTransform!.Children.Count);

        // Each volume row says its level as a number, and follows a press.
        Assert.Equal("5 / 10", music.levelText!.Text);
        Click(music.plusButton);
        Assert.Equal("6 / 10", music.levelText.Text);

        Assert.Equal(("Off", "On", "On", "1x"), (window.fullscreenText!.Text, window.damageNumbersText!.Text, window.healthBarsText!.Text, window.speedText!.Text));
        Click(window.fullscreenButton);
        Click(window.damageNumbersButton);
        Click(window.healthBarsButton);
        // Two presses are needed because the speed goes up one step at a time: 1x, 2x, 3x.
        Click(window.speedButton);
        Click(window.speedButton);

        Assert.Equal(("On", "Off", "Off", "3x"), (window.fullscreenText.Text, window.damageNumbersText.Text, window.healthBarsText.Text, window.speedText.Text));
        Assert.True(battle.Engine.Window.Fullscreen);
        // Parsing the stored bytes proves that the presses reached the file, not just the labels.
        // No save is asked for here, so the buttons must write by themselves.
        var saved = GameSettings.Parse(((MemoryDataFiles)battle.Engine.Files).Files[GameSettings.FileName], out _)!;
        Assert.Equal((true, false, false, 3), (saved.Fullscreen, saved.DamageNumbers, saved.HealthBars, saved.Speed));

        // The settings live beside the progress, never in the store's keys; the battle stays paused.
        Assert.DoesNotContain(battle.Engine.Store is MemoryStore store ? store.Values.Keys : [], k => k.Contains("speed", StringComparison.OrdinalIgnoreCase));
        // A scale of 0 is the pause. Choosing 3x must not start the clock again behind the open
        // menu.
        Assert.Equal(0f, battle.Engine.Time.TimeScale);

        // The HUD's speed follows at once.
        Assert.Equal("3x", battle.Engine.FindComponent<GameSpeedUI>()!.speedText!.Text);
    }

    [Fact]
    public void Fullscreen_is_one_state_shown_live_and_saved_alike_from_the_key_and_the_settings_button()
    {
        // Follow ties the window's state to the settings file, so it has to run before the state
        // is changed without the button, as happens below.
        FullscreenSetting.Follow(battle.Engine);
        var window = OpenFromPause();
        var files = (MemoryDataFiles)battle.Engine.Files;
        // Parses the file anew at every call, so it gives what is stored at that moment and not a
        // remembered value.
        bool Saved() => GameSettings.Parse(files.Files[GameSettings.FileName], out _)!.Fullscreen;

        // On with the settings button, then off with the key (the window flips its own state) while the row shows.
        Click(window.fullscreenButton);
        Assert.Equal(("On", true), (window.fullscreenText!.Text, Saved()));
        // Sets the window state directly, as the key would, so the settings button has no part in
        // this change. The step gives the open row a frame to show it.
        battle.Engine.Window.Fullscreen = false;
        battle.Driver.Step();
        Assert.Equal(("Off", false), (window.fullscreenText.Text, Saved()));

        // The next start reads what the key left.
        var next = new Runtime.Core.Engine { Files = files };
        // This second engine shares the files of the first, so Follow finds the saved "off" there.
        // The change made on it afterwards must reach the same files.
        FullscreenSetting.Follow(next);
        Assert.False(next.Window.Fullscreen);
        next.Window.Fullscreen = true;
        Assert.True(Saved());
        // The battle fixture does not own this engine, so it is shut down here.
        next.Shutdown();
    }

    [Theory]
    [InlineData("{\"speed\": 2, \"healthBars\": false}", 2, false, true, 100)]
    [InlineData("{\"hintsSeen\": [1, 2], \"damageNumbers\": false}", 1, true, false, 100)]
    [InlineData("{}", 1, true, true, 100)]
    [InlineData("{\"speed\": 3, \"fullscreen\": false, \"damageNumbers\": true, \"healthBars\": true, \"hints\": true}", 3, true, true, 100)]
    [InlineData("{\"uiScale\": 130}", 1, true, true, 130)]
    [InlineData("{\"uiScale\": 120}", 1, true, true, 120)]
    public void Settings_read_missing_fields_as_defaults_and_pass_over_fields_they_do_not_know(string json, int speed, bool bars, bool numbers, int uiScale)
    {
        var settings = GameSettings.Parse(System.Text.Encoding.UTF8.GetBytes(json), out var problem)!;
        Assert.Equal(string.Empty, problem);
        // None of the texts turns fullscreen on, hence the fixed false. A size of 120 is kept as
        // read, although the button would not stop there.
        Assert.Equal((speed, bars, numbers, false, uiScale), (settings.Speed, settings.HealthBars, settings.DamageNumbers, settings.Fullscreen, settings.UiScale));

        // What is read writes back the same.
        var again = GameSettings.Parse(settings.Serialize(), out _)!;
        Assert.Equal((settings.Speed, settings.HealthBars, settings.DamageNumbers, settings.UiScale), (again.Speed, again.HealthBars, again.DamageNumbers, again.UiScale));
        // Valid JSON whose root is not an object gives null and a filled problem text, unlike an
        // object with missing or unknown fields.
        Assert.Null(GameSettings.Parse("[true]"u8.ToArray(), out problem));
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void The_UI_size_row_steps_through_the_sizes_saves_each_and_the_HUD_follows_at_once_while_the_field_keeps_its_size()
    {
        var window = OpenFromPause();
        var files = (MemoryDataFiles)battle.Engine.Files;
        var hud = CanvasNamed("CanvasInGame");
        var overlay = CanvasNamed("FightOverlay");
        Assert.Equal(("100%", 1f), (window.uiScaleText!.Text, hud.Scale));

        // The sizes go round: from 100 to 115, 130, back to 100, then 115 again, which shows that
        // the cycle goes on after the wrap.
        foreach (var (shown, percent) in new[] { ("115%", 115), ("130%", 130), ("100%", 100), ("115%", 115) })
        {
            Click(window.uiScaleButton);
            Assert.Equal(shown, window.uiScaleText.Text);
            Assert.Equal(percent, GameSettings.Parse(files.Files[GameSettings.FileName], out _)!.UiScale);
            Assert.Equal(percent / 100f, hud.Scale, 4);
            // The overlay belongs to the battle field, so it must stay at 1 while the HUD canvas
            // beside it grows.
            Assert.Equal(1f, overlay.Scale);

            // The window itself grows only as far as its tall panel stays inside the field.
            var panel = UiSystem.ReferenceRectOf(window.Owner.FindChild("Panel")!.GetComponent<UiRect>()!);
            Assert.True(panel.Left >= 0f && panel.Top >= 0f && panel.Right <= 540f && panel.Bottom <= 960f, $"settings panel {panel} leaves the field at {shown}");
        }

        // A hand-written size between the steps goes on to the next step.
        SettingsFile.Of(battle.Engine).UiScale = 120;
        Click(window.uiScaleButton);
        Assert.Equal("130%", window.uiScaleText.Text);
    }

    [Theory]
    [InlineData(false, GameSettings.MinUiScale)]
    [InlineData(false, GameSettings.MaxUiScale)]
    [InlineData(true, GameSettings.MinUiScale)]
    [InlineData(true, GameSettings.MaxUiScale)]
    public void The_UI_size_button_tells_what_it_does_in_a_tip_inside_the_field_clear_of_its_row(bool atHome, int uiScale)
    {
        // The size is set before the window is opened, so the layout is tested at the smallest and
        // largest scale from the start.
        SettingsFile.Of(battle.Engine).UiScale = uiScale;
        if (atHome)
        {
            // The home screen is not there as soon as Load returns, so frames are run until its
            // menu exists, at most 600 of them.
            Loader.Load(battle.Engine, Loader.Scene.HomeScene);
            Assert.True(battle.Driver.RunUntil(() => battle.Engine.Instance<SelectedMenuUI>() is not null, 600), "no home screen");
            battle.Driver.Step();
            Click(battle.Engine.FindComponents<UiButton>().Single(b => b.Owner.Name == "SettingButton"));
        }
        else
        {
            OpenFromPause();
        }

        var button = battle.Engine.FindComponent<DisplaySettingsUI>()!.uiScaleButton!;
        var at = UiSystem.ReferenceRectOf(button.GetComponent<UiRect>()!);

        // Resting the pointer on the button, without a press, is what brings up the tip. It is
        // read two frames later.
        battle.Engine.Input.SetPointer(at.Center);
        battle.Driver.Step();
        battle.Driver.Step();

        var tips = battle.Engine.FindComponent<TooltipUI>()!;
        Assert.Equal(SettingWindowTemplate.UiScaleTip, tips.Shown?.text);
        var tip = UiSystem.ReferenceRectOf(tips.panel!.GetComponent<UiRect>()!);
        Assert.True(tip.Left >= 0f && tip.Top >= 0f && tip.Right <= 540f && tip.Bottom <= 960f, $"tip {tip} leaves the field");
        var row = UiSystem.ReferenceRectOf(button.Owner.Parent!.GetComponent<UiRect>()!);
        // Two rectangles overlap exactly when all four comparisons hold, so one that fails is
        // enough to keep them apart. Edges that just touch do not count as overlap.
        Assert.False(tip.Left < row.Right && row.Left < tip.Right && tip.Top < row.Bottom && row.Top < tip.Bottom, $"tip {tip} covers its row {row}, the button or its name");
    }

    /// <summary>Starts the battle and opens the settings window from its pause menu.</summary>
    private DisplaySettingsUI OpenFromPause()
    {
        battle.StartBattle();
        // The pause menu comes from this click, and the step after it lets the menu appear before
        // its settings button is looked up.
        battle.Engine.Ui.Click(battle.Engine.FindComponent<InGameUI>()!.pauseGameButton!);
        battle.Driver.Step();
        Click(battle.Engine.FindComponent<PauseGameUI>()!.settingButton);
        return battle.Engine.FindComponent<DisplaySettingsUI>()!;
    }

    /// <summary>
    /// Single throws if no canvas or more than one has the name, so a test cannot measure the wrong
    /// one.
    /// </summary>
    private Canvas CanvasNamed(string name) => battle.Engine.Ui.Canvases.Single(c => c.Owner.Name == name);

    /// <summary>
    /// Requires that the UI accepted the press, then runs a frame so that labels and layout are up
    /// to date when the caller reads them.
    /// </summary>
    private void Click(UiButton? button)
    {
        Assert.True(battle.Engine.Ui.Click(button!));
        battle.Driver.Step();
    }
}
