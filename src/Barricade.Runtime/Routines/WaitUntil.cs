namespace Barricade.Runtime.Routines;

/// <summary>Checks the condition once a frame and goes on in the first frame it holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
