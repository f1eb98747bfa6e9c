/*
 * Checks how a zombie strikes the barrier and how it takes hits, dies and leaves the field. Field
 * prepares a battle with one kind of zombie, Spawn puts one near the barrier or away from it, and
 * the tests then step frames or deal damage directly. Damage, payment and the flash's start take
 * effect within the call, while strikes, the end of the flash and the return to the pool need game
 * time, so they are checked by counting frames and stop during a pause.
 */
using System.Numerics;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Tests.Defenders;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Tests.Enemies;

public sealed class AttackAndHealthTests : IDisposable
{
    // Frames of 1/8 s add up exactly, so the frame of each strike follows from the rules alone.
    private readonly BattleFixture battle = new(0.125f);

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// A move speed of 0 keeps the zombie where it is spawned, so its distance to the barrier, and
    /// with it whether it attacks, is set by the spawn position alone.
    /// </summary>
    private ZombieFixture Field(float health = 10f, float attackSpeed = 1f) =>
        new(battle, BattleFixture.ZombieKind("Walker", null, inPool: 2, health: health, moveSpeed: 0f, attackSpeed: attackSpeed, damage: 5f, rangeShoot: 0.5f));

    /// <summary>The frames, counted from the zombie's first, in which the barrier loses health.</summary>
    private static List<int> StrikeFrames(BattleFixture battle, ZombieFixture field, int frames)
    {
        var strikes = new List<int>();
        for (var frame = 1; frame <= frames; frame++)
        {
            // Health is read before and after a single step, so a strike is credited to the exact
            // frame that dealt it.
            var before = field.Barrier!.CurrentHealth;
            battle.Step();
            if (field.Barrier.CurrentHealth < before)
            {
                strikes.Add(frame);
            }
        }

        return strikes;
    }

    [Fact]
    public void A_zombie_at_the_barrier_gathers_its_interval_winds_up_for_0_8_s_strikes_and_rests_0_1_s()
    {
        var field = Field(attackSpeed: 1f);
        var zombie = field.Spawn(new Vector3(0f, -2.8f, 0f));

        // Gathered 1.0 s in frame 8 starts the wind-up; the strike lands at the first frame 0.8 s on (15);
        // the strike ends at 16, which still gathers nothing, so the next wind-up starts at 24 and lands at 31.
        var strikes = StrikeFrames(battle, field, 32);

        // Frame 14 is at 1.75 s, just short of 1.0 + 0.8 = 1.8 s, so the strike falls in frame 15
        // at 1.875 s. Two strikes of 5 leave 90 of 100.
        Assert.Equal([15, 31], strikes);
        Assert.Equal(90f, field.Barrier!.CurrentHealth);
        Assert.False(zombie.Walk.IsMoving);
    }

    [Fact]
    public void The_zombie_shows_attack_during_the_wind_up_and_idle_while_gathering_at_the_barrier()
    {
        var field = Field(attackSpeed: 1f);
        var zombie = field.Spawn(new Vector3(0f, -2.8f, 0f));
        battle.Step(2);
        Assert.Equal(Constant.ANIM_IDLE, zombie.Anim.AnimName);
        // Two frames and seven more make frame 9, one after the wind-up began.
        battle.Step(7);
        Assert.True(zombie.Combat.OnCombat);
        Assert.Equal(Constant.ANIM_ATTACK, zombie.Anim.AnimName);
    }

    [Fact]
    public void A_held_zombie_at_the_barrier_keeps_striking_on_its_timer()
    {
        var field = Field(attackSpeed: 1f);
        var zombie = field.Spawn(new Vector3(0f, -2.8f, 0f));
        battle.Step();
        zombie.Combat.TakeAdverseEffect(true, 100f);

        // The one frame stepped before the hold is not counted here, so these are frames 15 and 31
        // of the zombie's life, the same as without a hold.
        Assert.Equal([14, 30], StrikeFrames(battle, field, 31));
    }

    [Fact]
    public void While_paused_no_time_is_gathered_and_no_wind_up_advances()
    {
        var field = Field(attackSpeed: 1f);
        var zombie = field.Spawn(new Vector3(0f, -2.8f, 0f));
        // Ten frames stop inside the wind-up, which began in frame 8 and would strike in frame 15.
        battle.Step(10);
        Assert.True(zombie.Combat.OnCombat);

        battle.Clock!.PauseGame();
        battle.Step(50);
        Assert.Equal(100f, field.Barrier!.CurrentHealth);
        Assert.Equal(0f, zombie.Combat.CurrentTimeAttack);

        battle.Clock.ContinueGame();
        // Five frames after the pause complete frame 15 of game time, when the strike lands as if
        // there had been no pause.
        battle.Step(5);
        Assert.Equal(95f, field.Barrier.CurrentHealth);
    }

    [Fact]
    public void A_zombie_that_dies_during_its_wind_up_does_not_strike()
    {
        var field = Field(attackSpeed: 1f);
        var zombie = field.Spawn(new Vector3(0f, -2.8f, 0f));
        battle.Step(10);
        Assert.True(zombie.Combat.OnCombat);

        zombie.Stats.TakedDamage(100f);
        // The strike was due five frames from here; fifteen leave ample room for it to show if
        // death did not cancel it.
        battle.Step(15);
        Assert.Equal(100f, field.Barrier!.CurrentHealth);
    }

