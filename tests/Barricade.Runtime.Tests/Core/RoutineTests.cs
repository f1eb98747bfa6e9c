/*
 * Checks routines, work that a component spreads over frames, in both forms the engine takes: an
 * iterator that yields waits, and a step function that is given a step number and returns a wait.
 * Both run their first part inside StartRoutine and go on as the driver advances the engine by 0.1
 * s frames. A routine leaves a mark in a journal when it gets past its wait, so a missing mark
 * shows that it was ended. Routines.Count falling to 0 shows that nothing is left behind.
 */
using System.Collections;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Routines;

namespace Barricade.Runtime.Tests.Core;

public sealed class RoutineTests
{
    private readonly Engine engine = new();
    private readonly HeadlessDriver driver;
    private readonly List<string> journal = [];
    private readonly Host host;

    public RoutineTests()
    {
        // Frames of 0.1 s make waits easy to count: 0.5 s is five frames.
        driver = new HeadlessDriver(engine, 0.1f);
        host = engine.CreateObject("host").AddComponent<Host>();
    }

    /// <summary>
    /// Each entry carries the frame number it ran in, so both the order and the timing can be
    /// checked.
    /// </summary>
    private IEnumerator Steps()
    {
        journal.Add($"first@{engine.Time.FrameCount}");
        yield return null;
        journal.Add($"after-frame@{engine.Time.FrameCount}");
        yield return Wait.Seconds(0.5f);
        journal.Add($"after-0.5s@{engine.Time.FrameCount}");
    }

    [Fact]
    public void First_step_runs_at_once_then_one_frame_then_seconds_of_scaled_time()
    {
        host.StartRoutine(Steps());
        Assert.Equal(["first@0"], journal);

        driver.Step(1);
        Assert.Equal(["first@0", "after-frame@1"], journal);

        // The half second starts in frame 1, so it is due in frame 6. After these four steps the
        // engine is at frame 5 and the wait must still hold.
        driver.Step(4);
        Assert.Equal(2, journal.Count);

        driver.Step(1);
        Assert.Equal(["first@0", "after-frame@1", "after-0.5s@6"], journal);
    }

    [Fact]
    public void Waiting_routine_is_frozen_at_time_scale_zero()
    {
        driver.Step(1);
        host.StartRoutine(WaitThenMark(0.3f));
        engine.Time.TimeScale = 0f;
        // Fifty frames are 5 s of real time, far more than the 0.3 s wait, but at scale 0 none of
        // it counts. Three frames at scale 1 then complete the wait.
        driver.Step(50);
        Assert.Empty(journal);

        engine.Time.TimeScale = 1f;
        driver.Step(3);
        Assert.Equal(["done"], journal);
    }

    [Fact]
    public void Routine_ends_when_its_object_is_disabled_or_destroyed()
    {
        var other = engine.CreateObject("other").AddComponent<Host>();
        host.StartRoutine(WaitThenMark(0.2f, "host"));
        other.StartRoutine(WaitThenMark(0.2f, "other"));

        host.Owner.SetActive(false);
        other.Owner.Destroy();
        driver.Step(5);
        // Activation does not bring the routine back; it ended with the deactivation and would
        // have to be started again.
        host.Owner.SetActive(true);
        driver.Step(5);

        Assert.Empty(journal);
        Assert.Equal(0, engine.Routines.Count);
    }

    [Fact]
    public void Disabling_only_the_component_keeps_its_routine_running()
    {
        host.StartRoutine(WaitThenMark(0.2f));
        // The object itself stays active, and that is what a routine's life hangs on, not the
        // component's Enabled flag.
        host.Enabled = false;
        driver.Step(3);
        Assert.Equal(["done"], journal);
    }

    [Fact]
    public void Starting_on_an_inactive_object_logs_an_error_and_does_nothing()
    {
        var log = new MemoryLogSink();
        engine.Log.AddSink(log);
        host.Owner.SetActive(false);

        var routine = host.StartRoutine(Steps());

        // The caller must be ready for null here. Not even the part before the first yield has
        // run.
        Assert.Null(routine);
        Assert.Empty(journal);
        Assert.Single(log.Errors);
        Assert.Contains("host", log.Errors.Single());
    }

