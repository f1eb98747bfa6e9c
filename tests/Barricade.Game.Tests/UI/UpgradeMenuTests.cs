/*
 * Checks the upgrade menu that opens on a level-up: the values it shows, how points are spent and
 * kept, and how it stops and releases the battle clock. Each menu test builds the battle with
 * ScreenFixture, gains a level by adding experience, and then presses buttons or steps half-second
 * frames. Some assertions deliberately come before a step, because they separate what changes at
 * once from what the next frame redraws.
 */
using Barricade.Game.UI.Battle;

namespace Barricade.Game.Tests.UI;

public sealed class UpgradeMenuTests : IDisposable
{
    private readonly ScreenFixture screens = new(0.5f);

    public void Dispose() => screens.Dispose();

    private IncreaseStatsMenuUI Menu => screens.Menu!;

    /// <summary>
    /// Searched for under the menu on each use, so Battle must have run first.
    /// </summary>
    private IncreaseStatsBody Body => Menu.Owner.GetComponentInChildren<IncreaseStatsBody>()!;

    [Theory]
    [InlineData(0.8532f, "0.85")]
    [InlineData(0.125f, "0.12")]
    [InlineData(0.375f, "0.38")]
    [InlineData(0.625f, "0.62")]
    [InlineData(1.5f, "1.5")]
    [InlineData(2f, "2")]
    public void Times_read_rounded_to_2_decimals_with_ties_to_even(float seconds, string expected)
    {
        // 0.125, 0.375 and 0.625 are exact in binary and therefore true ties: the last digit goes
        // to the even neighbour, giving 0.12, 0.38 and 0.62.
        Assert.Equal(expected, LabelNumbers.TwoDecimals(seconds));
    }

    [Fact]
    public void The_rows_show_values_and_gains_at_opening_and_a_press_spends_a_point_and_shows_one_frame_later()
    {
        screens.Battle(ScreenFixture.Record(exp: 100f, damage: 12f, attackSpeed: 0.125f, timeReload: 1.5f), bouncePoint: 2, barrierHealth: 120f);
        screens.Step();
        screens.Levels!.LevelSystem.AddExperience(100f);
        screens.Step();

        Assert.Equal(
            ("Health: 120", "Damage: 12", "Attack Speed: 0.12", "Reload: 1.5"),
            (Body.healthText!.Text, Body.damageText!.Text, Body.attackSpeedText!.Text, Body.ReloadText!.Text));
        // The gains come from the amounts the fixture gives the level service: 50 health, 3
        // damage, 8 for attack speed and 10 for reload. The last two read as percentages taken
        // off.
        Assert.Equal(
            ("+50", "+3", "-8%", "-10%"),
            (Body.plusHealthText!.Text, Body.plusDamageText!.Text, Body.plusAttackSpeedText!.Text, Body.plusReloadText!.Text));

        // Buttons play no click.
        Assert.True(screens.ClickButton(Body.increaseHealth));
        Assert.Equal(0, screens.Clicks);
        Assert.Equal(1, screens.Levels.CurrentPoint);
        // The point is already spent, but the label keeps its old value until the next frame
        // redraws it.
        Assert.Equal("Health: 120", Body.healthText.Text);
        screens.Step();
        Assert.Equal("Health: 170", Body.healthText.Text);
        Assert.Equal("Point: 1", Menu.point!.Text);
        Assert.True(Menu.Owner.ActiveSelf);
    }

    [Fact]
    public void Every_opening_shows_its_own_points_time_and_values_before_its_first_frame()
    {
        screens.Battle(ScreenFixture.Record(exp: 100f, damage: 12f), upgradeSeconds: 10f, bouncePoint: 2, barrierHealth: 120f);
        screens.Step();

        // The level is gained between frames: what the menu shows now is its first drawn frame.
        screens.Levels!.LevelSystem.AddExperience(100f);
        // No frame is stepped between the level-up and these checks, so stale or empty text from
        // before the opening would show up here.
        Assert.True(Menu.Owner.ActiveSelf);
        Assert.Equal(("Point: 2", "Time: 10"), (Menu.point!.Text, Menu.time!.Text));
        Assert.Equal(("Health: 120", "Damage: 12", "+50"), (Body.healthText!.Text, Body.damageText!.Text, Body.plusHealthText!.Text));

        Assert.True(screens.ClickButton(Body.increaseDamage));
        // One of two points is spent and 1.5 s pass before the menu is hidden. The next opening
        // must add 2 points to the 1 left, giving 3, and start again from the full 10 s.
        screens.Step(3);
        Menu.Hide();
        screens.Step();

        screens.Levels.LevelSystem.AddExperience(200f);
        Assert.Equal(("Point: 3", "Time: 10"), (Menu.point.Text, Menu.time.Text));
        // 12 damage plus the one upgrade of 3.
        Assert.Equal("Damage: 15", Body.damageText.Text);
    }

