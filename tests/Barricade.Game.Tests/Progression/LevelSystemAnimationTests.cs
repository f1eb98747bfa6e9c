/*
 * Steps a LevelSystemAnimation by hand and compares what it shows with the LevelSystem it follows.
 * The real system changes at once, while the follower moves by 10 experience per UpdateAnim call
 * until it has caught up, raising its own events on the way. The handlers added in the constructor
 * write these events to one list, so their order can be checked along with their values.
 */
using Barricade.Game.Progression;

namespace Barricade.Game.Tests.Progression;

public sealed class LevelSystemAnimationTests
{
    private readonly LevelSystem levelSystem = new();
    private readonly LevelSystemAnimation follower;
    private readonly List<string> raised = [];

    public LevelSystemAnimationTests()
    {
        // The threshold is set before the follower is created, so the follower starts from a
        // system that already has it.
        levelSystem.SetExpNextLevel(50);
        follower = new LevelSystemAnimation(levelSystem);
        follower.OnLevelChanged += (_, _) => raised.Add($"level {follower.GetLevelNumber()}");
        follower.OnExperienceChanged += (_, _) => raised.Add($"exp {follower.GetExperience()}");
    }

    [Fact]
    public void Starts_on_the_followed_system_and_stays_idle_until_it_changes()
    {
        Assert.Equal(1, follower.GetLevelNumber());
        Assert.Equal(0f, follower.GetExperience());
        Assert.Equal(0f, follower.GetExperienceNormalized());

        follower.UpdateAnim();

        Assert.False(follower.IsAnimating);
        Assert.Empty(raised);
    }

    [Fact]
    public void A_gain_of_25_is_shown_in_three_steps_of_10_and_the_fourth_frame_stops()
    {
        levelSystem.AddExperience(25);
        Assert.True(follower.IsAnimating);

        var shown = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            follower.UpdateAnim();
            shown.Add(follower.GetExperience());
        }

        Assert.Equal([10f, 20f, 30f], shown);
        Assert.Equal(["exp 10", "exp 20", "exp 30"], raised);
        Assert.True(follower.IsAnimating);

        // 30 is already past the real 25, so this call only ends the animation: no further step,
        // no event. The shown value is not pulled back to 25.
        follower.UpdateAnim();

        Assert.False(follower.IsAnimating);
        Assert.Equal(30f, follower.GetExperience());
        Assert.Equal(3, raised.Count);
    }

    [Fact]
    public void A_level_jump_fills_to_the_new_threshold_restarts_from_0_and_goes_on_to_the_remainder()
    {
        // 50 + 10: level number 2 with 10 left, threshold 150 taken over at once.
        levelSystem.AddExperience(60);
        Assert.Equal(1, follower.GetLevelNumber());
        Assert.Equal(0f, follower.GetExperienceNormalized());

        // The bar fills against the new threshold of 150 though the level shown is still 1, so 14
        // steps of 10 stop just short of it.
        for (var frame = 0; frame < 14; frame++)
        {
            follower.UpdateAnim();
        }

        Assert.Equal(1, follower.GetLevelNumber());
        Assert.Equal(140f, follower.GetExperience());
        Assert.Equal(140f / 150f, follower.GetExperienceNormalized());

        raised.Clear();
        // The fifteenth step reaches 150, which turns into level 2 and 0 experience within the
        // same call.
        follower.UpdateAnim();

        Assert.Equal(2, follower.GetLevelNumber());
        Assert.Equal(0f, follower.GetExperience());
        Assert.Equal(["level 2", "exp 0"], raised);

        follower.UpdateAnim();
        Assert.Equal(10f, follower.GetExperience());
        // The 10 shown equals the remainder, so this call stops the follower without an event.
        follower.UpdateAnim();

        Assert.False(follower.IsAnimating);
        Assert.Equal(["level 2", "exp 0", "exp 10"], raised);
    }

    [Fact]
    public void Steps_stay_10_whatever_the_gain_and_a_new_gain_wakes_an_idle_follower()
    {
        levelSystem.AddExperience(5);
        follower.UpdateAnim();
        follower.UpdateAnim();
        Assert.False(follower.IsAnimating);
        Assert.Equal(10f, follower.GetExperience());

        // The real value is now 6 and the shown one already 10. The gain wakes the follower, which
        // finds nothing to catch up on and stops in one call.
        levelSystem.AddExperience(1);
        follower.UpdateAnim();

        Assert.Equal(10f, follower.GetExperience());
        Assert.False(follower.IsAnimating);

        // The real value becomes 36, so three steps lead from 10 to 40. Stopping would take one
        // more call, hence IsAnimating is still true.
        levelSystem.AddExperience(30);
        follower.UpdateAnim();
        follower.UpdateAnim();
        follower.UpdateAnim();

        Assert.Equal(40f, follower.GetExperience());
        Assert.True(follower.IsAnimating);
    }

    [Fact]
    public void Following_another_system_leaves_the_first()
    {
        var second = new LevelSystem();
        second.SetExpNextLevel(200);
        second.AddExperience(70);

        follower.SetLevelSystem(second);
        // Enough to cross the first system's thresholds of 50, 150 and 250, so a subscription left
        // behind would show up below.
        levelSystem.AddExperience(500);

        Assert.Equal(1, follower.GetLevelNumber());
        Assert.Equal(70f, follower.GetExperience());
        Assert.Equal(70f / 200f, follower.GetExperienceNormalized());
        Assert.False(follower.IsAnimating);
    }
}
