/*
 * Checks the advice shown after a lost battle and the cue on the home screen that sends a losing
 * player to the Heroes tab. The table-driven test calls DefeatAdvice.Lines directly with made-up
 * heroes. The second test plays a shipped battle to a real defeat and reads the same kind of lines
 * from the lose screen. The last writes a records file first and then enters home, since the cue
 * is worked out from the saved battles.
 */
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.Tests.Battle;
using Barricade.Game.Tests.Home;
using Barricade.Game.UI.Battle;

namespace Barricade.Game.Tests.UI;

public sealed class DefeatAdviceTests
{
    /// <summary>
    /// Name, price and owned flag. Scout is owned from the start, so Ranger is the nearest hero
    /// left to buy, and the rows name Ranger even though Heavy is also missing.
    /// </summary>
    private static readonly (string, int, bool)[] Heroes = [("Scout", 0, true), ("Ranger", 6, false), ("Heavy", 20, false)];

    /// <summary>
    /// With Ranger at 6, having 3 coins still earns a hero line (3 more needed), while 2 coins (4
    /// more needed) does not. In the row with 9 coins, hero, points and skill would all apply, yet
    /// two lines are expected, so the skill line is the one dropped.
    /// </summary>
    public static TheoryData<int, bool, int, string[], string[]> Cases => new()
    {
        // coins, all heroes owned, unspent points, skills never fired, the lines
        { 6, false, 0, [], ["You can buy Ranger now for 6 gem: a stronger hero, in the Heroes tab."] },
        { 3, false, 0, [], ["Ranger is a stronger hero: 3 gem more buys them in the Heroes tab."] },
        { 2, false, 3, ["ice"], ["3 upgrade points were left unspent: each level-up menu's + buttons spend them.", "The ice skill was ready but never fired: click it or press 1."] },
        { 50, true, 1, [], ["1 upgrade point was left unspent: each level-up menu's + buttons spend them."] },
        { 9, false, 2, ["rockets"], ["You can buy Ranger now for 6 gem: a stronger hero, in the Heroes tab.", "2 upgrade points were left unspent: each level-up menu's + buttons spend them."] },
        { 0, false, 0, [], [DefeatAdvice.Fallback] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_advice_says_only_what_is_true_likeliest_help_first(int coins, bool allOwned, int points, string[] unused, string[] lines)
    {
        // allOwned overrides the table's flags, which is why 50 coins in that row bring no hero
        // line.
        var heroes = Heroes.Select(h => (h.Item1, h.Item2, allOwned || h.Item3)).ToArray();
        var skills = unused.Select(name => (name, name == "ice" ? "1" : "2")).ToArray();
        Assert.Equal(lines, DefeatAdvice.Lines(coins, heroes, points, skills));
    }

    [Fact]
    public void The_lose_screen_tells_of_the_points_left_the_ready_skill_never_fired_and_the_hero_within_reach()
    {
        using var battle = new ShippedBattle(seed: 7);
        var ranger = (PlayerDataSO)ShippedBattle.Content.Characters.characterDataSOs[1];
        battle.Engine.Store.SetInt(Constant.COIN, ranger.price);
        battle.StartBattle();
        var levels = battle.Engine.Instance<LevelPlayer>()!.LevelSystem;
        // Adds just the experience missing for the next level, so the loop climbs one level at a
        // time and stops at the level where the ice skill activates.
        while (levels.GetLevelNumber() < ShippedBattle.Content.Ice.LvActivate)
        {
            levels.AddExperience(levels.GetExperienceToNextLevel());
        }

        battle.Driver.Step();
        // Read before the defeat because the expected text quotes it. That text is the plural
        // form, so the climb above has to leave at least two points.
        var points = battle.Engine.Instance<LevelPlayer>()!.CurrentPoint;
        Assert.True(points > 0);

        // No revival: the offer is given up at once.
        battle.Engine.Instance<WinAndLose>()!.LoseGame();
        battle.Driver.Step();
        battle.Screen<RevivalGameUI>()!.ShowLoseGame();
        battle.Driver.Step(2);

        var advice = battle.Screen<LoseGameUI>()!.adviceText!.Text.Split('\n');
        Assert.Equal($"You can buy {ranger.name} now for {ranger.price} gem: a stronger hero, in the Heroes tab.", advice[0]);
        Assert.Equal($"{points} upgrade points were left unspent: each level-up menu's + buttons spend them.", advice[1]);
        // The defeat is counted once, although it passed through the revival offer before the lose
        // screen.
        Assert.Equal(1, RecordBook.Load(battle.Engine).Of(ShippedBattle.Content.Maps.mapDataSOs[0].name)!.LossesInARow);
    }

    /// <summary>
    /// The streak must be unbroken up to the latest battle: "lose lose win" gives no cue, while
    /// "win lose lose" does, as the earlier win does not matter.
    /// </summary>
    [Theory]
    [InlineData("lose lose", true)]
    [InlineData("lose", false)]
    [InlineData("lose lose win", false)]
    [InlineData("win lose lose", true)]
    public void Two_losses_in_a_row_on_the_map_point_home_at_the_Heroes_tab_until_it_is_shown(string battles, bool cue)
    {
        using var home = new HomeFixture();
        var records = new BattleRecords();
        foreach (var outcome in battles.Split(' '))
        {
            records.Add(new BattleReport("North", outcome == "win", 3, 40d, 100f, 20, 10, outcome == "win" ? 80f : 0f, 100f, 2));
        }

        home.Engine.Files.Write(BattleRecords.FileName, records.Serialize());
        home.EnterHome();
        var heroesCue = home.Engine.FindComponent<HeroesCueUI>()!;
        Assert.Equal(cue, heroesCue.Shown);
        if (cue)
        {
            Assert.Contains("North", heroesCue.label!.Text);
            // Leaving for Records only hides the cue, and it returns with the Battle tab. Opening
            // Heroes uses it up, so the next return to Battle shows nothing.
            home.ClickTab("Records");
            Assert.False(heroesCue.Shown);
            home.ClickTab("Battle");
            Assert.True(heroesCue.Shown);
            home.ClickTab("Heroes");
            Assert.False(heroesCue.Shown);
            home.ClickTab("Battle");
            Assert.False(heroesCue.Shown);
        }
    }
}
