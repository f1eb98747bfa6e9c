/*
 * Keeps running state in step with two switches: a component's own Enabled flag, and the active
 * flags of its object and that object's ancestors. A hierarchy change first rewrites
 * ActiveInHierarchy over the whole subtree, then walks it parent first, and both entry points end
 * in Enable or Disable. Those two move the state, update the per-frame lists and only then run the
 * component's own step.
 */
namespace Barricade.Runtime.Core;

/// <summary>Enabling and disabling: a component runs only while enabled on an active object, and its per-frame lists follow.</summary>
internal sealed partial class Lifecycle
{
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
            // Routines survive switching off the component alone; Deactivate passes true and stops
            // them.
            Disable(component, stopRoutines: false);
        }
    }

    public void HierarchyActivationChanged(SceneObject changed)
    {
        // With an inactive parent this is false whatever ActiveSelf says, so toggling such a child
        // returns below without running any step.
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

    private void Enable(Component component)
    {
        // The state must move first, because JoinPhases ignores a component that is not
        // RunningEnabled.
        component.MoveTo(component.Started ? ComponentState.Running : ComponentState.Waiting);
        JoinPhases(component);
        // Disable leaves a queued entry in place, so StartQueued stops a quick off-and-on from
        // adding it twice.
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            startQueue.Add(component);
        }

        component.RunEnable();
    }

    private void Disable(Component component, bool stopRoutines)
    {
        component.MoveTo(component.Started ? ComponentState.Stopped : ComponentState.Created);
        // Only marks the lists stale; the component stays a member, skipped at its turn, until a
        // walk settles.
        LeavePhases(component);
        if (stopRoutines)
        {
            component.StopOwnRoutines();
        }

        component.RunDisable();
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
        // Checked again at every object, since a step run earlier in this walk may have
        // deactivated or destroyed it.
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
                // First activation: TryCreate also enables the component when its flag is set.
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
}
