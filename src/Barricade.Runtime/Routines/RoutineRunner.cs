using System.Collections;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.Routines;

/// <summary>Ticks every running routine once a frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly Engine engine;
    private readonly List<Routine> running = [];
    private readonly Stack<Routine> spare = [];
    private int reusableMade;

    internal RoutineRunner(Engine engine) => this.engine = engine;

    public int Count => running.Count;

    internal Routine? Start(Component owner, IEnumerator steps)
    {
        if (!CanStart(owner))
        {
            return null;
        }

        return Run(new Routine(owner, steps, engine.Time));
    }

    /// <summary>
    /// Makes reusable routines now, until <paramref name="count"/> exist, so that step routines started
    /// later (up to that many running at once) allocate nothing: a scene calls it while it is built.
    /// </summary>
    public void Reserve(int count)
    {
        running.EnsureCapacity(count);
        while (reusableMade < count)
        {
            spare.Push(MakeReusable());
        }
    }

    internal bool Start(Component owner, RoutineSteps steps)
    {
        if (!CanStart(owner))
        {
            return false;
        }

        var routine = spare.Count > 0 ? spare.Pop() : MakeReusable();
        routine.Reuse(owner, steps);
        Run(routine);
        return true;
    }

    internal void Tick()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            running[i].Tick();
        }

        // Ended routines leave the list in one pass; the reusable ones wait for their next start.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning)
            {
                running[kept++] = routine;
            }
            else if (routine.Reusable)
            {
                routine.Clear();
                spare.Push(routine);
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    /// <summary>
    /// A new routine for the spare stack to take back later. Both lists make room for it now, in a start
    /// that allocates anyway: then restarting routines already made never grows either list.
    /// </summary>
    private Routine MakeReusable()
    {
        reusableMade++;
        spare.EnsureCapacity(reusableMade);
        running.EnsureCapacity(running.Count + 1);
        return new Routine(engine.Time);
    }

    private bool CanStart(Component owner)
    {
        if (!owner.IsAlive || !owner.Owner.ActiveInHierarchy || !owner.Owner.InScene)
        {
            engine.Log.Error($"Routine couldn't be started because the object '{owner.Owner.Name}' is inactive.");
            return false;
        }

        return true;
    }

    private Routine Run(Routine routine)
    {
        running.Add(routine);
        routine.Owner.RememberRoutine(routine);
        routine.Advance();
        return routine;
    }
}
