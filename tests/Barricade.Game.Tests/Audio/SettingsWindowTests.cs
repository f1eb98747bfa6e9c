/*
 * Checks the settings window's volume rows and exit button against the stored levels, the playing
 * music and the clicks heard. BuildHome sets up the game system, the sound and music managers and
 * a canvas; OpenWindow then puts a copy of the window template on that canvas, so it must come
 * second. Press works a row's buttons without stepping a frame, so the results have to be there at
 * once. The probe output notes the music level, time scale and number of windows at the moment of
 * a click, which is how the order of effects is proved.
 */
using System.Numerics;
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Storage;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Audio;

public sealed class SettingsWindowTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly MemoryStore store = new();
    private readonly HeadlessDriver driver;
    private readonly ProbeAudioOutput heard;
    private readonly AudioClip click = SoundManagerTests.Clip("click");
    private readonly AudioClip music = AudioClip.Create("music", new float[16000], 1, 8000);
    /// <summary>
    /// One filled mark of a volume row. The rows copy it once per level, so counting the copies
    /// gives the level shown.
    /// </summary>
    private readonly Template capsule = new("VolumeCapsule", o =>
    {
        o.AddComponent<UiRect>().SizeDelta = new Vector2(20f, 40f);
        o.AddComponent<UiImage>();
    });

    private readonly Template settingWindow;
    private SceneObject canvas = null!;
    private AudioSource musicSource = null!;

    public SettingsWindowTests()
    {
        engine.Store = store;
        // The text is built anew at each one-shot, while the click is being played, so it shows
        // the state from before or after a change, depending on which came first.
        heard = new ProbeAudioOutput(() => $"music {store.GetInt(Constant.MUSIC)}, scale {engine.Time.TimeScale}, windows {engine.FindComponents<SettingUI>().Count}");
        // Replaced before any scene is built, so the music voice starts on this output and can be
        // found there.
        engine.Audio.Output = heard;
        driver = new HeadlessDriver(engine, 0.1f);
        settingWindow = new Template("SettingUI", BuildWindow);
    }

    public void Dispose() => engine.Shutdown();

    private void BuildWindow(SceneObject window)
    {
        window.AddComponent<UiRect>().Stretch(40f, 200f, 40f, 200f);
        window.AddComponent<UiImage>();
        // Buttons are created ahead of the component that uses them, because its setup callback
        // takes them as finished objects.
        var exit = Button(window, "Exit", 400f, 10f);
        window.AddComponent<SettingUI>(s => s.exitButton = exit);
        AddWidget<MusicVolumeUI>(window, "Music", 100f);
        AddWidget<SoundVolumeUI>(window, "Sound", 300f);
    }

    /// <summary>
    /// Builds a row with its capsule strip and two buttons for either volume type. The child names
    /// given here, "Content", "Minus" and "Plus", are the ones Capsules and Press search for, so
    /// they have to change together.
    /// </summary>
    private void AddWidget<T>(SceneObject window, string name, float y)
        where T : VolumeUI, new()
    {
        var widget = window.CreateChild(name);
        widget.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(0f, y), new Vector2(460f, 80f));
        var row = widget.CreateChild("Content");
        row.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(60f, 0f), new Vector2(340f, 80f));
        row.AddComponent<HorizontalLayout>().Spacing = 4f;
        var minus = Button(widget, "Minus", 0f, 0f);
        var plus = Button(widget, "Plus", 400f, 0f);
        widget.AddComponent<T>(w =>
        {
            w.contentTransform = row;
            w.volumeCapsulePf = capsule;
            w.plusButton = plus;
            w.minusButton = minus;
        });
    }

    private static UiButton Button(SceneObject parent, string name, float x, float y)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(60f, 60f));
        o.AddComponent<UiImage>();
        return o.AddComponent<UiButton>();
    }

    private void BuildHome()
    {
        engine.Build(() =>
        {
            engine.CreateObject("GameSystem").AddComponent<GameSystem>();
            engine.CreateObject("SoundManager").AddComponent<SoundManager>(s => s.audioClipRefsSO = new AudioClipRefsSO { buttonSound = [click] });
            // The music object is put together apart from the engine and added once the source and
            // its manager are both on it, so the source does not start to play half built.
            var musicObject = new SceneObject(engine, "MusicManager");
            musicSource = musicObject.AddComponent<AudioSource>(a =>
            {
                a.Clip = music;
                a.Loop = true;
                a.PlayOnEnable = true;
            });
            musicObject.AddComponent<MusicManager>();
            engine.Add(musicObject);
            canvas = engine.CreateObject("CanvasHomeScence");
            canvas.AddComponent<Canvas>();
        });
    }

    private SceneObject OpenWindow()
    {
        var window = engine.Instantiate(settingWindow, canvas);
        driver.Step();
        return window;
    }

    private static int Capsules(SceneObject window, string widget) => window.FindChild(widget)!.FindChild("Content")!.Children.Count;

    /// <summary>
    /// Runs no frame after the click. Tests that read the store or the capsules next therefore
    /// check the immediate effect of a press.
    /// </summary>
    private void Press(SceneObject window, string widget, string button) =>
        Assert.True(engine.Ui.Click(window.FindChild(widget)!.FindChild(button)!.GetComponent<UiButton>()!));

    /// <summary>
    /// Fails unless exactly one voice is playing the music clip, so a second copy of the music
    /// would be noticed as well.
    /// </summary>
    private HeadlessVoice MusicVoice => Assert.Single(heard.Inner.Voices, v => ReferenceEquals(v.Clip, music) && v.IsPlaying);

    [Fact]
    public void A_fresh_store_shows_5_capsules_in_each_row_and_the_music_plays_at_half_volume()
    {
        BuildHome();
        var window = OpenWindow();

        Assert.Equal(5, store.GetInt(Constant.MUSIC));
        Assert.Equal(5, store.GetInt(Constant.SOUND));
        Assert.Equal(5, Capsules(window, "Music"));
        Assert.Equal(5, Capsules(window, "Sound"));
        // Level 5 of 10 gives a volume of 5 / 10 = 0.5.
        Assert.Equal(0.5f, MusicVoice.Volume);
        Assert.True(MusicVoice.Loop);
    }

    [Fact]
    public void The_music_buttons_click_before_changing_the_level_and_the_playing_music_follows_at_once()
    {
        BuildHome();
        var window = OpenWindow();

        Press(window, "Music", "Plus");

        // The note still says music 5 although the press leads to 6, so the click sounded before
        // the level was stored.
        Assert.Equal(["click: music 5, scale 1, windows 1"], heard.Notes);
        Assert.Equal(6, Capsules(window, "Music"));
        Assert.Equal(0.6f, MusicVoice.Volume, 5);
        Assert.Equal(0.6f, engine.Instance<MusicManager>()!.Volume, 5);

        Press(window, "Music", "Minus");
        Press(window, "Music", "Minus");

        // Three presses, three clicks. The level went 5, 6, 5, 4, which gives the volume of 0.4.
        Assert.Equal(3, heard.Notes.Count);
        Assert.Equal(0.4f, MusicVoice.Volume, 5);
        Assert.Equal(4, Capsules(window, "Music"));
    }

    [Fact]
    public void The_sound_buttons_make_no_click_and_their_change_is_heard_on_the_next_effect()
    {
        BuildHome();
        var window = OpenWindow();

        Press(window, "Sound", "Plus");
        Press(window, "Sound", "Plus");

        Assert.Empty(heard.Notes);
        Assert.Equal(7, Capsules(window, "Sound"));

        Press(window, "Music", "Plus");

        // The sound row makes no noise of its own, so a music button is pressed to get an effect.
        // Its click plays at the new sound level, 7 / 10.
        Assert.Equal(0.7f, heard.Inner.Played[^1].Volume, 5);
    }

    [Theory]
    [InlineData("Music")]
    [InlineData("Sound")]
    public void Whatever_the_order_of_presses_the_row_shows_the_stored_level_and_stays_within_0_to_10(string widget)
    {
        var key = widget == "Music" ? Constant.MUSIC : Constant.SOUND;
        // Stored before the scene is built, so the managers and the window start at the upper end,
        // where the first two presses must change nothing.
        store.SetInt(key, 10);
        BuildHome();
        var window = OpenWindow();
        var presses = "+ + - + + + - - - - - - - - - - - - - + - -".Split(' ');
        var levels = new List<int>();

        foreach (var press in presses)
        {
            Press(window, widget, press == "+" ? "Plus" : "Minus");
            Assert.Equal(store.GetInt(key), Capsules(window, widget));
            levels.Add(store.GetInt(key));
        }

        // The 13 presses of minus in a row take 10 down to 0 in ten steps and then stay there
        // three times; the single plus gives 1 again.
        Assert.Equal([10, 10, 9, 10, 10, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 0, 0, 0, 1, 0, 0], levels);
        // A music press clicks even when the level is at its end and does not move, so the count
        // equals the number of presses.
        Assert.Equal(widget == "Music" ? presses.Length : 0, heard.Notes.Count);
    }

    /// <summary>
    /// The last value of a case is the level after one press away from the end. A stored 11 gives
    /// 9, because the step starts from the corrected 10; counted from 11 it would give 10.
    /// </summary>
    [Theory]
    [InlineData(2_000_000_000, 10, 1f, 9)]
    [InlineData(11, 10, 1f, 9)]
    [InlineData(-7, 0, 0f, 1)]
    [InlineData(int.MinValue, 0, 0f, 1)]
    public void A_stored_level_outside_0_to_10_reads_as_the_nearest_end_with_an_error_line(int stored, int shown, float musicVolume, int afterMinusThenPlus)
    {
        store.SetInt(Constant.MUSIC, stored);
        store.SetInt(Constant.SOUND, stored);
        var lines = new Barricade.Runtime.Diagnostics.MemoryLogSink();
        // Attached before the scene is built, so an error logged while the levels are first read
        // is not missed.
        engine.Log.AddSink(lines);
        BuildHome();

        var window = OpenWindow();

        Assert.Equal(shown, Capsules(window, "Music"));
        Assert.Equal(shown, Capsules(window, "Sound"));
        Assert.Equal(musicVolume, MusicVoice.Volume);
        Assert.Contains($"The stored \"Music\" ({stored}) is outside 0 to 10; {shown} is used.", lines.Errors);
        Press(window, "Music", shown == 10 ? "Minus" : "Plus");
        Assert.Equal(afterMinusThenPlus, store.GetInt(Constant.MUSIC));
    }

    [Fact]
    public void Closing_from_a_paused_battle_clicks_then_resumes_and_removes_only_that_window()
    {
        BuildHome();
        var first = OpenWindow();
        var second = OpenWindow();
        engine.Instance<GameSystem>()!.PauseGame();

        Assert.True(engine.Ui.Click(second.FindChild("Exit")!.GetComponent<UiButton>()!));

        // Scale 0 and two windows in the note show that the click came before the game resumed and
        // before the window was removed.
        Assert.Equal(["click: music 5, scale 0, windows 2"], heard.Notes);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(second.IsAlive);
        Assert.True(first.IsAlive);

        driver.Step();
        // Hide is called directly here, without the exit button, and must remove the window in the
        // same way.
        first.GetComponent<SettingUI>()!.Hide();

        Assert.False(first.IsAlive);
        Assert.Empty(engine.FindComponents<SettingUI>());
        // Looks for the shared base type, so it finds rows of both kinds; they must go together
        // with their windows.
        Assert.Empty(engine.FindComponents<VolumeUI>());
    }
}