    [Fact]
    public void Stopped_routine_never_resumes_and_a_routine_can_wait_for_another()
    {
        var inner = host.StartRoutine(WaitThenMark(0.2f, "inner"));
        host.StartRoutine(WaitFor(inner!));
        var stopped = host.StartRoutine(WaitThenMark(0.1f, "stopped"));
        // Stopped while waiting, before a frame has passed, so its mark never comes although five
        // frames would have been enough.
        stopped!.Stop();

        driver.Step(5);

        Assert.Equal(["inner", "outer"], journal);
    }

    [Fact]
    public void Step_routine_keeps_the_timing_and_order_of_the_same_iterator()
    {
        var stepsJournal = new List<string>();
        // The same timing as Steps in the other form: null waits one frame, Wait.Seconds waits
        // that long, and Wait.Done ends the routine. The step number goes up by one with each
        // call.
        Wait? Stepped(int step)
        {
            stepsJournal.Add($"{step}@{engine.Time.FrameCount}");
            return step switch
            {
                0 => null,
                1 => Wait.Seconds(0.5f),
                _ => Wait.Done,
            };
        }

        host.StartRoutine(Steps());
        Assert.True(host.StartRoutine(Stepped));
        driver.Step(10);

        Assert.Equal(["first@0", "after-frame@1", "after-0.5s@6"], journal);
        Assert.Equal(["0@0", "1@1", "2@6"], stepsJournal);
        Assert.Equal(0, engine.Routines.Count);
    }

    [Fact]
    public void Step_routines_run_side_by_side_end_with_their_object_and_are_reused_without_leaking()
    {
        var marks = new List<string>();
        var other = engine.CreateObject("other").AddComponent<Host>();
        // Makes a step function that waits 0.2 s at step 0 and leaves its mark at the next step.
        RoutineSteps Marking(string name) => step =>
        {
            if (step == 0)
            {
                return Wait.Seconds(0.2f);
            }

            marks.Add(name);
            return Wait.Done;
        };

        // Two at once on one component, each with its own step count.
        var hostSteps = Marking("host");
        // The same function is started twice, a frame apart. The first marks in frame 2, the
        // second in frame 3, so the step number belongs to the routine and not to the function.
        host.StartRoutine(hostSteps);
        driver.Step(1);
        host.StartRoutine(hostSteps);
        other.StartRoutine(Marking("other"));
        // Ends the wait before any frame has run, so "other" never appears among the marks.
        other.Owner.SetActive(false);
        driver.Step(5);
        Assert.Equal(["host", "host"], marks);

        // The routine the object's deactivation ended is reused by the next start, which runs from step 0.
        other.Owner.SetActive(true);
        other.StartRoutine(Marking("again"));
        driver.Step(5);
        Assert.Equal(["host", "host", "again"], marks);
        Assert.Equal(0, engine.Routines.Count);
    }

    [Fact]
    public void Routines_ended_stopped_or_still_waiting_on_one_component_all_end_with_its_object()
    {
        host.StartRoutine(WaitThenMark(0.1f, "first"));
        var second = host.StartRoutine(WaitThenMark(0.5f, "second"));
        var third = host.StartRoutine(WaitThenMark(0.5f, "third"));
        var fourth = host.StartRoutine(WaitThenMark(0.5f, "fourth"));
        // Leaves a mix on one component: after two frames "first" has finished, "third" was
        // stopped, and "second" and "fourth" still wait. Deactivation must end those two and cope
        // with the others being gone.
        third!.Stop();
        driver.Step(2);

        host.Owner.SetActive(false);
        Assert.False(second!.IsRunning);
        Assert.False(fourth!.IsRunning);
        host.Owner.SetActive(true);
        // A new routine on the same component works as usual after that clearing.
        host.StartRoutine(WaitThenMark(0.1f, "after"));
        driver.Step(10);

        Assert.Equal(["first", "after"], journal);
        Assert.Equal(0, engine.Routines.Count);
    }

