/*
 * Checks the engine-wide side of audio: one-shots played at a point, the master volume, swapping
 * the output and the limit on kept records. Most tests go through engine.Audio and read the result
 * from the recording output, where one-shots land in Played and the sounds of sources in Voices.
 * The last test uses an output directly, without an engine.
 */
using System.Numerics;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Tests.Audio;

public sealed class AudioSystemTests
{
    private readonly Engine engine = new();
    private readonly MemoryLogSink log = new();
    private readonly AudioClip gun = AudioClip.Create("gunSound", new float[100], 1, 1000);
    private readonly AudioClip music = AudioClip.Create("music", new float[2000], 2, 1000);

    public AudioSystemTests() => engine.Log.AddSink(log);

    private HeadlessAudioOutput Output => (HeadlessAudioOutput)engine.Audio.Output;

    [Fact]
    public void A_one_shot_is_recorded_with_its_clip_position_volume_and_frame_and_plays_overlap()
    {
        var camera = new Vector3(0, 0, -10);
        // Two frames of 0.5 s and 0.25 s give the frame number 2 and the time 0.75 expected in
        // both records.
        engine.Frame(0.5f);
        engine.Frame(0.25f);

        engine.Audio.PlayClipAtPoint(gun, camera, 0.5f);
        engine.Audio.PlayClipAtPoint(gun, camera, 0.5f);

        Assert.Equal(2, Output.CountPlayed(gun));
        Assert.All(Output.Played, sound => Assert.Equal(new PlayedSound(gun, camera, 0.5f, 2, 0.75), sound));
    }

    [Fact]
    public void A_missing_clip_logs_an_error_and_plays_nothing()
    {
        engine.Audio.PlayClipAtPoint(null, Vector3.Zero, 1f);

        Assert.Empty(Output.Played);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_master_volume_scales_one_shots_and_is_heard_at_once_on_playing_sources()
    {
        var source = engine.CreateObject("music").AddComponent<AudioSource>(s =>
        {
            s.Clip = music;
            s.Volume = 0.8f;
            s.Loop = true;
            s.PlayOnEnable = true;
        });
        // The voice already exists here because PlayOnEnable started it during creation.
        var voice = Output.Voices[0];

        engine.Audio.MasterVolume = 0.5f;
        engine.Audio.PlayClipAtPoint(gun, Vector3.Zero, 0.6f);

        // Each volume is multiplied by the master: 0.6 x 0.5 = 0.3 for the one-shot and 0.8 x 0.5
        // = 0.4 for the voice, while the source keeps its own 0.8.
        Assert.Equal(0.3f, Output.Played[0].Volume, 1e-6f);
        Assert.Equal(0.4f, voice.Volume, 1e-6f);
        Assert.Equal(0.8f, source.Volume);
    }

    [Fact]
    public void A_new_output_takes_over_the_playing_sources()
    {
        var source = engine.CreateObject("music").AddComponent<AudioSource>(s =>
        {
            s.Clip = music;
            s.Loop = true;
            s.Volume = 0.3f;
            s.PlayOnEnable = true;
        });
        // Taken before the swap, since Output follows whatever the engine holds at the moment.
        var old = Output;
        var device = new HeadlessAudioOutput(engine.Time);

        engine.Audio.Output = device;

        Assert.True(old.Voices[0].Stopped);
        var moved = Assert.Single(device.Voices);
        Assert.True(moved.IsPlaying);
        Assert.Equal((music, 0.3f, true), (moved.Clip, moved.Volume, moved.Loop));
        // Stopping through the source must reach the voice on the new output, which shows that the
        // source now holds that one.
        source.Stop();
        Assert.True(moved.Stopped);
    }

    [Fact]
    public void A_long_run_keeps_the_latest_records_and_counts_them_all()
    {
        var output = new HeadlessAudioOutput { RecordCapacity = 4 };
        var clips = new AudioClip[10];
        for (var i = 0; i < clips.Length; i++)
        {
            clips[i] = AudioClip.Create($"clip{i}", new float[1], 1, 1000);
            output.PlayOneShot(clips[i], Vector3.Zero, 1f);
        }

        // The total also counts the plays whose records were dropped.
        Assert.Equal(10, output.TotalPlayed);
        // Full at 4, the list drops its older two before the 5th, 7th and 9th plays: 6 to 9 are left.
        Assert.Equal(clips[6..], output.Played.Select(p => p.Clip));
    }
}
