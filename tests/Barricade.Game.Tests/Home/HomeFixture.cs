/*
 * Sets up the home scene for tests and drives it like a player, with clicks and key taps that are
 * each followed by a frame. The constructor registers the scenes but loads none, so a test can
 * seed Store before EnterHome builds the screen from it. The screen properties look their objects
 * up in the engine on each read, so they follow a reload and are of use once home is loaded. Tests
 * then judge the result by panels, texts, stored values, log lines and the counts of clicks and
 * loads.
 */
using System.Numerics;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Scenes;
using Barricade.Game.Scenes.Home;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Input;
using Barricade.Runtime.Storage;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Home;

/// <summary>
/// The real home scene, built by its builder without art, on small lists of its own: characters "Alpha",
/// "Bravo", "Charlie" (prices 0, 50, 120 unless given) and maps "North", "East", "South". The battle scene
/// is a stub that counts how often it was loaded.
/// </summary>
internal sealed class HomeFixture : IDisposable
{
    /// <summary>
    /// The number of prices sets the number of characters. Each list has four names to draw on, so
    /// a fifth character or map would fail with an index out of range.
    /// </summary>
    public HomeFixture(int[]? prices = null, int mapCount = 3, bool devTools = false)
    {
        prices ??= [0, 50, 120];
        string[] heroNames = ["Alpha", "Bravo", "Charlie", "Delta"];
        string[] mapNames = ["North", "East", "South", "West"];
        var characters = new CharacterDataSO[prices.Length];
        for (var i = 0; i < prices.Length; i++)
        {
            // Damage rises with the index, 10 for "Alpha" and 11 for "Bravo", so that neighbours
            // can be told apart on screen.
            characters[i] = new PlayerDataSO { name = heroNames[i], price = prices[i], damage = 10f + i, attackSpeed = 1.5f, timeReload = 2f };
        }

        var maps = new MapDataSO[mapCount];
        for (var i = 0; i < mapCount; i++)
        {
            maps[i] = new MapDataSO { name = mapNames[i] };
        }

        Characters = characters;
        Maps = maps;
        Setup = new HomeSceneSetup(
            new ListCharacterDataSO { characterDataSOs = characters },
            new ListMapSO { mapDataSOs = maps },
            new AudioClipRefsSO { buttonSound = [Click] },
            AudioClip.Create("music", new float[8], 1, 8000),
            NoticeTimeShow: 2f,
            devTools);

        // The store and the log sink are attached before any scene can load, so start-up reads the
        // test's values and its messages are caught.
        Engine.Store = Store;
        Engine.Log.AddSink(LogLines);
        Driver = new HeadlessDriver(Engine, 0.1f);
        // This runs at every load, so each visit to home is a new build from the same Setup.
        // Taking the name with nameof keeps it in step with the Loader.Scene member that EnterHome
        // passes.
        Engine.Scenes.Register(nameof(Loader.Scene.HomeScene), e =>
        {
            HomeLoads++;
            e.Build(() => HomeSceneBuilder.BuildHome(e, SceneArt.None, Setup));
        });
        Engine.Scenes.Register(nameof(Loader.Scene.GameScene), e =>
        {
            BattleLoads++;
            e.CreateObject("BattleStub");
        });
    }

    public Engine Engine { get; } = new();

    public MemoryStore Store { get; } = new();

    public HeadlessDriver Driver { get; }

    public MemoryLogSink LogLines { get; } = new();

    /// <summary>
    /// The one clip in buttonSound, kept here so that Clicks can recognise it by reference.
    /// </summary>
    public AudioClip Click { get; } = AudioClip.Create("click", new float[8], 1, 8000);

    public HomeSceneSetup Setup { get; }

    public CharacterDataSO[] Characters { get; }

    public MapDataSO[] Maps { get; }

    public int BattleLoads { get; private set; }

    public int HomeLoads { get; private set; }

    /// <summary>
    /// Counts plays of that very clip, so the music is left out. The number runs from the start of
    /// the fixture, so a test that has already clicked compares it with an earlier reading.
    /// </summary>
    public int Clicks => ((HeadlessAudioOutput)Engine.Audio.Output).Played.Count(p => ReferenceEquals(p.Clip, Click));

