namespace Barricade.Runtime.Routines;

/// <summary>Waits this many seconds of scaled time; made by <see cref="Wait.Seconds"/>. Immutable, so one instance may be cached and yielded again.</summary>
public sealed class WaitSeconds : Wait
{
    internal WaitSeconds(float seconds) => Duration = seconds;

    public float Duration { get; }
}
