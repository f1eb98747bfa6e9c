/*
 * Checks how the simulated players differ from one another and how the average one picks upgrades.
 * The first tests run whole battles on the shipped content and compare printed text or paused
 * time, so they depend on that content and on fixed seeds. The UpgradeMath tests are plain
 * arithmetic on given weapon values, and the last test parses command lines without running them.
 */
using System.CommandLine;
using Barricade.Simulate;

namespace Barricade.Tests.Simulate;

public sealed class PlayerModelTests
{
    [Theory]
    [InlineData("novice")]
    [InlineData("average")]
    public void A_player_s_seed_repeats_its_lines_and_the_summary_names_the_player(string name)
    {
        // The data holds the names in lower case, as the summary prints them, so parsing has to
        // ignore case.
        var player = Enum.Parse<PlayerModel>(name, ignoreCase: true);
        var options = new SimulateOptions(Map: 1, Character: 1, Battles: 2, Seed: 4, DataDir: null, ContentDir: ShippedBattle.ContentDir, Player: player);

        var first = SimulateOutput.Of(options);
        var second = SimulateOutput.Of(options);

        Assert.Equal(first, second);
        Assert.Contains($"seed 4, player {name}: ", first);
        // Same seed, different player: without this the test would pass even if the player were
        // ignored.
        Assert.NotEqual(SimulateOutput.Of(options with { Player = PlayerModel.Expert }), first);
    }

    [Fact]
    public void The_expert_is_the_bot_of_the_policy_byte_for_byte()
    {
        foreach (var policy in new[] { BotPolicy.Basic, BotPolicy.Full })
        {
            // No player is named here, so the comparison below also pins that leaving it out
            // equals choosing the expert.
            var options = new SimulateOptions(Map: 2, Character: 1, Battles: 1, Seed: 9, DataDir: null, ContentDir: ShippedBattle.ContentDir, Policy: policy);

            Assert.Equal(SimulateOutput.Of(options), SimulateOutput.Of(options with { Player = PlayerModel.Expert }));
        }
    }

    // Each menu opening keeps the battle paused while the player picks: the expert clicks at once, the
    // others wait their first point's delay (the menu's own 10 s countdown closes it at the latest).
    [Theory]
    [InlineData("expert", 0.0, 0.1)]
    [InlineData("novice", 2.0, 10.1)]
    [InlineData("average", 1.0, 10.1)]
    public void The_upgrade_menu_stays_open_for_the_player_s_delays_on_real_time(string name, double leastPerMenu, double mostPerMenu)
    {
        var player = Enum.Parse<PlayerModel>(name, ignoreCase: true);
        var battle = MatrixRun.Fight(ShippedBattle.Content, new MatrixOptions(Seeds: 1, FirstSeed: 3, BotPolicy.Full, Map: 1, Character: 1, ShippedBattle.ContentDir, Player: player)).Single();

        // Real time runs on while the menu holds game time still, so the difference is the time
        // spent paused.
        var paused = battle.Result.RealSeconds - battle.Result.GameSeconds;
        var menus = battle.Measures.LevelUps;
        // Averaging over at least three menus also keeps the division below away from zero.
        Assert.True(menus >= 3, $"only {menus} level-ups");
        Assert.InRange(paused / menus, leastPerMenu, mostPerMenu);
    }

    /// <summary>
    /// A magazine's damage is divided by its shots' intervals plus the reload: 2 x 10 over 2 x 0.5
    /// + 1 s gives 10. Intervals of 0 and 0.001 are raised to a frame of 1/60 s, so 60 shots of 6
    /// take 1 s plus 1 s of reload, giving 180.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5, 1, 2, 10)]
    [InlineData(10, 0.5, 0, 4, 20)]
    [InlineData(6, 0, 1, 60, 180)]
    [InlineData(6, 0.001, 0, 10, 360)]
    public void Damage_per_second_counts_a_magazine_and_its_reload_and_a_frame_at_least_between_shots(double damage, double interval, double reload, int magazine, double perSecond)
    {
        Assert.Equal(perSecond, UpgradeMath.DamagePerSecond(damage, interval, reload, magazine), 6);
    }

    /// <summary>
    /// Exactly 0.5 is no longer "below half", so the second row goes by damage: 1 more on 12 adds
    /// about 8%, more than the other two gain. In the third, 8% off 6.3 s of firing beats 10% off a
    /// 2.4 s reload; in the fourth, 0.6 s of firing against a 6 s reload turns that round.
    /// </summary>
    [Theory]
    [InlineData(0.49, 200, 1.0, 2.4, 6, UpgradeMath.Health)]
    [InlineData(0.5, 12, 0.3, 1.5, 12, UpgradeMath.Damage)]
    [InlineData(1.0, 200, 1.05, 2.4, 6, UpgradeMath.AttackSpeed)]
    [InlineData(1.0, 200, 0.1, 6, 6, UpgradeMath.Reload)]
    public void The_average_player_upgrades_health_below_half_a_barrier_and_otherwise_the_most_damage_per_second(double share, double damage, double interval, double reload, int magazine, int chosen)
    {
        Assert.Equal(chosen, UpgradeMath.MostDamage(share, damage, interval, reload, magazine, damageGain: 1, speedPercent: 8, reloadPercent: 10));
    }

    [Theory]
    [InlineData("simulate --player novice --policy basic", "--policy chooses what the expert does: leave it out with --player novice or average.")]
    [InlineData("simulate --player bot", "--player must be expert or novice or average, not 'bot'.")]
    public void The_player_option_refuses_what_does_not_fit(string line, string message)
    {
        var root = new RootCommand { SimulateCommand.Create() };

        Assert.Contains(message, root.Parse(line).Errors.Select(e => e.Message));
    }
}
