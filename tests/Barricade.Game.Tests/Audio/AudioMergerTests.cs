/*
 * Checks how AudioMerger joins a list of clips into one new clip and plays it through an
 * AudioSource. Merge builds the object in a headless engine, steps one frame and hands back the
 * source, whose clip the tests compare with the inputs. Ramp makes inputs with recognisable
 * values, Heard shows the voices that were started, and the log sink, attached in the constructor
 * before anything is built, holds the errors.
 */
using Barricade.Game.Audio;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Hosting;

namespace Barricade.Game.Tests.Audio;

public sealed class AudioMergerTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly MemoryLogSink log = new();
    private readonly HeadlessDriver driver;

    public AudioMergerTests()
    {
        engine.Log.AddSink(log);
        driver = new HeadlessDriver(engine, 0.1f);
    }

    private HeadlessAudioOutput Heard => (HeadlessAudioOutput)engine.Audio.Output;

    public void Dispose() => engine.Shutdown();

    private static AudioClip Ramp(string name, int frames, int channels, int rate, float start)
    {
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            // Neighbouring values differ by 1e-4, so a sample that moved or got lost shows up in
            // the comparisons.
            samples[i] = start + (i * 1e-4f);
        }

        return AudioClip.Create(name, samples, channels, rate);
    }

    /// <summary>
    /// Puts the source and the merger on one object and returns the source after a frame, with
    /// whatever the merger left on it. Called without clips, it passes an empty list, not null.
    /// </summary>
    private AudioSource Merge(params AudioClip[] clips)
    {
        AudioSource source = null!;
        engine.Build(() =>
        {
            var o = engine.CreateObject("AudioMerger");
            source = o.AddComponent<AudioSource>();
            o.AddComponent<AudioMerger>(m =>
            {
                m.audioClips = [.. clips];
                m.audioSource = source;
            });
        });
        driver.Step();
        return source;
    }

    [Fact]
    public void One_clip_gives_a_playing_copy_named_MergedClip()
    {
        var only = Ramp("only", 300, 2, 22050, 0.1f);

        var source = Merge(only);

        var merged = source.Clip!;
        Assert.NotSame(only, merged);
        Assert.Equal("MergedClip", merged.Name);
        Assert.Equal(only.Samples, merged.Samples);
        Assert.Equal((2, 22050), (merged.Channels, merged.Frequency));
        Assert.True(source.IsPlaying);
        Assert.Same(merged, Assert.Single(Heard.Voices).Clip);
    }

    [Fact]
    public void Two_mono_clips_of_1000_and_500_frames_give_1500_frames_first_then_second()
    {
        var first = Ramp("first", 1000, 1, 8000, 0.1f);
        var second = Ramp("second", 500, 1, 8000, -0.5f);

        var merged = Merge(first, second).Clip!;

        Assert.Equal(1500, merged.SampleFrames);
        Assert.Equal(8000, merged.Frequency);
        Assert.Equal(first.Samples, merged.Samples[..1000]);
        Assert.Equal(second.Samples, merged.Samples[1000..]);
        // Merging must not touch its input: the first clip still has its own 1000 frames.
        Assert.Equal(1000, first.SampleFrames);
    }

    [Fact]
    public void Two_stereo_clips_sum_their_frames()
    {
        var merged = Merge(Ramp("a", 120, 2, 44100, 0f), Ramp("b", 80, 2, 44100, 0.5f)).Clip!;

        Assert.Equal(2, merged.Channels);
        Assert.Equal(200, merged.SampleFrames);
    }

    [Fact]
    public void A_clip_of_another_format_is_copied_value_by_value_and_plays_in_the_first_clips_format()
    {
        var stereo = Ramp("stereo", 10, 2, 8000, 0f);
        var mono = Ramp("mono", 5, 1, 16000, 0.5f);

        var merged = Merge(stereo, mono).Clip!;

        // 20 + 5 values: 12 whole stereo frames, the odd value left over is dropped.
        Assert.Equal((2, 8000, 12), (merged.Channels, merged.Frequency, merged.SampleFrames));
        // Twelve frames of 2 channels hold 24 values; the stereo clip fills 20, so the first 4 of
        // the 5 mono values fit, copied without resampling from 16000 to 8000 Hz.
        Assert.Equal(mono.Samples[..4], merged.Samples[20..]);
    }

    [Fact]
    public void An_empty_list_logs_an_error_and_plays_nothing()
    {
        var source = Merge();

        Assert.Null(source.Clip);
        Assert.Empty(Heard.Voices);
        // The whole error list is compared, so a second error line would fail the test too.
        Assert.Equal(["No audio clips provided"], log.Errors);
    }
}
