namespace Barricade.Runtime.Core;

/// <summary>Sizing the lists ahead for trees built before they join, so that joining later grows nothing.</summary>
internal sealed partial class Lifecycle
{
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

        SizeListsFor(components);
        SizeOwnKindsFor(components);
    }

    /// <summary>
    /// The sizing pass: room in the lifecycle's own lists (all, the start queue, the batch's and an
    /// addition's lists) and in each step's list for the components that override that step.
    /// </summary>
    private void SizeListsFor(List<Component> components)
    {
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
    }

    /// <summary>
    /// The runtime's own kinds (renderers, colliders, rectangles, labels) size their lists as for
    /// members, all at once, then let go of the count.
    /// </summary>
    private static void SizeOwnKindsFor(List<Component> components)
    {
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
}
