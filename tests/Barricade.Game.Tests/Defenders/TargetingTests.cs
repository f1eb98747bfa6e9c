/*
 * Checks which zombie a shooter picks, how long it keeps it, and when a cleared field counts as
 * won. A test builds a ShooterFixture, most often through one of the two spawner helpers,
 * registers bare targets and then either calls GetTarget directly or steps frames and reads the
 * target from the Npc. The spawner's state matters because an empty field leads to the win only
 * once spawning has finished. Frames last 0.25 s, which adds up exactly to the one-second win
 * delay.
 */
using System.Numerics;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;

namespace Barricade.Game.Tests.Defenders;

public sealed class TargetingTests : IDisposable
{
    private readonly BattleFixture battle = new(0.25f);
    /// <summary>
    /// Assigned by the test or a helper, not by the constructor, so it is null until then.
    /// Disposing the battle disposes it too.
    /// </summary>
    private ShooterFixture shooter = null!;

    public void Dispose() => battle.Dispose();

    private static CharacterDataSO Record(float range = 5f) => new() { name = "Ann", attackSpeed = 100f, amountBullet = 5, rangeShoot = range };

    /// <summary>A spawner whose map still has zombies to place but a pool without any, so it never finishes.</summary>
    private void ShooterWithUnfinishedSpawner()
    {
        var map = BattleFixture.MapOf("Field", BattleFixture.ZombieKind("Walker", BattleFixture.Zombie(), inPool: 0));
        map.amountSpawn = 5;
        shooter = new ShooterFixture(battle, Record(), spawner: true, map: map);
    }

    /// <summary>
    /// A map without kinds leaves nothing to spawn, so the spawner is done after one frame. That
    /// frame also starts the win delay, and the tests that use this helper count their frames from
    /// there.
    /// </summary>
    private void ShooterWithFinishedSpawner()
    {
        shooter = new ShooterFixture(battle, Record(), spawner: true, map: BattleFixture.MapOf("Field"));
        battle.Step();
        Assert.False(battle.Spawner!.OnSpawn);
    }

    [Fact]
    public void An_empty_field_while_the_spawner_has_zombies_left_finds_nothing_and_starts_no_win()
    {
        ShooterWithUnfinishedSpawner();
        battle.Step(20);

        Assert.Null(shooter.Npc.Target);
        Assert.False(shooter.Distance.OnWin);
        // The amount still to spawn stays at 5 after 20 frames, which shows that the field is
        // empty because the pool is, not because the spawner finished.
        Assert.Equal(5, battle.Spawner!.AmountSpawn);
        Assert.Equal(0, battle.ScreensNamed("Won"));
    }

    [Fact]
    public void A_cleared_field_starts_the_win_which_comes_one_game_second_later_once_and_pauses()
    {
        ShooterWithFinishedSpawner();
        Assert.True(shooter.Distance.OnWin);

        // Started in frame 1 at 0.25 s; the routine goes on at 1.25 s, the fifth frame.
        battle.Step(3);
        Assert.Equal(0, battle.ScreensNamed("Won"));
        battle.Step();
        Assert.Equal(1, battle.ScreensNamed("Won"));
        Assert.Equal(0f, battle.Engine.Time.TimeScale);

        // The win set the time scale to 0, so it is put back by hand; otherwise the ten frames
        // would pass no game time and could not reveal a second win.
        battle.Engine.Time.TimeScale = 1f;
        battle.Step(10);
        Assert.Equal(1, battle.ScreensNamed("Won"));
    }

    [Fact]
    public void The_win_waits_in_game_time()
    {
        ShooterWithFinishedSpawner();
        battle.Clock!.PauseGame();
        battle.Step(20);
        Assert.Equal(0, battle.ScreensNamed("Won"));

        battle.Clock.ContinueGame();
        // Frame 1 came before the pause, at 0.25 s. Four more frames bring game time to 1.25 s, a
        // full second later, and the 20 paused frames add nothing.
        battle.Step(4);
        Assert.Equal(1, battle.ScreensNamed("Won"));
    }

