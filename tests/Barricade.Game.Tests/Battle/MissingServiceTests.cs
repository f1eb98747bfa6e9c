/*
 * Removes one service from a loaded battle and checks that whoever needs it logs the lack once and
 * that no victory or end screen follows. Each test destroys the service's owner, drives the battle
 * or the barrier to the point where the service is needed, and then filters the captured log for
 * errors.
 */
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Game.Tests.Battle;

/// <summary>A service the battle needs, gone before its first frame: one line says which and who asked, and the battle is not won.</summary>
public sealed class MissingServiceTests : IDisposable
{
    private readonly ShippedBattle battle = new(seed: 7);

    public void Dispose() => battle.Dispose();

    [Fact]
    public void Without_the_map_service_the_spawner_stops_with_one_line_and_the_battle_is_not_won()
    {
        battle.Engine.Store.SetInt(Constant.SELECTED_MAP, 0);
        // Loads the scene directly because StartBattle would also run the first frame, and the map
        // service has to be gone before that.
        Loader.Load(battle.Engine, Loader.Scene.GameScene);
        battle.Engine.Instance<MapManager>()!.Owner.Destroy();

        // Ten game seconds, long enough for an error repeated every frame to show up.
        battle.Driver.Step(600);

        var outcome = battle.Engine.Instance<WinAndLose>()!;
        Assert.False(outcome.HasWon);
        Assert.False(battle.EndScreenShown);
        Assert.Equal(0, battle.Engine.Instance<EnemiesManager>()!.AmountKillEnemy);
        Assert.False(battle.Engine.Instance<EnemiesSpawn>()!.Enabled);

        var errors = battle.LogLines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // Compares the whole list, so a repeated line or any other error fails the test too.
        Assert.Equal(["MapManager is missing: EnemiesSpawn on 'EnemiesSpawn' needs it and stops."], errors);
    }

    [Fact]
    public void Without_the_outcome_service_a_fallen_barrier_says_so_once_and_shows_no_end_screen()
    {
        battle.StartBattle();
        battle.Engine.Instance<WinAndLose>()!.Owner.Destroy();
        var barrier = battle.Engine.FindComponent<BarrierStats>()!;

        barrier.TakedDamage(barrier.MaxHealth * 2f);
        // This hit lands on a barrier that has already fallen and must not log the missing service
        // a second time.
        barrier.TakedDamage(1f);

        Assert.False(battle.EndScreenShown);
        var errors = battle.LogLines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // Counts just the errors that match, so other errors do not fail this check but a second
        // matching one does.
        Assert.Single(errors, e => e.StartsWith("WinAndLose is missing: BarrierStats on ", StringComparison.Ordinal));
    }
}
