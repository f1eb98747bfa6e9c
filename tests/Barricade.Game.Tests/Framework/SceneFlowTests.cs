/*
 * Plays the real loading scene through to the home scene and records what the progress bar shows
 * in each frame. The scenes come from GameScenes.Register, with a preparation of four steps in
 * place of loaded art. LoadScene starts the background load by itself; the test only steps the
 * driver until the home scene is active.
 */
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Framework;

public sealed class SceneFlowTests : IDisposable
{
    private readonly Engine engine = new();

    public void Dispose() => engine.Shutdown();

    /// <summary>
    /// Yields 0.25, 0.5, 0.75 and 1. The bar shows nine tenths of the load's value, hence 0.225,
    /// 0.45 and 0.675 below.
    /// </summary>
    private static IEnumerable<float> FourSteps()
    {
        for (var i = 1; i <= 4; i++)
        {
            yield return i / 4f;
        }
    }

    [Fact]
    public void Loading_scene_bar_follows_the_background_load_and_the_home_scene_replaces_it()
    {
        GameScenes.Register(engine, new SceneArt(_ => null, _ => FourSteps()));
        var driver = new HeadlessDriver(engine);

        Loader.Load(engine, Loader.Scene.LoadScene);
        var bar = engine.FindComponent<LoadingProgressBar>()!.GetComponent<UiSlider>()!;
        var values = new List<float>();
        Assert.True(driver.RunUntil(
            () =>
            {
                // The bar goes away with the loading scene, so the check before the last frame
                // must not read it.
                if (bar.IsAlive)
                {
                    values.Add(bar.Value);
                }

                return engine.Scenes.ActiveScene == nameof(Loader.Scene.HomeScene);
            },
            20));

        // Sampled before each frame: the bar's starting value, then 1 for the frame before the load
        // exists, then the load's own progress as each frame's update saw it.
        Assert.Equal([0f, 1f, 0.225f, 0.45f, 0.675f], values.Select(v => MathF.Round(v, 4)));
        // A service and the title text show that the home scene was really built, not just named
        // as active.
        Assert.NotNull(engine.Instance<GameSystem>());
        Assert.Contains(engine.FindComponents<UiText>(), t => t.Text == "BARRICADE");
    }
}
