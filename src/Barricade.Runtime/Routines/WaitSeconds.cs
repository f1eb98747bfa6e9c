namespace Barricade.Runtime.Routines;

/// <summary>Waits this many seconds of scaled time. Immutable, so one instance may be cached and yielded again.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}
