using System.Collections;
using Barricade.Runtime.Core;
using Barricade.Runtime.Timing;

namespace Barricade.Runtime.Routines;

/// <summary>A timed routine running on one component; it ends with its steps, or when its object is disabled or destroyed.</summary>
public sealed class Routine
{
    private readonly IEnumerator steps;
    private readonly GameClock clock;
    private long resumeAfterFrame;
    private double resumeAtTime;
    private WaitUntil? until;
    private Routine? awaited;

    internal Routine(Component owner, IEnumerator steps, GameClock clock)
    {
        Owner = owner;
        this.steps = steps;
        this.clock = clock;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Owner.ForgetRoutine(this);
    }

    /// <summary>Runs steps until the routine yields a wait or ends.</summary>
    internal void Advance()
    {
        if (!IsRunning)
        {
            return;
        }

        if (!steps.MoveNext())
        {
            Stop();
            return;
        }

        until = null;
        awaited = null;
        resumeAtTime = double.NegativeInfinity;
        resumeAfterFrame = clock.FrameCount;
        switch (steps.Current)
        {
            case null:
                break;
            case WaitSeconds seconds:
                resumeAtTime = clock.Time + seconds.Duration;
                break;
            case WaitUntil condition:
                until = condition;
                break;
            case Routine other:
                awaited = other;
                break;
            case Wait:
                break;
            default:
                throw new InvalidOperationException($"A routine on {Owner} yielded {steps.Current.GetType().Name}, which is not a wait.");
        }
    }

    internal void Tick()
    {
        if (!IsRunning || clock.FrameCount <= resumeAfterFrame)
        {
            return;
        }

        if (!GameClock.Reached(clock.Time, resumeAtTime))
        {
            return;
        }

        if (until is not null && !until.Condition())
        {
            return;
        }

        if (awaited is { IsRunning: true })
        {
            return;
        }

        Advance();
    }
}
