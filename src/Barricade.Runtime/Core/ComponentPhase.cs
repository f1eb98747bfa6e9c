namespace Barricade.Runtime.Core;

/// <summary>The per-frame steps a component may take part in, as bits.</summary>
[Flags]
internal enum ComponentPhase
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Animate = 8,
}
