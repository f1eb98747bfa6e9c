/*
 * Follows a single zombie through walking, being hit, being held, dying and returning to the pool,
 * with the real components running in a stepped battle. Field sets up the pool, the registry and,
 * unless told otherwise, a barrier; Spawn then places a zombie and Bullet lays a projectile on it.
 * The tests step a counted number of quarter-second frames and read health, animation, position
 * and pool. Many of them check both the last frame before a change and the frame in which it
 * happens, so the frame counts are exact.
 */
using System.Numerics;
using Barricade.Game.Framework;
using Barricade.Game.Tests.Defenders;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Physics;

namespace Barricade.Game.Tests.Enemies;

public sealed class ZombieBehaviourTests : IDisposable
{
    private readonly BattleFixture battle = new(0.25f);

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The kind gets no prefab here, so ZombieFixture supplies one. Two objects in the pool let a
    /// test tell a reused zombie from a fresh one.
    /// </summary>
    private ZombieFixture Field(float health = 10f, float moveSpeed = 1f, float attackSpeed = 1f, float damage = 5f, bool barrier = true) =>
        new(battle, BattleFixture.ZombieKind("Walker", null, inPool: 2, health: health, moveSpeed: moveSpeed, attackSpeed: attackSpeed, damage: damage, rangeShoot: 0.5f), barrier);

    [Fact]
    public void A_walking_zombie_goes_down_one_unit_per_game_second_and_not_at_all_while_paused()
    {
        var zombie = Field().Spawn(new Vector3(0.5f, 4f, 0f));
        // Four frames of 0.25 s at speed 1 take y from 4 to 3.
        battle.Step(4);
        Assert.Equal(new Vector3(0.5f, 3f, 0f), zombie.Object.Position);
        Assert.Equal(Constant.ANIM_WALKING, zombie.Anim.AnimName);

        battle.Clock!.PauseGame();
        battle.Step(8);
        Assert.Equal(new Vector3(0.5f, 3f, 0f), zombie.Object.Position);
    }

    [Fact]
    public void A_touching_projectile_is_handled_once_damage_die_hold_then_the_hit_and_walk_triggers()
    {
        var field = Field();
        var zombie = field.Spawn(new Vector3(0f, 2f, 0f));
        battle.Step();
        var bullet = field.Bullet(zombie.Object.Position, 3f);

        battle.Step();
        Assert.Equal(7f, zombie.Stats.CurrentHealth);
        Assert.True(bullet.IsDie);
        Assert.Equal(Constant.ANIM_WALKING, zombie.Anim.AnimName);
        // By the end of the frame the walk trigger is the one still set; the hit trigger no longer
        // is.
        Assert.True(zombie.Animator.IsTriggerSet(Constant.ANIM_WALKING));
        Assert.False(zombie.Animator.IsTriggerSet(Constant.ANIM_TAKE_DAMAGE));
        Assert.Equal(new Color(1f, 0f, 0f), zombie.Body.Color);

        // Three more frames cost no health, so the one bullet is charged once.
        battle.Step(3);
        Assert.Equal(7f, zombie.Stats.CurrentHealth);
    }

    [Fact]
    public void Two_projectiles_touching_in_one_frame_are_handled_in_two_frames()
    {
        // At speed 0 the zombie stays on both bullets, so the second is still touching it a frame
        // later.
        var field = Field(moveSpeed: 0f);
        var zombie = field.Spawn(new Vector3(0f, 2f, 0f));
        battle.Step();
        var first = field.Bullet(zombie.Object.Position, 1f);
        var second = field.Bullet(zombie.Object.Position, 2f);

        battle.Step();
        // The bullet laid first is handled first: 10 - 1 = 9, then 9 - 2 = 7 in the next frame.
        Assert.Equal(9f, zombie.Stats.CurrentHealth);
        Assert.True(first.IsDie);
        Assert.False(second.IsDie);

        battle.Step();
        Assert.Equal(7f, zombie.Stats.CurrentHealth);
        Assert.True(second.IsDie);
    }

    [Fact]
    public void A_zombie_held_away_from_the_barrier_stands_idle_and_walks_again_when_the_first_hold_ends()
    {
        var field = Field();
        var zombie = field.Spawn(new Vector3(0f, 4f, 0f));
        battle.Step();
        // 3 s are twelve frames, counted from the next Step.
        zombie.Combat.TakeAdverseEffect(true, 3f);
        battle.Step();
        Assert.False(zombie.Walk.IsMoving);
        Assert.Equal(Constant.ANIM_IDLE, zombie.Anim.AnimName);

        // A second hold one second later does not extend the first.
        battle.Step(3);
        zombie.Combat.TakeAdverseEffect(true, 3f);
        // Brings the first hold to 1 + 3 + 7 = 11 frames, one short of its end. Had the second
        // call restarted it, the zombie would stand for four frames after the twelfth.
        battle.Step(7);
        Assert.False(zombie.Walk.IsMoving);
        battle.Step();
        Assert.True(zombie.Walk.IsMoving);

        // With false as its first argument the call starts no hold, whatever time is passed.
        zombie.Combat.TakeAdverseEffect(false, 3f);
        Assert.True(zombie.Walk.IsMoving);
    }

