/*
 * Lets UI tests run the battle's screens frame by frame without a window. The constructor connects
 * storage, a driver with a fixed frame length and the two stub scenes; Battle must then be called
 * before the canvas, the services or the screens are used, because it creates them. After that a
 * test acts through the exposed services, Kills or ClickButton, moves time on with Step, and reads
 * the outcome from labels, Screen, ScreensNamed, SceneHas, Clicks or TimeScale. Dispose shuts the
 * engine down at the end of the test.
 */
using Barricade.Game.Audio;
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.Scenes;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Storage;

namespace Barricade.Game.Tests.UI;

/// <summary>
/// A fresh engine with the battle's screens built by their real builders on a real canvas (no art), the
/// clock, the click sound, the wallet, and stub battle and home scenes for the end screens to load.
/// </summary>
internal sealed class ScreenFixture : IDisposable
{
    /// <summary>
    /// Names of the root objects in the stub scenes; SceneHas looks for them to tell which scene
    /// was loaded.
    /// </summary>
    public const string GameSceneMarker = "GameSceneMarker";
    public const string HomeSceneMarker = "HomeSceneMarker";

    /// <summary>
    /// The frame length fixes how much time one Step covers: at 0.5 s, Step(14) is 7 s. The
    /// property initializers have already run here, so the engine and both in-memory stores exist.
    /// A test may still replace the engine's stores before it calls Battle.
    /// </summary>
    public ScreenFixture(float frameSeconds = 0.5f)
    {
        Engine.Store = Store;
        Engine.Files = Files;
        Driver = new HeadlessDriver(Engine, frameSeconds);
        Engine.Scenes.Register(nameof(Loader.Scene.GameScene), e => StubScene(e, GameSceneMarker));
        Engine.Scenes.Register(nameof(Loader.Scene.HomeScene), e => StubScene(e, HomeSceneMarker));
    }

    public Engine Engine { get; } = new();

    public MemoryStore Store { get; } = new();

    public HeadlessDriver Driver { get; }

    /// <summary>
    /// Clicks compares played clips with this instance by reference, so another clip with the same
    /// name would not count.
    /// </summary>
    public AudioClip Click { get; } = AudioClip.Create("click", new float[8], 1, 8000);

    /// <summary>
    /// Null until Battle has run, despite the non-nullable type; the same holds for Clock and
    /// Wallet.
    /// </summary>
    public SceneObject Canvas { get; private set; } = null!;

    public GameSystem Clock { get; private set; } = null!;

    public CoinManager Wallet { get; private set; } = null!;

    public WinAndLose? Outcome { get; private set; }

    public LevelPlayer? Levels { get; private set; }

    public BarrierStats? Barrier { get; private set; }

    public EnemiesManager? Registry { get; private set; }

    public MapManager? Map { get; private set; }

    public BattleHud? Hud { get; private set; }

    public BattleStatistics? Statistics { get; private set; }

    public MemoryDataFiles Files { get; } = new();

    public IncreaseStatsMenuUI? Menu { get; private set; }

    public BattleDialogs? Dialogs { get; private set; }

    public float TimeScale => Engine.Time.TimeScale;

