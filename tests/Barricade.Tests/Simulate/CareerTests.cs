/*
 * Tests the career simulation at three levels: the plan that decides when to step back a map, the
 * bot that shops and starts a battle at home, and the whole career command. The plan is tested on
 * strings of wins and losses alone. The bot runs in a headless engine on the real home scene, with
 * a stub battle scene that counts its loads. The command is run twice with one seed, and its text
 * is compared and then read line by line.
 */
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Game.Scenes.Home;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;
using Barricade.Simulate;

namespace Barricade.Tests.Simulate;

public sealed class CareerTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("W", false)]
    [InlineData("L", false)]
    [InlineData("LL", true)]
    [InlineData("LLL", false)]
    [InlineData("LLW", false)]
    [InlineData("LLLL", false)]
    [InlineData("LLLLL", true)]
    [InlineData("LWL", false)]
    [InlineData("LLWLL", true)]
    public void The_plan_steps_back_one_battle_after_two_losses_in_a_row_on_the_newest_map(string outcomes, bool stepBack)
    {
        // After LL the next battle is the step back, and its result does not count toward a new
        // run. So LLL and LLLL give false, and LLLLL gives true again, its last two being fresh
        // losses. In LWL the win breaks the run.
        var plan = new CareerPlan();
        foreach (var outcome in outcomes)
        {
            plan.After(outcome == 'W');
        }

        Assert.Equal(stepBack, plan.StepBack);
    }

    [Theory]
    [InlineData(14, false, 1, 14, 2)]
    [InlineData(15, false, 2, 5, 2)]
    [InlineData(44, false, 2, 34, 2)]
    [InlineData(45, true, 3, 5, 1)]
    public void At_home_the_bot_buys_what_leaves_a_revival_s_price_then_fights_with_the_best_hero_owned(int coins, bool stepBack, int hero, int coinsLeft, int map)
    {
        var engine = new Engine();
        try
        {
            // With 5 coins to keep, 14 cannot buy the hero at 10, as 4 would be left, but 15 can.
            // From 44 the first purchase leaves 34, and the next, at 30, would leave 4, so it
            // waits; 45 buys both and ends at 5.
            var battles = HomeWithHeroes(engine, prices: [0, 10, 30]);
            engine.Store.SetInt(Constant.COIN, coins);
            // Progress is stored under the map's own name, so this opens the second map. The bot
            // then picks map 2, or map 1 when it steps back.
            engine.Store.SetInt("East", 1);
            var driver = new HeadlessDriver(engine, 1f / 60f);
            Loader.Load(engine, Loader.Scene.HomeScene);
            // One frame has to run so that the home scene is there for the bot to act on.
            driver.Step();

            var chosen = new HomeBot(engine, driver, keepCoins: 5).StartBattle(stepBack);

            Assert.Equal((map, hero), chosen);
            Assert.Equal(1, battles());
            Assert.Equal(coinsLeft, engine.Store.GetInt(Constant.COIN));
            // The store counts heroes and maps from 0, while the bot's answer counts from 1.
            Assert.Equal(hero - 1, engine.Store.GetInt(Constant.SELECTED_PLAYER));
            Assert.Equal(map - 1, engine.Store.GetInt(Constant.SELECTED_MAP));
            Assert.Equal(hero >= 2 ? 1 : 0, engine.Store.GetInt("Bravo"));
        }
        finally
        {
            engine.Shutdown();
        }
    }

    [Fact]
    public void A_career_repeats_itself_for_a_seed_and_reports_the_map_and_hero_of_each_battle_then_the_milestones()
    {
        var options = new CareerOptions(Battles: 2, Seed: 5, BotPolicy.Full);

        var first = Career(options);
        var second = Career(options);

        // Comparing the whole text catches any randomness that does not come from the seed.
        Assert.Equal(first, second);
        var lines = first.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Two battles, then the summary, the maps and the characters.
        Assert.Equal(5, lines.Length);
        Assert.StartsWith("battle 1: ", lines[0]);
        Assert.EndsWith("  map 1 (Old Town)  character 1 (Scout)", lines[0]);

        // A fresh store's first battle is on the first map; once it is won, the next one opens and is fought.
        var firstWon = lines[0].StartsWith("battle 1: won", StringComparison.Ordinal);
        Assert.EndsWith(firstWon ? "  map 2 (Cornfield)  character 1 (Scout)" : "  map 1 (Old Town)  character 1 (Scout)", lines[1]);
        Assert.StartsWith("summary: career, seed 5: ", lines[2]);
        // Only a won first battle fixes when the second map opened. After a loss the ending is
        // left empty and the check stops at the map's name.
        Assert.StartsWith("maps: 1 Old Town open from the start; 2 Cornfield " + (firstWon ? "open after 1 battle;" : string.Empty), lines[3]);
        Assert.StartsWith("characters: 1 Scout owned from the start; 2 Ranger ", lines[4]);
    }

    /// <summary>
    /// Runs the command to its text, and requires exit code 0 and an empty error stream on the way.
    /// </summary>
    private static string Career(CareerOptions options)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(0, CareerCommand.Run(options, output, errors));
        Assert.Equal(string.Empty, errors.ToString());
        return output.ToString();
    }

    /// <summary>The real home scene on three small heroes and three maps; the battle scene is a stub. Returns its load count.</summary>
    private static Func<int> HomeWithHeroes(Engine engine, int[] prices)
    {
        // These names double as store keys, which is why the test above looks up "East" and
        // "Bravo".
        string[] names = ["Alpha", "Bravo", "Charlie"];
        var heroes = prices.Select((price, i) => (CharacterDataSO)new PlayerDataSO { name = names[i], price = price }).ToArray();
        var maps = new[] { "North", "East", "South" }.Select(n => new MapDataSO { name = n }).ToArray();
        var click = AudioClip.Create("click", new float[8], 1, 8000);
        var setup = new HomeSceneSetup(
            new ListCharacterDataSO { characterDataSOs = heroes },
            new ListMapSO { mapDataSOs = maps },
            new AudioClipRefsSO { buttonSound = [click] },
            click,
            NoticeTimeShow: 2f);
        var loads = 0;
        engine.Scenes.Register(nameof(Loader.Scene.HomeScene), e => e.Build(() => HomeSceneBuilder.BuildHome(e, SceneArt.None, setup)));
        engine.Scenes.Register(nameof(Loader.Scene.GameScene), _ => loads++);
        // A function is returned because the count still changes: it is 0 here and rises when the
        // bot starts a battle.
        return () => loads;
    }
}
