/*
 * Follows single ice, bomb and rocket projectiles frame by frame from launch to burst and checks
 * their position, their state and the health of nearby zombies. Each one flies, starts detonating
 * at its goal, waits timeLife and then hurts the zombies it touches for one frame before it is
 * gone. Ice and bomb head for the centre of the field, while a rocket follows the waypoints passed
 * to Setup. Most tests use frames of 0.1 s, so the expected numbers follow from speed times time,
 * and they shift if the frame length changes.
 */
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Tests.Progression.Skills;

public sealed class SkillProjectileTests : IDisposable
{
    private readonly SkillFixture fixture = new(frameSeconds: 0.1f);

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_ice_rises_to_the_centre_and_hits_every_touching_zombie_once_timeLife_after_arriving()
    {
        // The damage circle has radius 1 and a zombie 0.3, so they touch up to 1.3 apart. The
        // first is 0.71 from the centre, the second 1.2 (its own centre is outside the circle but
        // its edge is inside), and the third 2, out of reach.
        var near = fixture.Zombies.Spawn(new Vector3(0.5f, 0.5f, 0f));
        var edge = fixture.Zombies.Spawn(new Vector3(-1.2f, 0f, 0f));
        var far = fixture.Zombies.Spawn(new Vector3(0f, 2f, 0f));
        var ice = fixture.Launch<IceBullets>(SkillTemplates.Ice(SkillFixture.Tuning(speedMoving: 6f, timeLife: 0.3f, isEffect: true, timeEffect: 3f)), new Vector3(0f, -1.2f, 0f));
        Assert.Equal(5f, ice.Damage);
        // The collider stays off in flight, so zombies passed on the way are not hurt.
        Assert.False(ice.DamageCollider!.Enabled);

        // At 6 units a second a frame moves it 0.6: from -1.2 to -0.6, then to the centre in the
        // next frame.
        fixture.Step();
        Assert.Equal(-0.6f, ice.Owner.Position.Y, 4);
        Assert.False(ice.IsDetonating);

        // Arrived: it stops and bursts, but the damage waits for timeLife.
        fixture.Step();
        Assert.True(ice.IsDetonating);
        Assert.Equal(0f, ice.speedMoving);
        var burst = ice.Owner.GetComponentInChildren<Animator>()!;
        Assert.True(burst.Enabled);
        // Three frames make up the 0.3 s of timeLife. The collider is on at the end of them, but
        // no damage has been dealt yet.
        fixture.Step(3);
        Assert.Equal(100f, near.Stats.CurrentHealth);
        Assert.True(ice.DamageCollider.Enabled);

        // The damage window is the next frame; the projectile is gone at its end.
        fixture.Step();
        Assert.Equal(95f, near.Stats.CurrentHealth);
        Assert.Equal(95f, edge.Stats.CurrentHealth);
        Assert.Equal(100f, far.Stats.CurrentHealth);
        Assert.False(near.Walk.IsMoving);
        Assert.False(ice.IsAlive);

        // Further frames must not take another 5 from anyone.
        fixture.Step(3);
        Assert.Equal(95f, near.Stats.CurrentHealth);
        Assert.Equal(95f, edge.Stats.CurrentHealth);
    }

    [Fact]
    public void A_pause_holds_the_ice_in_the_air_and_its_detonation_wait()
    {
        var zombie = fixture.Zombies.Spawn(new Vector3(0f, 0.5f, 0f));
        var ice = fixture.Launch<IceBullets>(SkillTemplates.Ice(SkillFixture.Tuning(speedMoving: 6f, timeLife: 0.3f)), new Vector3(0f, -1.2f, 0f));
        fixture.Step();
        fixture.Battle.Clock!.PauseGame();
        fixture.Step(5);
        // Five paused frames leave it where its first frame put it.
        Assert.Equal(-0.6f, ice.Owner.Position.Y, 4);

        fixture.Battle.Clock.ContinueGame();
        fixture.Step();
        Assert.True(ice.IsDetonating);
        fixture.Battle.Clock.PauseGame();
        fixture.Step(10);
        Assert.False(ice.DamageCollider!.Enabled);
        Assert.Equal(100f, zombie.Stats.CurrentHealth);

        fixture.Battle.Clock.ContinueGame();
        // Three frames of waiting and one of damage, the same as without a pause, so the ten
        // paused frames counted for nothing.
        fixture.Step(4);
        Assert.Equal(95f, zombie.Stats.CurrentHealth);
        Assert.False(ice.IsAlive);
    }