    /// <summary>
    /// The null-forgiving mark checks nothing: if home is not loaded, the test fails where the
    /// result is first used.
    /// </summary>
    public SelectedMenuUI Menu => Engine.Instance<SelectedMenuUI>()!;

    public SelectedCharacterUI CharacterScreen => Engine.FindComponent<SelectedCharacterUI>()!;

    public SelectedMapUI MapScreen => Engine.FindComponent<SelectedMapUI>()!;

    /// <summary>
    /// The lookup also finds the dialog while it is hidden, which lets tests check that it has
    /// closed.
    /// </summary>
    public QuestionDialogUI Question => Engine.Instance<QuestionDialogUI>()!;

    public NotificationUI Notice => Engine.Instance<NotificationUI>()!;

    public string CoinLabel => Engine.FindComponent<CoinHomeSceneUI>()!.coinText!.Text;

    public string SelectedText => CharacterScreen.selectedText!.Text;

    /// <summary>
    /// Reads the button's own flag, so it can be true while the panel around it is hidden.
    /// </summary>
    public bool BattleButtonShown => MapScreen.battleButton!.Owner.ActiveSelf;

    public void Dispose()
    {
        Engine.Time.TimeScale = 1f;
        Engine.Shutdown();
    }

    /// <summary>Loads the home scene and runs its first frame.</summary>
    public void EnterHome()
    {
        // Can be called again for a second visit: the screen is rebuilt from the store, while the
        // wallet of the first visit lives on.
        Loader.Load(Engine, Loader.Scene.HomeScene);
        Driver.Step();
    }

    /// <summary>
    /// Takes the word without its ending, so "Heroes" finds "HeroesTab". Single throws when there
    /// is no such tab or more than one.
    /// </summary>
    public MenuButton Tab(string word) => Engine.FindComponents<MenuButton>().Single(t => t.Owner.Name == word + "Tab");

    /// <summary>Clicks a tab where the pointer would, then runs a frame.</summary>
    public void ClickTab(string word)
    {
        Assert.True(Engine.Ui.ClickAt(UiSystem.ReferenceRectOf(Tab(word).GetComponent<UiRect>()!).Center), word + " tab did not take the click");
        Driver.Step();
    }

    /// <summary>Clicks a button that must take the click, then runs a frame.</summary>
    public void Press(UiButton? button)
    {
        Assert.NotNull(button);
        // A dimmed button, or one covered by a window, refuses the click and fails here with its
        // name.
        Assert.True(Engine.Ui.Click(button), button.Owner.Name + " did not take the click");
        Driver.Step();
    }

    /// <summary>
    /// Panels may use the same button names, so the object two levels up must be the right panel:
    /// ("Battle", "NextButton") needs a grandparent called "BattlePanel". A button without such a
    /// parent is passed over instead of throwing.
    /// </summary>
    public UiButton Button(string panel, string name) => Engine.FindComponents<UiButton>().Single(b => b.Owner.Name == name && b.Owner.Parent?.Parent?.Name == panel + "Panel");

    /// <summary>Presses a key for one frame (Shift held with it when asked).</summary>
    public void Key(Key key, bool shift = false)
    {
        if (shift)
        {
            // Shift goes down before the tap and up after the frame, so the frame sees both keys
            // together. The type needs its namespace here because a bare Key in an expression
            // means this method.
            Engine.Input.SetKey(Runtime.Input.Key.Shift, true);
        }

        Engine.Input.TapKey(key);
        Driver.Step();
        if (shift)
        {
            Engine.Input.SetKey(Runtime.Input.Key.Shift, false);
        }
    }

    /// <summary>The panels shown, by name.</summary>
    public IEnumerable<string> ShownPanels => Menu.objectToSwap.Where(p => p.ActiveSelf).Select(p => p.Name);

    public Vector2 Centre(SceneObject element) => element.GetComponent<UiRect>()!.Rect.Center;
}
