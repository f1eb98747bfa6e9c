namespace Barricade.Runtime.Core;

/// <summary>
/// Runs the lifecycle steps of the components in the scene, in creation order, and keeps the
/// structural changes (adds, removals, activation) at points where no phase is iterating over them.
/// The order of the steps is written once, on <see cref="Component"/>. Each frame step walks only
/// its own list (<see cref="PhaseList"/>): components that override the step and are running, so
/// pooled objects waiting inactive and empty steps cost nothing.
/// </summary>
internal sealed class Lifecycle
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

    public void TreeAdded(SceneObject root)
    {
        // A creation step may add a tree of its own, so each addition takes a list of its own, kept for the next.
        var added = spareAdded.Count > 0 ? spareAdded.Pop() : [];
        MarkInScene(root, root.Parent?.ActiveInHierarchy ?? true, added);
        if (batchDepth > 0)
        {
            pendingCreation.AddRange(added);
        }
        else
        {
            foreach (var component in added)
            {
                TryCreate(component);
            }
        }

        added.Clear();
        spareAdded.Push(added);
    }

    /// <summary>
    /// Makes room in every list for the components of detached trees, as if they all joined the scene
    /// now, so that adding them later grows nothing: the lists keep their size, and the components are
    /// counted only when they are added.
    /// </summary>
    public void MakeRoomFor(IReadOnlyList<SceneObject> roots)
    {
        var components = new List<Component>();
        foreach (var root in roots)
        {
            Collect(root, components);
        }

        int fixedUpdate = 0, update = 0, lateUpdate = 0, animate = 0;
        foreach (var component in components)
        {
            var phases = PhaseOverrides.Of(component.GetType());
            fixedUpdate += (phases & ComponentPhase.FixedUpdate) != 0 ? 1 : 0;
            update += (phases & ComponentPhase.Update) != 0 ? 1 : 0;
            lateUpdate += (phases & ComponentPhase.LateUpdate) != 0 ? 1 : 0;
            animate += (phases & ComponentPhase.Animate) != 0 ? 1 : 0;
        }

        all.EnsureCapacity(all.Count + components.Count);
        startQueue.EnsureCapacity(all.Count + components.Count);
        pendingCreation.EnsureCapacity(components.Count);
        if (spareAdded.Count == 0)
        {
            spareAdded.Push(new List<Component>(components.Count));
        }
        else
        {
            spareAdded.Peek().EnsureCapacity(components.Count);
        }
        fixedUpdates.Reserve(fixedUpdateCount + fixedUpdate);
        updates.Reserve(updateCount + update);
        lateUpdates.Reserve(lateUpdateCount + lateUpdate);
        animations.Reserve(animateCount + animate);

        // The runtime's own kinds (renderers, colliders, rectangles, labels) size their lists as for
        // members, all at once, then let go of the count.
        foreach (var component in components)
        {
            component.JoinedScene();
        }

        foreach (var component in components)
        {
            component.LeftScene();
        }
    }

    private static void Collect(SceneObject o, List<Component> into)
    {
        into.AddRange(o.Components);
        for (var i = 0; i < o.Children.Count; i++)
        {
            Collect(o.Children[i], into);
        }
    }

    public void ComponentAdded(Component component)
    {
        Register(component);
        if (batchDepth > 0)
        {
            pendingCreation.Add(component);
        }
        else
        {
            TryCreate(component);
        }
    }

    public void ComponentEnabledChanged(Component component)
    {
        if (!component.Owner.InScene || !component.Created || component.Destroyed || !component.Owner.ActiveInHierarchy)
        {
            return;
        }

        if (component.Enabled && !component.RunningEnabled)
        {
            Enable(component);
        }
        else if (!component.Enabled && component.RunningEnabled)
        {
            Disable(component, stopRoutines: false);
        }
    }

    public void HierarchyActivationChanged(SceneObject changed)
    {
        var shouldBeActive = changed.ActiveSelf && (changed.Parent?.ActiveInHierarchy ?? true);
        if (shouldBeActive == changed.ActiveInHierarchy)
        {
            return;
        }

        SetFlags(changed, shouldBeActive);
        if (shouldBeActive)
        {
            Activate(changed);
        }
        else
        {
            Deactivate(changed);
        }
    }

    public void DestroyTree(SceneObject root)
    {
        if (root.InScene)
        {
            Deactivate(root);
        }

        MarkDead(root);
        RunDestroySteps(root);
        needsCompaction = true;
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

            component.Started = true;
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

    private void Register(Component component)
    {
        component.Sequence = nextSequence++;
        component.Phases = PhaseOverrides.Of(component.GetType());
        all.Add(component);
        startQueue.EnsureCapacity(all.Count);
        Reserve(fixedUpdates, component, ref fixedUpdateCount);
        Reserve(updates, component, ref updateCount);
        Reserve(lateUpdates, component, ref lateUpdateCount);
        Reserve(animations, component, ref animateCount);
        component.JoinedScene();
    }

    private void Unregister(Component component)
    {
        var phases = component.Phases;
        fixedUpdateCount -= (phases & ComponentPhase.FixedUpdate) != 0 ? 1 : 0;
        updateCount -= (phases & ComponentPhase.Update) != 0 ? 1 : 0;
        lateUpdateCount -= (phases & ComponentPhase.LateUpdate) != 0 ? 1 : 0;
        animateCount -= (phases & ComponentPhase.Animate) != 0 ? 1 : 0;
        component.LeftScene();
    }

    private static void Reserve(PhaseList list, Component component, ref int count)
    {
        if ((component.Phases & list.Phase) != 0)
        {
            list.Reserve(++count);
        }
    }

    private void MarkInScene(SceneObject o, bool parentActive, List<Component> added)
    {
        o.InScene = true;
        o.ActiveInHierarchy = parentActive && o.ActiveSelf;
        // By index: a foreach over the read-only view would box its enumerator for every object added.
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Register(components[i]);
            added.Add(components[i]);
        }

        for (var i = 0; i < o.Children.Count; i++)
        {
            MarkInScene(o.Children[i], o.ActiveInHierarchy, added);
        }
    }

    private void TryCreate(Component component)
    {
        if (component.Created || component.Destroyed || !component.Owner.InScene || !component.Owner.ActiveInHierarchy)
        {
            return;
        }

        component.Created = true;

        // A graphic, row or canvas only counts for the layout once created.
        component.Engine.Ui.TreeChanged(component.Owner);
        component.RunCreate();
        if (component.Enabled && !component.RunningEnabled && !component.Destroyed && component.Owner.ActiveInHierarchy)
        {
            Enable(component);
        }
    }

    private void Enable(Component component)
    {
        component.RunningEnabled = true;
        JoinPhases(component);
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            startQueue.Add(component);
        }

        component.RunEnable();
    }

    private void Disable(Component component, bool stopRoutines)
    {
        component.RunningEnabled = false;
        LeavePhases(component);
        if (stopRoutines)
        {
            component.StopOwnRoutines();
        }

        component.RunDisable();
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

    private static void SetFlags(SceneObject o, bool active)
    {
        o.ActiveInHierarchy = active;
        for (var i = 0; i < o.Children.Count; i++)
        {
            var child = o.Children[i];
            SetFlags(child, active && child.ActiveSelf);
        }
    }

    private void Activate(SceneObject o)
    {
        if (!o.ActiveInHierarchy || !o.IsAlive)
        {
            return;
        }

        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Created)
            {
                TryCreate(component);
            }
            else if (component.Enabled && !component.RunningEnabled && !component.Destroyed && o.ActiveInHierarchy)
            {
                Enable(component);
            }
        }

        for (var i = 0; i < o.Children.Count; i++)
        {
            Activate(o.Children[i]);
        }
    }

    private void Deactivate(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.RunningEnabled)
            {
                Disable(component, stopRoutines: true);
            }
        }

        for (var i = 0; i < o.Children.Count; i++)
        {
            Deactivate(o.Children[i]);
        }
    }

    private static void MarkDead(SceneObject o)
    {
        o.IsAlive = false;
        o.ActiveInHierarchy = false;
        for (var i = 0; i < o.Children.Count; i++)
        {
            MarkDead(o.Children[i]);
        }
    }

    private void RunDestroySteps(SceneObject o)
    {
        var wasInScene = o.InScene;
        o.InScene = false;
        // Components are only ever added, so the count taken now is the snapshot a copy would be.
        var components = o.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.Destroyed)
            {
                continue;
            }

            component.StopOwnRoutines();
            if (wasInScene && component.Created)
            {
                component.RunDestroy();
            }

            component.Destroyed = true;
            if (wasInScene)
            {
                Unregister(component);
            }

            LeavePhases(component);
        }

        for (var i = 0; i < o.Children.Count; i++)
        {
            RunDestroySteps(o.Children[i]);
        }
    }
}
