/*
 * Pins down the arithmetic of LevelSystem: how a gain is split over the thresholds, which events
 * it raises and in what order. Tests start from NewBattle, which sets the first threshold and
 * records the events as text. The growth of the thresholds is then checked over a long run of
 * single points.
 */
using Barricade.Game.Progression;

namespace Barricade.Game.Tests.Progression;

public sealed class LevelSystemTests
{
    private readonly List<string> raised = [];

    /// <summary>
    /// The level handler notes the state at the moment of the event, which shows that the level,
    /// threshold and experience are already updated when it runs.
    /// </summary>
    private LevelSystem NewBattle(float firstThreshold)
    {
        var levelSystem = new LevelSystem();
        levelSystem.SetExpNextLevel(firstThreshold);
        levelSystem.OnLevelChanged += (_, _) => raised.Add($"level {levelSystem.GetLevelNumber()} of {levelSystem.GetExperienceToNextLevel()} with {levelSystem.GetExperience()}");
        levelSystem.OnExperienceChanged += (_, _) => raised.Add($"exp {levelSystem.GetExperience()}");
        return levelSystem;
    }

    [Fact]
    public void A_new_battle_is_level_1_with_no_experience_against_the_first_threshold()
    {
        var levelSystem = NewBattle(80);

        Assert.Equal(1, levelSystem.GetLevelNumber());
        Assert.Equal(0f, levelSystem.GetExperience());
        Assert.Equal(80f, levelSystem.GetExperienceToNextLevel());
        Assert.Equal(0f, levelSystem.GetExperienceNormalized());
    }

    [Theory]
    [InlineData(49f, 1, 49f, 50f, new[] { "exp 49" })]
    [InlineData(50f, 2, 0f, 150f, new[] { "level 2 of 150 with 0", "exp 0" })]
    [InlineData(230f, 3, 30f, 250f, new[] { "level 2 of 150 with 180", "level 3 of 250 with 30", "exp 30" })]
    public void One_gain_raises_a_level_event_per_threshold_crossed_then_one_experience_event(
        float gain, int levelNumber, float experience, float threshold, string[] events)
    {
        var levelSystem = NewBattle(50);

        // For 230 the steps are 230 - 50 = 180 against 150, then 180 - 150 = 30 against 250. The
        // first level event therefore reports 180, more than its own threshold.
        levelSystem.AddExperience(gain);

        Assert.Equal(levelNumber, levelSystem.GetLevelNumber());
        Assert.Equal(experience, levelSystem.GetExperience());
        Assert.Equal(threshold, levelSystem.GetExperienceToNextLevel());
        Assert.Equal(events, raised);
    }

    [Fact]
    public void Level_n_is_reached_after_n_minus_1_thresholds_growing_by_100()
    {
        // (n - 1) * E + 50 * (n - 1) * (n - 2) with E = 40: level 5 after 4 * 40 + 50 * 4 * 3 = 760.
        var levelSystem = NewBattle(40);
        // One point short of the sum 40 + 140 + 240 + 340, so the next single point must be the
        // one that brings level 5.
        for (var i = 0; i < 759; i++)
        {
            levelSystem.AddExperience(1);
        }

        Assert.Equal(4, levelSystem.GetLevelNumber());

        levelSystem.AddExperience(1);

        Assert.Equal(5, levelSystem.GetLevelNumber());
        Assert.Equal(0f, levelSystem.GetExperience());
        Assert.Equal(440f, levelSystem.GetExperienceToNextLevel());

        // 110 of the threshold 440 is exactly a quarter, which a float holds without rounding.
        levelSystem.AddExperience(110);

        Assert.Equal(0.25f, levelSystem.GetExperienceNormalized());
    }
}