    [Fact]
    public void An_ice_launched_off_the_centres_vertical_never_arrives()
    {
        // It only climbs, so at x = 0.5 it passes beside the centre and keeps going: 20 frames of
        // 0.6 take it from -1.2 to 10.8.
        var ice = fixture.Launch<IceBullets>(SkillTemplates.Ice(SkillFixture.Tuning(speedMoving: 6f)), new Vector3(0.5f, -1.2f, 0f));

        fixture.Step(20);

        Assert.True(ice.IsAlive);
        Assert.False(ice.IsDetonating);
        Assert.Equal(10.8f, ice.Owner.Position.Y, 3);
    }

    [Fact]
    public void The_bomb_falls_one_fixed_step_at_a_time_and_touching_zombies_neither_stop_nor_take_it()
    {
        // Fixed steps of 0.02 s at 5 units a second: 0.1 a step, five steps in a frame of 0.1 s.
        var zombie = fixture.Zombies.Spawn(new Vector3(0f, 0.55f, 0f));
        var bomb = fixture.Launch<Boom>(SkillTemplates.Bomb(SkillFixture.Tuning(speedMoving: 5f, timeLife: 0.2f, damageSkill: 30f)), new Vector3(0f, 1.05f, 0f));

        fixture.Step();
        Assert.Equal(0.55f, bomb.Owner.Position.Y, 3);
        // The bomb is now right on the zombie. A Die call before it has reached the centre must
        // not start the detonation.
        bomb.Die();
        Assert.False(bomb.IsDetonating);

        // Four more steps reach 0.15; the fifth finds it within 0.2 and starts the detonation.
        fixture.Step();
        Assert.Equal(0.15f, bomb.Owner.Position.Y, 3);
        Assert.True(bomb.IsDetonating);
        Assert.Equal(100f, zombie.Stats.CurrentHealth);

        fixture.Battle.Clock!.PauseGame();
        fixture.Step(5);
        Assert.Equal(0.15f, bomb.Owner.Position.Y, 3);
        fixture.Battle.Clock.ContinueGame();

        // Two frames use up the timeLife of 0.2 s without damage, and the third takes 30 from the
        // zombie's 100.
        fixture.Step(2);
        Assert.Equal(100f, zombie.Stats.CurrentHealth);
        fixture.Step();
        Assert.Equal(70f, zombie.Stats.CurrentHealth);
        Assert.False(bomb.IsAlive);
    }

    [Fact]
    public void A_bomb_off_the_plane_of_the_field_falls_past_the_centre()
    {
        // With z = 0.5 it is never closer than 0.5 to the centre, more than the 0.2 that counts as
        // arrival. Four frames of 0.5 take it from 1.05 to -0.95.
        var bomb = fixture.Launch<Boom>(SkillTemplates.Bomb(SkillFixture.Tuning(speedMoving: 5f)), new Vector3(0f, 1.05f, 0.5f));

        fixture.Step(4);

        Assert.False(bomb.IsDetonating);
        Assert.Equal(-0.95f, bomb.Owner.Position.Y, 3);
    }

    [Fact]
    public void A_rocket_without_waypoints_detonates_where_it_was_placed_in_its_first_physics_step()
    {
        // Setup is not called, so there is no path. The high speed would show in the position if
        // the rocket moved at all before detonating.
        var rocket = fixture.Launch<RocketBullet>(SkillTemplates.Rocket(SkillFixture.Tuning(speedMoving: 400f)), new Vector3(1f, -1f, 0f));

        fixture.Step();

        Assert.True(rocket.OnDie);
        Assert.True(rocket.IsDetonating);
        Assert.Equal(new Vector3(1f, -1f, 0f), rocket.Owner.Position);
    }

    [Fact]
    public void A_rocket_moves_on_at_once_within_0_2_of_a_waypoint_and_detonates_in_the_step_after_the_last()
    {
        // One fixed step a frame; 400 x 0.02 = 8 units a second, 0.16 a step, straight up.
        using var oneStep = new SkillFixture(frameSeconds: 0.02f);
        var engine = oneStep.Engine;
        var rocket = oneStep.Launch<RocketBullet>(SkillTemplates.Rocket(SkillFixture.Tuning(speedMoving: 400f)), Vector3.Zero);
        rocket.Setup([Point(engine, 0f, 0.1f), Point(engine, 0f, 0.5f)]);

        // The distance is checked before each move. At 0 the first waypoint is 0.1 away, so it
        // counts as reached at once. At 0.16 the second is 0.34 away and the rocket just flies on.
        // At 0.32 it is 0.18 away, so Number becomes 2 while the rocket still moves to 0.48. In
        // the fourth step no waypoint is left, and it dies without moving.
        var expected = new (int Number, float Y, bool OnDie)[]
        {
            (1, 0.16f, false),
            (1, 0.32f, false),
            (2, 0.48f, false),
            (2, 0.48f, true),
        };
        foreach (var step in expected)
        {
            oneStep.Step();
            Assert.Equal(step.Number, rocket.Number);
            Assert.Equal(step.Y, rocket.Owner.Position.Y, 4);
            Assert.Equal(step.OnDie, rocket.OnDie);
        }

        Assert.Equal(0f, rocket.Owner.Position.X, 4);
    }

