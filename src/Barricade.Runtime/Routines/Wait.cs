using System.Collections.Concurrent;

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

    private static readonly ConcurrentDictionary<float, WaitSeconds> SharedByLength = new();

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>
    /// The one wait of this length kept for the whole process (waits are immutable): for lengths read
    /// from content, a few in all, waited on by many objects; a computed length would fill it up.
    /// </summary>
    public static WaitSeconds Shared(float seconds) => SharedByLength.GetOrAdd(seconds, static length => new WaitSeconds(length));

    private sealed class Ending : Wait
    {
    }
}
