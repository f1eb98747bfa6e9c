/*
 * Tests when a gun fires and reloads, and how it aims, by stepping frames of known length and
 * comparing the gun's timer, magazine and shot count. A shooter needs one frame for the services
 * to start and one to find its target; from the next frame on the gun aims and its timer runs. One
 * timer serves both purposes: it is measured against the attack interval while the magazine holds
 * bullets and against the reload time once it is empty. Bullets come from the battle's pool, which
 * can run out before the magazine does.
 */
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;

namespace Barricade.Game.Tests.Defenders;

public sealed class GunTests : IDisposable
{
    private readonly BattleFixture battle = new(0.2f);
    /// <summary>
    /// Null until a test creates its shooter, most often through AimAtTargetAbove.
    /// </summary>
    private ShooterFixture shooter = null!;

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The attack speed is the number of seconds between shots, so a smaller value fires faster.
    /// </summary>
    private static CharacterDataSO Record(float attackSpeed = 0.5f, float timeReload = 2f, int amountBullet = 10, float range = 10f, float damage = 3f) => new()
    {
        name = "Ann",
        attackSpeed = attackSpeed,
        timeReload = timeReload,
        amountBullet = amountBullet,
        rangeShoot = range,
        damage = damage,
    };

    /// <summary>Builds the shooter, runs the services' first frame, places a target above and runs the search frame.</summary>
    private void AimAtTargetAbove(CharacterDataSO record, int bullets = 20)
    {
        shooter = new ShooterFixture(battle, record, bullets);
        battle.Step();
        shooter.Target(new Vector3(0f, 3f, 0f));
        battle.Step();
        Assert.NotNull(shooter.Npc.Target);
        // The search frame finds the target but does not fire, so frames counted by the tests
        // start with the first aiming frame.
        Assert.Equal(0, shooter.Shots);
    }

    [Fact]
    public void With_attack_speed_half_a_second_and_frames_of_0_2_shots_fall_in_every_third_frame()
    {
        AimAtTargetAbove(Record(attackSpeed: 0.5f));
        var shotFrames = new List<int>();
        for (var frame = 1; frame <= 9; frame++)
        {
            var before = shooter.Shots;
            battle.Step();
            if (shooter.Shots > before)
            {
                shotFrames.Add(frame);
                Assert.Equal(0f, shooter.Gun.CurrentAttackTime);
            }
        }

        // The timer reads 0.2, 0.4, then 0.6, which passes 0.5 and fires. It restarts from 0 and
        // does not keep the extra 0.1, so the pattern repeats every three frames.
        Assert.Equal([3, 6, 9], shotFrames);
        Assert.Equal(7, shooter.Gun.CurrentAmountBullet);
    }

