/*
 * Checks the level corner, the pause button and what a win hides, each test on a ScreenFixture of
 * its own. A test builds the battle, runs one frame, acts through the level system, a button or
 * the outcome, and reads the labels and the time scale.
 */
namespace Barricade.Game.Tests.UI;

public sealed class HudTests : IDisposable
{
    private readonly ScreenFixture screens = new();

    public void Dispose() => screens.Dispose();

    [Fact]
    public void A_new_battle_reads_Lv1_on_an_empty_bar_and_a_gain_over_two_thresholds_ends_on_the_last_level_with_the_menu_opened_before_the_points()
    {
        screens.Battle(ScreenFixture.Record(exp: 100f), bouncePoint: 2);
        screens.Step();
        var hud = screens.Hud!.Hud;
        Assert.Equal("Lv.1", hud.levelText!.Text);
        Assert.Equal(0f, hud.sliderExperience!.Value);
        Assert.False(screens.Menu!.Owner.ActiveSelf);

        // Thresholds 100 then 200: 350 gives two levels and 50 of the next 300.
        screens.Levels!.LevelSystem.AddExperience(350f);

        Assert.Equal("Lv.3", hud.levelText.Text);
        Assert.Equal(50f / 300f, hud.sliderExperience.Value, 5);
        Assert.True(screens.Menu.Owner.ActiveSelf);
        Assert.Equal(0f, screens.TimeScale);

        // The menu opened before the level service added the points, and shows them as they arrive.
        Assert.Equal("Point: 4", screens.Menu.point!.Text);
        Assert.Equal(4, screens.Levels.CurrentPoint);
        screens.Step();
        Assert.Equal("Point: 4", screens.Menu.point.Text);
        Assert.True(screens.Menu.Owner.ActiveSelf);
    }

    [Fact]
    public void The_pause_button_clicks_and_pauses_and_never_resumes()
    {
        screens.Battle();
        screens.Step();
        var pause = screens.Hud!.PauseButton;

        Assert.True(screens.ClickButton(pause));
        Assert.Equal(0f, screens.TimeScale);
        Assert.Equal(1, screens.Clicks);

        // Pressed again while already paused: a button that toggled would set the clock running
        // here.
        Assert.True(screens.ClickButton(pause));
        Assert.Equal(0f, screens.TimeScale);
        Assert.Equal(2, screens.Clicks);
    }

    [Fact]
    public void A_win_hides_the_level_corner_and_the_magazine_for_good()
    {
        screens.Battle();
        screens.Step();

        screens.Outcome!.Won();
        // Resuming after the win must not bring the hidden parts back, which the two frames would
        // reveal.
        screens.Clock.ContinueGame();
        screens.Step(2);

        Assert.False(screens.Hud!.Hud.Owner.ActiveSelf);
        Assert.False(screens.Hud.Ammo.Owner.ActiveSelf);
        // Click returns false because the button went with the HUD, so a finished battle cannot be
        // paused from it.
        Assert.False(screens.Engine.Ui.Click(screens.Hud.PauseButton));
    }
}
