using System.Numerics;
using Barricade.Runtime.Audio;

namespace Barricade.Game.Tests.Audio;

/// <summary>A headless output that also notes, at every one-shot play, what <paramref name="probe"/> says about the game then.</summary>
internal sealed class ProbeAudioOutput(Func<string> probe) : IAudioOutput
{
    private readonly HeadlessAudioOutput inner = new();

    public List<string> Notes { get; } = [];

    public HeadlessAudioOutput Inner => inner;

    public void PlayOneShot(AudioClip clip, Vector3 position, float volume)
    {
        Notes.Add($"{clip.Name}: {probe()}");
        inner.PlayOneShot(clip, position, volume);
    }

    public AudioSourceHandle StartSource(AudioClip clip, float volume, bool loop) => inner.StartSource(clip, volume, loop);

    public void UpdateSource(AudioSourceHandle handle, float volume, bool loop) => inner.UpdateSource(handle, volume, loop);

    public void StopSource(AudioSourceHandle handle) => inner.StopSource(handle);
}