    [Fact]
    public void An_effect_projectile_holds_the_zombie_and_the_hold_waits_in_game_time()
    {
        var field = Field();
        var zombie = field.Spawn(new Vector3(0f, 4f, 0f));
        battle.Step();
        field.Bullet(zombie.Object.Position, 1f, ZombieFixture.Ice);
        battle.Step();
        // Taken after the frame of the hit, from which the hold of 3 s is counted.
        var heldAt = zombie.Object.Position;

        battle.Clock!.PauseGame();
        // Forty frames are 10 s, far longer than the hold; if it ran in real time, the zombie
        // would walk as soon as the game continues.
        battle.Step(40);
        battle.Clock.ContinueGame();
        // Eleven of the hold's twelve frames: still in place, and the next one frees it.
        battle.Step(11);
        Assert.Equal(heldAt.Y, zombie.Object.Position.Y, 4);
        battle.Step();
        Assert.True(zombie.Walk.IsMoving);
    }

    [Fact]
    public void A_killing_hit_unlists_the_zombie_in_the_same_frame_and_it_shows_dead_from_the_next()
    {
        // Health equals the bullet's damage, so a hit that brings health to exactly zero kills.
        var field = Field(health: 3f);
        var zombie = field.Spawn(new Vector3(0f, 2f, 0f));
        battle.Step();
        field.Bullet(zombie.Object.Position, 3f);

        battle.Step();
        Assert.True(zombie.Walk.OnDie);
        Assert.Empty(battle.Registry!.CheckAllEnemyKind());
        Assert.Equal(1, battle.Registry.AmountKillEnemy);
        // The kill is counted within the frame of the hit, but the dead animation is chosen one
        // frame later.
        Assert.NotEqual(Constant.ANIM_DEAD, zombie.Anim.AnimName);

        var fell = zombie.Object.Position;
        battle.Step();
        Assert.Equal(Constant.ANIM_DEAD, zombie.Anim.AnimName);
        // The frame that shows it dead does not move it either.
        Assert.Equal(fell, zombie.Object.Position);
    }

    [Fact]
    public void A_dead_zombie_is_not_hit_and_goes_back_to_the_pool_two_game_seconds_later_then_comes_out_alive()
    {
        var field = Field(health: 3f);
        var zombie = field.Spawn(new Vector3(0f, 2f, 0f));
        battle.Step();
        // Kills without a bullet, so that the one laid next meets a zombie already dead.
        zombie.Stats.TakedDamage(3f);
        var passing = field.Bullet(zombie.Object.Position, 1f);

        // Seven frames are 1.75 s; the eighth reaches 2 s and puts the object away.
        battle.Step(7);
        Assert.False(passing.IsDie);
        Assert.True(zombie.Object.ActiveSelf);
        battle.Step();
        Assert.False(zombie.Object.ActiveSelf);
        Assert.Equal(2, battle.Pool!.CountInPool("Walker"));

        // Takes out the spare that was never used. The returned zombie is queued behind it, so
        // Spawn gets the same object back, as Assert.Same requires.
        battle.Pool.GetObjToPool("Walker");
        var again = field.Spawn(new Vector3(0f, 4f, 0f));
        Assert.Same(zombie.Object, again.Object);
        Assert.False(again.Walk.OnDie);
        Assert.True(again.Walk.IsMoving);
        // Reuse has to undo the death: full health, the plain colour and a walking state.
        Assert.Equal(3f, again.Stats.CurrentHealth);
        Assert.Equal(Color.White, again.Body.Color);
    }

    [Fact]
    public void A_zombie_whose_ray_meets_another_collider_on_the_mask_first_does_not_stop()
    {
        // Without the fixture's barrier, the wall made below is what stands on the barrier layer,
        // and it carries no BarrierStats.
        Field(barrier: false);
        var wall = battle.Engine.CreateObject("Wall");
        wall.Layer = Barricade.Game.Scenes.BattleLayers.Barrier;
        wall.Position = new Vector3(0f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(6f, 0.2f));
        var zombie = new ZombieFixture.Zombie(battle.Pool!.GetObjToPool("Walker")!);
        // The wall is 0.2 high around y = 0, so the zombie starts 0.3 above its top edge.
        zombie.Object.Position = new Vector3(0f, 0.4f, 0f);

        battle.Step(4);
        Assert.True(zombie.Walk.IsMoving);
        // One unit a second for four quarter-second frames: from 0.4 straight through the wall at 0.
        Assert.Equal(-0.6f, zombie.Object.Position.Y, 4);
    }
}
