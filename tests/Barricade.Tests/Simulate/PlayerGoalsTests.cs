/*
 * Checks the figures that PlayerGoals draws from battles built by hand, so every expected number
 * can be worked out from the data beside it. One test feeds career steps, with no matrix battles,
 * to PlayerGoals.Write and compares its text line by line. The other feeds matrix battles to
 * BestByMap, then passes the same list through Write to check how those verdicts are worded. Step
 * and Battle fill in the values a test leaves out, so the arguments a case does name are the ones
 * that matter to it.
 */
using Barricade.Simulate;
using Barricade.Simulate.Report;

namespace Barricade.Tests.Simulate;

public sealed class PlayerGoalsTests
{
    /// <summary>
    /// Map numbers start at 1, so Step reads Maps[map - 1] and accepts maps 1 and 2 here; a career
    /// on a third map needs a third name.
    /// </summary>
    private static readonly string[] Maps = ["Alpha", "Beta"];
    private static readonly string[] Heroes = ["Scout", "Ranger", "Heavy"];

    [Fact]
    public void The_goals_count_first_tries_real_minutes_with_the_time_between_battles_and_how_close_losses_came()
    {
        // Seeds 1 and 3 win Beta at their first try; seed 2 loses it twice (the boss at 40% then 10%) and never wins it.
        var careers = new List<CareerStep>
        {
            Step(1, 1, map: 1, won: true, left: 0.8, realSeconds: 120),
            Step(1, 2, map: 2, won: true, left: 0.5, realSeconds: 165, revival: "taken"),
            Step(2, 1, map: 1, won: true, left: 1.0, realSeconds: 100),
            Step(2, 2, map: 2, won: false, left: 0, realSeconds: 90, bossLeft: 0.4, gap: 5),
            Step(2, 3, map: 2, won: false, left: 0, realSeconds: 90, bossLeft: 0.1),
            Step(3, 1, map: 1, won: true, left: 0.6, realSeconds: 100),
            Step(3, 2, map: 2, won: true, left: 0.2, realSeconds: 125),
        };

        using var output = new StringWriter();
        // The empty matrix is why the matrix figures below read "-", and "- of 0" for the lost
        // battles.
        PlayerGoals.Write(output, [new PlayerRun(PlayerModel.Novice, [], careers)], Maps, Heroes);
        // Empty entries are kept, so a blank line in the output counts in the indexes below.
        var lines = output.ToString().Split(Environment.NewLine);

        Assert.Equal("novice:", lines[2]);
        // Map 2 was won first time by seeds 1 and 3 out of three, and one of those two wins had
        // its revival taken.
        Assert.Equal("  first try won, maps 1-2: 3/3 (revived 0), 2/3 (revived 1)", lines[3]);

        // Seed 1: 120 s, 15 s between, 165 s: 5 minutes; seed 3: 100 + 15 + 125 s: 4; seed 2 never.
        Assert.Equal("  first win of map 2, real minutes: median 5.0, worst never; not won in 1 of 3 careers", lines[4]);
        // The wins on map 1 kept 0.8, 1.0 and 0.6, whose middle value is 80%.
        Assert.Equal("  map 1 won battles, median barrier left: careers 80%, matrix -", lines[5]);
        // Two losses have no middle one, so the median is halfway between 0.4 and 0.1, which is
        // 25%.
        Assert.Equal("  lost battles on maps 2-2, median boss health left: careers 25% of 2, matrix - of 0", lines[6]);
        // Seed 2's gap of 5 s is the one battle of seven that fails; a null gap counts as passing,
        // hence 6/7.
        Assert.Equal("  battles with no two level-ups under 8 s apart: careers 6/7 (85.7%), matrix -", lines[7]);
    }

