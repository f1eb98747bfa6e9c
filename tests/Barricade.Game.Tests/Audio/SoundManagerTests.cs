/*
 * Checks how SoundManager turns a whole-number level in the store into the volume of button
 * clicks. xUnit builds a new instance of the class for each case, so every case starts with its
 * own engine and an empty in-memory store. A test writes any starting level first, then creates
 * the manager, steps the volume, clicks, and compares the store with what the headless output
 * recorded in Heard. The order matters because the level is read when the manager is created.
 */
using System.Numerics;
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Storage;

namespace Barricade.Game.Tests.Audio;

public sealed class SoundManagerTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly MemoryStore store = new();
    private readonly AudioClip clickA = Clip("clickA");
    private readonly AudioClip clickB = Clip("clickB");

    public SoundManagerTests()
    {
        // Must come before a manager is created, so that the level it writes lands in the store
        // the tests read.
        engine.Store = store;
        // Away from the origin, so a click played at a zero position would fail the first test.
        engine.Camera.Position = new Vector3(0f, 1f, -10f);
    }

    private HeadlessAudioOutput Heard => (HeadlessAudioOutput)engine.Audio.Output;

    public void Dispose() => engine.Shutdown();

    /// <summary>
    /// Eight zero samples are enough: the tests tell clips apart by reference, not by what they
    /// hold.
    /// </summary>
    internal static AudioClip Clip(string name) => AudioClip.Create(name, new float[8], 1, 8000);

    /// <summary>
    /// Called without clips, it falls back to a list holding just clickA, so ButtonSound has
    /// something to draw from.
    /// </summary>
    private SoundManager NewSoundManager(params AudioClip[] buttonSound) =>
        engine.CreateObject("SoundManager").AddComponent<SoundManager>(s =>
            s.audioClipRefsSO = new AudioClipRefsSO { buttonSound = buttonSound.Length > 0 ? buttonSound : [clickA] });

    [Fact]
    public void A_fresh_store_gets_level_5_and_clicks_play_at_half_volume_at_the_camera()
    {
        var sounds = NewSoundManager();

        Assert.Equal(5, store.GetInt(Constant.SOUND));
        Assert.Same(sounds, engine.Instance<SoundManager>());

        sounds.ButtonSound();

        var click = Assert.Single(Heard.Played);
        Assert.Same(clickA, click.Clip);
        Assert.Equal(0.5f, click.Volume);
        Assert.Equal(new Vector3(0f, 1f, -10f), click.Position);
    }

    /// <summary>
    /// The last three rows start outside the range. Stored 12 is heard as 10: a step up has nowhere
    /// to go and leaves 12 in the store, while a step down counts from 10 and stores 9. Stored -2
    /// reads as 0, so a step up stores 1.
    /// </summary>
    [Theory]
    [InlineData(10, true, 10, 1.0f)]
    [InlineData(0, false, 0, 0.0f)]
    [InlineData(5, true, 6, 0.6f)]
    [InlineData(5, false, 4, 0.4f)]
    [InlineData(1, false, 0, 0.0f)]
    [InlineData(12, true, 12, 1.0f)]
    [InlineData(12, false, 9, 0.9f)]
    [InlineData(-2, true, 1, 0.1f)]
    public void A_step_moves_the_stored_level_by_one_inside_0_to_10_and_a_level_outside_reads_as_the_nearest_end(
        int stored, bool up, int level, float heardVolume)
    {
        store.SetInt(Constant.SOUND, stored);
        var sounds = NewSoundManager();

        if (up)
        {
            sounds.IncreaseVolume();
        }
        else
        {
            sounds.DecreaseVolume();
        }

        sounds.ButtonSound();

        Assert.Equal(level, store.GetInt(Constant.SOUND));
        // The clamp matters for the row that leaves 12 in the store: GetVolume must still answer
        // 10.
        Assert.Equal(Math.Clamp(level, 0, 10), sounds.GetVolume());
        Assert.Equal(heardVolume, Heard.Played[^1].Volume, 5);
    }

    [Fact]
    public void Ten_steps_down_from_10_reach_0_an_eleventh_does_nothing_and_clicks_still_play_silently()
    {
        store.SetInt(Constant.SOUND, 10);
        var sounds = NewSoundManager();
        var levels = new List<int>();

        for (var press = 0; press < 11; press++)
        {
            sounds.DecreaseVolume();
            levels.Add(sounds.GetVolume());
        }

        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 0], levels);
        sounds.ButtonSound();
        // Single also proves that a click at level 0 reaches the output at volume 0 instead of
        // being skipped.
        Assert.Equal(0f, Assert.Single(Heard.Played).Volume);
    }

    [Fact]
    public void A_click_draws_its_clip_uniformly_from_the_whole_list()
    {
        var random = new FixedRandom(1);
        engine.Random = random;
        var sounds = NewSoundManager(clickA, clickB);

        sounds.ButtonSound();

        // The draw asks for 0 up to but not including 2, the length of the list; the fixed draw of
        // 1 then picks index 1, which is clickB.
        Assert.Equal([(0, 2)], random.IntRanges);
        Assert.Same(clickB, Assert.Single(Heard.Played).Clip);
    }

    [Fact]
    public void A_list_of_one_clip_always_plays_it_and_overlapping_clicks_all_play()
    {
        engine.Random = new Barricade.Runtime.Randomness.SeededRandom(3);
        var sounds = NewSoundManager(clickB);

        for (var i = 0; i < 5; i++)
        {
            sounds.ButtonSound();
        }

        Assert.Equal(5, Heard.CountPlayed(clickB));
    }

    [Fact]
    public void Each_scene_reads_the_stored_level_when_its_sound_manager_is_created()
    {
        var first = NewSoundManager();
        first.IncreaseVolume();
        first.IncreaseVolume();
        // Ends the first scene. The store object belongs to the test and outlives it, so the
        // default 5 plus two steps is still there as 7 for the second manager. Dispose calls
        // Shutdown once more, so it has to bear repeated calls.
        engine.Shutdown();
        Assert.Null(engine.Instance<SoundManager>());

        var second = NewSoundManager();
        second.ButtonSound();

        Assert.Equal(7, store.GetInt(Constant.SOUND));
        Assert.Equal(0.7f, Heard.Played[^1].Volume, 5);
    }
}
