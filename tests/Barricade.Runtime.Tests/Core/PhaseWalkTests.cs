/*
 * Checks which components a frame step visits when objects are switched on and off, even in the
 * middle of that step. Tests build a row of Recorders, let one frame start them, then change the
 * scene from inside one Recorder's update. The result is read from the shared journal, cut down to
 * its update entries, and from the counts that Walked returns for a phase.
 */
using Barricade.Runtime.Core;

namespace Barricade.Runtime.Tests.Core;

/// <summary>The frame steps walk only running components that take the step, in creation order.</summary>
public sealed class PhaseWalkTests
{
    private readonly Engine engine = new();
    private readonly List<string> journal = [];

    /// <summary>
    /// Longer than the few 0.1 s frames of a test add up to, so no fixed step runs.
    /// </summary>
    public PhaseWalkTests() => engine.Time.FixedDeltaTime = 10f;

    private Recorder Make(string tag)
    {
        var o = engine.CreateObject(tag);
        return o.AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Tag = tag;
        });
    }

    /// <summary>
    /// Drops create, enable, start and late entries, leaving the order of updates.
    /// </summary>
    private List<string> Updates() => journal.Where(line => line.EndsWith(".update", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Inactive_objects_and_components_without_the_step_are_not_walked()
    {
        Make("a");
        var pooled = Make("pooled");
        engine.CreateObject("plain").AddComponent<Quiet>();
        engine.Frame(0.1f);
        // Three components are running, but Quiet overrides no step, so the count is 2.
        Assert.Equal(2, engine.Lifecycle.Walked(ComponentPhase.Update));

        pooled.Owner.SetActive(false);
        engine.Frame(0.1f);
        Assert.Equal(1, engine.Lifecycle.Walked(ComponentPhase.Update));
        Assert.Equal(0, engine.Lifecycle.Walked(ComponentPhase.Animate));

        journal.Clear();
        pooled.Owner.SetActive(true);
        engine.Frame(0.1f);
        Assert.Equal(["a.update", "pooled.update"], Updates());
    }

    [Theory]
    [InlineData("early", false)]
    [InlineData("late", true)]
    public void Component_woken_during_a_step_runs_in_it_only_when_it_comes_after_the_one_running(string woken, bool runsThisFrame)
    {
        var early = Make("early");
        var waker = Make("waker");
        var late = Make("late");
        // The target must have started already. A started component is running again as soon as it
        // is woken; an unstarted one would first wait for its start.
        engine.Frame(0.1f);
        var target = woken == "early" ? early : late;
        target.Owner.SetActive(false);

        journal.Clear();
        // The waker sits in the middle: early's turn has passed, so it misses this frame, while
        // late's is still to come.
        waker.OnUpdateAction = _ => target.Owner.SetActive(true);
        engine.Frame(0.1f);
        waker.OnUpdateAction = null;

        Assert.Equal(runsThisFrame, Updates().Contains(woken + ".update"));
        journal.Clear();
        engine.Frame(0.1f);
        // Waking does not move a component to the end; it takes its old place by creation order.
        Assert.Equal(["early.update", "waker.update", "late.update"], Updates());
    }

    [Fact]
    public void Component_stopped_and_woken_again_before_its_turn_runs_once_and_one_stopped_after_it_is_skipped()
    {
        var sleeper = Make("first");
        var waker = Make("waker");
        var later = Make("later");
        engine.Frame(0.1f);

        journal.Clear();
        waker.OnUpdateAction = _ =>
        {
            // Only the last state counts: off, on, off leaves "later" stopped when its turn comes,
            // so it is skipped.
            later.Owner.SetActive(false);
            later.Owner.SetActive(true);
            later.Owner.SetActive(false);
            // "first" has had its update by now, and going off and on must not earn it a second
            // one in the same frame.
            sleeper.Owner.SetActive(false);
            sleeper.Owner.SetActive(true);
        };
        engine.Frame(0.1f);

        Assert.Equal(["first.update", "waker.update"], Updates());
        Assert.Equal(2, engine.Lifecycle.Walked(ComponentPhase.Update));
    }

    [Fact]
    public void Component_made_during_a_step_waits_for_its_start_and_the_next_frame()
    {
        var maker = Make("maker");
        Make("after");
        engine.Frame(0.1f);

        journal.Clear();
        maker.OnUpdateAction = _ =>
        {
            // Cleared first, or the next frame would make another object.
            maker.OnUpdateAction = null;
            Make("made");
        };
        engine.Frame(0.1f);
        Assert.Equal(["maker.update", "after.update"], Updates());

        journal.Clear();
        engine.Frame(0.1f);
        Assert.Equal(["maker.update", "after.update", "made.update"], Updates());
    }

    private sealed class Quiet : Component
    {
    }
}
