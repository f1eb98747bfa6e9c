using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.Storage;

namespace Barricade.Simulate;

/// <summary>
/// A player's career from a fresh store: home, a battle, home again, as many times as asked, all through
/// the screens' buttons, the maps chosen by <see cref="CareerPlan"/>. In battle the bot saves up for the
/// next hero: it buys pets only with the coins over that hero's price and a revival's. Records when each map opened
/// and each hero was bought, as battles fought before it.
/// </summary>
internal sealed class CareerRun
{
    private readonly GameContent content;
    private readonly CareerOptions options;
    private readonly Engine engine;
    private readonly BattleSimulator battles;
    private readonly HomeBot home;

    public CareerRun(GameContent content, CareerOptions options)
    {
        this.content = content;
        this.options = options;
        engine = new Engine(new SilentAudioOutput()) { Random = new SeededRandom(options.Seed), Store = new MemoryStore() };
        battles = new BattleSimulator(engine, content, new SimulateOptions(1, 1, options.Battles, options.Seed, null, options.ContentDir, options.Policy, Player: options.Player));
        home = new HomeBot(engine, new HeadlessDriver(engine, 1f / BattleSimulator.FramesPerSecond), content.Battle.RevivalPrice);
    }

    /// <summary>For each map and hero, the battles fought before it was open or owned; null when it never was.</summary>
    public int?[] MapOpenedAfter { get; private set; } = [];

    public int?[] CharacterOwnedAfter { get; private set; } = [];

    public int FinalCoins { get; private set; }

    /// <summary>The wallet now; read in the report of a battle, it is what the battle left.</summary>
    public int Coins => engine.Store.GetInt(Constant.COIN);

    /// <summary>Fights the career, handing each battle to <paramref name="report"/> as it ends.</summary>
    public void Fight(Action<CareerBattle> report)
    {
        var maps = content.Maps.mapDataSOs;
        var characters = content.Characters.characterDataSOs;
        var mapNames = maps.Select(m => m.name).ToArray();
        var characterNames = characters.Select(c => c.name).ToArray();
        MapOpenedAfter = new int?[maps.Length];
        CharacterOwnedAfter = new int?[characters.Length];
        try
        {
            Loader.Load(engine, Loader.Scene.HomeScene);
            home.Step();
            Note(MapOpenedAfter, mapNames, 0);
            var plan = new CareerPlan();
            for (var number = 1; number <= options.Battles; number++)
            {
                var (map, character) = home.StartBattle(plan.StepBack);
                Note(CharacterOwnedAfter, characterNames, number - 1);
                // Saving up for the next hero, pets come only out of what is left over the hero and a revival.
                var reserve = home.NextHeroPrice is { } price ? price + content.Battle.RevivalPrice : 0;
                var (result, measures) = battles.FightLoadedWatched(number, reserve);
                report(new CareerBattle(result, measures, map, maps[map - 1].name, character, characters[character - 1].name));
                Note(MapOpenedAfter, mapNames, number);

                plan.After(result.Won);
                home.GoHome();
            }

            FinalCoins = engine.Store.GetInt(Constant.COIN);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    /// <summary>Reads the flags (the bot never writes the store) and notes the first time each reads 1.</summary>
    private void Note(int?[] after, string[] flags, int battlesFought)
    {
        for (var i = 0; i < flags.Length; i++)
        {
            if (after[i] is null && engine.Store.GetInt(flags[i]) == 1)
            {
                after[i] = battlesFought;
            }
        }
    }
}
