using System.Collections;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.Routines;

/// <summary>Ticks every running routine once a frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly Engine engine;
    private readonly List<Routine> running = [];

    internal RoutineRunner(Engine engine) => this.engine = engine;

    public int Count => running.Count;

    internal Routine? Start(Component owner, IEnumerator steps)
    {
        if (!owner.IsAlive || !owner.Owner.ActiveInHierarchy || !owner.Owner.InScene)
        {
            engine.Log.Error($"Routine couldn't be started because the object '{owner.Owner.Name}' is inactive.");
            return null;
        }

        var routine = new Routine(owner, steps, engine.Time);
        running.Add(routine);
        owner.RememberRoutine(routine);
        routine.Advance();
        return routine;
    }

    internal void Tick()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            running[i].Tick();
        }

        running.RemoveAll(static r => !r.IsRunning);
    }
}
