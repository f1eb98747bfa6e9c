using System.Collections;
using Barricade.Runtime.Core;
using Barricade.Runtime.Timing;

namespace Barricade.Runtime.Routines;

/// <summary>
/// A timed routine running on one component; it ends with its steps, or when its object is disabled or destroyed.
/// Routines of <see cref="RoutineSteps"/> are never handed out, so the runner reuses them once they end.
/// </summary>
public sealed class Routine
{
    private readonly GameClock clock;
    private IEnumerator? iterator;
    private RoutineSteps? stepMethod;
    private int nextStep;
    private long resumeAfterFrame;
    private double resumeAtTime;
    private Routine? awaited;

    internal Routine(Component owner, IEnumerator steps, GameClock clock)
    {
        Owner = owner;
        iterator = steps;
        this.clock = clock;
    }

    internal Routine(GameClock clock)
    {
        Owner = null!;
        this.clock = clock;
        IsRunning = false;
    }

    public Component Owner { get; private set; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>The routines started before and after it on the same component, while it runs.</summary>
    internal Routine? PreviousOfOwner { get; set; }

    internal Routine? NextOfOwner { get; set; }

    /// <summary>Made from <see cref="RoutineSteps"/>: the runner takes it back once it has ended.</summary>
    internal bool Reusable => stepMethod is not null;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Owner.ForgetRoutine(this);
    }

    /// <summary>Makes an ended reusable routine run <paramref name="steps"/> on <paramref name="owner"/> from its first step.</summary>
    internal void Reuse(Component owner, RoutineSteps steps)
    {
        Owner = owner;
        stepMethod = steps;
        nextStep = 0;
        IsRunning = true;
    }

    /// <summary>Lets go of what an ended reusable routine held.</summary>
    internal void Clear()
    {
        Owner = null!;
        stepMethod = null;
        awaited = null;
    }

    /// <summary>Runs steps until the routine yields a wait or ends.</summary>
    internal void Advance()
    {
        if (!IsRunning)
        {
            return;
        }

        object? current;
        if (stepMethod is not null)
        {
            current = stepMethod(nextStep++);
        }
        else if (iterator!.MoveNext())
        {
            current = iterator.Current;
        }
        else
        {
            Stop();
            return;
        }

        if (ReferenceEquals(current, Wait.Done))
        {
            Stop();
            return;
        }

        awaited = null;
        resumeAtTime = double.NegativeInfinity;
        resumeAfterFrame = clock.FrameCount;
        switch (current)
        {
            case null:
                break;
            case WaitSeconds seconds:
                resumeAtTime = clock.Time + seconds.Duration;
                break;
            case Routine other:
                awaited = other;
                break;
            case Wait:
                break;
            default:
                throw new InvalidOperationException($"A routine on {Owner} yielded {current.GetType().Name}, which is not a wait.");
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


        if (awaited is { IsRunning: true })
        {
            return;
        }

        Advance();
    }
}
