/*
 * Plays an Animator through a headless driver and checks the state it is in and the sprite it
 * shows. The constructor builds a zombie with the animator on the body, the renderer on a child
 * and a controller of four states. Tests set triggers, speed or the enabled flag, then call
 * driver.Step, which is when triggers are taken and frames advance. The step that enters a state
 * shows its first frame, and time in that state counts from the following step.
 */
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Hosting;

namespace Barricade.Runtime.Tests.Graphics;

public sealed class AnimatorTests
{
    private readonly Engine engine = new();
    private readonly HeadlessDriver driver;
    private readonly Texture texture = new("sheet.png", 64, 64);
    private readonly AnimationController zombie;
    private readonly SpriteRenderer renderer;
    private readonly Animator animator;

    public AnimatorTests()
    {
        // A step of 0.1 s matches the 10 frames per second of the states below, so one step moves
        // the animation by one frame.
        driver = new HeadlessDriver(engine, 0.1f);
        // The states differ in how they end: Walking loops and is the default, TakeDamage goes on
        // to Walking, and Dead has no next state. Idle names no trigger.
        zombie = new AnimationController(
            "zombie",
            [
                new AnimationState("Walking", Frames("walk", 4), 10f, loop: true, trigger: "Walking"),
                new AnimationState("TakeDamage", Frames("hurt", 2), 10f, loop: false, trigger: "TakeDamage", next: "Walking"),
                new AnimationState("Dead", Frames("dead", 3), 10f, loop: false, trigger: "Dead"),
                new AnimationState("Idle", Frames("idle", 1), 10f, loop: true),
            ],
            "Walking");

        var body = engine.CreateObject("zombie");
        // The renderer sits on a child, so the animator has to find it below its own object.
        renderer = body.CreateChild("body").AddComponent<SpriteRenderer>();
        animator = body.AddComponent<Animator>(a => a.Controller = zombie);
    }

    private Sprite[] Frames(string prefix, int count)
    {
        var frames = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            frames[i] = new Sprite($"{prefix}_{i}", texture);
        }

