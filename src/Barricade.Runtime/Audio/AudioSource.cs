using Barricade.Runtime.Core;

namespace Barricade.Runtime.Audio;

/// <summary>
/// Plays one clip on its own voice, once or looping, at a volume that can change while it plays.
/// Audio ignores the time scale: a clip keeps playing while the game is paused, and a one-shot
/// play counts as playing for its clip's length in unscaled seconds. Disabling or destroying the
/// source stops its sound.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private bool loop;
    private bool playWhenCreated;

    /// <summary>Unscaled engine time at which the current play (or the current loop pass) began.</summary>
    private double startTime;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the sound that is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            Stop();
            clip = value;
        }
    }

    /// <summary>A fraction from 0 to 1; a change is heard at once on the playing sound.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (Handle.IsValid)
            {
                Engine.Audio.UpdateSource(this);
            }
        }
    }

    /// <summary>Plays again from the start at the clip's end. Turning it off lets the current pass finish.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value)
            {
                return;
            }

            if (Handle.IsValid && !value && clip is { Length: > 0 })
            {
                // The pass under way is the last one: it ends where the current loop would have.
                var elapsed = Time.UnscaledTime - startTime;
                startTime = Time.UnscaledTime - (elapsed % clip.Length);
            }

            loop = value;
            if (Handle.IsValid)
            {
                Engine.Audio.UpdateSource(this);
            }
        }
    }

    /// <summary>Starts playing each time the source is enabled (music that starts by itself).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until the clip has played through when not looping.</summary>
    public bool IsPlaying => Handle.IsValid && (loop || Time.UnscaledTime - startTime < clip!.Length);

    internal AudioSourceHandle Handle { get; set; }

    /// <summary>
    /// Plays the clip from its start, stopping what was playing. Before the source's creation step
    /// the play waits for it; on a disabled source, or without a clip, it logs an error and does nothing.
    /// </summary>
    public void Play()
    {
        if (clip is null)
        {
            Log.Error($"AudioSource on '{Owner.Name}' has no clip to play");
            return;
        }

        if (!Created && IsAlive && Enabled)
        {
            playWhenCreated = true;
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Error($"AudioSource on '{Owner.Name}' cannot play while it is disabled");
            return;
        }

        Stop();
        startTime = Time.UnscaledTime;
        Engine.Audio.StartSource(this);
    }

    public void Stop()
    {
        playWhenCreated = false;
        if (Handle.IsValid)
        {
            Engine.Audio.StopSource(this);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable || playWhenCreated)
        {
            playWhenCreated = false;
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    internal override void Animate(float deltaTime)
    {
        // A play that has run through frees its voice on the device.
        if (Handle.IsValid && !IsPlaying)
        {
            Engine.Audio.StopSource(this);
        }
    }
}
