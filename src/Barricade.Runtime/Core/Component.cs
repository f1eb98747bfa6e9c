using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Routines;
using Barricade.Runtime.Timing;

namespace Barricade.Runtime.Core;

/// <summary>
/// Behaviour attached to one <see cref="SceneObject"/>. The engine calls the lifecycle steps at
/// fixed moments, and only while the object is active in the hierarchy:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the object first is in the scene and active (deferred while it is inactive);
/// when a scene or a batch is built, every creation step of the batch runs before any first-activation step.</item>
/// <item><see cref="OnEnable"/> right after creation and whenever the component or its object becomes active again.</item>
/// <item><see cref="OnStart"/> once, at the start of the next frame step (before the component's first
/// <see cref="OnUpdate"/>); components made during that step are started in the same frame.</item>
/// <item>Every frame: <see cref="OnFixedUpdate"/> per fixed step, <see cref="OnUpdate"/>, timed routines,
/// <see cref="OnLateUpdate"/>; inside each phase, in creation order.</item>
/// <item><see cref="OnDisable"/> when it stops being active; on destruction <see cref="OnDisable"/> then <see cref="OnDestroy"/>.</item>
/// </list>
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    // This component's running routines, so that disabling it (every pooled bullet's return) stops
    // them without scanning every routine of the scene.
    private List<Routine>? routines;

    internal long Sequence { get; set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>True between the enabled step and the disabled step.</summary>
    internal bool RunningEnabled { get; set; }

    internal bool Destroyed { get; set; }

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Engine Engine => Owner.Engine;

    public GameClock Time => Owner.Engine.Time;

    public Log Log => Owner.Engine.Log;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !Destroyed && owner is { IsAlive: true };

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Owner.Engine.Lifecycle.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, alive, created, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Created && IsAlive && Owner.ActiveInHierarchy;

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    public T? GetComponentInChildren<T>()
        where T : class => Owner.GetComponentInChildren<T>();

    public T? GetComponentInParent<T>()
        where T : class => Owner.GetComponentInParent<T>();

    /// <summary>Starts a timed routine; its first step runs at once. Null (and an error line) when the object is inactive.</summary>
    public Routine? StartRoutine(System.Collections.IEnumerator steps) => Owner.Engine.Routines.Start(this, steps);

    /// <summary>
    /// Starts a routine written as a step method; its first step runs at once. Keep the delegate in a
    /// field and the start allocates nothing. False (and an error line) when the object is inactive.
    /// </summary>
    public bool StartRoutine(RoutineSteps steps) => Owner.Engine.Routines.Start(this, steps);

    internal void RememberRoutine(Routine routine) => (routines ??= []).Add(routine);

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    internal void StopOwnRoutines()
    {
        if (routines is null)
        {
            return;
        }

        for (var i = routines.Count - 1; i >= 0; i--)
        {
            if (i < routines.Count)
            {
                routines[i].Stop();
            }
        }
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void RunCreate() => OnCreate();

    internal void RunEnable() => OnEnable();

    internal void RunStart() => OnStart();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunFixedUpdate() => OnFixedUpdate();

    internal void RunDisable() => OnDisable();

    internal void RunDestroy() => OnDestroy();

    /// <summary>Runtime-owned per-frame work after the after-frame phase (animators, particles).</summary>
    internal virtual void Animate(float deltaTime)
    {
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Name ?? "(detached)"}";
}
