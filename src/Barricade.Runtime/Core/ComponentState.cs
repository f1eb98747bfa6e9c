namespace Barricade.Runtime.Core;

/// <summary>
/// Where a component is in its lifecycle; <see cref="ComponentStates.CanMove"/> says which moves are
/// allowed. "Running" means between its enabled and disabled steps (enabled, on an active object).
/// </summary>
internal enum ComponentState : byte
{
    /// <summary>On an object, its creation step not run yet (not in the scene, or on an inactive object).</summary>
    Attached,

    /// <summary>Created, not running, never started.</summary>
    Created,

    /// <summary>Running, waiting for its first-activation step.</summary>
    Waiting,

    /// <summary>Running and started.</summary>
    Running,

    /// <summary>Started once, not running now.</summary>
    Stopped,

    /// <summary>Its destroyed step has run (or it was never created); nothing follows.</summary>
    Destroyed,
}
