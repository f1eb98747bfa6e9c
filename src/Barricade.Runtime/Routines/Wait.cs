namespace Barricade.Runtime.Routines;

/// <summary>
/// What a routine yields, spelled one way everywhere: <c>yield return null</c> waits one frame;
/// <see cref="Seconds"/> waits scaled seconds, frozen while the game is paused (cache one in a
/// static field where a routine runs often); <see cref="Done"/> ends the routine; yielding another
/// <see cref="Routine"/> waits for it to end.
/// </summary>
public abstract class Wait
{
    /// <summary>Ends the routine that yields or returns it.</summary>
    public static readonly Wait Done = new Ending();

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    private sealed class Ending : Wait
    {
    }
}
