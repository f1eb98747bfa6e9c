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
        Loader.Use(engine);
        engine.Scenes.Register(nameof(Loader.Scene.GameScene), e => e.CreateObject("GameSystem").AddComponent<GameSystem>());
        engine.Scenes.Register(nameof(Loader.Scene.HomeScene), e => e.CreateObject("Home"), SlowPreparation);
        engine.Scenes.Register(nameof(Loader.Scene.LoadScene), e => e.CreateObject("Loader").AddComponent<LoadHomeScene>());
    }

    public void Dispose() => engine.Shutdown();

    private static IEnumerable<float> SlowPreparation()
    {
        yield return 0.5f;
        yield return 1f;
    }

    [Fact]
    public void Service_slot_is_empty_before_creation_and_after_its_scene_unloads()
    {
        Assert.Null(GameSystem.Instance);

        Loader.Load(Loader.Scene.GameScene);
        var first = GameSystem.Instance;
        Assert.NotNull(first);

        Loader.Load(Loader.Scene.HomeScene);
        Assert.Null(GameSystem.Instance);

        Loader.Load(Loader.Scene.GameScene);
        Assert.NotNull(GameSystem.Instance);
        Assert.NotSame(first, GameSystem.Instance);
    }

    [Fact]
    public void Newest_duplicate_becomes_the_instance_and_the_older_stays_in_place()
    {
        var older = engine.CreateObject("a").AddComponent<GameSystem>();
        var newer = engine.CreateObject("b").AddComponent<GameSystem>();

        Assert.Same(newer, GameSystem.Instance);
        Assert.True(older.IsAlive);
    }

    [Fact]
    public void Pause_sets_the_scale_to_0_continue_to_1_and_a_load_keeps_the_pause()
    {
        Loader.Load(Loader.Scene.GameScene);
        GameSystem.Instance!.PauseGame();
        Assert.Equal(0f, engine.Time.TimeScale);

        Loader.Load(Loader.Scene.GameScene);
        Assert.Equal(0f, engine.Time.TimeScale);

        GameSystem.Instance!.ContinueGame();
        Assert.Equal(1f, engine.Time.TimeScale);
    }

    [Fact]
    public void Loading_progress_is_1_before_any_background_load_and_in_its_first_frame_then_follows_the_load()
    {
        Assert.Equal(1f, Loader.GetLoadingProgress());

        Loader.Load(Loader.Scene.LoadScene);
        Assert.NotNull(engine.Roots.SingleOrDefault(r => r.Name == "Loading Game Object"));
        Assert.Equal(1f, Loader.GetLoadingProgress());

        var seen = new List<float>();
        Assert.True(driver.RunUntil(
            () =>
            {
                seen.Add(Loader.GetLoadingProgress());
                return engine.Scenes.ActiveScene == nameof(Loader.Scene.HomeScene);
            },
            10));

        Assert.Equal([1f, 0.45f, 0.9f, 1f], seen);
        Assert.DoesNotContain(engine.Roots, r => r.Name == "Loading Game Object");
        driver.Step(3);
        Assert.Equal(1f, Loader.GetLoadingProgress());
    }

    [Fact]
    public void Once_its_engine_shuts_down_the_loader_refuses_with_a_clear_message()
    {
        engine.Shutdown();

        var error = Assert.Throws<InvalidOperationException>(() => Loader.Load(Loader.Scene.HomeScene));
        Assert.Contains("Loader.Use", error.Message);
        Assert.Equal(1f, Loader.GetLoadingProgress());
    }

    [Fact]
    public void Engines_bound_on_their_own_threads_each_switch_their_own_scenes()
    {
        var scenes = new string[2];
        var threads = new[] { Loader.Scene.GameScene, Loader.Scene.HomeScene }.Select((scene, i) => new Thread(() =>
        {
            var own = new Engine();
            own.Scenes.Register(nameof(Loader.Scene.GameScene), e => e.CreateObject("Game"));
            own.Scenes.Register(nameof(Loader.Scene.HomeScene), e => e.CreateObject("Home"));
            Loader.Use(own);
            Loader.Load(scene);
            scenes[i] = own.Scenes.ActiveScene ?? "none";
            own.Shutdown();
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal(["GameScene", "HomeScene"], scenes);
        Loader.Load(Loader.Scene.LoadScene);
        Assert.Equal("LoadScene", engine.Scenes.ActiveScene);
    }
}
