using System.Numerics;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Input;
using Barricade.Runtime.Physics;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.Routines;
using Barricade.Runtime.Scenes;
using Barricade.Runtime.Storage;
using Barricade.Runtime.Timing;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Core;

/// <summary>
/// The scene runtime: owns the objects of the running scene, the clock and the services every
/// component reaches (log, random numbers, store, physics, audio, input, user interface).
/// What one <see cref="Frame"/> runs, and in which order, is written once, on <see cref="Component"/>.
/// </summary>
public sealed class Engine
{
    private readonly List<SceneObject> roots = [];

    /// <param name="audioOutput">Where sounds go until the host sets a device; without one, a headless output that records them.</param>
    public Engine(IAudioOutput? audioOutput = null)
    {
        Lifecycle = new Lifecycle();
        Services = new ServiceSlots(Log);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Audio = new AudioSystem(Log, Time, audioOutput);
        Ui = new UiSystem(this);
    }

    public GameClock Time { get; } = new();

    public Log Log { get; } = new();

    public IRandom Random { get; set; } = new SeededRandom(0);

    public IPersistentStore Store { get; set; } = new MemoryStore();

    /// <summary>What the game asks of its window (fullscreen); the windowed backend follows it.</summary>
    public Hosting.WindowState Window { get; } = new();

    /// <summary>Whole files beside the store (settings, records); in memory unless the program gives a folder.</summary>
    public IDataFiles Files { get; set; } = new MemoryDataFiles();

    public SceneManager Scenes { get; }

    /// <summary>The services of this engine's scenes and the hubs its objects share.</summary>
    public ServiceSlots Services { get; }

    public RoutineRunner Routines { get; }

    public PhysicsWorld Physics { get; } = new();

    public AudioSystem Audio { get; }

    public InputState Input { get; } = new();

    public UiSystem Ui { get; }

    public Camera Camera { get; } = new();

    public RenderList Renderers { get; } = new();

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>True while a frame's logic runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>True while the backend draws; structural changes are refused then.</summary>
    public bool IsDrawing { get; private set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>The live service of class <typeparamref name="T"/> in this engine, or null.</summary>
    public T? Instance<T>()
        where T : Component => Services.Get<T>();

    /// <summary>The live service <paramref name="asker"/> needs, or null after one error line naming both (see <see cref="ServiceSlots.Require{T}"/>).</summary>
    public T? Require<T>(Component asker)
        where T : Component => Services.Require<T>(asker);

    /// <summary>Makes an empty object at the top level; its lifecycle starts at once.</summary>
    public SceneObject CreateObject(string name) => Add(new SceneObject(this, name));

    /// <summary>Adds a detached object tree to the scene (at the top level unless it already has a parent in the scene).</summary>
    public SceneObject Add(SceneObject root)
    {
        RefuseWhileDrawing();
        if (root.InScene || !root.IsAlive)
        {
            throw new InvalidOperationException($"'{root.Name}' is already in the scene or destroyed.");
        }

        if (root.Parent is null)
        {
            roots.Add(root);
        }
        else if (!root.Parent.InScene)
        {
            throw new InvalidOperationException($"The parent of '{root.Name}' is not in the scene.");
        }

        Lifecycle.TreeAdded(root);
        return root;
    }

    /// <summary>
    /// Runs <paramref name="build"/> with every creation step deferred until it returns; then all
    /// creation and enabled steps of what it made run, in creation order. Scenes are built this way.
    /// </summary>
    public void Build(Action build)
    {
        Lifecycle.BeginBatch();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.EndBatch();
        }
    }

    /// <summary>Copies a template as a top-level object at a world position.</summary>
    public SceneObject Instantiate(Template template, Vector3 position) => Place(template.Build(this), position);

    /// <summary>Copies a template as a child of <paramref name="parent"/> at the template's own offset.</summary>
    public SceneObject Instantiate(Template template, SceneObject parent) => Place(template.Build(this), parent);

    /// <summary>
    /// Builds a copy of each of <paramref name="templates"/> now (a template listed twice, twice), detached,
    /// and makes room in the scene's lists for all of them at once, so that <see cref="Place(SceneObject, SceneObject)"/>
    /// adds one later without building or growing anything: what a battle shows mid-way (a screen, a
    /// projectile) is prepared while it loads, and joins the scene, in creation order, only when shown.
    /// </summary>
    public List<SceneObject> Prepare(IReadOnlyList<Template> templates)
    {
        var copies = new List<SceneObject>(templates.Count);
        foreach (var template in templates)
        {
            copies.Add(template.Build(this));
        }

        Lifecycle.MakeRoomFor(copies);
        roots.EnsureCapacity(roots.Count + copies.Count);
        return copies;
    }

    /// <summary>
    /// Adds a copy built beforehand (<see cref="Template.Build"/>, say while a loading screen shows) as a
    /// top-level object at a world position, exactly as <see cref="Instantiate(Template, Vector3)"/> adds the
    /// copy it builds: it joins the scene and its lifecycle starts now, so a screen built ahead costs its
    /// frame only its lifecycle.
    /// </summary>
    public SceneObject Place(SceneObject copy, Vector3 position)
    {
        copy.LocalPosition = position;
        return Add(copy);
    }