    [Fact]
    public void A_rocket_turns_its_nose_towards_the_waypoint_and_keeps_its_turn_when_it_stops()
    {
        var rocket = fixture.Launch<RocketBullet>(SkillTemplates.Rocket(SkillFixture.Tuning(speedMoving: 400f, speedRotation: 240f)), Vector3.Zero);
        rocket.Setup([Point(fixture.Engine, -3f, 0f)]);
        var body = rocket.GetComponent<Barricade.Runtime.Physics.Rigidbody2D>()!;

        fixture.Step();

        // Nose up, waypoint to the left: up x left = +1, so up to 240 degrees a second anticlockwise.
        // Five 0.02 s steps at the full rate would turn it 24 degrees; the turn eases as the nose
        // comes round, so the frame ends just short of that, still turning at nearly the full rate.
        Assert.Equal(23.93f, rocket.Owner.Rotation, 2);
        Assert.Equal(238.2f, body.AngularVelocity, 1);

        // Dying stops the flight but leaves the spin, so only the velocity is expected to be zero.
        rocket.Die();
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.NotEqual(0f, body.AngularVelocity);
    }

    [Fact]
    public void A_projectile_made_during_a_frame_shows_its_burst_only_from_its_detonation_in_place_of_its_picture_and_at_the_damage_circles_size()
    {
        // 2 units wide at 100 pixels a unit; a collider of radius 1.5 asks for a burst 3 units wide.
        var frame = new Sprite("burst_0", new Texture("burst", 200, 200));
        var burstAnim = new AnimationController("burst", [new AnimationState("Hit", [frame], 14f, false, "Hit")], "Hit");
        var tuning = SkillFixture.Tuning(speedMoving: 6f, timeLife: 0.3f, colliderRadius: 1.5f) with { Detonation = burstAnim };
        // Filled in by the launcher during the first step, so it can be read only after that.
        IceBullets? ice = null;
        // The launch has to happen inside a component's update, since the case under test is a
        // projectile made partway through a frame.
        fixture.Engine.CreateObject("Launcher").AddComponent<Launcher>(l => l.launch = () =>
            ice = fixture.Launch<IceBullets>(SkillTemplates.Ice(tuning), new Vector3(0f, -1.2f, 0f)));

        fixture.Step();
        var burst = ice!.Owner.FindChild("Burst")!;
        var renderer = burst.GetComponent<SpriteRenderer>()!;
        var still = ice.Owner.FindChild("Picture")!.GetComponent<SpriteRenderer>()!;
        Assert.Null(renderer.Sprite);
        // A burst 3 units wide drawn with a 2-unit sprite needs a scale of 3 / 2 = 1.5.
        Assert.Equal(1.5f, burst.Scale.X, 4);

        fixture.Step();
        Assert.Null(renderer.Sprite);
        Assert.True(still.Enabled);
        // The ice needs two frames of 0.6 to cover 1.2, and the frame that made it does not move
        // it, so it arrives in the third.
        fixture.Step();
        Assert.True(ice.IsDetonating);
        Assert.Same(frame, renderer.Sprite);

        // The burst takes the projectile's place rather than playing over it.
        Assert.False(still.Enabled);
    }

    /// <summary>
    /// An empty object at the given place in the z = 0 plane, for a rocket to fly to.
    /// </summary>
    private static SceneObject Point(Engine engine, float x, float y)
    {
        var point = engine.CreateObject("Waypoint");
        point.Position = new Vector3(x, y, 0f);
        return point;
    }

    /// <summary>Makes something in its first frame's update, as a click handled mid-frame would.</summary>
    private sealed class Launcher : Component
    {
        public Action? launch;

        protected override void OnUpdate()
        {
            launch?.Invoke();
            // Cleared after the call, or each later frame would launch another projectile.
            launch = null;
        }
    }
}
