using System.Collections.Concurrent;
using System.Reflection;

namespace Barricade.Runtime.Core;

/// <summary>Which per-frame steps a component type overrides, found once per type: the others cost it nothing.</summary>
internal static class PhaseOverrides
{
    private static readonly ConcurrentDictionary<Type, ComponentPhase> ByType = new();

    public static ComponentPhase Of(Type type) => ByType.GetOrAdd(type, Find);

    private static ComponentPhase Find(Type type)
    {
        var phases = ComponentPhase.None;
        phases |= Overrides(type, "OnFixedUpdate") ? ComponentPhase.FixedUpdate : ComponentPhase.None;
        phases |= Overrides(type, "OnUpdate") ? ComponentPhase.Update : ComponentPhase.None;
        phases |= Overrides(type, "OnLateUpdate") ? ComponentPhase.LateUpdate : ComponentPhase.None;
        phases |= Overrides(type, "Animate") ? ComponentPhase.Animate : ComponentPhase.None;
        return phases;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
