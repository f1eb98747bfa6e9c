using System.Numerics;

namespace Barricade.Runtime.Audio;

/// <summary>
/// An output that plays and keeps nothing, for engines nobody listens to (a simulated battle): the
/// recording headless output sizes its lists for thousands of plays up front, which costs every fresh
/// engine as much memory as the battle scene it runs.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private int lastHandle;

    public void PlayOneShot(AudioClip clip, Vector3 position, float volume)
    {
    }

    public AudioSourceHandle StartSource(AudioClip clip, float volume, bool loop) => new(++lastHandle);

    public void UpdateSource(AudioSourceHandle handle, float volume, bool loop)
    {
    }

    public void StopSource(AudioSourceHandle handle)
    {
    }
}
