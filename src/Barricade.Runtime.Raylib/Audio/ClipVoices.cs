/*
 * Plays one clip so that its plays can overlap: the constructor uploads the samples once and makes
 * aliases of that sound, Play picks a voice by rotation, and Dispose frees them all, after which
 * Play must not be called.
 */
using Barricade.Runtime.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Audio;

/// <summary>
/// One clip loaded into the device, with a few aliases that share its samples, so that several
/// plays of the clip overlap. When every voice is busy the one started longest ago restarts.
/// </summary>
internal sealed class ClipVoices : IDisposable
{
    public const int VoicesPerClip = 6;

    private readonly Sound[] voices;
    private int next;

    public unsafe ClipVoices(AudioClip clip)
    {
        Sound sound;
        // The pin need only last until LoadSoundFromWave returns, since raylib copies the samples
        // into its own buffer.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleFrames,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Rl.LoadSoundFromWave(wave);
        }

        voices = new Sound[VoicesPerClip];
        voices[0] = sound;
        for (var i = 1; i < voices.Length; i++)
        {
            voices[i] = Rl.LoadSoundAlias(sound);
        }
    }

    public void Play(float volume)
    {
        var chosen = -1;
        for (var i = 0; i < voices.Length; i++)
        {
            // The search starts at next and wraps: with next at 4 it tries 4, 5, 0, 1, 2, 3.
            var candidate = (next + i) % voices.Length;
            if (!Rl.IsSoundPlaying(voices[candidate]))
            {
                chosen = candidate;
                break;
            }
        }

        if (chosen < 0)
        {
            // All six are busy, so the voice after the last one started is cut off and reused.
            chosen = next;
        }

        next = (chosen + 1) % voices.Length;
        var voice = voices[chosen];
        Rl.StopSound(voice);
        Rl.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Rl.PlaySound(voice);
    }

    public void Dispose()
    {
        // Aliases go first because they borrow the samples that voice 0 owns.
        for (var i = voices.Length - 1; i >= 1; i--)
        {
            Rl.UnloadSoundAlias(voices[i]);
        }

        Rl.UnloadSound(voices[0]);
    }
}