    /// <summary>Click sounds played so far.</summary>
    public int Clicks
    {
        // Counts anew from the list of played clips on each read. The cast needs the engine to be
        // using its headless audio output.
        get
        {
            var count = 0;
            foreach (var played in ((HeadlessAudioOutput)Engine.Audio.Output).Played)
            {
                if (ReferenceEquals(played.Clip, Click))
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>
    /// A character record with the values that tests vary as parameters. With exp at 100, adding
    /// 100 experience gains the first level.
    /// </summary>
    public static PlayerDataSO Record(float exp = 100f, float damage = 10f, float attackSpeed = 1f, float timeReload = 2f) => new()
    {
        name = "Hero",
        exp = exp,
        damage = damage,
        attackSpeed = attackSpeed,
        timeReload = timeReload,
        amountBullet = 30,
        rangeShoot = 0f,
    };

    public void Dispose()
    {
        // A test may end with the clock stopped by a menu or an end screen, so normal speed is
        // restored before the shutdown.
        Engine.Time.TimeScale = 1f;
        Engine.Shutdown();
    }

    public void Step(int frames = 1) => Driver.Step(frames);

    /// <summary>
    /// The battle's screens with the services they talk to: clock, click, wallet, level service (with the
    /// HUD hooked up), a player character with its barrier, the outcome with the real end-screen templates,
    /// the upgrade menu and the dialogs. Nothing has had its first frame yet.
    /// </summary>
    public void Battle(PlayerDataSO? record = null, float upgradeSeconds = 10f, int bouncePoint = 2, float barrierHealth = 100f, int revivalPrice = 5, float revivalSeconds = 10f, float noticeSeconds = 2f, int mapCount = 2)
    {
        record ??= Record();
        var maps = new MapDataSO[mapCount];
        for (var i = 0; i < mapCount; i++)
        {
            // Maps are named from 1: a mapCount of 2 gives Map1 and Map2.
            maps[i] = new MapDataSO { name = "Map" + (i + 1) };
        }

        // The order inside matters, because later objects take references to earlier ones: the
        // player's stats need the barrier, and the outcome needs both the barrier and the canvas.
        Engine.Build(() =>
        {
            Clock = Engine.CreateObject("GameSystem").AddComponent<GameSystem>();
            Engine.CreateObject("SoundManager").AddComponent<SoundManager>(s => s.audioClipRefsSO = new AudioClipRefsSO { buttonSound = [Click] });
            Wallet = Engine.CreateObject("CoinManager").AddComponent<CoinManager>();
            Map = Engine.CreateObject("MapManager").AddComponent<MapManager>(m => m.listMapSOs = new ListMapSO { mapDataSOs = maps });
            Registry = Engine.CreateObject("EnemiesManager").AddComponent<EnemiesManager>();
            Levels = Engine.CreateObject("LevelPlayer").AddComponent<LevelPlayer>(l =>
            {
                l.increaseHealth = 50f;
                l.increaseDamage = 3f;
                l.increaseAttackSpeed = 8f;
                l.decreaseTimeReload = 10f;
                l.bouncePoint = bouncePoint;
                l.timeCountDown = upgradeSeconds;
            });

            Barrier = Engine.CreateObject("Barrier").AddComponent<BarrierStats>();
            // Created detached and added to the engine further down, after PlayerManager has been
            // given its transform and the character record.
            var player = new SceneObject(Engine, "Player");
            var stats = player.AddComponent<NpcStats>(s => s.barrierStats = Barrier);
            Engine.CreateObject("PlayerManager").AddComponent<PlayerManager>(m =>
            {
                m.listCharacterDataSO = new ListCharacterDataSO { characterDataSOs = [record] };
                m.playerTransform = player;
            });
            Engine.Add(player);
            Levels.playerStats = stats;

            Statistics = Engine.CreateObject("BattleStatistics").AddComponent<BattleStatistics>();
            Canvas = UiParts.Canvas(Engine, "CanvasInGame");
            // One lose template serves both as the direct lose screen and as the one handed to the
            // revival screen, so both routes use the same object.
            var lose = EndScreenTemplates.LoseScreenTemplate(SceneArt.None);
            Outcome = Engine.CreateObject("WinAndLose").AddComponent<WinAndLose>(w =>
            {
                w.barrierStats = Barrier;
                w.canvasTransform = Canvas;
                w.price = revivalPrice;
                w.timeCountDown = revivalSeconds;
                w.wonPf = EndScreenTemplates.WinScreenTemplate(SceneArt.None);
                w.losePf = lose;
                w.revivalPf = EndScreenTemplates.RevivalScreenTemplate(SceneArt.None, lose);
            });

            // The HUD and the menu are built separately and then joined: the HUD gets the menu,
            // and the level service gets the HUD. Without these links a level-up could not reach
            // the menu through the HUD.
            Hud = HudBuilder.Build(Canvas, SceneArt.None);
            Menu = UpgradeMenuBuilder.Build(Canvas, SceneArt.None);
            Hud.Hud.increaseStatsUI = Menu;
            Levels.ingameUI = Hud.Hud;
            Dialogs = DialogBuilder.Build(Canvas, SceneArt.None, noticeSeconds);
        });
        // Set after the build, when the barrier exists; a barrierHealth of 120 is what the upgrade
        // menu then shows as its health.
        Barrier!.SetupHealth(barrierHealth);
    }

    /// <summary>Counts kills in the registry the way a death does (these pay no experience).</summary>
    public void Kills(int count)
    {
        // One body stands in for all the kills of a call, since the count comes from the number of
        // calls to the registry. Battle must have run first.
        var body = Engine.CreateObject("Body");
        for (var i = 0; i < count; i++)
        {
            Registry!.RemoveEnemiesToDictionary("Walker", body);
        }
    }

    /// <summary>The live copy of a screen template under the canvas, or null.</summary>
    public T? Screen<T>(string templateName)
        where T : class
    {
        // Copies are found by the template's name plus the clone suffix. Destroyed children are
        // skipped, and the first live match decides: if it has no T, the result is null.
        foreach (var child in Canvas.Children)
        {
            if (child.IsAlive && child.Name == templateName + Template.CloneSuffix)
            {
                return child.GetComponent<T>();
            }
        }

        return null;
    }

    /// <summary>
    /// Lets a test prove that a screen was opened once and not stacked; zero means that no live
    /// copy exists.
    /// </summary>
    public int ScreensNamed(string templateName)
    {
        var count = 0;
        foreach (var child in Canvas.Children)
        {
            if (child.IsAlive && child.Name == templateName + Template.CloneSuffix)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Looks at live root objects and not at their children, which is enough because the stub
    /// scenes create their markers as roots.
    /// </summary>
    public bool SceneHas(string markerName)
    {
        foreach (var root in Engine.Roots)
        {
            if (root.IsAlive && root.Name == markerName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A missing button throws instead of returning false, so it cannot be mistaken for a click
    /// that had no effect.
    /// </summary>
    public bool ClickButton(Runtime.UI.UiButton? button) => Engine.Ui.Click(button ?? throw new ArgumentNullException(nameof(button)));

    /// <summary>
    /// Each stub scene gets its own GameSystem, the component the battle setup uses as its clock,
    /// and a marker to recognise it by.
    /// </summary>
    private static void StubScene(Engine engine, string marker)
    {
        engine.CreateObject("GameSystem").AddComponent<GameSystem>();
        engine.CreateObject(marker);
    }
}
