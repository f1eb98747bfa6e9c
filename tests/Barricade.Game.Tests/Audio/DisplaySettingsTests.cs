using Barricade.Game.Audio;
using Barricade.Game.Framework;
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
        battle.StartBattle();
        var pause = battle.Engine.FindComponent<PauseGameUI>()!;
        battle.Engine.Ui.Click(battle.Engine.FindComponent<InGameUI>()!.pauseGameButton!);
        battle.Driver.Step();
        Assert.True(battle.Engine.Ui.Click(pause.settingButton!));
        battle.Driver.Step();
        var window = battle.Engine.FindComponent<DisplaySettingsUI>()!;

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
        Click(window.speedButton);
        Click(window.speedButton);

        Assert.Equal(("On", "Off", "Off", "3x"), (window.fullscreenText.Text, window.damageNumbersText.Text, window.healthBarsText.Text, window.speedText.Text));
        Assert.True(battle.Engine.Window.Fullscreen);
        var saved = GameSettings.Parse(((MemoryDataFiles)battle.Engine.Files).Files[GameSettings.FileName], out _)!;
        Assert.Equal((true, false, false, 3), (saved.Fullscreen, saved.DamageNumbers, saved.HealthBars, saved.Speed));

        // The settings live beside the progress, never in the store's keys; the battle stays paused.
        Assert.DoesNotContain(battle.Engine.Store is MemoryStore store ? store.Values.Keys : [], k => k.Contains("speed", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(0f, battle.Engine.Time.TimeScale);

        // The HUD's speed follows at once.
        Assert.Equal("3x", battle.Engine.FindComponent<GameSpeedUI>()!.speedText!.Text);
    }

    [Fact]
    public void Fullscreen_is_one_state_shown_live_and_saved_alike_from_the_key_and_the_settings_button()
    {
        FullscreenSetting.Follow(battle.Engine);
        battle.StartBattle();
        battle.Engine.Ui.Click(battle.Engine.FindComponent<InGameUI>()!.pauseGameButton!);
        battle.Driver.Step();
        Assert.True(battle.Engine.Ui.Click(battle.Engine.FindComponent<PauseGameUI>()!.settingButton!));
        battle.Driver.Step();
        var window = battle.Engine.FindComponent<DisplaySettingsUI>()!;
        var files = (MemoryDataFiles)battle.Engine.Files;
        bool Saved() => GameSettings.Parse(files.Files[GameSettings.FileName], out _)!.Fullscreen;

        // On with the settings button, then off with the key (the window flips its own state) while the row shows.
        Click(window.fullscreenButton);
        Assert.Equal(("On", true), (window.fullscreenText!.Text, Saved()));
        battle.Engine.Window.Fullscreen = false;
        battle.Driver.Step();
        Assert.Equal(("Off", false), (window.fullscreenText.Text, Saved()));

        // The next start reads what the key left.
        var next = new Runtime.Core.Engine { Files = files };
        FullscreenSetting.Follow(next);
        Assert.False(next.Window.Fullscreen);
        next.Window.Fullscreen = true;
        Assert.True(Saved());
        next.Shutdown();
    }

    [Theory]
    [InlineData("{\"speed\": 2, \"healthBars\": false}", 2, false, true)]
    [InlineData("{\"hintsSeen\": [1, 2], \"damageNumbers\": false}", 1, true, false)]
    [InlineData("{}", 1, true, true)]
    public void Settings_read_missing_fields_as_defaults_and_pass_over_fields_they_do_not_know(string json, int speed, bool bars, bool numbers)
    {
        var settings = GameSettings.Parse(System.Text.Encoding.UTF8.GetBytes(json), out var problem)!;
        Assert.Equal(string.Empty, problem);
        Assert.Equal((speed, bars, numbers, false), (settings.Speed, settings.HealthBars, settings.DamageNumbers, settings.Fullscreen));
        Assert.Null(GameSettings.Parse("[true]"u8.ToArray(), out problem));
        Assert.NotEmpty(problem);
    }

    private void Click(UiButton? button)
    {
        Assert.True(battle.Engine.Ui.Click(button!));
        battle.Driver.Step();
    }
}
