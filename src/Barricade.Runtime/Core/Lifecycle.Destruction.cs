/*
 * Tears a tree down in passes: Deactivate runs the disable steps, MarkDead flags every object,
 * then RunDestroySteps ends each component, parents before children. The components stay in the
 * list of all until Compact removes them, which needsCompaction requests.
 */
namespace Barricade.Runtime.Core;

/// <summary>Destroying a tree: disabled, marked gone at once, destroyed steps run, unregistered.</summary>
internal sealed partial class Lifecycle
{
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

    private void Unregister(Component component)
    {
        // Mirrors the counting in Register, so later reservations no longer include this
        // component; list capacity does not shrink.
        var phases = component.Phases;
        fixedUpdateCount -= (phases & ComponentPhase.FixedUpdate) != 0 ? 1 : 0;
        updateCount -= (phases & ComponentPhase.Update) != 0 ? 1 : 0;
        lateUpdateCount -= (phases & ComponentPhase.LateUpdate) != 0 ? 1 : 0;
        animateCount -= (phases & ComponentPhase.Animate) != 0 ? 1 : 0;
        component.LeftScene();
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
        // Read before clearing, because it decides below whether destroy steps run and counts
        // drop.
        var wasInScene = o.InScene;
        o.InScene = false;
        // Components are only ever added, so the count taken now is the snapshot a copy would be.
        var components = o.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            // A nested destroy may have ended it already; going on would lower the counts twice.
            if (component.Destroyed)
            {
                continue;
            }

            component.StopOwnRoutines();
            // A component whose object was never active was not created, so it gets no destroy
            // step, yet it was registered on joining and is still unregistered.
            if (wasInScene && component.Created)
            {
                component.RunDestroy();
            }

            component.MoveTo(ComponentState.Destroyed);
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
