namespace Barricade.Runtime.Core;

/// <summary>The moves a component's <see cref="ComponentState"/> may make.</summary>
internal static class ComponentStates
{
    /// <summary>
    /// Created once; enabled and disabled any number of times (the first-activation step only while
    /// waiting for it); destroyed from any state but destroyed.
    /// </summary>
    public static bool CanMove(ComponentState from, ComponentState to) => (from, to) switch
    {
        (ComponentState.Destroyed, _) => false,
        (_, ComponentState.Destroyed) => true,
        (ComponentState.Attached, ComponentState.Created) => true,
        (ComponentState.Created, ComponentState.Waiting) => true,
        (ComponentState.Waiting, ComponentState.Created or ComponentState.Running) => true,
        (ComponentState.Running, ComponentState.Stopped) => true,
        (ComponentState.Stopped, ComponentState.Running) => true,
        _ => false,
    };
}
