using Barricade.Runtime.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Audio;

/// <summary>
/// An audio source's voice: a stream fed from the clip's samples, a chunk at a time, wrapping to
/// the start while it loops, so a loop has no gap and its volume changes are heard at once.
/// </summary>
internal sealed class StreamVoice : IDisposable
{
    /// <summary>Sample frames per chunk; the stream keeps two, about 0.19 s at 44.1 kHz.</summary>
    public const int ChunkFrames = 4096;

    private readonly AudioClip clip;
    private readonly float[] chunk;
    private readonly AudioStream stream;
    private int cursor;
    private int silentChunksQueued;

    public StreamVoice(AudioClip clip, float volume, bool loop)
    {
        this.clip = clip;
        Loop = loop;
        chunk = new float[ChunkFrames * clip.Channels];
        Rl.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Rl.LoadAudioStream((uint)clip.Frequency, 32, (uint)clip.Channels);
        SetVolume(volume);
        Feed();
        Rl.PlayAudioStream(stream);
    }

    public bool Loop { get; set; }

    /// <summary>True once a non-looping voice has played its last sample.</summary>
    public bool Finished => silentChunksQueued >= 2;

    public void SetVolume(float volume) => Rl.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));

    /// <summary>Refills whichever chunks the device has finished with; called once a frame.</summary>
    public unsafe void Feed()
    {
        while (!Finished && Rl.IsAudioStreamProcessed(stream))
        {
            FillChunk();
            fixed (float* data = chunk)
            {
                Rl.UpdateAudioStream(stream, data, ChunkFrames);
            }
        }
    }

    public void Dispose()
    {
        Rl.StopAudioStream(stream);
        Rl.UnloadAudioStream(stream);
    }

    private void FillChunk()
    {
        var samples = clip.Samples;
        var filled = 0;
        var wanted = chunk.Length;
        var anySound = false;
        while (filled < wanted)
        {
            if (cursor >= samples.Length)
            {
                if (!Loop || samples.Length == 0)
                {
                    break;
                }

                cursor = 0;
            }

            var count = Math.Min(wanted - filled, samples.Length - cursor);
            Array.Copy(samples, cursor, chunk, filled, count);
            cursor += count;
            filled += count;
            anySound = true;
        }

        if (filled < wanted)
        {
            Array.Clear(chunk, filled, wanted - filled);
        }

        silentChunksQueued = anySound ? 0 : silentChunksQueued + 1;
    }
}