    [Theory]
    [InlineData("attack speed")]
    [InlineData("reload")]
    public void A_point_spent_while_the_clock_stands_lets_the_gun_fire_or_reload_only_once_it_runs(string upgrade)
    {
        // One bullet: the reload case empties the magazine first and gathers 0.6 s towards a 10 s reload.
        var reload = upgrade == "reload";
        AimAtTargetAbove(Record(attackSpeed: reload ? 0.2f : 10f, timeReload: 10f, amountBullet: reload ? 1 : 10));
        // In the reload case the first of the four frames fires the only bullet and the other
        // three gather 0.6 s. In the other case three frames gather 0.6 s towards an interval of
        // 10.
        battle.Step(reload ? 4 : 3);
        var (shots, reloads, bullets) = (shooter.Shots, shooter.Reloads, shooter.Gun.CurrentAmountBullet);
        Assert.Equal(reload ? 0 : 10, bullets);

        // The upgrade menu's point: the interval or the reload drops below the time already gathered.
        battle.Clock!.PauseGame();
        // The change is made on a copy and handed to the stats, so the record the shooter was
        // built from keeps its figures.
        var upgraded = shooter.Record.CreateCopy();
        (upgraded.attackSpeed, upgraded.timeReload) = (0.1f, 0.1f);
        shooter.Shooter.GetComponent<CharacterStats>()!.SetupFromCopy(upgraded);
        // Five frames with the clock stopped must change nothing, although the 0.6 s gathered is
        // already past the new 0.1.
        battle.Step(5);
        Assert.Equal((shots, reloads, bullets), (shooter.Shots, shooter.Reloads, shooter.Gun.CurrentAmountBullet));

        battle.Clock.ContinueGame();
        battle.Step();
        // The first running frame does exactly one thing. In the reload case it refills without
        // also firing, although the new interval has passed as well.
        Assert.Equal(reload ? (shots, reloads + 1) : (shots + 1, reloads), (shooter.Shots, shooter.Reloads));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_interval_at_or_below_zero_fires_every_frame_while_the_magazine_holds_bullets(float attackSpeed)
    {
        AimAtTargetAbove(Record(attackSpeed: attackSpeed, amountBullet: 3, timeReload: 100f));
        // Three frames fire the three bullets; in the other two the magazine is empty and the 100
        // s reload is far off.
        battle.Step(5);
        Assert.Equal(3, shooter.Shots);
        Assert.Equal(0, shooter.Gun.CurrentAmountBullet);
    }

    [Fact]
    public void An_empty_magazine_refills_in_the_first_frame_whose_timer_passes_the_reload_time_not_at_exactly_it()
    {
        // Multiples of 0.5 are exact in floating point, so the timer can hit the reload time of 2
        // precisely, which steps of 0.2 could not promise.
        var fixedFrames = new BattleFixture(0.5f);
        try
        {
            shooter = new ShooterFixture(fixedFrames, Record(attackSpeed: 0f, amountBullet: 2, timeReload: 2f));
            fixedFrames.Step();
            shooter.Target(new Vector3(0f, 3f, 0f));
            fixedFrames.Step();
            // The interval of 0 lets these two frames empty the magazine of 2, leaving the timer
            // at 0.
            fixedFrames.Step(2);
            Assert.Equal(2, shooter.Shots);

            // The timer after the last shot: 0.5, 1.0, 1.5, 2.0 (not past 2), then 2.5.
            fixedFrames.Step(4);
            Assert.Equal(0, shooter.Reloads);
            Assert.Equal(2f, shooter.Gun.CurrentAttackTime);

            // 2.5 is past 2: the magazine is full again and the timer back at 0, with no shot
            // fired in the same frame.
            fixedFrames.Step();
            Assert.Equal(1, shooter.Reloads);
            Assert.Equal(2, shooter.Gun.CurrentAmountBullet);
            Assert.Equal(0f, shooter.Gun.CurrentAttackTime);
        }
        finally
        {
            // The shooter goes before the engine it was built on, also when an assertion has
            // failed.
            shooter.Dispose();
            shooter = null!;
            fixedFrames.Dispose();
        }
    }

    [Fact]
    public void A_gun_whose_shooter_loses_its_target_keeps_timer_and_magazine_and_goes_on_with_the_next()
    {
        AimAtTargetAbove(Record(attackSpeed: 0.5f));
        // The shot falls in the third frame, so the fourth leaves 0.2 on the timer.
        battle.Step(4);
        Assert.Equal(1, shooter.Shots);
        var time = shooter.Gun.CurrentAttackTime;

        // Marks the target dead and takes it out of the registry, so the searches that follow do
        // not find it again.
        shooter.Npc.Target!.GetComponent<Barricade.Game.Enemies.Enemies>()!.SetDie();
        battle.Registry!.RemoveEnemiesToDictionary("Walker", shooter.Npc.Target);
        battle.Step();

        // The frame that sees the death still works the gun once; then searches find nothing.
        var afterDeathFrame = shooter.Gun.CurrentAttackTime;
        Assert.Equal(time + 0.2f, afterDeathFrame, 5);
        battle.Step(5);
        // Frames without a target leave the timer standing at 0.4 and the magazine at 9.
        Assert.Equal(afterDeathFrame, shooter.Gun.CurrentAttackTime);
        Assert.Equal(9, shooter.Gun.CurrentAmountBullet);

        // Search frame, then the first aiming frame: 0.4 kept + 0.2 passes the 0.5 interval at once.
        shooter.Target(new Vector3(1f, 3f, 0f));
        battle.Step();
        Assert.Equal(1, shooter.Shots);
        battle.Step();
        Assert.Equal(2, shooter.Shots);
    }

    [Fact]
    public void A_target_straight_above_aims_at_0_and_one_to_the_right_mirrors_the_gun_and_turns_the_pose()
    {
        // An interval of 100 s keeps shots out of the way while the aim is checked.
        AimAtTargetAbove(Record(attackSpeed: 100f));
        battle.Step();
        Assert.Equal(0f, shooter.Gun.Owner.Rotation, 4);
        // A target at exactly the gun's own x does not count as being to the right; the smallest
        // offset, such as 0.01 below, does.
        Assert.False(shooter.Gun.OnRotation);
        Assert.False(shooter.GunSprite.FlipX);
        Assert.Equal(Constant.ANIM_SHOOT_60, shooter.Anim.AnimName);

        shooter.Npc.Target!.Position = new Vector3(0.01f, 3f, 0f);
        battle.Step();
        // 0.01 to the right of a target 3 above: atan(0.01 / 3) = 0.191 degrees clockwise.
        Assert.Equal(-0.191f, shooter.Gun.Owner.Rotation, 3);
        Assert.True(shooter.Gun.OnRotation);
        Assert.True(shooter.GunSprite.FlipX);
        Assert.Equal(Constant.ANIM_SHOOT_120, shooter.Anim.AnimName);
    }

    [Fact]
    public void A_target_at_the_guns_own_position_gives_a_zero_direction_and_a_bullet_that_stays_at_the_muzzle()
    {
        shooter = new ShooterFixture(battle, Record(attackSpeed: 0f));
        battle.Step();
        shooter.Target(Vector3.Zero);
        // One frame finds the target and the next one aims and fires, since the interval is 0.
        battle.Step(2);

        // The angle fits Atan2(0, 0) = 0 less the 90 degrees that make straight up read as 0. The
        // bullet below shows the same direction as 270.
        Assert.Equal(-90f, shooter.Gun.Owner.Rotation, 4);
        Assert.True(shooter.Gun.OnRotation);
        Assert.Equal(1, shooter.Shots);
        var bullet = FlyingBullets().Single();
        Assert.Equal(Vector3.Zero, bullet.MoveDir);
        var muzzle = shooter.Muzzle.Position;
        battle.Step(3);
        Assert.Equal(muzzle, bullet.Owner.Position);
        Assert.Equal(270f, bullet.Owner.Rotation, 4);
    }

    [Fact]
    public void With_no_free_bullet_in_the_pool_no_shot_is_fired_and_the_timer_keeps_its_value()
    {
        // The pool holds 2 bullets and the magazine 10, so the pool runs out first.
        AimAtTargetAbove(Record(attackSpeed: 0f), bullets: 2);
        battle.Step(2);
        Assert.Equal(2, shooter.Shots);
        Assert.Equal(0, shooter.BulletsInPool);

        battle.Step(3);
        Assert.Equal(2, shooter.Shots);
        Assert.Equal(8, shooter.Gun.CurrentAmountBullet);
        // A failed shot costs neither time nor a bullet: three frames of 0.2 add up to 0.6, and
        // the magazine stays at 10 - 2 = 8.
        Assert.Equal(0.6f, shooter.Gun.CurrentAttackTime, 5);
    }

    [Fact]
    public void A_shot_starts_at_the_muzzle_with_the_current_damage_and_the_aiming_direction()
    {
        AimAtTargetAbove(Record(attackSpeed: 0f, damage: 3f));
        var stats = shooter.Shooter.GetComponent<PetSupportStats>()!;
        // Raised after the gun has begun to aim, so the 3 + 2 = 5 below shows that damage is read
        // when the shot is fired.
        stats.IncreaseDamage(2f);
        battle.Step();

        var bullet = FlyingBullets().Single();
        Assert.Equal(5f, bullet.Damage);
        // The target is 3 away but the direction has length 1, so distance does not affect the
        // bullet's speed.
        Assert.Equal(new Vector3(0f, 1f, 0f), bullet.MoveDir);
        Assert.Equal(0f, bullet.Owner.Rotation, 4);
    }

    /// <summary>
    /// The pool keeps its copies as children of its own object; an active one is in flight, an
    /// inactive one is waiting to be used.
    /// </summary>
    private List<BaseBullets> FlyingBullets()
    {
        var flying = new List<BaseBullets>();
        foreach (var child in battle.Pool!.Owner.Children)
        {
            if (child.ActiveSelf)
            {
                flying.Add(child.GetComponent<BaseBullets>()!);
            }
        }

        return flying;
    }
}
