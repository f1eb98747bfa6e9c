/*
 * Checks a bullet's flight, death and return to the pool. The constructor fills a pool with two
 * bullets of speed 2, life 1 and a return delay of 0.1 s; Fire takes one and sets it up, and the
 * tests step frames of a quarter second unless they change the length. A dead bullet stays out of
 * the pool until the delay has passed in game time, and the next taker gets it reset.
 */
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Physics;

namespace Barricade.Game.Tests.Defenders;

public sealed class ProjectileTests : IDisposable
{
    private const string Key = "Shell(Clone)";

    private readonly BattleFixture battle = new(0.25f);
    private readonly Sprite still;
    private readonly Sprite splash;
    private readonly AnimationController hit;

    public ProjectileTests()
    {
        var texture = new Texture("bullet", 4, 4);
        still = new Sprite("still", texture);
        splash = new Sprite("splash", texture);
        hit = new AnimationController("hit", [new AnimationState("Hit", [splash], 10f, false)], "Hit");
        battle.Services(bullets: [new Bullet { bulletPrefabs = BulletTemplates.Normal("Shell", 2f, 1f, 0.1f, imageBullet: still, hitAnim: hit), amount = 2 }]);
    }

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Taking the object from the pool activates it, and Setup then places and aims it, so the two
    /// calls belong in this order. The pool holds two bullets, so a third call without a return
    /// would fail on the null it gets.
    /// </summary>
    private NormalBullet Fire(Vector3 from, Vector3 direction)
    {
        var bullet = battle.Pool!.GetObjToPool(Key)!.GetComponent<NormalBullet>()!;
        bullet.Setup(from, 3f, direction);
        return bullet;
    }

    /// <summary>
    /// The expected angle is the direction's angle from the x axis less 90, kept within 0 to 360:
    /// up is 90 - 90 = 0 and right is 0 - 90, read as 270. A zero direction gives the same result
    /// as right.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 270f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0f, 0f, 270f)]
    public void The_set_up_turns_the_bullet_to_the_angle_of_its_direction(float x, float y, float degrees)
    {
        var bullet = Fire(Vector3.Zero, new Vector3(x, y, 0f));
        Assert.Equal(degrees, bullet.Owner.Rotation, 3);
    }

    [Fact]
    public void A_bullet_with_a_life_of_1_and_frames_of_a_quarter_second_dies_in_its_fourth_frame_after_four_steps()
    {
        var bullet = Fire(new Vector3(0f, -2f, 0f), new Vector3(0f, 1f, 0f));

        battle.Step(3);
        Assert.False(bullet.IsDie);
        battle.Step();
        Assert.True(bullet.IsDie);
        // Four frames of 0.25 s at speed 2 cover 2 units, from y = -2 to exactly 0, so the frame
        // in which the bullet dies still moves it.
        Assert.Equal(new Vector3(0f, 0f, 0f), bullet.Owner.Position);
        Assert.False(bullet.Owner.GetComponent<CircleCollider2D>()!.Enabled);

        // 0.1 s later it is back in the pool, at its last start position.
        battle.Step();
        Assert.False(bullet.Owner.ActiveSelf);
        Assert.Equal(new Vector3(0f, -2f, 0f), bullet.Owner.Position);
    }

    [Fact]
    public void A_hit_bullet_goes_back_to_the_pool_a_tenth_of_game_time_later_and_stays_out_while_paused()
    {
        var bullet = Fire(Vector3.Zero, new Vector3(0f, 1f, 0f));
        battle.Step();
        bullet.Die();
        // One of the two bullets is still waiting in the queue; the dead one has not been given
        // back yet.
        Assert.Equal(1, battle.Pool!.CountInPool(Key));

        battle.Clock!.PauseGame();
        battle.Step(5);
        Assert.True(bullet.Owner.ActiveSelf);
        Assert.True(bullet.Owner.GetComponent<Animator>()!.Enabled);

        battle.Clock.ContinueGame();
        battle.Step();
        Assert.False(bullet.Owner.ActiveSelf);
        Assert.Equal(2, battle.Pool.CountInPool(Key));
    }

    [Fact]
    public void A_bullet_taken_again_starts_afresh_at_its_still_picture_with_its_animator_off()
    {
        // Frames of 0.05 s split the 0.1 s delay in two, which leaves one frame in which the hit
        // animation can be seen before the return.
        battle.Driver.FrameSeconds = 0.05f;
        var bullet = Fire(new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f));
        battle.Step();
        bullet.Die();
        battle.Step();
        var renderer = bullet.Owner.GetComponent<SpriteRenderer>()!;
        Assert.Same(splash, renderer.Sprite);

        // Back in the pool: the timer is 0 and it stands at its last start position.
        battle.Step();
        Assert.False(bullet.Owner.ActiveSelf);
        Assert.Equal(0f, bullet.CurrentTime);
        Assert.Equal(new Vector3(1f, 1f, 0f), bullet.Owner.Position);

        // The bullet that was never fired is ahead in the queue, so it has to be taken first to
        // reach the returned one.
        battle.Pool!.GetObjToPool(Key);
        var again = battle.Pool.GetObjToPool(Key);
        Assert.Same(bullet.Owner, again);
        Assert.False(bullet.IsDie);
        Assert.True(bullet.Owner.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.False(bullet.Owner.GetComponent<Animator>()!.Enabled);
        Assert.Same(still, renderer.Sprite);
    }
}
