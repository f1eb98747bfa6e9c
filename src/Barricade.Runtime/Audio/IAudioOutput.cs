using System.Numerics;

namespace Barricade.Runtime.Audio;

/// <summary>
/// What a sound device does for the runtime. Volumes are fractions (0 silent, 1 full) already
/// multiplied by the master volume; values outside 0..1 are passed as the game asked and a device
/// clamps them. All calls come from the main thread. A device loads a clip's samples when it first
/// sees the clip and may keep what it loaded in <see cref="AudioClip.BackendHandle"/>.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Fire and forget: plays the clip once from its start. Plays of one clip may overlap.</summary>
    void PlayOneShot(AudioClip clip, Vector3 position, float volume);

    /// <summary>Starts a voice at the clip's start; it plays to the clip's end, or forever when looping, until stopped.</summary>
    AudioSourceHandle StartSource(AudioClip clip, float volume, bool loop);

    /// <summary>Changes a playing voice's volume and looping at once. An unknown or ended handle is ignored.</summary>
    void UpdateSource(AudioSourceHandle handle, float volume, bool loop);

    /// <summary>Silences a voice and forgets its handle. An unknown or ended handle is ignored.</summary>
    void StopSource(AudioSourceHandle handle);
}