    [Fact]
    public void The_best_character_wins_most_then_keeps_most_barrier_and_a_claim_by_minutes_alone_does_not_count()
    {
        string[] maps = ["Alpha", "Beta", "Gamma", "Delta"];
        // Scout's 0.9 on Alpha is the highest barrier there but comes with one win of two, so it
        // shows that wins rank before barrier.
        var matrix = new List<MatrixBattle>
        {
            // Alpha: Ranger and Heavy both win twice; Heavy keeps more barrier, Ranger is quicker.
            Battle(1, 1, won: false, left: 0), Battle(1, 1, won: true, left: 0.9),
            Battle(1, 2, won: true, left: 0.5, seconds: 60), Battle(1, 2, won: true, left: 0.5, seconds: 60),
            Battle(1, 3, won: true, left: 0.7), Battle(1, 3, won: true, left: 0.7),

            // Beta: everyone wins everything with the barrier whole; Ranger is only quicker.
            Battle(2, 1, won: true, left: 1), Battle(2, 2, won: true, left: 1, seconds: 90), Battle(2, 3, won: true, left: 1),

            // Gamma: the Scout wins where no one else does.
            Battle(3, 1, won: true, left: 0.2), Battle(3, 2, won: false, left: 0), Battle(3, 3, won: false, left: 0),

            // Delta: no one wins.
            Battle(4, 1, won: false, left: 0), Battle(4, 2, won: false, left: 0), Battle(4, 3, won: false, left: 0),
        };

        var best = PlayerGoals.BestByMap(matrix, maps: 4, characters: 3);

        Assert.Equal(
            [(3, BestCharacter.ByBarrier, 2, true), (2, BestCharacter.ByMinutes, 1, false), (1, BestCharacter.ByWins, 2, true), (1, BestCharacter.Tied, 2, false)],
            best.Select(b => (b.Character, b.DecidedBy, b.RunnerUp, b.Counts)));
        // The 2.0 minutes are Heavy's default 120 real seconds; the fixed 100 that Battle also
        // passes would have given 1.7.
        Assert.Equal((2, 2, 0.7, 2.0), (best[0].Wins, best[0].Battles, best[0].BarrierLeft, best[0].Minutes));

        using var output = new StringWriter();
        PlayerGoals.Write(output, [new PlayerRun(PlayerModel.Average, matrix, [Step(1, 1, map: 1, won: true, left: 1, realSeconds: 100)])], maps, Heroes);
        var lines = output.ToString().Split(Environment.NewLine);
        // On Delta nobody won, so barrier and minutes print "-" and the lower character numbers
        // are listed.
        Assert.EndsWith(
            "1 Heavy 2/2 70% 2.0 min, more barrier left than Ranger; 2 Ranger 1/1 100% 1.5 min, only quicker than Scout; 3 Scout 1/1 20% 2.0 min, more wins than Ranger; 4 Scout 0/1 - - min, tied with Ranger",
            lines[8]);
        // Ranger leads on Beta alone, and by minutes, which does not count; Heavy has Alpha and
        // Scout has Gamma.
        Assert.Equal("  never best by wins or barrier left: Ranger", lines[9]);
    }

    private static CareerStep Step(ulong seed, int number, int map, bool won, double left, double realSeconds, string revival = "none", double bossLeft = 1, double? gap = null)
    {
        var result = new BattleResult(number, won, true, 0, 10, realSeconds, 0, revival, RealSeconds: realSeconds);
        var measures = new BattleMeasures(left, left, 3, gap, gap, 0, null, 0, 0, 0, [], [], [], bossLeft);
        return new CareerStep(seed, new CareerBattle(result, measures, map, Maps[map - 1], 1, Heroes[0]), 0, won ? map + 1 : map, 1);
    }

    private static MatrixBattle Battle(int map, int character, bool won, double left, double seconds = 120) =>
        new(map, character, 1, new BattleResult(1, won, true, 0, 10, 100, 0, "none", RealSeconds: seconds), new BattleMeasures(left, left, 3, null, null, 0, null, 0, 0, 0, [], [], []));
}
