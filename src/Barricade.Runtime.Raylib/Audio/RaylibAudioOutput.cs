using System.Numerics;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Audio;

/// <summary>
/// Plays the runtime's clips on the sound device. Clips are loaded into the device the first
/// time they are played and kept until <see cref="Dispose"/>. Positions are not panned: the
/// field is narrow and the game's sounds are all heard at the listener.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, ClipVoices> loaded = [];
    private readonly Dictionary<int, StreamVoice> sources = [];
    private readonly List<int> finished = [];
    private int lastHandle;

    private RaylibAudioOutput()
    {
    }

    /// <summary>Opens the default device; null (and one information line) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(Log log)
    {
        if (!SoundDeviceProbe.WorthTrying(Environment.GetEnvironmentVariable))
        {
            log.Info("No audio device: the game runs silent.");
            return null;
        }

        var printed = NativeOutputCapture.Run(Rl.InitAudioDevice);
        foreach (var line in printed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            log.Detail($"sound library: {line}");
        }

        if (!Rl.IsAudioDeviceReady())
        {
            log.Info("No audio device: the game runs silent.");
            return null;
        }

        return new RaylibAudioOutput();
    }

    public void PlayOneShot(AudioClip clip, Vector3 position, float volume)
    {
        if (clip.SampleFrames == 0)
        {
            return;
        }

        if (!loaded.TryGetValue(clip, out var voices))
        {
            voices = new ClipVoices(clip);
            loaded.Add(clip, voices);
        }

        voices.Play(volume);
    }

    public AudioSourceHandle StartSource(AudioClip clip, float volume, bool loop)
    {
        var handle = new AudioSourceHandle(++lastHandle);
        sources.Add(handle.Id, new StreamVoice(clip, volume, loop));
        return handle;
    }

    public void UpdateSource(AudioSourceHandle handle, float volume, bool loop)
    {
        if (sources.TryGetValue(handle.Id, out var voice))
        {
            voice.SetVolume(volume);
            voice.Loop = loop;
        }
    }

    public void StopSource(AudioSourceHandle handle)
    {
        if (sources.Remove(handle.Id, out var voice))
        {
            voice.Dispose();
        }
    }

    /// <summary>Keeps the sources' streams fed and forgets those that ended; once a frame.</summary>
    public void Update()
    {
        finished.Clear();
        foreach (var (id, voice) in sources)
        {
            voice.Feed();
            if (voice.Finished)
            {
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            StopSource(new AudioSourceHandle(id));
        }
    }

    public void Dispose()
    {
        foreach (var voice in sources.Values)
        {
            voice.Dispose();
        }

        foreach (var voices in loaded.Values)
        {
            voices.Dispose();
        }

        sources.Clear();
        loaded.Clear();
        Rl.CloseAudioDevice();
    }
}