    /// <summary>Adds a copy built beforehand as a child of <paramref name="parent"/>, as <see cref="Instantiate(Template, SceneObject)"/> would.</summary>
    public SceneObject Place(SceneObject copy, SceneObject parent)
    {
        copy.SetParent(parent);
        if (!copy.InScene)
        {
            Add(copy);
        }

        return copy;
    }

    /// <summary>Runs the disabled then destroyed steps of the object and its children; it reads as gone at once.</summary>
    public void Destroy(SceneObject target)
    {
        RefuseWhileDrawing();
        if (!target.IsAlive || target.Destroying)
        {
            return;
        }

        target.Destroying = true;
        Ui.TreeChanged(target);
        Lifecycle.DestroyTree(target);
        if (target.Parent is null)
        {
            roots.Remove(target);
        }
        else
        {
            target.DetachFromParentForDestroy();
        }

        if (!InFrame)
        {
            Lifecycle.Compact();
        }
    }

    /// <summary>The first live component of the type in the scene, in creation order.</summary>
    public T? FindComponent<T>()
        where T : class => Lifecycle.FirstLive<T>();

    public List<T> FindComponents<T>()
        where T : class
    {
        var found = new List<T>();
        Lifecycle.ForEachLive(found);
        return found;
    }

    /// <summary>Every live component of the type, in creation order, into <paramref name="into"/> (cleared first).</summary>
    public void FindComponents<T>(List<T> into)
        where T : class
    {
        into.Clear();
        Lifecycle.ForEachLive(into);
    }

    /// <summary>
    /// Components added to the scene so far, destroyed ones included; it only grows, so a caller that keeps
    /// a list of components found earlier can tell whether a new one may have come since.
    /// </summary>
    public long ComponentsAdded => Lifecycle.Registered;

    /// <summary>
    /// Runs one real frame of <paramref name="realSeconds"/>: <see cref="GameClock.Speed"/> frames of that
    /// length each (one at speed 1, or while paused), the real seconds shared out between them as
    /// unscaled time. Input edges and clicks reach the first of them only. A pause taken during one
    /// of them ends the real frame there, so whatever answers the pause (a menu, a player) acts
    /// before the next frame, exactly as at speed 1.
    /// </summary>
    public void Tick(float realSeconds)
    {
        var frames = Time.Speed;
        if (frames == 1 || Time.TimeScale <= 0f)
        {
            Frame(realSeconds);
            return;
        }

        var share = realSeconds / frames;
        for (var i = 0; i < frames && Time.TimeScale > 0f; i++)
        {
            RunFrame(realSeconds, share);
        }
    }

    /// <summary>Runs one frame of logic lasting <paramref name="deltaSeconds"/> unscaled seconds.</summary>
    public void Frame(float deltaSeconds) => RunFrame(deltaSeconds, deltaSeconds);

    private void RunFrame(float deltaSeconds, float realSeconds)
    {
        if (InFrame)
        {
            throw new InvalidOperationException("A frame is already running.");
        }

        InFrame = true;
        try
        {
            Time.BeginFrame(deltaSeconds, realSeconds);
            Ui.DispatchPointer();
            Lifecycle.RunPendingStarts();

            var fixedSteps = Time.TakeFixedSteps();
            for (var i = 0; i < fixedSteps; i++)
            {
                Time.EnterFixedStep();
                try
                {
                    Lifecycle.RunFixedUpdate();
                    Physics.Step(Time.FixedDeltaTime);
                }
                finally
                {
                    Time.LeaveFixedStep();
                }
            }

            Lifecycle.RunUpdate();
            Routines.Tick();
            Lifecycle.RunLateUpdate();
            Lifecycle.RunAnimate(Time.DeltaTime);
            Ui.SettleFocus();
        }
        finally
        {
            InFrame = false;
        }

        Lifecycle.Compact();
        Scenes.EndOfFrame();
    }

    /// <summary>Brackets the backend's drawing, during which the scene must not change.</summary>
    public void BeginDraw() => IsDrawing = true;

    public void EndDraw() => IsDrawing = false;

    /// <summary>After <see cref="Shutdown"/> has emptied the engine; what was bound to it lets go.</summary>
    public event EventHandler? ShutdownFinished;

    /// <summary>Destroys every object, those that survive scene changes included; the engine is empty afterwards.</summary>
    public void Shutdown()
    {
        DestroyRoots(keepSurvivors: false);
        ShutdownFinished?.Invoke(this, EventArgs.Empty);
    }

    internal void DestroySceneObjects() => DestroyRoots(keepSurvivors: true);

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        if (roots.Remove(o))
        {
            roots.Insert(Math.Clamp(index, 0, roots.Count), o);
        }
    }

    private void DestroyRoots(bool keepSurvivors)
    {
        foreach (var root in roots.ToArray())
        {
            if (!(keepSurvivors && root.SurvivesSceneChanges))
            {
                Destroy(root);
            }
        }

        Lifecycle.Compact();
    }

    internal void RefuseWhileDrawing()
    {
        if (IsDrawing)
        {
            throw new InvalidOperationException("The scene cannot change while it is being drawn.");
        }
    }
}