    [Fact]
    public void Ten_health_hit_for_four_three_times_raises_three_hit_notices_and_dies_at_minus_two()
    {
        var field = Field(health: 10f);
        var zombie = field.Spawn(new Vector3(0f, 3f, 0f));
        battle.Step();
        var notices = 0;
        zombie.Stats.OnTakedDamage += (_, _) => notices++;

        zombie.Stats.TakedDamage(4f);
        zombie.Stats.TakedDamage(4f);
        // After two hits 10 - 8 = 2 health is left, so the zombie still lives. The third takes it
        // to -2, which is kept and not raised to zero.
        Assert.False(zombie.Walk.OnDie);
        zombie.Stats.TakedDamage(4f);

        Assert.Equal(3, notices);
        Assert.Equal(-2f, zombie.Stats.CurrentHealth);
        Assert.True(zombie.Walk.OnDie);
    }

    [Fact]
    public void A_hit_to_exactly_zero_kills_and_pays_at_once_not_at_the_return_to_the_pool()
    {
        var field = Field(health: 10f);
        var levels = new Barricade.Game.Progression.LevelSystem();
        levels.SetExpNextLevel(1000f);
        // The level system has to be in place before the hit, because the experience is paid
        // inside TakedDamage, with no frame in between.
        battle.Registry!.SetLevelSystem(levels);
        var zombie = field.Spawn(new Vector3(0f, 3f, 0f));
        battle.Step();

        zombie.Stats.TakedDamage(10f);

        Assert.True(zombie.Walk.OnDie);
        Assert.Equal(1, battle.Registry.AmountKillEnemy);
        Assert.Equal(field.Kind.exp, levels.GetExperience());
        Assert.Empty(battle.Registry.CheckAllEnemyKind());
        Assert.True(zombie.Object.ActiveSelf);
    }

    [Fact]
    public void The_boss_is_destroyed_two_seconds_after_its_death_and_never_reaches_a_queue()
    {
        var field = Field();
        var bossRecord = BattleFixture.ZombieKind("Boss", field.Kind.zombiePf, health: 5f);
        // The boss is instantiated directly and registered by hand. No queue exists under its
        // name, so the pool destroys it when it is given back instead of keeping it.
        var boss = battle.Engine.Instantiate(bossRecord.zombiePf!, new Vector3(0f, 3f, 0f));
        boss.GetComponent<EnemiesStats>()!.Setup(bossRecord);
        battle.Registry!.AddEnemiesToDictionary("Boss", boss);
        battle.Step();

        boss.GetComponent<EnemiesStats>()!.TakedDamage(5f);
        // Fifteen frames are 1.875 s, still short of the two seconds; the sixteenth reaches them
        // exactly.
        battle.Step(15);
        Assert.True(boss.IsAlive);
        battle.Step();
        Assert.False(boss.IsAlive);
        Assert.Equal(-1, battle.Pool!.CountInPool("Boss"));
    }

    [Fact]
    public void The_flash_starts_at_every_hit_the_killing_one_included_and_ends_half_a_second_after_the_first()
    {
        var field = Field(health: 10f);
        var zombie = field.Spawn(new Vector3(0f, 3f, 0f));
        battle.Step();

        zombie.Stats.TakedDamage(1f);
        Assert.Equal(Color.Red, zombie.Body.Color);
        battle.Step(2);
        // The second hit comes 0.25 s into the flash and does not extend it: the colour is white
        // again at frame 4, or 0.5 s, where a restarted flash would last until frame 6.
        zombie.Stats.TakedDamage(1f);
        battle.Step();
        Assert.Equal(Color.Red, zombie.Body.Color);
        battle.Step();
        Assert.Equal(Color.White, zombie.Body.Color);
        battle.Step(3);
        Assert.Equal(Color.White, zombie.Body.Color);

        zombie.Stats.TakedDamage(100f);
        Assert.Equal(Color.Red, zombie.Body.Color);
    }

    [Fact]
    public void Neither_the_flash_nor_the_return_delay_runs_out_while_paused()
    {
        var field = Field(health: 10f);
        var zombie = field.Spawn(new Vector3(0f, 3f, 0f));
        battle.Step();
        zombie.Stats.TakedDamage(20f);

        battle.Clock!.PauseGame();
        battle.Step(100);
        Assert.Equal(Color.Red, zombie.Body.Color);
        Assert.True(zombie.Object.ActiveSelf);

        battle.Clock.ContinueGame();
        // Counted in frames of game time, the flash ends at 4 (0.5 s) and the return at 16 (2 s),
        // so 4 + 11 = 15 frames still leave the zombie on the field.
        battle.Step(4);
        Assert.Equal(Color.White, zombie.Body.Color);
        battle.Step(11);
        Assert.True(zombie.Object.ActiveSelf);
        battle.Step();
        Assert.False(zombie.Object.ActiveSelf);
    }

    [Fact]
    public void A_zombie_given_back_to_the_pool_during_a_flash_comes_back_white()
    {
        var field = Field(health: 10f);
        var zombie = field.Spawn(new Vector3(0f, 3f, 0f));
        battle.Step();
        zombie.Stats.TakedDamage(1f);
        battle.Step();
        Assert.Equal(Color.Red, zombie.Body.Color);

        battle.Pool!.AddObjToPool("Walker", zombie.Object);
        // The colour is reset by the give-back itself, before any further frame runs.
        Assert.Equal(Color.White, zombie.Body.Color);
        // The pool holds two zombies and the returned one is at the back, so the other is taken
        // out of the way for Spawn to get the same object.
        battle.Pool.GetObjToPool("Walker");
        var again = field.Spawn(new Vector3(0f, 3f, 0f));
        Assert.Same(zombie.Object, again.Object);
        // Eight frames are one second, long enough for a leftover of the old flash to show on the
        // reused zombie.
        battle.Step(8);
        Assert.Equal(Color.White, again.Body.Color);
    }
}
