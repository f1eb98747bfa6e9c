using Barricade.Simulate;

namespace Barricade.Tests;

public sealed class BattleWarmUpTests
{
    [Fact]
    public void Warm_up_battle_fought_beside_a_battle_leaves_it_as_it_was()
    {
        var options = new SimulateOptions(Map: 1, Character: 1, Battles: 2, Seed: 5, DataDir: null, ContentDir: ShippedBattle.ContentDir);
        var alone = SimulateOutput.Of(options);

        var warmUp = BattleWarmUp.Start(ShippedBattle.ContentDir);
        var beside = SimulateOutput.Of(options);
        warmUp.Wait();

        Assert.True(warmUp.IsFinished);
        Assert.Null(warmUp.Failure);
        Assert.Equal(alone, beside);
    }
}
