using System.Collections;
using Barricade.Runtime.Core;
using Barricade.Runtime.Scenes;

namespace Barricade.Game.Framework;

/// <summary>
/// Switches the scenes of an engine by identifier, at once or in the background with a readable
/// progress. What it remembers (the last background load) is kept in the engine it switches, so
/// engines side by side, on one thread or many, never see each other's loads.
/// </summary>
public static class Loader
{
    /// <summary>The scene identifiers; the text of each is the name of the scene it loads.</summary>
    public enum Scene
    {
        GameScene = 0,
        LoadScene = 1,
        HomeScene = 2,
    }

    /// <summary>Replaces the current scene of <paramref name="engine"/>. The time scale is left as it is.</summary>
    public static void Load(Engine engine, Scene scene) => engine.Scenes.Load(scene.ToString());

    /// <summary>Starts a background load on a new runner object of the current scene and returns at once.</summary>
    public static void LoadAsync(Engine engine, Scene scene)
    {
        var loadingGameObject = engine.CreateObject("Loading Game Object");
        var runner = loadingGameObject.AddComponent<LoadingRunner>();
        runner.StartRoutine(LoadSceneAsync(engine, scene));
    }

    /// <summary>Progress of the engine's last background load, 0 to 1; 1 when there has been none.</summary>
    public static float GetLoadingProgress(Engine engine) => engine.Services.Shared<BackgroundLoad>().Operation?.Progress ?? 1f;

    private static IEnumerator LoadSceneAsync(Engine engine, Scene scene)
    {
        yield return null;
        var operation = engine.Scenes.LoadAsync(scene.ToString());
        engine.Services.Shared<BackgroundLoad>().Operation = operation;
        while (!operation.IsDone)
        {
            yield return null;
        }
    }

    /// <summary>The engine's last background load.</summary>
    private sealed class BackgroundLoad
    {
        public SceneLoadOperation? Operation { get; set; }
    }
}