    [Fact]
    public void Spending_the_last_point_closes_the_menu_and_resumes_the_battle()
    {
        screens.Battle(ScreenFixture.Record(exp: 100f), bouncePoint: 1);
        screens.Step();
        screens.Levels!.LevelSystem.AddExperience(100f);
        screens.Step();
        Assert.True(Menu.Owner.ActiveSelf);
        Assert.Equal(0f, screens.TimeScale);

        Assert.True(screens.ClickButton(Body.increaseDamage));
        screens.Step();

        Assert.False(Menu.Owner.ActiveSelf);
        Assert.Equal(1f, screens.TimeScale);
        // The default 10 damage plus 3, so the last point was applied as well as closing the menu.
        Assert.Equal(13f, screens.Levels.playerStats!.Damage);
        Assert.Equal(0, screens.Clicks);
    }

    [Fact]
    public void The_countdown_runs_in_real_time_while_paused_and_at_0_closes_with_the_points_kept_for_the_next_opening()
    {
        screens.Battle(ScreenFixture.Record(exp: 100f), upgradeSeconds: 10f, bouncePoint: 2);
        screens.Step();
        screens.Levels!.LevelSystem.AddExperience(100f);

        screens.Step();
        // 9.5 s are left after one frame, and the label shows whole seconds rounded down.
        Assert.Equal("Time: 9", Menu.time!.Text);
        Assert.Equal(0f, screens.TimeScale);

        // 19 half-second frames leave 0.5 s: the last second reads 0.
        screens.Step(18);
        Assert.Equal("Time: 0", Menu.time.Text);
        Assert.True(Menu.Owner.ActiveSelf);
        Assert.Equal(0f, screens.TimeScale);

        // The twentieth half-second frame uses up the 10 s.
        screens.Step();
        Assert.False(Menu.Owner.ActiveSelf);
        Assert.Equal(1f, screens.TimeScale);
        Assert.Equal(2, screens.Levels.CurrentPoint);

        // The next level (threshold 200) opens a full window with the kept points and the new ones.
        screens.Levels.LevelSystem.AddExperience(200f);
        screens.Step();
        Assert.True(Menu.Owner.ActiveSelf);
        // The 2 unspent points and 2 new ones make 4, and one frame of the new countdown has
        // passed.
        Assert.Equal(("Time: 9", "Point: 4"), (Menu.time.Text, Menu.point!.Text));
    }

    [Fact]
    public void The_exit_button_clicks_closes_at_once_and_keeps_the_points()
    {
        screens.Battle(ScreenFixture.Record(exp: 100f), bouncePoint: 3);
        screens.Step();
        screens.Levels!.LevelSystem.AddExperience(100f);
        screens.Step();

        Assert.True(screens.ClickButton(Menu.exitButton));

        // Checked without a step, since the exit button closes the menu within the click itself.
        // Unlike the upgrade buttons, it plays the click sound.
        Assert.False(Menu.Owner.ActiveSelf);
        Assert.Equal(1f, screens.TimeScale);
        Assert.Equal(1, screens.Clicks);
        Assert.Equal(3, screens.Levels.CurrentPoint);
    }

    [Fact]
    public void A_win_while_open_closes_the_menu_and_leaves_the_battle_paused_behind_the_win_screen()
    {
        screens.Battle(ScreenFixture.Record(exp: 100f));
        screens.Step();
        screens.Levels!.LevelSystem.AddExperience(100f);
        screens.Step();

        screens.Outcome!.Won();

        Assert.False(Menu.Owner.ActiveSelf);
        // Closing the menu normally sets the clock back to 1, so this shows that the win's pause
        // outlasts the closing.
        Assert.Equal(0f, screens.TimeScale);
        Assert.Equal(1, screens.ScreensNamed("WonGameUI"));
    }
}