        return frames;
    }

    private string? Shown => renderer.Sprite?.Name;

    [Fact]
    public void Frames_follow_the_injected_frame_time_and_loop()
    {
        var shown = new List<string?>();
        for (var i = 0; i < 6; i++)
        {
            driver.Step();
            shown.Add(Shown);
        }

        Assert.Equal(["walk_0", "walk_1", "walk_2", "walk_3", "walk_0", "walk_1"], shown);
        Assert.Equal("Walking", animator.CurrentStateName);
        // Six steps make five advances, because the first only shows walk_0. Five advances over
        // four frames wrap round to index 1.
        Assert.Equal(1, animator.FrameIndex);
    }

    [Theory]
    [InlineData(1f, 0.05f, 5, "walk_2")]   // 4 steps advanced after the first frame: 0.2 s at 10 fps
    [InlineData(2f, 0.05f, 5, "walk_0")]   // double speed: 0.4 s, wrapped round
    [InlineData(0f, 0.05f, 5, "walk_0")]   // speed 0 freezes
    [InlineData(1f, 0.3f, 2, "walk_3")]    // one long frame skips frames
    public void Speed_scales_the_advance(float speed, float frameSeconds, int frames, string expected)
    {
        animator.Speed = speed;

        // The first step does not advance, so two steps of 0.3 s move the animation once, by three
        // frames at 10 fps, from walk_0 to walk_3.
        driver.Step(frames, frameSeconds);

        Assert.Equal(expected, Shown);
    }

    [Fact]
    public void Paused_game_time_freezes_the_animation()
    {
        driver.Step(2);
        engine.Time.TimeScale = 0f;

        // The driver keeps stepping, but a time scale of zero makes the scaled frame time zero, so
        // walk_1 from the second step stays.
        driver.Step(5);

        Assert.Equal("walk_1", Shown);
    }

    [Fact]
    public void A_set_trigger_stays_pending_until_the_animate_phase_enters_its_state()
    {
        driver.Step();
        animator.SetTrigger("Dead");

        // SetTrigger only records the request; the state changes inside the next step.
        Assert.True(animator.IsTriggerSet("Dead"));
        Assert.Equal("Walking", animator.CurrentStateName);

        driver.Step();

        Assert.False(animator.IsTriggerSet("Dead"));
        Assert.Equal("Dead", animator.CurrentStateName);
        Assert.Equal("dead_0", Shown);
    }

    [Fact]
    public void A_reset_trigger_is_never_taken_and_setting_twice_keeps_one()
    {
        animator.SetTrigger("Dead");
        animator.SetTrigger("Dead");
        animator.ResetTrigger("Dead");
        // Resetting a trigger that was not set must have no effect.
        animator.ResetTrigger("never set");

        driver.Step(3);

        Assert.False(animator.IsTriggerSet("Dead"));
        Assert.Equal("Walking", animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_no_state_answers_stays_pending_and_does_not_block_others()
    {
        animator.SetTrigger("Shoot60");
        animator.SetTrigger("Dead");

        // Shoot60 was set first but matches no state. It is passed over, and Dead behind it is
        // taken in the same step.
        driver.Step();

        Assert.True(animator.IsTriggerSet("Shoot60"));
        Assert.Equal("Dead", animator.CurrentStateName);
    }

    [Fact]
    public void Pending_triggers_are_taken_one_per_frame_in_the_order_set()
    {
        animator.SetTrigger("TakeDamage");
        animator.SetTrigger("Dead");

        driver.Step();
        Assert.Equal("TakeDamage", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("Dead"));

        // Dead waited one step and now cuts TakeDamage short after its first frame.
        driver.Step();
        Assert.Equal("Dead", animator.CurrentStateName);
    }

    [Fact]
    public void A_state_that_does_not_loop_goes_on_to_its_next_state_after_its_last_frame()
    {
        driver.Step();
        animator.SetTrigger("TakeDamage");
        var shown = new List<string?>();
        var states = new List<string?>();
        // Two frames at 10 fps last 0.2 s, so the third step reaches the end of TakeDamage and
        // already shows walk_0 of its next state.
        for (var i = 0; i < 4; i++)
        {
            driver.Step();
            shown.Add(Shown);
            states.Add(animator.CurrentStateName);
        }

        Assert.Equal(["hurt_0", "hurt_1", "walk_0", "walk_1"], shown);
        Assert.Equal(["TakeDamage", "TakeDamage", "Walking", "Walking"], states);
    }

    [Fact]
    public void A_state_that_does_not_loop_and_has_no_next_holds_its_last_frame()
    {
        animator.SetTrigger("Dead");

        // Twenty steps run far past the 0.3 s that Dead lasts, so the frame index has to stop at
        // the last frame, 2.
        driver.Step(20);

        Assert.Equal("Dead", animator.CurrentStateName);
        Assert.Equal("dead_2", Shown);
        Assert.Equal(2, animator.FrameIndex);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_sprite_alone_keeps_its_triggers_and_restarts_when_enabled()
    {
        driver.Step(2);
        var still = new Sprite("still", texture);
        animator.Enabled = false;
        renderer.Sprite = still;
        animator.SetTrigger("Dead");

        // While disabled, the animator neither overwrites the sprite set by hand nor takes the
        // waiting trigger.
        driver.Step(5);

        Assert.Same(still, renderer.Sprite);
        Assert.Equal("Walking", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("Dead"));

        animator.Enabled = true;
        // Enabling sets the state time back at once, before any step. The trigger kept from the
        // disabled time is then taken by the first step.
        Assert.Equal(0f, animator.StateTime);
        driver.Step();
        Assert.Equal("dead_0", Shown);
    }

    [Fact]
    public void Exchanging_the_controller_starts_at_its_default_state()
    {
        driver.Step(3);
        var other = new AnimationController(
            "pet",
            [new AnimationState("Hop", Frames("hop", 2), 5f, loop: true), new AnimationState("Rest", Frames("rest", 1), 5f, loop: true)],
            "Rest");

        // The new controller's default state applies on assignment, while the sprite follows at
        // the next step. Rest is second in the list, so the default goes by name and not by order.
        animator.Controller = other;
        Assert.Equal("Rest", animator.CurrentStateName);

        driver.Step();
        Assert.Equal("rest_0", Shown);

        animator.Controller = null;
        // Cleared by hand so that the step below would reveal an animator that still writes
        // sprites without a controller.
        renderer.Sprite = null;
        driver.Step();
        Assert.Null(Shown);
        Assert.Null(animator.CurrentStateName);
    }

    [Fact]
    public void A_steady_animated_frame_allocates_nothing()
    {
        driver.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 50; i++)
        {
            // Alternating the two triggers asks for a state change at each step, so the
            // measurement covers taking triggers and entering states as well as advancing frames.
            animator.SetTrigger(i % 2 == 0 ? "TakeDamage" : "Walking");
            animator.ResetTrigger("Idle");
            driver.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
