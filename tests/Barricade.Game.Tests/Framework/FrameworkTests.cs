/*
 * Checks the services, scene loads and time scale that hang on an Engine: when a service can be
 * found, what survives a load and what two engines share. The constructor registers three small
 * scenes under the names Loader uses, and the home scene has a preparation that reports progress
 * in steps. Tests call Loader and read the engine directly; where a background load must advance,
 * the driver steps frames.
 */
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;

namespace Barricade.Game.Tests.Framework;

public sealed class FrameworkTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly HeadlessDriver driver;

    public FrameworkTests()
    {
        driver = new HeadlessDriver(engine, 0.1f);
        engine.Scenes.Register(nameof(Loader.Scene.GameScene), e => e.CreateObject("GameSystem").AddComponent<GameSystem>());
        // Only this scene gets a preparation, so its background load takes several frames and its
        // progress can be watched.
        engine.Scenes.Register(nameof(Loader.Scene.HomeScene), e => e.CreateObject("Home"), SlowPreparation);
        engine.Scenes.Register(nameof(Loader.Scene.LoadScene), e => e.CreateObject("Loader").AddComponent<LoadHomeScene>());
    }

    public void Dispose() => engine.Shutdown();

    /// <summary>
    /// Reports half done, then done. Loader shows these as 0.45 and 0.9, nine tenths of each value.
    /// </summary>
    private static IEnumerable<float> SlowPreparation()
    {
        yield return 0.5f;
        yield return 1f;
    }

    [Fact]
    public void Service_slot_is_empty_before_creation_and_after_its_scene_unloads()
    {
        Assert.Null(engine.Instance<GameSystem>());

        Loader.Load(engine, Loader.Scene.GameScene);
        // Found without stepping a frame: Load has built the scene by the time it returns.
        var first = engine.Instance<GameSystem>();
        Assert.NotNull(first);

        Loader.Load(engine, Loader.Scene.HomeScene);
        Assert.Null(engine.Instance<GameSystem>());

        Loader.Load(engine, Loader.Scene.GameScene);
        Assert.NotNull(engine.Instance<GameSystem>());
        // A reload builds a new service, so a reference kept across loads points to the old one.
        Assert.NotSame(first, engine.Instance<GameSystem>());
    }

    [Fact]
    public void Newest_duplicate_becomes_the_instance_and_the_older_stays_in_place()
    {
        var older = engine.CreateObject("a").AddComponent<GameSystem>();
        var newer = engine.CreateObject("b").AddComponent<GameSystem>();

        // The slot goes to the latest one created; nothing destroys the older, which merely stops
        // being the one found.
        Assert.Same(newer, engine.Instance<GameSystem>());
        Assert.True(older.IsAlive);
    }

    [Fact]
    public void Pause_sets_the_scale_to_0_continue_to_1_and_a_load_keeps_the_pause()
    {
        Loader.Load(engine, Loader.Scene.GameScene);
        engine.Instance<GameSystem>()!.PauseGame();
        Assert.Equal(0f, engine.Time.TimeScale);

        // The scene and its GameSystem are replaced, but the scale belongs to the engine and stays
        // at 0 until ContinueGame is called.
        Loader.Load(engine, Loader.Scene.GameScene);
        Assert.Equal(0f, engine.Time.TimeScale);

        engine.Instance<GameSystem>()!.ContinueGame();
        Assert.Equal(1f, engine.Time.TimeScale);
    }

    [Fact]
    public void Loading_progress_is_1_before_any_background_load_and_in_its_first_frame_then_follows_the_load()
    {
        Assert.Equal(1f, Loader.GetLoadingProgress(engine));

        Loader.Load(engine, Loader.Scene.LoadScene);
        Assert.NotNull(engine.Roots.SingleOrDefault(r => r.Name == "Loading Game Object"));
        // The loading scene is up, but its background load has not begun, and having no load reads
        // as 1.
        Assert.Equal(1f, Loader.GetLoadingProgress(engine));

        var seen = new List<float>();
        // The condition is tested before each frame, so the list holds what a reader would see at
        // that point, with the last value taken once the home scene is active.
        Assert.True(driver.RunUntil(
            () =>
            {
                seen.Add(Loader.GetLoadingProgress(engine));
                return engine.Scenes.ActiveScene == nameof(Loader.Scene.HomeScene);
            },
            10));

        // 1 before the load exists, 0.5 x 0.9 = 0.45, 1 x 0.9 = 0.9, and 1 again when the home
        // scene is in.
        Assert.Equal([1f, 0.45f, 0.9f, 1f], seen);
        Assert.DoesNotContain(engine.Roots, r => r.Name == "Loading Game Object");
        driver.Step(3);
        Assert.Equal(1f, Loader.GetLoadingProgress(engine));
    }

    [Fact]
    public void Two_engines_on_one_thread_keep_their_own_services_scenes_loads_and_gun_events()
    {
        // Both engines live on the same thread, so a service, load or event holder kept per
        // process or per thread would show up in the other one.
        var other = new Engine();
        try
        {
            other.Scenes.Register(nameof(Loader.Scene.GameScene), e => e.CreateObject("GameSystem").AddComponent<GameSystem>());
            other.Scenes.Register(nameof(Loader.Scene.HomeScene), e => e.CreateObject("Home"));

            Loader.Load(engine, Loader.Scene.GameScene);
            Loader.Load(other, Loader.Scene.HomeScene);
            Assert.Equal("GameScene", engine.Scenes.ActiveScene);
            Assert.Equal("HomeScene", other.Scenes.ActiveScene);
            Assert.NotNull(engine.Instance<GameSystem>());
            Assert.Null(other.Instance<GameSystem>());

            Loader.Load(other, Loader.Scene.GameScene);
            Assert.NotSame(engine.Instance<GameSystem>(), other.Instance<GameSystem>());
            other.Instance<GameSystem>()!.PauseGame();
            // Pausing the other engine leaves this one's scale at 1.
            Assert.Equal(1f, engine.Time.TimeScale);

            // A background load of one engine is not the other's progress.
            Loader.Load(engine, Loader.Scene.LoadScene);
            // Steps until this engine is in the middle of a load; otherwise both would read 1 and
            // the next check would prove nothing.
            Assert.True(driver.RunUntil(() => Loader.GetLoadingProgress(engine) < 1f, 10));
            Assert.Equal(1f, Loader.GetLoadingProgress(other));

            Assert.NotSame(Game.Defenders.Gun.Events(engine), Game.Defenders.Gun.Events(other));
            Assert.Same(Game.Defenders.Gun.Events(other), Game.Defenders.Gun.Events(other));
        }
        finally
        {
            // Dispose shuts down only the engine in the field, so this one is ended here even when
            // a check fails.
            other.Shutdown();
        }
    }

    [Fact]
    public void A_shut_down_engine_hands_out_no_service()
    {
        Loader.Load(engine, Loader.Scene.GameScene);
        Assert.NotNull(engine.Instance<GameSystem>());

        // Dispose calls Shutdown again afterwards, so a second call has to be harmless.
        engine.Shutdown();
        Assert.Null(engine.Instance<GameSystem>());
    }
}
