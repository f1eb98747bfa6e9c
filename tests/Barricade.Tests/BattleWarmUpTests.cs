/*
 * Checks that the warm-up battle does not disturb a real one and that it can be made to run on
 * demand. Both tests use the shipped content and expect the warm-up to finish without a failure.
 */
using Barricade.Simulate;

namespace Barricade.Tests;

public sealed class BattleWarmUpTests
{
    [Fact]
    public void Warm_up_battle_fought_beside_a_battle_leaves_it_as_it_was()
    {
        var options = new SimulateOptions(Map: 1, Character: 1, Battles: 2, Seed: 5, DataDir: null, ContentDir: ShippedBattle.ContentDir);
        // Taken before the warm-up starts, as the reference: the same options and seed must give
        // equal output with it running.
        var alone = SimulateOutput.Of(options);

        var warmUp = BattleWarmUp.Start(ShippedBattle.ContentDir);
        var beside = SimulateOutput.Of(options);
        warmUp.Wait();

        Assert.True(warmUp.IsFinished);
        Assert.Null(warmUp.Failure);
        Assert.Equal(alone, beside);
    }

    [Fact]
    public void A_battle_loading_before_the_game_is_quiet_has_the_warm_up_fought_at_once()
    {
        var neverQuiet = new TaskCompletionSource().Task;
        var warmUp = BattleWarmUp.Start(ShippedBattle.ContentDir, neverQuiet, Timeout.InfiniteTimeSpan);

        // Generous: the bound is only there so that a warm-up that never starts fails instead of hanging.
        Assert.True(warmUp.FinishBefore(TimeSpan.FromMinutes(2)));
        Assert.True(warmUp.IsFinished);
        Assert.Null(warmUp.Failure);
    }
}
