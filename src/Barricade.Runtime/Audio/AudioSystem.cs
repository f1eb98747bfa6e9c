using System.Numerics;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Timing;

namespace Barricade.Runtime.Audio;

/// <summary>
/// Plays clips through the current <see cref="Output"/>: the one it was made with, or headless
/// (recording what was played), until the windowed program sets its device. Every volume sent to the output is the caller's
/// volume times <see cref="MasterVolume"/>.
/// </summary>
public sealed class AudioSystem
{
    private readonly Log log;
    private readonly List<AudioSource> playingSources = [];
    private IAudioOutput output;
    private float masterVolume = 1f;

    public AudioSystem(Log log, GameClock clock, IAudioOutput? output = null)
    {
        this.log = log;
        this.output = output ?? new HeadlessAudioOutput(clock);
    }

    /// <summary>
    /// The device sounds go to. Setting another one moves the playing sources to it (they start
    /// again from their clip's start there); one-shots already playing stay on the old one.
    /// </summary>
    public IAudioOutput Output
    {
        get => output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, output))
            {
                return;
            }

            var previous = output;
            output = value;
            foreach (var source in playingSources)
            {
                previous.StopSource(source.Handle);
                source.Handle = output.StartSource(source.Clip!, source.Volume * masterVolume, source.Loop);
            }
        }
    }

    /// <summary>A fraction from 0 to 1 applied to every sound; a change is heard at once on playing sources.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            foreach (var source in playingSources)
            {
                output.UpdateSource(source.Handle, source.Volume * masterVolume, source.Loop);
            }
        }
    }

    /// <summary>Fire and forget: plays <paramref name="clip"/> once at a world position. A missing clip is logged, not thrown.</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume)
    {
        if (clip is null)
        {
            log.Error("PlayClipAtPoint: no clip to play");
            return;
        }

        output.PlayOneShot(clip, position, volume * masterVolume);
    }

    internal void StartSource(AudioSource source)
    {
        source.Handle = output.StartSource(source.Clip!, source.Volume * masterVolume, source.Loop);
        playingSources.Add(source);
    }

    internal void UpdateSource(AudioSource source) =>
        output.UpdateSource(source.Handle, source.Volume * masterVolume, source.Loop);

    internal void StopSource(AudioSource source)
    {
        output.StopSource(source.Handle);
        source.Handle = AudioSourceHandle.None;
        playingSources.Remove(source);
    }
}
