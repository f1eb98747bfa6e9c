/*
 * Looks up four per-frame methods by name through reflection and combines the hits into one
 * ComponentPhase value, which is kept per type for the life of the process.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Barricade.Runtime.Core;

/// <summary>Which per-frame steps a component type overrides, found once per type: the others cost it nothing.</summary>
internal static class PhaseOverrides
{
    /// <summary>
    /// Makes trimming keep the methods looked up by name; an override trimmed away would read as
    /// absent.
    /// </summary>
    private const DynamicallyAccessedMemberTypes Steps = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, ComponentPhase> ByType = new();

    /// <summary>
    /// Threads racing on a new type may each run Find; the answers are equal and GetOrAdd keeps
    /// one.
    /// </summary>
    public static ComponentPhase Of([DynamicallyAccessedMembers(Steps)] Type type) =>
        ByType.TryGetValue(type, out var phases) ? phases : ByType.GetOrAdd(type, Find(type));

    private static ComponentPhase Find([DynamicallyAccessedMembers(Steps)] Type type)
    {
        var phases = ComponentPhase.None;
        phases |= Overrides(type, "OnFixedUpdate") ? ComponentPhase.FixedUpdate : ComponentPhase.None;
        phases |= Overrides(type, "OnUpdate") ? ComponentPhase.Update : ComponentPhase.None;
        phases |= Overrides(type, "OnLateUpdate") ? ComponentPhase.LateUpdate : ComponentPhase.None;
        phases |= Overrides(type, "Animate") ? ComponentPhase.Animate : ComponentPhase.None;
        return phases;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Steps)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // An override inherited from a class between this type and Component counts too.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
