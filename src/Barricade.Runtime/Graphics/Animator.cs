using Barricade.Runtime.Core;

namespace Barricade.Runtime.Graphics;

/// <summary>
/// Plays an <see cref="AnimationController"/> on the sprite renderer of its object (or the first one
/// in its children). Runs in the engine's animate phase, after the after-frame step, on scaled time.
/// <list type="bullet">
/// <item>A trigger set with <see cref="SetTrigger"/> stays pending until the animator enters the state
/// that trigger enters; a trigger no state answers stays pending. Of several pending triggers the one
/// set first is taken, one per frame. Entering a state (even the current one) starts it from its first frame.</item>
/// <item>The frame shown is the state's time times its frame rate: a state entered in a frame shows its
/// first frame in that frame, and each later frame adds that frame's time times <see cref="Speed"/>.</item>
/// <item>A looping state wraps round; a state that does not loop goes on to its next state when its last
/// frame has had its time, or else holds its last frame.</item>
/// <item>While disabled it neither advances nor touches the renderer; pending triggers are kept. Enabling it
/// again starts the controller over from its default state (so a hit animation replays from the start).</item>
/// </list>
/// </summary>
public sealed class Animator : Component
{
    // Guards against a frame index landing one short through float rounding (0.3 s at 10 fps).
    private const float FrameEpsilon = 1e-4f;
    private readonly List<string> pendingTriggers = new(4);
    private AnimationController? controller;
    private AnimationState? state;
    private float stateTime;
    private bool justEntered;
    private SpriteRenderer? renderer;

    /// <summary>Setting a controller (even the same one) starts it over from its default state; pending triggers are kept.</summary>
    public AnimationController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Restart();
        }
    }

    /// <summary>Multiplies the frame time; 0 freezes the animation.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => state?.Name;

    /// <summary>Seconds spent in the current state (scaled by <see cref="Speed"/>).</summary>
    public float StateTime => stateTime;

    public int FrameIndex { get; private set; }

    /// <summary>The renderer written to; found on the object or its children when not set.</summary>
    public SpriteRenderer? Renderer
    {
        get
        {
            if (renderer is not { IsAlive: true })
            {
                renderer = GetComponentInChildren<SpriteRenderer>();
            }

            return renderer;
        }

        set => renderer = value;
    }

    /// <summary>The sprite of the current frame, or null without a controller or frames.</summary>
    public Sprite? CurrentSprite => state is { Frames.Count: > 0 } s ? s.Frames[FrameIndex] : null;

    public void SetTrigger(string name)
    {
        if (!pendingTriggers.Contains(name))
        {
            pendingTriggers.Add(name);
        }
    }

    public void ResetTrigger(string name) => pendingTriggers.Remove(name);

    public bool IsTriggerSet(string name) => pendingTriggers.Contains(name);

    /// <summary>Enters a state by name at once, as a trigger would; false when the controller has no such state.</summary>
    public bool Play(string stateName)
    {
        var target = controller?.State(stateName);
        if (target is null)
        {
            return false;
        }

        Enter(target, 0f, entering: true);
        return true;
    }

    protected override void OnEnable() => Restart();

    internal override void Animate(float deltaTime)
    {
        if (controller is null || state is null)
        {
            return;
        }

        if (justEntered)
        {
            justEntered = false;
        }
        else
        {
            Advance(deltaTime * Speed);
        }

        TakePendingTrigger();
        ShowFrame();
    }

    private void Restart()
    {
        state = null;
        if (controller is not null)
        {
            Enter(controller.DefaultState, 0f, entering: true);
        }
    }

    private void TakePendingTrigger()
    {
        for (var i = 0; i < pendingTriggers.Count; i++)
        {
            var target = controller!.StateForTrigger(pendingTriggers[i]);
            if (target is not null)
            {
                pendingTriggers.RemoveAt(i);
                Enter(target, 0f, entering: true);
                justEntered = false;
                return;
            }
        }
    }

    private void Advance(float seconds)
    {
        stateTime += seconds;

        // A short state may end several times over in one long frame; the guard stops a cycle of zero-length states.
        for (var hops = 0; hops < 16; hops++)
        {
            var current = state!;
            var duration = current.Duration;
            if (current.Loop || duration <= 0f || stateTime + (FrameEpsilon / MathF.Max(current.FramesPerSecond, 1f)) < duration)
            {
                return;
            }

            var next = current.Next is null ? null : controller!.State(current.Next);
            if (next is null)
            {
                return;
            }

            Enter(next, MathF.Max(0f, stateTime - duration), entering: false);
        }
    }

    private void Enter(AnimationState target, float time, bool entering)
    {
        state = target;
        stateTime = time;
        justEntered = entering;
        FrameIndex = IndexAt(target, time);
    }

    private void ShowFrame()
    {
        var current = state!;
        FrameIndex = IndexAt(current, stateTime);
        var sprite = CurrentSprite;
        if (sprite is null)
        {
            return;
        }

        var target = Renderer;
        if (target is not null)
        {
            target.Sprite = sprite;
        }
    }

    private static int IndexAt(AnimationState s, float time)
    {
        var count = s.Frames.Count;
        if (count == 0)
        {
            return 0;
        }

        var index = (int)MathF.Floor((time * s.FramesPerSecond) + FrameEpsilon);
        if (s.Loop)
        {
            index %= count;
            return index < 0 ? index + count : index;
        }

        return Math.Clamp(index, 0, count - 1);
    }
}