    [Fact]
    public void Of_two_zombies_at_the_same_distance_the_earlier_candidate_is_chosen()
    {
        ShooterWithUnfinishedSpawner();
        battle.Step();
        // Both stand at the square root of 5, about 2.24, from the shooter, well inside the range
        // of 5, so only the order of registration can decide.
        var left = shooter.Target(new Vector3(-1f, 2f, 0f));
        shooter.Target(new Vector3(1f, 2f, 0f));

        Assert.Same(left, shooter.Distance.GetTarget());
    }

    /// <summary>
    /// The limit is exclusive: a distance of 5 fails against the default range of 5, while 4.9999
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(4.9999f, true)]
    public void A_zombie_exactly_at_the_range_is_not_chosen_and_one_a_hair_closer_is(float distance, bool chosen)
    {
        ShooterWithUnfinishedSpawner();
        battle.Step();
        var zombie = shooter.Target(new Vector3(0f, distance, 0f));

        Assert.Equal(chosen ? zombie : null, shooter.Distance.GetTarget());
    }

    [Fact]
    public void Only_the_ten_zombies_of_a_kind_registered_first_are_candidates_even_when_a_later_one_is_nearer()
    {
        ShooterWithUnfinishedSpawner();
        battle.Step();
        var far = new List<SceneObject>();
        for (var i = 0; i < 10; i++)
        {
            far.Add(shooter.Target(new Vector3(0f, 4f, 0f)));
        }

        shooter.Target(new Vector3(0f, 1f, 0f));

        // The eleventh stands at distance 1 but is beyond the ten candidates of its kind. The ten
        // tie at distance 4, so the first registered wins.
        Assert.Same(far[0], shooter.Distance.GetTarget());
    }

    [Fact]
    public void A_raised_range_takes_effect_at_the_next_search()
    {
        var record = Record(range: 2f);
        shooter = new ShooterFixture(battle, record, spawner: false);
        battle.Step();
        var zombie = shooter.Target(new Vector3(0f, 3f, 0f));
        battle.Step();
        Assert.Null(shooter.Npc.Target);

        var stats = shooter.Shooter.GetComponent<Barricade.Game.Defenders.PetSupportStats>()!;
        // A new Setup replaces the range of 2 with 4, so the zombie at distance 3 comes within
        // reach without being moved.
        stats.Setup(new CharacterDataSO { name = "Ann", attackSpeed = 100f, amountBullet = 5, rangeShoot = 4f });
        battle.Step();
        Assert.Same(zombie, shooter.Npc.Target);
    }

    [Fact]
    public void A_shooter_keeps_its_target_until_it_dies_then_searches_and_aims_at_the_new_one_a_frame_later()
    {
        ShooterWithUnfinishedSpawner();
        battle.Step();
        var first = shooter.Target(new Vector3(0f, 4f, 0f));
        battle.Step();
        Assert.Same(first, shooter.Npc.Target);

        // The new target is closer, and the old one moves to 40, far outside the range of 5.
        // Neither is a reason to switch while the old one lives.
        var nearer = shooter.Target(new Vector3(0f, 1f, 0f), kind: "Runner");
        first.Position = new Vector3(0f, 40f, 0f);
        battle.Step(3);
        Assert.Same(first, shooter.Npc.Target);

        first.GetComponent<Barricade.Game.Enemies.Enemies>()!.SetDie();
        battle.Registry!.RemoveEnemiesToDictionary("Walker", first);
        battle.Step();
        Assert.Null(shooter.Npc.Target);
        // The gun lags behind the Npc: in the frame that drops the dead target it still holds the
        // old one, and both take the new one in the next.
        Assert.Same(first, shooter.Gun.Target);

        battle.Step();
        Assert.Same(nearer, shooter.Npc.Target);
        Assert.Same(nearer, shooter.Gun.Target);
    }
}
