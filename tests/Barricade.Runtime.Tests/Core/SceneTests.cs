/*
 * Checks how scenes replace one another: at once, at the end of a frame, or in the background over
 * several frames. Two scenes are registered with builders that each make one recorded object, and
 * the second also has a preparation that runs piece by piece. The journal shows the order of
 * tearing down, preparing and building, while Roots, ActiveScene and LoadCount show what the
 * engine holds afterwards.
 */
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;

namespace Barricade.Runtime.Tests.Core;

public sealed class SceneTests
{
    private readonly Engine engine = new();
    private readonly List<string> journal = [];

    public SceneTests()
    {
        engine.Scenes.Register("first", e => Make(e, "first-thing"));
        engine.Scenes.Register("second", e => Make(e, "second-thing"), Prepare);
    }

    /// <summary>
    /// Runs lazily: each piece is done, and its line written, when the loader asks for the next
    /// value. The value is the share of the preparation done so far.
    /// </summary>
    private IEnumerable<float> Prepare()
    {
        foreach (var step in new[] { 0.25f, 0.5f, 1f })
        {
            journal.Add($"prepared {step}");
            yield return step;
        }
    }

    private void Make(Engine e, string tag) =>
        e.CreateObject(tag).AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Tag = tag;
            r.RecordFrames = false;
        });

    [Fact]
    public void Immediate_load_replaces_the_scene_but_keeps_objects_that_survive()
    {
        engine.Scenes.Load("first");
        var wallet = engine.CreateObject("wallet");
        // Without this the wallet would be destroyed along with the first scene.
        wallet.KeepAcrossScenes();

        engine.Scenes.Load("second");

        Assert.Equal(["second-thing", "wallet"], engine.Roots.Select(r => r.Name).Order());
        Assert.Contains("first-thing.destroy", journal);
        Assert.True(wallet.IsAlive);
        Assert.Equal("second", engine.Scenes.ActiveScene);
    }

    [Fact]
    public void Load_asked_for_during_a_frame_happens_at_the_end_of_that_frame()
    {
        engine.Scenes.Load("first");
        var asker = engine.FindComponent<Recorder>()!;
        asker.OnUpdateAction = _ =>
        {
            engine.Scenes.Load("second");
            // Shows that Load has returned with the old scene still active, so code after the call
            // runs in that scene.
            journal.Add($"asked, scene {engine.Scenes.ActiveScene}");
        };

        engine.Frame(0.1f);

        // An immediate load does the whole preparation, after the old scene is gone and before the new one is built.
        Assert.Equal("second", engine.Scenes.ActiveScene);
        // Skips the create, enable and start entries of first-thing.
        Assert.Equal(["asked, scene first", "first-thing.disable", "first-thing.destroy", "prepared 0.25", "prepared 0.5", "prepared 1", "second-thing.create"], journal.Skip(3).Take(7));
    }

    [Fact]
    public void Background_load_reports_progress_from_0_to_1_then_done()
    {
        engine.Scenes.Load("first");
        var operation = engine.Scenes.LoadAsync("second");
        var progress = new List<float> { operation.Progress };
        var driver = new HeadlessDriver(engine);

        Assert.True(driver.RunUntil(
            () =>
            {
                progress.Add(operation.Progress);
                return operation.IsDone;
            },
            10));

        // Preparation fills the first 0.9 of the bar: 0.25 gives 0.225, 0.5 gives 0.45 and 1 gives
        // 0.9. The last tenth comes when the scene has been switched.
        Assert.Equal([0f, 0f, 0.225f, 0.45f, 0.9f, 1f], progress);
        Assert.Equal("second", engine.Scenes.ActiveScene);

        // Spread over the frames, and not done again when the scene is switched to.
        Assert.Equal(["prepared 0.25", "prepared 0.5", "prepared 1"], journal.Where(line => line.StartsWith("prepared", StringComparison.Ordinal)));
    }

    /// <summary>
    /// With only a survivor left, a load would have nothing to destroy, so the refusal must not
    /// depend on destroying an object.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_while_drawing_is_refused_and_changes_nothing(bool onlySurvivors)
    {
        engine.Scenes.Load("first");
        var kept = onlySurvivors ? engine.CreateObject("wallet") : engine.Roots[0];
        if (onlySurvivors)
        {
            kept.KeepAcrossScenes();
            // The first root is the scene's own object, made before the wallet.
            engine.Destroy(engine.Roots[0]);
        }

        engine.BeginDraw();
        var error = Assert.Throws<InvalidOperationException>(() => engine.Scenes.Load("second"));
        engine.EndDraw();

        Assert.Equal("The scene cannot change while it is being drawn.", error.Message);
        // Still one load and the old scene, so the refusal comes before any state changes.
        Assert.Equal(("first", 1), (engine.Scenes.ActiveScene, engine.Scenes.LoadCount));
        Assert.Equal([kept], engine.Roots);
        Assert.True(kept.IsAlive);

        // The same call works once drawing has ended.
        engine.Scenes.Load("second");
        Assert.Equal("second", engine.Scenes.ActiveScene);
    }

    [Fact]
    public void Unknown_scene_is_refused_with_its_name()
    {
        var error = Assert.Throws<InvalidOperationException>(() => engine.Scenes.Load("nowhere"));
        Assert.Contains("nowhere", error.Message);
    }
}
