using Barricade.Game.Content;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.Scenes;
using Barricade.Game.Tools;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Randomness;

namespace Barricade.Simulate;

/// <summary>
/// Fights battles one after another in one headless engine, at <see cref="FramesPerSecond"/> frames
/// per game second, the bot answering the menus. Before each battle the map and character asked for
/// are stored as the selection and the battle scene is loaded, as the home screen's start does.
/// Coins the bot spends (revival, pets) are added back to what the battle paid.
/// </summary>
internal sealed class BattleSimulator
{
    public const int FramesPerSecond = 60;

    /// <summary>A battle that has not ended after this many frames (an hour of frames) is stopped.</summary>
    public const int MaxFramesPerBattle = FramesPerSecond * 60 * 60;

    private readonly Engine engine;
    private readonly HeadlessDriver driver;
    private readonly SimulateOptions options;

    public BattleSimulator(Engine engine, GameContent content, SimulateOptions options)
    {
        this.engine = engine;
        this.options = options;
        driver = new HeadlessDriver(engine, 1f / FramesPerSecond);
        GameScenes.Register(engine, SceneArt.From(content));
    }

    /// <summary>
    /// The seed of a player's reactions in battle <paramref name="number"/> of a run with
    /// <paramref name="seed"/>: a stream of its own, so that the battle's own draws stay as the bot's
    /// battle has them, and the same seed gives the same delays.
    /// </summary>
    public static ulong ReactionSeed(ulong seed, int number) => ParallelSimulation.SeedOf(seed ^ 0x5EAC7105UL, number);

    public BattleResult Fight(int number) => Fight(number, watched: false).Result;

    /// <summary>A battle fought as <see cref="Fight(int)"/> fights it, with a <see cref="BattleWatch"/> looking on.</summary>
    public (BattleResult Result, BattleMeasures Measures) FightWatched(int number)
    {
        var (result, measures) = Fight(number, watched: true);
        return (result, measures!);
    }

    /// <summary>
    /// Plays out the battle scene already loaded (by the home screen's battle button, say) up to its end
    /// screen; pets are bought only while they leave <paramref name="petReserve"/> coins.
    /// </summary>
    public BattleResult FightLoaded(int number, int petReserve) => FightLoaded(number, watched: false, petReserve).Result;

    /// <summary>A battle fought as <see cref="FightLoaded(int, int)"/> fights it, with a <see cref="BattleWatch"/> looking on.</summary>
    public (BattleResult Result, BattleMeasures Measures) FightLoadedWatched(int number, int petReserve)
    {
        var (result, measures) = FightLoaded(number, watched: true, petReserve);
        return (result, measures!);
    }

    private (BattleResult Result, BattleMeasures? Measures) Fight(int number, bool watched)
    {
        engine.Store.SetInt(Constant.SELECTED_MAP, options.Map - 1);
        engine.Store.SetInt(Constant.SELECTED_PLAYER, options.Character - 1);
        engine.Time.TimeScale = 1f;
        SettingsFile.Of(engine).Speed = options.Speed;
        Loader.Load(engine, Loader.Scene.GameScene);
        return FightLoaded(number, watched, petReserve: 0);
    }

    private (BattleResult Result, BattleMeasures? Measures) FightLoaded(int number, bool watched, int petReserve)
    {
        var coinsBefore = engine.Instance<CoinManager>()?.GetCoin() ?? engine.Store.GetInt(Constant.COIN);
        var startTime = engine.Time.Time;
        var habits = options.Habits;
        var bot = new BattleBot(engine, options.Policy, petReserve, habits, habits.Instant ? null : new SeededRandom(ReactionSeed(options.Seed, number)));
        var watch = watched ? new BattleWatch(engine) : null;
        var checker = options.Check ? new BattleWatcher(engine) : null;

        var ended = false;
        var frame = 0;
        for (; frame < MaxFramesPerBattle && !ended; frame++)
        {
            Step(checker);
            if (checker?.Breach is not null)
            {
                break;
            }

            ended = bot.Act();
            watch?.AfterFrame();
        }

        // The lose screen pays when first active, at the start of the next frame; the battle is paused by then.
        Step(checker);
        if (checker is not null && ended)
        {
            WatchTheEndScreen(checker);
        }

        var coinsAfter = engine.Instance<CoinManager>()?.GetCoin() ?? engine.Store.GetInt(Constant.COIN);
        var result = new BattleResult(
            number,
            Won: engine.Instance<WinAndLose>()?.HasWon ?? false,
            Finished: ended,
            Kills: engine.Instance<EnemiesManager>()?.AmountKillEnemy ?? 0,
            Level: engine.Instance<LevelPlayer>()?.LevelSystem.GetLevelNumber() ?? 0,
            GameSeconds: engine.Time.Time - startTime,
            CoinsPaid: coinsAfter - coinsBefore + bot.CoinsSpent,
            Revival: bot.Revival,
            SkillsUsed: bot.SkillsUsed,
            PetsBought: bot.PetsBought,
            Statistics: engine.Instance<BattleStatistics>()?.Report(engine.Instance<WinAndLose>()?.HasWon ?? false) ?? default,
            RealSeconds: (double)frame / FramesPerSecond,
            Breach: checker?.Breach ?? (checker is not null && !ended ? $"no end screen after {frame} frames" : null));
        return (result, watch?.Finish());
    }

    /// <summary>
    /// A player who sits at the end screen: the frames of every real-time countdown still open behind it
    /// (upgrade window, revival offer) and two seconds more, in which nothing of the battle may move.
    /// </summary>
    private void WatchTheEndScreen(BattleWatcher checker)
    {
        var seconds = Math.Max(engine.Instance<LevelPlayer>()?.timeCountDown ?? 0f, engine.Instance<WinAndLose>()?.timeCountDown ?? 0f) + 2f;
        for (var i = 0; i < seconds * FramesPerSecond && checker.Breach is null; i++)
        {
            Step(checker);
        }
    }

    /// <summary>One real frame, watched by <paramref name="checker"/> when the battle is checked.</summary>
    private void Step(BattleWatcher? checker)
    {
        checker?.BeforeFrame();
        driver.Step();
        checker?.AfterFrame();
    }
}
