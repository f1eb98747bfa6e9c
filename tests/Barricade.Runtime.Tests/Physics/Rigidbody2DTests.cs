/*
 * Checks that bodies move by their velocity in fixed physics steps and only when they should. Two
 * tests go through HeadlessDriver, which advances whole frames and so takes the clock and its
 * scale into account. The last one calls Physics.Step directly with a chosen step length, leaving
 * the clock out.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Physics;

namespace Barricade.Runtime.Tests.Physics;

public sealed class Rigidbody2DTests
{
    private readonly Engine engine = new();

    [Fact]
    public void Fixed_steps_integrate_velocity_and_angular_velocity_of_active_bodies_only()
    {
        var step = engine.Time.FixedDeltaTime;
        var moving = engine.CreateObject("rocket");
        var body = moving.AddComponent<Rigidbody2D>(b =>
        {
            b.Velocity = new Vector2(2f, -1f);
            b.AngularVelocity = 90f;
        });
        var parked = engine.CreateObject("parked");
        parked.AddComponent<Rigidbody2D>(b => b.Velocity = Vector2.One).Enabled = false;
        // A frame as long as one fixed step makes ten frames run ten fixed steps, which is what
        // the expected values count on.
        var driver = new HeadlessDriver(engine, step);

        driver.Step(10);

        Assert.Equal(2f * 10 * step, moving.Position.X, 1e-4f);
        Assert.Equal(-1f * 10 * step, moving.Position.Y, 1e-4f);
        Assert.Equal(90f * 10 * step, moving.Rotation, 1e-3f);
        Assert.Equal(Vector3.Zero, parked.Position);

        moving.SetActive(false);
        driver.Step(10);
        // The position still equals ten steps after twenty, so the inactive body stood still and
        // did not catch up.
        Assert.Equal(2f * 10 * step, moving.Position.X, 1e-4f);
        Assert.Same(body, moving.GetComponent<Rigidbody2D>());
    }

    [Fact]
    public void No_fixed_steps_and_no_motion_while_time_is_stopped()
    {
        var moving = engine.CreateObject("bomb");
        moving.AddComponent<Rigidbody2D>(b => b.Velocity = new Vector2(0f, -5f));
        // Frames still pass, but scaled time does not, so no fixed step comes due.
        engine.Time.TimeScale = 0f;

        new HeadlessDriver(engine, 0.1f).Step(5);

        Assert.Equal(Vector3.Zero, moving.Position);
    }

    [Fact]
    public void A_child_body_moves_in_world_units_under_a_scaled_parent()
    {
        var parent = engine.CreateObject("spawn point");
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var child = parent.CreateChild("rocket");
        child.AddComponent<Rigidbody2D>(b => b.Velocity = new Vector2(1f, 0f));

        engine.Physics.Step(0.5f);

        Assert.Equal(0.5f, child.Position.X, 1e-5f);
        // Velocity counts in world units: 1 * 0.5 gives 0.5 in the world, which is 0.25 locally
        // under a scale of 2. Adding it to the local position would move the body twice as far.
        Assert.Equal(0.25f, child.LocalPosition.X, 1e-5f);
    }
}
