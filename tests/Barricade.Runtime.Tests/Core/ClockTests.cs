/*
 * Checks how the engine's clock turns real seconds into game time: scale, fixed steps, speed and
 * pause. Each test gets a fresh engine and drives it by hand, with Frame for one game frame, Tick
 * for one real frame that may hold several, or a HeadlessDriver for a run of equal frames. Small
 * components at the end record what the clock reads inside their own steps, and the tests compare
 * those records with sums worked out by hand.
 */
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;

namespace Barricade.Runtime.Tests.Core;

public sealed class ClockTests
{
    private readonly Engine engine = new();

    [Fact]
    public void Scaled_and_unscaled_time_follow_the_scale()
    {
        // The first frame runs at scale 1, so both clocks reach 0.25 s. The second runs at scale 0
        // and adds its 0.25 s to the unscaled clock alone.
        engine.Frame(0.25f);
        engine.Time.TimeScale = 0f;
        engine.Frame(0.25f);

        Assert.Equal(0f, engine.Time.DeltaTime);
        Assert.Equal(0.25f, engine.Time.UnscaledDeltaTime);
        Assert.Equal(0.25, engine.Time.Time, 6);
        Assert.Equal(0.5, engine.Time.UnscaledTime, 6);
    }

    [Theory]
    [InlineData(0.02f, 1f, 1)]
    [InlineData(0.05f, 1f, 2)] // 0.05 s holds two 0.02 s steps, the rest carries over
    [InlineData(0.1f, 0f, 0)] // paused: no physics steps
    [InlineData(1f, 1f, 8)] // a stalled frame catches up at most eight steps
    public void Fixed_steps_accumulate_scaled_time_with_a_bounded_catch_up(float frame, float scale, int expectedSteps)
    {
        var counter = engine.CreateObject("counter").AddComponent<FixedCounter>();
        engine.Time.FixedDeltaTime = 0.02f;
        engine.Time.TimeScale = scale;

        engine.Frame(frame);

        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void Remainder_of_a_frame_carries_over_to_the_next_fixed_step_but_a_stall_leaves_no_debt()
    {
        var counter = engine.CreateObject("counter").AddComponent<FixedCounter>();
        engine.Time.FixedDeltaTime = 0.02f;
        var driver = new HeadlessDriver(engine);

        // Frame one brings 0.03 s: one step, 0.01 s left over. Frame two then has 0.04 s: two
        // steps, three in all.
        driver.Step(2, 0.03f);
        Assert.Equal(3, counter.Steps);

        counter.Steps = 0;
        // The 5 s stall runs eight steps and drops the rest, so the next 0.02 s adds just one: 8 +
        // 1 = 9. Kept debt would add up to eight more.
        driver.Step(1, 5f);
        driver.Step(1, 0.02f);
        Assert.Equal(9, counter.Steps);
    }

    [Fact]
    public void Delta_time_inside_a_fixed_step_is_the_fixed_length()
    {
        var counter = engine.CreateObject("counter").AddComponent<FixedCounter>();
        engine.Time.FixedDeltaTime = 0.02f;

        // 0.1 s holds five steps. DeltaTime reads 0.02 inside them and is back at the frame's own
        // 0.1 afterwards.
        engine.Frame(0.1f);

        Assert.All(counter.Deltas, d => Assert.Equal(0.02f, d));
        Assert.Equal(0.1f, engine.Time.DeltaTime);
    }

    [Fact]
    public void Time_scale_survives_a_scene_load()
    {
        engine.Scenes.Register("next", e => e.CreateObject("thing"));
        engine.Time.TimeScale = 0f;

        engine.Scenes.Load("next");

        Assert.Equal(0f, engine.Time.TimeScale);
    }

    [Fact]
    public void Negative_frame_time_and_scale_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Frame(-0.1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Time.TimeScale = -1f);
    }

    /// <summary>
    /// At speed 3 a tick of 0.1 s runs three frames, each with the full 0.1 s of scaled time but a
    /// third of it unscaled. That makes 15 fixed steps, so the limit of eight holds per frame and
    /// not per tick.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_real_frame_at_speed_n_runs_n_whole_frames_sharing_out_the_real_seconds_and_leaving_the_scale_alone(int speed)
    {
        var frames = engine.CreateObject("frames").AddComponent<FrameRecorder>();
        var counter = engine.CreateObject("counter").AddComponent<FixedCounter>();
        engine.Time.FixedDeltaTime = 0.02f;
        engine.Time.Speed = speed;

        engine.Input.TapKey(Input.Key.F);
        engine.Tick(0.1f);

        Assert.Equal(speed, frames.Seen.Count);
        Assert.All(frames.Seen, f => Assert.Equal(0.1f, f.Scaled));
        Assert.All(frames.Seen, f => Assert.Equal(0.1f / speed, f.Unscaled, 6));
        Assert.Equal(5 * speed, counter.Steps);
        Assert.Equal(0.1 * speed, engine.Time.Time, 5);
        Assert.Equal(0.1, engine.Time.UnscaledTime, 5);
        Assert.Equal(1f, engine.Time.TimeScale);

        // A key pressed once is seen by the first of the frames only.
        Assert.Equal([true, .. Enumerable.Repeat(false, speed - 1)], frames.Seen.Select(f => f.KeyF));
    }

    [Fact]
    public void Paused_at_speed_3_no_game_time_passes_and_real_time_still_does()
    {
        engine.Time.Speed = 3;
        engine.Time.TimeScale = 0f;

        // Four steps of 0.5 s add 2 s of real time whatever the speed is.
        new HeadlessDriver(engine, 0.5f).Step(4);

        Assert.Equal(0d, engine.Time.Time);
        Assert.Equal(2d, engine.Time.UnscaledTime, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Time.Speed = 0);
    }

    [Fact]
    public void A_pause_taken_in_one_of_the_frames_ends_the_real_frame_there()
    {
        // The recorder is made before the pauser, so it has already seen the first frame when the
        // scale drops to 0. The other two frames of speed 3 then do not run.
        var frames = engine.CreateObject("frames").AddComponent<FrameRecorder>();
        engine.CreateObject("pauser").AddComponent<PauseOnFirstUpdate>();
        engine.Time.Speed = 3;

        engine.Tick(0.1f);

        Assert.Single(frames.Seen);
        Assert.Equal(0f, engine.Time.TimeScale);
    }

    private sealed class PauseOnFirstUpdate : Component
    {
        protected override void OnUpdate() => Time.TimeScale = 0f;
    }

    private sealed class FrameRecorder : Component
    {
        public List<(float Scaled, float Unscaled, bool KeyF)> Seen { get; } = [];

        protected override void OnUpdate() => Seen.Add((Time.DeltaTime, Time.UnscaledDeltaTime, Engine.Input.WasKeyPressed(Input.Key.F)));
    }

    private sealed class FixedCounter : Component
    {
        /// <summary>
        /// Settable so that a test can count afresh after a first phase.
        /// </summary>
        public int Steps { get; set; }

        public List<float> Deltas { get; } = [];

        protected override void OnFixedUpdate()
        {
            Steps++;
            Deltas.Add(Time.DeltaTime);
        }
    }
}
