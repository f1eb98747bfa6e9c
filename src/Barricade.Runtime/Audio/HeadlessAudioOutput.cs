using System.Numerics;
using Barricade.Runtime.Timing;

namespace Barricade.Runtime.Audio;

/// <summary>
/// An output without a device: it records every one-shot play and the state of every voice, so
/// tests can see what was heard. Long headless runs (the battle simulator) would otherwise grow
/// the records without end, so when a record list reaches <see cref="RecordCapacity"/> its older
/// half is dropped; the totals keep counting.
/// </summary>
public sealed class HeadlessAudioOutput(GameClock? clock = null) : IAudioOutput
{
    private const int DefaultRecordCapacity = 10_000;

    // Sized once: a battle's shots would otherwise grow the list, copying it, as the records pile up.
    private readonly List<PlayedSound> played = new(DefaultRecordCapacity);
    private readonly List<HeadlessVoice> voices = [];
    private readonly Dictionary<int, HeadlessVoice> liveVoices = [];
    private readonly int recordCapacity = DefaultRecordCapacity;
    private int lastHandle;

    /// <summary>How many records each list keeps at most before it drops its older half (at least 2).</summary>
    public int RecordCapacity
    {
        get => recordCapacity;
        init
        {
            recordCapacity = value >= 2
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value), value, "Keep at least two records.");
            played.Capacity = value;
        }
    }

    /// <summary>The most recent one-shot plays, oldest first.</summary>
    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>One-shot plays since the output was made or cleared, including dropped records.</summary>
    public long TotalPlayed { get; private set; }

    /// <summary>The most recently started voices, oldest first, stopped ones included.</summary>
    public IReadOnlyList<HeadlessVoice> Voices => voices;

    public void PlayOneShot(AudioClip clip, Vector3 position, float volume)
    {
        TotalPlayed++;
        Record(played, new PlayedSound(clip, position, volume, clock?.FrameCount ?? 0, clock?.UnscaledTime ?? 0));
    }

    public AudioSourceHandle StartSource(AudioClip clip, float volume, bool loop)
    {
        var handle = new AudioSourceHandle(++lastHandle);
        var voice = new HeadlessVoice(handle, clip, volume, loop, clock);
        liveVoices.Add(handle.Id, voice);
        Record(voices, voice);
        return handle;
    }

    public void UpdateSource(AudioSourceHandle handle, float volume, bool loop)
    {
        if (liveVoices.TryGetValue(handle.Id, out var voice))
        {
            voice.Volume = volume;
            voice.Loop = loop;
        }
    }

    public void StopSource(AudioSourceHandle handle)
    {
        if (liveVoices.Remove(handle.Id, out var voice))
        {
            voice.Stopped = true;
        }
    }

    /// <summary>How many of the kept one-shot records are of <paramref name="clip"/>.</summary>
    public int CountPlayed(AudioClip clip)
    {
        var count = 0;
        foreach (var sound in played)
        {
            if (ReferenceEquals(sound.Clip, clip))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Forgets the records; voices still live stay live.</summary>
    public void Clear()
    {
        played.Clear();
        voices.Clear();
        TotalPlayed = 0;
    }

    private void Record<T>(List<T> records, T record)
    {
        if (records.Count >= recordCapacity)
        {
            records.RemoveRange(0, records.Count / 2);
        }

        records.Add(record);
    }
}