    [Fact]
    public void Step_routines_started_on_components_that_never_ran_one_allocate_nothing_once_spares_wait()
    {
        var fresh = new List<Host>();
        for (var i = 0; i < 40; i++)
        {
            fresh.Add(engine.CreateObject($"fresh {i}").AddComponent<Host>());
        }

        // The wait and the function are made once, before measuring, so the test itself allocates
        // nothing in the measured part.
        var tenth = Wait.Seconds(0.1f);
        RoutineSteps brief = step => step == 0 ? tenth : Wait.Done;
        for (var i = 0; i < fresh.Count; i++)
        {
            // Forty routines at once on one component leave forty spares when they end, one for
            // each fresh component.
            host.StartRoutine(brief);
        }

        driver.Step(3);
        // Counts bytes allocated by this thread. The frames that finish the routines are inside
        // the measured part too, so ending one must not allocate either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var component in fresh)
        {
            component.StartRoutine(brief);
        }

        driver.Step(3);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, engine.Routines.Count);
    }

    [Fact]
    public void Reserved_routines_let_the_first_starts_allocate_nothing_and_keep_their_timing()
    {
        var tenth = Wait.Seconds(0.1f);
        var firstSteps = 0;
        var endedInFrame = new List<long>(30);
        RoutineSteps brief = step =>
        {
            if (step == 0)
            {
                firstSteps++;
                return tenth;
            }

            endedInFrame.Add(engine.Time.FrameCount);
            return Wait.Done;
        };
        // Stands in for the spares that earlier routines would have left.
        engine.Routines.Reserve(30);

        // One routine run through first, as the battle's earlier ones do: the code has run once.
        host.StartRoutine(brief);
        driver.Step(2);
        firstSteps = 0;
        endedInFrame.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            host.StartRoutine(brief);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // All thirty first steps ran inside the StartRoutine calls, before any further frame.
        Assert.Equal(30, firstSteps);
        Assert.Equal(30, engine.Routines.Count);
        driver.Step(2);
        Assert.Equal(0, engine.Routines.Count);
        // The warm-up used frames 1 and 2, so a 0.1 s wait started then is over in frame 3 for all
        // thirty.
        Assert.Equal(Enumerable.Repeat(3L, 30), endedInFrame);
    }

    [Fact]
    public void Step_routine_on_an_inactive_object_logs_an_error_and_runs_no_step()
    {
        var log = new MemoryLogSink();
        engine.Log.AddSink(log);
        host.Owner.SetActive(false);

        var started = host.StartRoutine(step =>
        {
            journal.Add("ran");
            return Wait.Done;
        });

        // This form reports the refusal with false, where the iterator form returns null.
        Assert.False(started);
        Assert.Empty(journal);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Yielding_done_ends_an_iterator_routine()
    {
        host.StartRoutine(EndsEarly());
        driver.Step(3);
        Assert.Equal(["before"], journal);
        Assert.Equal(0, engine.Routines.Count);
    }

    private IEnumerator EndsEarly()
    {
        journal.Add("before");
        // Ends the routine for good; the line after it is never reached.
        yield return Wait.Done;
        journal.Add("after");
    }

    /// <summary>
    /// Marks the journal only if the routine lives through its wait.
    /// </summary>
    private IEnumerator WaitThenMark(float seconds, string mark = "done")
    {
        yield return Wait.Seconds(seconds);
        journal.Add(mark);
    }

    private IEnumerator WaitFor(Routine other)
    {
        // Yielding a routine holds this one until the other has ended.
        yield return other;
        journal.Add("outer");
    }

    /// <summary>
    /// Has no steps of its own; it is there to own routines.
    /// </summary>
    private sealed class Host : Component
    {
    }
}
