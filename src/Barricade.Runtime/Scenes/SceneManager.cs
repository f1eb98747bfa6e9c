using Barricade.Runtime.Core;

namespace Barricade.Runtime.Scenes;

/// <summary>
/// Switches scenes by name. A load replaces every object except those that survive scene changes.
/// Asked for during a frame, the switch happens at the end of that frame, so that no phase sees
/// half a scene; asked for between frames, it happens at once. A scene's preparation is spread over
/// frames by a background load; an immediate load does all of it, after the old scene is gone and
/// before the new one is built.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<string, SceneDefinition> scenes = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> background = [];
    private string? pending;

    internal SceneManager(Engine engine) => this.engine = engine;

    public string? ActiveScene { get; private set; }

    /// <summary>Number of scenes loaded so far.</summary>
    public int LoadCount { get; private set; }

    public event EventHandler<string>? SceneLoaded;

    public void Register(SceneDefinition scene) => scenes[scene.Name] = scene;

    public void Register(string name, Action<Engine> build, Func<IEnumerable<float>>? prepare = null) =>
        Register(new SceneDefinition(name, build, prepare));

    /// <summary>Refused while the backend draws, before anything of the current scene changes.</summary>
    public void Load(string name)
    {
        var scene = Find(name);
        engine.RefuseWhileDrawing();
        if (engine.InFrame)
        {
            pending = scene.Name;
            return;
        }

        Switch(scene);
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        var operation = new SceneLoadOperation(Find(name));
        background.Add(operation);
        return operation;
    }

    /// <summary>End of frame: background loads take one step, then a pending switch happens.</summary>
    internal void EndOfFrame()
    {
        for (var i = 0; i < background.Count; i++)
        {
            var operation = background[i];
            if (operation.Advance())
            {
                background.RemoveAt(i);
                Switch(operation.Scene, prepared: true);
                operation.Complete();
                return;
            }
        }

        if (pending is not null)
        {
            var name = pending;
            pending = null;
            Switch(Find(name));
        }
    }

    private SceneDefinition Find(string name) =>
        scenes.TryGetValue(name, out var scene)
            ? scene
            : throw new InvalidOperationException($"No scene named '{name}' is registered.");

    private void Switch(SceneDefinition scene, bool prepared = false)
    {
        engine.DestroySceneObjects();
        if (!prepared && scene.Prepare is { } prepare)
        {
            foreach (var _ in prepare())
            {
            }
        }

        background.Clear();
        pending = null;
        ActiveScene = scene.Name;
        LoadCount++;
        engine.Build(() => scene.Build(engine));
        SceneLoaded?.Invoke(this, scene.Name);
    }
}
