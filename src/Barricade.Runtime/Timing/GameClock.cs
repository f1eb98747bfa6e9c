namespace Barricade.Runtime.Timing;

/// <summary>
/// The frame clock. All times are seconds. Scaled time is the frame time multiplied by
/// <see cref="TimeScale"/>; unscaled time ignores the scale; fixed steps accumulate scaled time.
/// The scale belongs to the engine, not to a scene, so it survives scene loads.
/// </summary>
public sealed class GameClock
{
    private const double Epsilon = 1e-6;

    private float timeScale = 1f;
    private int speed = 1;
    private float frameDelta;
    private float unscaledDelta;
    private double fixedAccumulator;
    private bool inFixedStep;

    /// <summary>Multiplier of the frame time; 0 freezes scaled time and fixed steps.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            }

            timeScale = value;
        }
    }

    /// <summary>
    /// Frames of game run for each real frame by <see cref="Core.Engine.Tick"/>: 2 plays twice as fast.
    /// Each of those frames is a whole ordinary frame of the real frame's length, so every timing rule
    /// holds as at speed 1; unscaled time is shared out between them and still follows the real clock.
    /// Independent of <see cref="TimeScale"/>, which stays the pause.
    /// </summary>
    public int Speed
    {
        get => speed;
        set
        {
            if (value < 1)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The speed is 1 or more frames per real frame.");
            }

            speed = value;
        }
    }

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step length.</summary>
    public float DeltaTime => inFixedStep ? FixedDeltaTime : frameDelta * timeScale;

    /// <summary>Seconds of this frame, whatever the scale.</summary>
    public float UnscaledDeltaTime => unscaledDelta;

    /// <summary>Length of one fixed physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>At most this many fixed steps run in one frame; the rest of a long frame is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Number of the frame being run, counting from 1 for the first frame.</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(float frameSeconds) => BeginFrame(frameSeconds, frameSeconds);

    /// <param name="frameSeconds">The frame's length, which the time scale scales.</param>
    /// <param name="realSeconds">Its share of the real clock (less than its length when playing fast).</param>
    internal void BeginFrame(float frameSeconds, float realSeconds)
    {
        if (frameSeconds < 0 || float.IsNaN(frameSeconds) || realSeconds < 0 || float.IsNaN(realSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(frameSeconds), frameSeconds, "A frame cannot last a negative time.");
        }

        FrameCount++;
        frameDelta = frameSeconds;
        unscaledDelta = realSeconds;
        UnscaledTime += realSeconds;
        Time += frameSeconds * timeScale;
        fixedAccumulator += frameSeconds * timeScale;
    }

    /// <summary>How many fixed steps this frame runs; consumes them from the accumulator.</summary>
    internal int TakeFixedSteps()
    {
        if (timeScale <= 0 || FixedDeltaTime <= 0)
        {
            return 0;
        }

        var steps = 0;
        while (fixedAccumulator + Epsilon >= FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= FixedDeltaTime;
            steps++;
        }

        if (steps == MaxFixedStepsPerFrame && fixedAccumulator >= FixedDeltaTime)
        {
            // A stalled frame must not leave a debt that replays over the following frames.
            fixedAccumulator = 0;
        }

        if (fixedAccumulator < 0)
        {
            fixedAccumulator = 0;
        }

        return steps;
    }

    internal void EnterFixedStep() => inFixedStep = true;

    internal void LeaveFixedStep() => inFixedStep = false;

    internal static bool Reached(double now, double target) => now + Epsilon >= target;
}
