using Barricade.Runtime.Timing;

namespace Barricade.Runtime.Audio;

/// <summary>The state of one voice started on the headless output, kept after it stops so tests can read it.</summary>
public sealed class HeadlessVoice
{
    private readonly GameClock? clock;

    internal HeadlessVoice(AudioSourceHandle handle, AudioClip clip, float volume, bool loop, GameClock? clock)
    {
        Handle = handle;
        Clip = clip;
        Volume = volume;
        Loop = loop;
        this.clock = clock;
        StartFrame = clock?.FrameCount ?? 0;
        StartTime = clock?.UnscaledTime ?? 0;
    }

    public AudioSourceHandle Handle { get; }

    public AudioClip Clip { get; }

    public float Volume { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>Frame in which the voice was started.</summary>
    public long StartFrame { get; }

    /// <summary>Unscaled seconds since the engine started, when the voice was started.</summary>
    public double StartTime { get; }

    /// <summary>True once <see cref="IAudioOutput.StopSource"/> was called for it.</summary>
    public bool Stopped { get; internal set; }

    /// <summary>
    /// Not stopped, and either looping or still inside its clip by the unscaled clock
    /// (without a clock, a one-shot voice counts as playing until stopped).
    /// </summary>
    public bool IsPlaying => !Stopped && (Loop || clock is null || clock.UnscaledTime - StartTime < Clip.Length);
}
