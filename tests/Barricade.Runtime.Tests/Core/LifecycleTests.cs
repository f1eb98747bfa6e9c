/*
 * Pins down which lifecycle steps run, on which components and in what order, as objects are
 * built, activated, disabled and destroyed. Make builds objects whose Recorder components write
 * each step into one shared journal, and the tests compare that journal with the exact list
 * expected. Since the journal keeps growing, tests clear it or skip entries to look at one phase
 * alone. Actions hung on a Recorder let a test change the scene in the middle of a start or update
 * step.
 */
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;

namespace Barricade.Runtime.Tests.Core;

public sealed class LifecycleTests
{
    private readonly Engine engine = new();
    private readonly List<string> journal = [];

    public LifecycleTests() => engine.Time.FixedDeltaTime = 10f; // no fixed steps unless a test asks

    /// <summary>
    /// Builds an object with one Recorder, as a root or under a parent. The order matters: active
    /// flag, then component, then, for a root, joining the engine.
    /// </summary>
    private Recorder Make(string tag, SceneObject? parent = null, bool active = true)
    {
        var o = parent is null ? new SceneObject(engine, tag) : parent.CreateChild(tag);
        // Set before the component is attached, so an object made inactive gets no create or
        // enable step on the way.
        o.SetActive(active);
        // The callback runs before the create step; otherwise "a.create" would go to the
        // Recorder's own default list under an empty tag.
        var recorder = o.AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Tag = tag;
        });
        // Just roots are handed to the engine; a child belongs to it through its parent.
        if (parent is null)
        {
            engine.Add(o);
        }

        return recorder;
    }

    [Fact]
    public void Built_scene_runs_every_creation_step_before_any_start_and_start_before_first_frame()
    {
        engine.Build(() =>
        {
            Make("a");
            Make("b");
        });

        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable"], journal);

        // A fixed length equal to the frame gives exactly one fixed step, which falls after the
        // starts and before the updates. Each phase finishes for both objects before the next
        // begins.
        engine.Time.FixedDeltaTime = 0.1f;
        engine.Frame(0.1f);

        Assert.Equal(
            ["a.create", "a.enable", "b.create", "b.enable", "a.start", "b.start", "a.fixed", "b.fixed", "a.update", "b.update", "a.late", "b.late"],
            journal);
    }

    [Fact]
    public void Object_made_during_a_frame_is_created_at_once_and_started_before_its_own_first_frame()
    {
        var spawner = Make("spawner");
        spawner.RecordFrames = false;
        spawner.OnUpdateAction = self =>
        {
            // FrameCount is already 2 inside the second frame. The child is created and enabled
            // within the Make call, but its start, update and late steps come in frame three.
            if (engine.Time.FrameCount == 2)
            {
                journal.Add("spawning");
                Make("child");
                journal.Add("spawned");
            }
        };

        new HeadlessDriver(engine).Step(3);

        var afterSpawn = journal.SkipWhile(e => e != "spawning").ToList();
        Assert.Equal(["spawning", "child.create", "child.enable", "spawned", "child.start", "child.update", "child.late"], afterSpawn.Take(7));
        // Guards the rest of frame two: the child must not get a late step there before it has
        // started.
        Assert.DoesNotContain("child.late", journal.Take(journal.IndexOf("child.start")));
    }

    [Fact]
    public void Objects_made_by_a_start_step_are_started_in_the_same_frame()
    {
        var first = Make("first");
        first.RecordFrames = false;
        // The new object joins the starts still being worked through, so "made.start" comes in
        // this frame and not the next.
        first.OnStartAction = _ => Make("made").RecordFrames = false;

        engine.Frame(0.1f);

        Assert.Equal(["first.create", "first.enable", "first.start", "made.create", "made.enable", "made.start"], journal);
    }

    [Fact]
    public void Inactive_object_runs_no_step_until_activated_and_parent_activation_reaches_children()
    {
        Recorder parent = null!;
        Recorder child = null!;
        engine.Build(() =>
        {
            parent = Make("parent", active: false);
            // The child's own flag is on, yet it counts as inactive because its parent is off.
            // Activating the parent is enough to wake both, parent first.
            child = Make("child", parent.Owner);
        });
        new HeadlessDriver(engine).Step(2);
        Assert.Empty(journal);
        Assert.False(child.Owner.ActiveInHierarchy);

        parent.Owner.SetActive(true);
        Assert.Equal(["parent.create", "parent.enable", "child.create", "child.enable"], journal);

        journal.Clear();
        // No frame has run since activation, so both are enabled but not started. Their start is
        // still owed, and comes after the second enable below; create is not repeated.
        parent.Owner.SetActive(false);
        Assert.Equal(["parent.disable", "child.disable"], journal);

        journal.Clear();
        engine.Frame(0.1f);
        Assert.Empty(journal);

        parent.Owner.SetActive(true);
        engine.Frame(0.1f);
        Assert.Equal(["parent.enable", "child.enable", "parent.start", "child.start", "parent.update", "child.update", "parent.late", "child.late"], journal);
    }

    [Fact]
    public void Child_kept_inactive_stays_inactive_when_its_parent_is_activated()
    {
        var parent = Make("parent", active: false);
        // Here the child's own flag is off, so the parent's activation passes it by.
        var child = Make("child", parent.Owner, active: false);

        parent.Owner.SetActive(true);

        Assert.Equal(["parent.create", "parent.enable"], journal);
        Assert.False(child.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void Disabled_component_skips_frames_but_was_created_and_is_enabled_again_without_a_second_start()
    {
        var r = Make("r");
        engine.Frame(0.1f);
        // Disable and enable are written as the flag changes, not at the next frame. The middle
        // frame adds no entry, and the third goes straight to update.
        r.Enabled = false;
        engine.Frame(0.1f);
        r.Enabled = true;
        engine.Frame(0.1f);

        Assert.Equal(
            ["r.create", "r.enable", "r.start", "r.update", "r.late", "r.disable", "r.enable", "r.update", "r.late"],
            journal);
    }

    [Fact]
    public void Destroying_runs_disabled_then_destroyed_for_the_whole_tree_and_the_object_reads_as_gone()
    {
        var parent = Make("parent");
        var child = Make("child", parent.Owner);
        engine.Frame(0.1f);
        journal.Clear();

        // The whole tree is disabled before any of it is destroyed, so in its destroy step no
        // component has an enabled neighbour in the tree.
        parent.Owner.Destroy();

        Assert.Equal(["parent.disable", "child.disable", "parent.destroy", "child.destroy"], journal);
        Assert.False(parent.Owner.IsAlive);
        Assert.False(child.IsAlive);
        Assert.Empty(engine.Roots);

        journal.Clear();
        engine.Frame(0.1f);
        // Destroying an object that is already gone is allowed and runs nothing.
        parent.Owner.Destroy();
        Assert.Empty(journal);
    }

    [Fact]
    public void Destroying_an_object_that_never_became_active_runs_no_step()
    {
        var r = Make("sleeper", active: false);

        r.Owner.Destroy();

        Assert.Empty(journal);
        Assert.False(r.IsAlive);
    }

    [Fact]
    public void Object_destroyed_during_a_frame_gets_no_further_steps_that_frame()
    {
        var victim = Make("victim");
        var killer = Make("killer");
        killer.RecordFrames = false;
        victim.RecordFrames = false;
        // This frame gets the start steps out of the way with recording off, so the frame under
        // test holds nothing but updates and the destruction.
        engine.Frame(0.1f);
        victim.RecordFrames = true;
        killer.OnUpdateAction = _ => victim.Owner.Destroy();
        journal.Clear();

        // The killer comes after the victim in creation order, so the victim's update ran; its late step must not.
        engine.Frame(0.1f);

        Assert.Equal(["victim.update", "victim.disable", "victim.destroy"], journal);
    }

    [Fact]
    public void Phase_order_follows_creation_order_not_hierarchy_depth()
    {
        engine.Build(() =>
        {
            // The child hangs under root but is made last. A walk down the tree would give root,
            // child, second; creation order gives root, second, child.
            var root = Make("root");
            Make("second");
            Make("child", root.Owner);
        });
        journal.Clear();
        foreach (var r in engine.FindComponents<Recorder>())
        {
            r.RecordFrames = false;
        }

        // Recording is off, so this action writes the bare tag once per update in place of the
        // usual frame entries.
        engine.FindComponents<Recorder>().ForEach(r => r.OnUpdateAction = self => journal.Add(self.Tag));
        engine.Frame(0.1f);

        Assert.Equal(["root.start", "second.start", "child.start", "root", "second", "child"], journal);
    }

    [Fact]
    public void Lookups_find_components_on_the_object_its_children_and_its_parents()
    {
        var parent = Make("parent");
        var child = Make("child", parent.Owner);
        var grandchild = child.Owner.CreateChild("grandchild");
        var marker = grandchild.AddComponent<Marker>();

        Assert.Same(marker, parent.Owner.GetComponentInChildren<Marker>());
        // The search upwards stops at the nearest match: the child's Recorder, not the parent's.
        Assert.Same(child, grandchild.GetComponentInParent<Recorder>());
        Assert.Null(parent.Owner.GetComponent<Marker>());

        // Takes the grandchild and its marker along, so the search from the parent no longer finds
        // them.
        child.Owner.Destroy();
        Assert.Null(parent.Owner.GetComponentInChildren<Marker>());
    }

    /// <summary>
    /// A type found on the grandchild alone, which makes each lookup's answer unmistakable.
    /// </summary>
    private sealed class Marker : Component
    {
    }
}
