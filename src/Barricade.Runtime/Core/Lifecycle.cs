namespace Barricade.Runtime.Core;

/// <summary>
/// Runs the lifecycle steps of the components in the scene, in creation order, and keeps the
/// structural changes (adds, removals, activation) at points where no phase is iterating over them.
/// The order of the steps is written once, on <see cref="Component"/>. Each frame step walks only
/// its own list (<see cref="PhaseList"/>): components that override the step and are running, so
/// pooled objects waiting inactive and empty steps cost nothing. Each component's place in its life
/// is one <see cref="ComponentState"/>, moved only as <see cref="ComponentStates.CanMove"/> allows.
/// The work is split by concern: joining, activation, destruction and sizing the lists ahead each
/// have a file of their own (Lifecycle.*.cs).
/// </summary>
internal sealed partial class Lifecycle
{
    private readonly List<Component> all = [];
    private readonly List<Component> startQueue = [];
    private readonly List<Component> pendingCreation = [];
    private readonly Stack<List<Component>> spareAdded = new();
    private readonly PhaseList fixedUpdates = new(ComponentPhase.FixedUpdate, needsStart: true);
    private readonly PhaseList updates = new(ComponentPhase.Update, needsStart: true);
    private readonly PhaseList lateUpdates = new(ComponentPhase.LateUpdate, needsStart: true);

    // Animators, particles and sounds move on from the moment they are enabled, started or not.
    private readonly PhaseList animations = new(ComponentPhase.Animate, needsStart: false);
    private long nextSequence;
    private int batchDepth;

    // Components registered so far that override each step, and all of them: the lists are sized
    // for them, so that a pooled object taken out during a battle finds room waiting.
    private int fixedUpdateCount;
    private int updateCount;
    private int lateUpdateCount;
    private int animateCount;
    private bool needsCompaction;

    /// <summary>How many components the step's list holds now (those that stopped running leave it after its next walk).</summary>
    public int Walked(ComponentPhase phase) => phase switch
    {
        ComponentPhase.FixedUpdate => fixedUpdates.Count,
        ComponentPhase.Update => updates.Count,
        ComponentPhase.LateUpdate => lateUpdates.Count,
        _ => animations.Count,
    };

    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        batchDepth--;
        if (batchDepth > 0)
        {
            return;
        }

        // Every creation (and enabled) step of the batch runs before any first-activation step,
        // which waits for the next frame step.
        var batch = pendingCreation.ToArray();
        pendingCreation.Clear();
        foreach (var component in batch)
        {
            TryCreate(component);
        }
    }

    public void RunPendingStarts()
    {
        // Components made by a first-activation step are started in the same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            component.StartQueued = false;
            if (component.Destroyed || component.Started || !component.RunningEnabled)
            {
                continue;
            }

            component.MoveTo(ComponentState.Running);
            JoinPhases(component);
            component.RunStart();
        }

        startQueue.Clear();
    }

    public void RunFixedUpdate() => fixedUpdates.Run(nextSequence, 0f);

    public void RunUpdate() => updates.Run(nextSequence, 0f);

    public void RunLateUpdate() => lateUpdates.Run(nextSequence, 0f);

    public void RunAnimate(float deltaTime) => animations.Run(nextSequence, deltaTime);

    public void Compact()
    {
        if (!needsCompaction)
        {
            return;
        }

        all.RemoveAll(static c => c.Destroyed);
        needsCompaction = false;
    }

    public T? FirstLive<T>()
        where T : class
    {
        foreach (var component in all)
        {
            if (!component.Destroyed && component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Components registered so far, destroyed ones included; it only grows.</summary>
    public long Registered => nextSequence;

    public void ForEachLive<T>(List<T> results)
        where T : class
    {
        foreach (var component in all)
        {
            if (!component.Destroyed && component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Puts a component that can run now into the lists of the steps it overrides and is not in yet.</summary>
    private void JoinPhases(Component component)
    {
        var missing = component.Phases & ~component.PhaseMembership;
        if (missing == ComponentPhase.None || !component.RunningEnabled || component.Destroyed)
        {
            return;
        }

        Join(fixedUpdates, component, missing);
        Join(updates, component, missing);
        Join(lateUpdates, component, missing);
        Join(animations, component, missing);
    }

    private static void Join(PhaseList list, Component component, ComponentPhase missing)
    {
        if ((missing & list.Phase) != 0 && (!list.NeedsStart || component.Started))
        {
            list.Join(component);
        }
    }

    private void LeavePhases(Component component)
    {
        var member = component.PhaseMembership;
        if ((member & ComponentPhase.FixedUpdate) != 0)
        {
            fixedUpdates.MarkStale();
        }

        if ((member & ComponentPhase.Update) != 0)
        {
            updates.MarkStale();
        }

        if ((member & ComponentPhase.LateUpdate) != 0)
        {
            lateUpdates.MarkStale();
        }

        if ((member & ComponentPhase.Animate) != 0)
        {
            animations.MarkStale();
        }
    }
}
