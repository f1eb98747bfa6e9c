/*
 * Drives an AudioSource through playing, looping, volume changes and deactivation, checking both
 * what the source reports and what reached the output. The engine's recording output keeps its
 * voices in the order they started, so Voices[0] is the first play and Voices[1] the restart. Time
 * moves only when the driver steps, so a test decides exactly how far into the clip it looks.
 */
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Hosting;

namespace Barricade.Runtime.Tests.Audio;

public sealed class AudioSourceTests
{
    private readonly Engine engine = new();
    private readonly MemoryLogSink log = new();
    private readonly HeadlessDriver driver;

    /// <summary>One second long.</summary>
    private readonly AudioClip clip = AudioClip.Create("music", new float[2000], 2, 1000);

    public AudioSourceTests()
    {
        engine.Log.AddSink(log);
        // At a tenth of a second per step, the one-second clip lasts ten steps.
        driver = new HeadlessDriver(engine, 0.1f);
    }

    /// <summary>
    /// The cast holds because an engine made without an output of its own starts with the recording
    /// one.
    /// </summary>
    private HeadlessAudioOutput Output => (HeadlessAudioOutput)engine.Audio.Output;

    /// <summary>
    /// The settings go in through the configure callback, which runs before the source is first
    /// enabled; PlayOnEnable would otherwise start without a clip.
    /// </summary>
    private AudioSource MakeSource(bool loop = false, bool playOnEnable = false) =>
        engine.CreateObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
            s.PlayOnEnable = playOnEnable;
        });

    [Fact]
    public void Play_starts_a_voice_whose_volume_follows_the_source_at_once_within_zero_to_one()
    {
        var source = MakeSource(loop: true);
        source.Volume = 0.5f;

        source.Play();
        var voice = Assert.Single(Output.Voices);
        Assert.Equal((clip, 0.5f, true), (voice.Clip, voice.Volume, voice.Loop));
        Assert.True(source.IsPlaying);

        source.Volume = 0.2f;
        Assert.Equal(0.2f, voice.Volume);
        // Out-of-range volumes are limited on their way to the voice: 1.7 is heard as 1 and -1 as
        // 0.
        source.Volume = 1.7f;
        Assert.Equal(1f, voice.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, voice.Volume);
    }

    [Fact]
    public void A_one_shot_play_ends_after_its_clip_length_in_unscaled_time_even_while_paused()
    {
        var source = MakeSource();
        source.Play();
        // With the time scale at zero, only unscaled time still advances during the steps below.
        engine.Time.TimeScale = 0f;

        // Nine steps reach 0.9 s, just short of the end; the tenth completes the second.
        driver.Step(9);
        Assert.True(source.IsPlaying);
        Assert.False(Output.Voices[0].Stopped);

        driver.Step(1);
        Assert.False(source.IsPlaying);
        Assert.True(Output.Voices[0].Stopped); // the finished voice is released
    }

    [Fact]
    public void A_loop_plays_on_and_turning_loop_off_lets_the_current_pass_finish()
    {
        var source = MakeSource(loop: true);
        source.Play();

        driver.Step(25); // 2.5 s: in the third pass
        Assert.True(source.IsPlaying);

        // Half a second of the third pass is left: four steps reach 2.9 s, still playing, and the
        // fifth ends it at 3.0 s.
        source.Loop = false;
        Assert.False(Output.Voices[0].Loop);
        driver.Step(4);
        Assert.True(source.IsPlaying);
        driver.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_restarts_on_a_fresh_voice_and_a_new_clip_stops_the_old_sound()
    {
        var source = MakeSource();
        source.Play();
        driver.Step(5);

        source.Play();
        Assert.True(Output.Voices[0].Stopped);
        Assert.Equal(2, Output.Voices.Count);
        // This is 1.4 s after the first play but 0.9 s after the second, so a count kept from the
        // first would have ended already.
        driver.Step(9);
        Assert.True(source.IsPlaying); // counted from the second play

        // Changing the clip only stops the sound; the new clip is not started by itself.
        source.Clip = AudioClip.Create("other", new float[10], 1, 1000);
        Assert.False(source.IsPlaying);
        Assert.True(Output.Voices[1].Stopped);
    }

    [Theory]
    [InlineData("component disabled")]
    [InlineData("object deactivated")]
    [InlineData("object destroyed")]
    [InlineData("stop")]
    public void The_sound_stops_when_the_source_stops_being_active(string how)
    {
        // A loop has no end of its own and no step is taken here, so only the chosen action can
        // have stopped the sound, and at once.
        var source = MakeSource(loop: true);
        source.Play();

        switch (how)
        {
            case "component disabled":
                source.Enabled = false;
                break;
            case "object deactivated":
                source.Owner.SetActive(false);
                break;
            case "object destroyed":
                source.Owner.Destroy();
                break;
            default:
                source.Stop();
                break;
        }

        Assert.False(source.IsPlaying);
        Assert.True(Output.Voices[0].Stopped);
    }

    [Fact]
    public void Play_on_enable_starts_at_creation_and_again_each_time_it_is_enabled()
    {
        var source = MakeSource(loop: true, playOnEnable: true);
        Assert.True(source.IsPlaying);

        // Deactivating ends the first voice, and activating starts a second one instead of
        // resuming it.
        source.Owner.SetActive(false);
        source.Owner.SetActive(true);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, Output.Voices.Count);
        Assert.True(Output.Voices[0].Stopped);
        Assert.False(Output.Voices[1].Stopped);
    }

    [Fact]
    public void A_play_asked_before_the_creation_step_waits_for_it()
    {
        AudioSource? source = null;
        // Inside Build the creation step is held back until the callback returns, so the play is
        // remembered and yields one voice afterwards.
        engine.Build(() =>
        {
            source = MakeSource();
            source.Play();
            Assert.Empty(Output.Voices);
        });

        Assert.True(source!.IsPlaying);
        Assert.Single(Output.Voices);
    }

    [Fact]
    public void Playing_a_disabled_source_or_one_without_a_clip_logs_an_error_and_plays_nothing()
    {
        var disabled = MakeSource();
        disabled.Enabled = false;
        var empty = engine.CreateObject("empty").AddComponent<AudioSource>();

        disabled.Play();
        empty.Play();

        Assert.Empty(Output.Voices);
        Assert.False(disabled.IsPlaying);
        Assert.False(empty.IsPlaying);
        // One error for each refused play.
        Assert.Equal(2, log.Errors.Count());
    }
}
