using System.Collections;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;

namespace Barricade.Game.Audio;

/// <summary>
/// Joins its clips end to end into one new clip, "MergedClip", and plays it on its source, once, when
/// first active. The result takes the first clip's channel count and rate; clips of another format are
/// copied value by value all the same. No gap and no cross-fade; the source clips stay unchanged.
/// </summary>
public sealed class AudioMerger : Component
{
    public const string MergedClipName = "MergedClip";

    /// <summary>In playing order.</summary>
    public List<AudioClip> audioClips = [];

    public AudioSource? audioSource;

    protected override void OnStart() => StartRoutine(MergeAudioClips(audioClips));

    /// <summary>Everything happens as the routine starts; it then waits one frame and ends.</summary>
    public IEnumerator MergeAudioClips(List<AudioClip> clips)
    {
        if (clips.Count == 0)
        {
            Log.Error("No audio clips provided");
            yield break;
        }

        var channels = clips[0].Channels;
        var frequency = clips[0].Frequency;

        // Interleaved values: frames x channels per clip.
        var totalValues = 0;
        foreach (var clip in clips)
        {
            totalValues += clip.SampleFrames * clip.Channels;
        }

        var buffer = new float[totalValues];
        var offset = 0;
        foreach (var clip in clips)
        {
            var count = clip.SampleFrames * clip.Channels;
            Array.Copy(clip.Samples, 0, buffer, offset, count);
            offset += count;
        }

        // Whole frames of the first clip's format; values of a last partial frame are dropped.
        var frames = totalValues / channels;
        var merged = AudioClip.Create(MergedClipName, buffer.AsSpan(0, frames * channels), channels, frequency);
        if (audioSource is not null)
        {
            audioSource.Clip = merged;
            audioSource.Play();
        }

        yield return null;
    }
}
