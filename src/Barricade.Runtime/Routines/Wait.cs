namespace Barricade.Runtime.Routines;

/// <summary>
/// What a routine yields. <c>yield return null</c> (or <see cref="NextFrame"/>) waits one frame;
/// <see cref="Seconds"/> waits scaled seconds, frozen while the game is paused; <see cref="Done"/> ends the routine.
/// </summary>
public abstract class Wait
{
    public static readonly Wait NextFrame = new WaitFrame();

    /// <summary>Ends the routine that yields or returns it.</summary>
    public static readonly Wait Done = new WaitFrame();

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    private sealed class WaitFrame : Wait
    {
    }
}
