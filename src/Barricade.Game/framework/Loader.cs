using System.Collections;
using Barricade.Runtime.Core;
using Barricade.Runtime.Scenes;

namespace Barricade.Game.Framework;

/// <summary>
/// Switches scenes by identifier, at once or in the background with a readable progress. The
/// loader is bound to one engine per thread, from <see cref="Use"/> until that engine shuts down,
/// so battles fought side by side on their own threads each switch their own scenes, and nothing
/// bound by one test is left for the next.
/// </summary>
public static class Loader
{
    [ThreadStatic]
    private static Engine? engine;

    [ThreadStatic]
    private static SceneLoadOperation? loadingAsyncOperation;

    /// <summary>The scene identifiers; the text of each is the name of the scene it loads.</summary>
    public enum Scene
    {
        GameScene = 0,
        LoadScene = 1,
        HomeScene = 2,
    }

    /// <summary>Binds the loader, on the calling thread, to the engine whose scenes it switches.</summary>
    public static void Use(Engine target)
    {
        Release();
        engine = target;
        target.ShutdownFinished += OnEngineShutDown;
    }

    /// <summary>Replaces the current scene. The time scale is left as it is.</summary>
    public static void Load(Scene scene) => Engine.Scenes.Load(scene.ToString());

    /// <summary>Starts a background load on a new runner object of the current scene and returns at once.</summary>
    public static void LoadAsync(Scene scene)
    {
        var loadingGameObject = Engine.CreateObject("Loading Game Object");
        var runner = loadingGameObject.AddComponent<LoadingRunner>();
        runner.StartRoutine(LoadSceneAsync(scene));
    }

    /// <summary>Progress of the last background load, 0 to 1; 1 when there has been none.</summary>
    public static float GetLoadingProgress() => loadingAsyncOperation?.Progress ?? 1f;

    private static Engine Engine =>
        engine ?? throw new InvalidOperationException("The loader has no engine on this thread: call Loader.Use(engine) first (a shut-down engine lets go of it).");

    private static void OnEngineShutDown(object? sender, EventArgs e)
    {
        if (ReferenceEquals(sender, engine))
        {
            Release();
        }
    }

    private static void Release()
    {
        if (engine is not null)
        {
            engine.ShutdownFinished -= OnEngineShutDown;
        }

        engine = null;
        loadingAsyncOperation = null;
    }

    private static IEnumerator LoadSceneAsync(Scene scene)
    {
        yield return null;
        loadingAsyncOperation = Engine.Scenes.LoadAsync(scene.ToString());
        while (!loadingAsyncOperation.IsDone)
        {
            yield return null;
        }
    }
}
