namespace Barricade.Runtime.Core;

/// <summary>Objects and components joining the scene: registered in creation order, then created and enabled.</summary>
internal sealed partial class Lifecycle
{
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

        component.MoveTo(ComponentState.Created);

        // A graphic, row or canvas only counts for the layout once created.
        component.Engine.Ui.TreeChanged(component.Owner);
        component.RunCreate();
        if (component.Enabled && !component.RunningEnabled && !component.Destroyed && component.Owner.ActiveInHierarchy)
        {
            Enable(component);
        }
    }
}
