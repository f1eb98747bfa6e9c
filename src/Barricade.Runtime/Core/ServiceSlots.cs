using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Core;

/// <summary>
/// What an engine holds once per class: one slot per service class (the newest live object recorded
/// there), and one shared object per hub class (events raised for every object of a kind). Each
/// engine has its own, so two engines never share a service, whichever threads run them. Looking a
/// slot up is an array read: a frame may do it as often as it likes.
/// </summary>
public sealed class ServiceSlots
{
    private static int classCount;

    private readonly Log log;
    // Indexed by class number, services and hubs alike; sized for every class numbered so far, so an
    // engine made after the first scene of the process has run never grows it during a frame.
    private object?[] slots = new object?[Math.Max(32, Volatile.Read(ref classCount) + 8)];
    private HashSet<(Type Service, Component Asker)>? reported;

    internal ServiceSlots(Log log) => this.log = log;

    /// <summary>The live object recorded for <typeparamref name="T"/>, or null: a destroyed one reads as nothing.</summary>
    public T? Get<T>()
        where T : Component
    {
        var index = Slot<T>.Index;
        return index < slots.Length && slots[index] is T { IsAlive: true } service ? service : null;
    }

    /// <summary>Records <paramref name="service"/> as the object of <typeparamref name="T"/>, in place of any before it.</summary>
    public void Set<T>(T service)
        where T : Component
    {
        slots[Room(Slot<T>.Index)] = service;
    }

    /// <summary>
    /// The live object of <typeparamref name="T"/>, which <paramref name="asker"/> cannot do without.
    /// When there is none, one error line names the service and the asker (once per asker and service,
    /// however often it asks) and the answer is null: the asker then stops what it was doing.
    /// </summary>
    public T? Require<T>(Component asker)
        where T : Component
    {
        if (Get<T>() is { } service)
        {
            return service;
        }

        reported ??= [];
        if (reported.Add((typeof(T), asker)))
        {
            log.Error($"{typeof(T).Name} is missing: {asker.GetType().Name} on '{asker.Owner.Name}' needs it and stops.");
        }

        return null;
    }

    /// <summary>The one object of <typeparamref name="T"/> this engine shares out, made on first use.</summary>
    public T Shared<T>()
        where T : class, new()
    {
        return (T)(slots[Room(Slot<T>.Index)] ??= new T());
    }

    private int Room(int index)
    {
        if (index >= slots.Length)
        {
            Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        }

        return index;
    }

    // A number per class, the same in every engine; a class takes one the first time any engine asks.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref classCount) - 1;
    }
}
