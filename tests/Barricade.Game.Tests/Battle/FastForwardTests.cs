/*
 * Checks that fast-forward changes only how many real frames a battle takes, not how it ends.
 * Fight plays one whole battle from a fixed seed at a given speed and returns its report and frame
 * count, which the first test compares between speeds. The second test follows the chosen speed
 * through the key, the button, the settings file, a pause and the next battle.
 */
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Input;

namespace Barricade.Game.Tests.Battle;

public sealed class FastForwardTests
{
    /// <summary>Two game hours of real frames.</summary>
    private const int FrameLimit = 60 * 60 * 60 * 2;

    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    public void A_battle_at_2x_or_3x_ends_exactly_as_the_same_battle_at_1x_in_fewer_real_frames(int map, int speed)
    {
        // Both fights share the seed and the way menus are answered, so the speed is the only
        // difference between them.
        var (normal, normalFrames) = Fight(map, speed: 1);
        var (fast, fastFrames) = Fight(map, speed);

        Assert.Equal(normal, fast);
        // Keeps two battles in which nothing happened from passing as equal.
        Assert.True(normal.Kills > 0);
        // For 9000 frames at 1x, a 3x battle should need about 3000 and may take 2940 to 3600.
        Assert.InRange(fastFrames, (normalFrames / speed) - 60, (normalFrames / speed) + 600);
    }

    [Fact]
    public void F_cycles_the_speed_remembered_in_the_settings_and_a_pause_plays_at_1x_with_the_scale_left_alone()
    {
        using var battle = new ShippedBattle(seed: 7);
        battle.StartBattle();
        var speed = battle.Engine.FindComponent<GameSpeedUI>()!;
        Assert.Equal((1, "1x"), (speed.Speed, speed.speedText!.Text));

        var seen = new List<int>();
        for (var press = 0; press < 3; press++)
        {
            battle.Engine.Input.TapKey(Key.F);
            battle.Driver.Step();
            seen.Add(battle.Engine.Time.Speed);
        }

        // After 3 the cycle wraps round to 1.
        Assert.Equal([2, 3, 1], seen);
        battle.Engine.Ui.Click(speed.speedButton!);
        battle.Driver.Step();
        Assert.Equal((2, "2x", 1f), (battle.Engine.Time.Speed, speed.speedText.Text, battle.Engine.Time.TimeScale));
        // Parsed back from the stored file, which proves the choice was saved and not just held by
        // the running battle.
        Assert.Equal(2, GameSettings.Parse(((Runtime.Storage.MemoryDataFiles)battle.Engine.Files).Files[GameSettings.FileName], out _)!.Speed);

        battle.Engine.Instance<GameSystem>()!.PauseGame();
        battle.Driver.Step();
        // The pause lowers the speed in force to 1, but the chosen 2 is kept and returns once the
        // battle continues.
        Assert.Equal((1, 0f), (battle.Engine.Time.Speed, battle.Engine.Time.TimeScale));
        battle.Engine.Instance<GameSystem>()!.ContinueGame();
        battle.Driver.Step();
        Assert.Equal(2, battle.Engine.Time.Speed);

        // The next battle starts at the remembered speed.
        battle.StartBattle();
        battle.Driver.Step();
        Assert.Equal(2, battle.Engine.Time.Speed);
    }

    private static (BattleReport Report, int RealFrames) Fight(int map, int speed)
    {
        using var battle = new ShippedBattle(seed: 11);
        // Has to be set before StartBattle, since a battle takes up the remembered speed as it
        // starts.
        SettingsFile.Of(battle.Engine).Speed = speed;
        battle.StartBattle(map);
        var frames = 0;
        // The limit ends a battle that never reaches an end screen, so the test cannot hang.
        while (!battle.EndScreenShown && frames < FrameLimit)
        {
            // Menus are answered before each step because an open one stops the clock. With the
            // revival declined, the first fall of the barrier ends the battle.
            battle.AnswerMenus(takeRevival: false);
            battle.Driver.Step();
            frames++;
        }

        battle.Driver.Step();
        return (battle.Engine.Instance<BattleStatistics>()!.Report(battle.Engine.Instance<WinAndLose>()!.HasWon), frames);
    }
}
