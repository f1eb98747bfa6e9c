using System.Diagnostics.CodeAnalysis;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Routines;
using Barricade.Runtime.Timing;

namespace Barricade.Runtime.Core;

/// <summary>
/// Behaviour attached to one <see cref="SceneObject"/>. What follows is the one statement of when
/// the engine calls each step; <see cref="Engine.Frame"/> and the lifecycle runner keep to it.
/// </summary>
/// <remarks>
/// <para>Arriving. A component's steps run only while it is enabled and its object is in the scene
/// and active in the hierarchy.</para>
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when the object is first in the scene and active (deferred
/// while it is inactive). An object tree added at once (a template copy) is whole in the scene
/// before its first <see cref="OnCreate"/>, and so is everything made inside an
/// <see cref="Engine.Build"/> (every scene), so objects made together can find each other.</item>
/// <item><see cref="OnEnable"/>: right after <see cref="OnCreate"/>, and again whenever the component
/// or its object becomes active again.</item>
/// <item><see cref="OnStart"/>: once, in the next frame's start step, before the component's first
/// <see cref="OnFixedUpdate"/> or <see cref="OnUpdate"/>; components made by a start step start in the same pass.</item>
/// </list>
/// <para>One frame (<see cref="Engine.Frame"/>, given the unscaled frame time):</para>
/// <list type="number">
/// <item>the clock advances: scaled and unscaled frame time, and the fixed steps owed (none at time scale 0);</item>
/// <item>pointer notices (enter, exit, down, up, click, drag) go to the topmost user-interface element under the pointer;</item>
/// <item>pending <see cref="OnStart"/> steps;</item>
/// <item>each fixed step: <see cref="OnFixedUpdate"/>, then the physics step (rigid bodies move);</item>
/// <item><see cref="OnUpdate"/>;</item>
/// <item>timed routines whose wait is over resume;</item>
/// <item><see cref="OnLateUpdate"/>;</item>
/// <item>animators and particle effects advance by the scaled frame time;</item>
/// <item>end of frame: destroyed components leave the lists, and a requested scene change happens.</item>
/// </list>
/// <para>Inside each phase components run in creation order; one added during a phase waits for the
/// next. After the frame the backend draws; while it draws, adding or destroying objects and
/// changing scenes are refused.</para>
/// <para>Leaving. <see cref="OnDisable"/> runs when the component is disabled or its object deactivated;
/// deactivating the object also stops the component's routines, disabling only the component does not.
/// Destroying runs <see cref="OnDisable"/> (if it was enabled), stops its routines, then
/// <see cref="OnDestroy"/> (if it was created); from then on <see cref="IsAlive"/> is false.</para>
/// <para>Routines (<see cref="StartRoutine(System.Collections.IEnumerator)"/>): the first step runs at
/// once; <c>yield return null</c> waits one frame, <see cref="Wait.Seconds"/> waits scaled seconds,
/// <see cref="Wait.Done"/> ends it, and yielding another routine waits for that one to end.</para>
/// </remarks>
// Every component type keeps its methods in a trimmed build: the engine asks which per-frame steps a type overrides.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    // The newest of this component's running routines, so that disabling it (every pooled bullet's
    // return) stops them without scanning every routine of the scene. They are chained through the
    // routines themselves, so that starting one allocates nothing.
    private Routine? lastRoutine;

    internal long Sequence { get; set; }

    /// <summary>Where the component is in its lifecycle; changed only through <see cref="MoveTo"/>.</summary>
    internal ComponentState LifecycleState { get; private set; }

    /// <summary>Its creation step has run and it is not destroyed.</summary>
    internal bool Created => LifecycleState is not (ComponentState.Attached or ComponentState.Destroyed);

    internal bool Started => LifecycleState is ComponentState.Running or ComponentState.Stopped;

    /// <summary>True between the enabled step and the disabled step.</summary>
    internal bool RunningEnabled => LifecycleState is ComponentState.Waiting or ComponentState.Running;

    internal bool Destroyed => LifecycleState is ComponentState.Destroyed;

    /// <summary>In the lifecycle's queue of first-activation steps (not a state: a component disabled while queued stays queued).</summary>
    internal bool StartQueued { get; set; }

    /// <summary>The per-frame steps this component's type overrides.</summary>
    internal ComponentPhase Phases { get; set; }

    /// <summary>The per-frame step lists this component is in now.</summary>
    internal ComponentPhase PhaseMembership { get; set; }

    /// <summary>The object it is attached to, or null while it is still being configured.</summary>
    internal SceneObject? AttachedTo => owner;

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
            Owner.Engine.Ui.TreeChanged(Owner);
            Owner.Engine.Lifecycle.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, alive, created, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Created && IsAlive && Owner.ActiveInHierarchy;

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    /// <summary>Makes one lifecycle move; a move the lifecycle does not allow is a fault of the runtime.</summary>
    internal void MoveTo(ComponentState next)
    {
        if (!ComponentStates.CanMove(LifecycleState, next))
        {
            throw new InvalidOperationException($"{GetType().Name} on '{owner?.Name}' cannot go from {LifecycleState} to {next}.");
        }

        LifecycleState = next;
    }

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

    internal void RememberRoutine(Routine routine)
    {
        routine.PreviousOfOwner = lastRoutine;
        routine.NextOfOwner = null;
        if (lastRoutine is not null)
        {
            lastRoutine.NextOfOwner = routine;
        }

        lastRoutine = routine;
    }

    internal void ForgetRoutine(Routine routine)
    {
        var previous = routine.PreviousOfOwner;
        var next = routine.NextOfOwner;
        if (next is not null)
        {
            next.PreviousOfOwner = previous;
        }
        else if (ReferenceEquals(lastRoutine, routine))
        {
            lastRoutine = previous;
        }
        else
        {
            return;
        }

        if (previous is not null)
        {
            previous.NextOfOwner = next;
        }

        routine.PreviousOfOwner = null;
        routine.NextOfOwner = null;
    }

    /// <summary>Stops the running routines, the newest first.</summary>
    internal void StopOwnRoutines()
    {
        while (lastRoutine is { } routine)
        {
            routine.Stop();
            ForgetRoutine(routine);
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

    internal void RunPhase(ComponentPhase phase, float deltaTime)
    {
        switch (phase)
        {
            case ComponentPhase.FixedUpdate:
                OnFixedUpdate();
                break;
            case ComponentPhase.Update:
                OnUpdate();
                break;
            case ComponentPhase.LateUpdate:
                OnLateUpdate();
                break;
            case ComponentPhase.Animate:
                Animate(deltaTime);
                break;
        }
    }

    internal void RunDisable() => OnDisable();

    internal void RunDestroy() => OnDestroy();

    /// <summary>
    /// The component has joined the scene (or left it, destroyed): the runtime's own kinds make room
    /// in their lists for it here, while the scene is built, so that enabling it later grows nothing.
    /// </summary>
    internal virtual void JoinedScene()
    {
    }

    internal virtual void LeftScene()
    {
    }

    /// <summary>Runtime-owned per-frame work after the after-frame phase (animators, particles).</summary>
    internal virtual void Animate(float deltaTime)
    {
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Name ?? "(detached)"}";
}
