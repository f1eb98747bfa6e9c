/*
 * Feeds CareerSummary.Write six made-up career steps from two seeds and compares the printed
 * lines, so no battle is fought. Step turns a few named values into the nested records that the
 * summary reads.
 */
using Barricade.Simulate;
using Barricade.Simulate.Report;

namespace Barricade.Tests.Simulate;

public sealed class CareerSummaryTests
{
    private static readonly string[] Maps = ["Alpha", "Beta"];
    private static readonly (string Name, int Price)[] Heroes = [("Scout", 0), ("Ranger", 6)];

    [Fact]
    public void Each_map_gives_its_first_tries_and_after_a_loss_the_second_and_the_first_with_a_newer_hero()
    {
        // Seed 1 wins Beta at once after a revival; seed 2 loses it, loses again with the same hero, then wins with a new one.
        var steps = new List<CareerStep>
        {
            Step(1, 1, map: 1, hero: 1, won: true, left: 1.0),
            Step(1, 2, map: 2, hero: 1, won: true, left: 0.3, revival: "taken", owned: 2),
            Step(2, 1, map: 1, hero: 1, won: true, left: 0.9),
            Step(2, 2, map: 2, hero: 1, won: false, left: 0, revival: "declined"),
            Step(2, 3, map: 2, hero: 1, won: false, left: 0, gap: 7),
            Step(2, 4, map: 2, hero: 2, won: true, left: 0.6, owned: 2, gap: 9),
        };

        using var output = new StringWriter();
        CareerSummary.Write(output, steps, Maps, Heroes, revivalPrice: 6);
        var lines = output.ToString().Split(Environment.NewLine);

        // The seeds come from the steps, but the 30 battles do not: seed 1 has two steps here and
        // seed 2 has four.
        Assert.Equal("careers: seeds 1-2 (2), 30 battles each, from a fresh store; revival 6 coins", lines[0]);
        // The wins left 100% and 90%, so the middle is 95%. The brackets split that into wins
        // without a revival and wins after one; Alpha has none of the latter.
        Assert.Equal("1 Alpha: first try 2/2, revived 0, left 95% (95%; -), Scout 2/2", lines[2]);
        Assert.Equal("2 Beta: first try 1/2, revived 1, left 30% (-; 30%), Scout 1/2", lines[5]);
        Assert.Equal("  second try, after 1 lost first tries: 0/1, revived 0, left - (-; -), Scout 0/1", lines[6]);
        Assert.Equal("  first try with a hero bought since the lost first try: 1/1, revived 0, left 60% (60%; -), Ranger 1/1", lines[7]);
        // Only the battles with gaps 7 and 9 give figures: the smallest is 7 and the middle 8. The
        // won battles keep just the 9.
        Assert.Contains("2 Beta: 4 battles; 7.0 s / 8.0 s / 1; in won battles 9.0 s / 9.0 s / 0", lines);
        // Seed 1 first owns two heroes at battle 2 and seed 2 at battle 4, hence 3 (2-4).
        Assert.Contains("2 Ranger: 6 coins / 3 (2-4) / 0", lines);
        Assert.Contains("revivals: taken in 1 of 6 battles, 1 of them won; declined (too few coins) in 1", lines);
    }

    /// <summary>
    /// Map and hero count from 1, so both are lowered by one to index the name arrays. A null gap
    /// stands for a battle with no gap to measure.
    /// </summary>
    private static CareerStep Step(ulong seed, int number, int map, int hero, bool won, double left, string revival = "none", int owned = 1, double? gap = null)
    {
        var result = new BattleResult(number, won, true, 0, 10, 150, 0, revival);
        var measures = new BattleMeasures(left, won ? left : 0, 3, gap, gap, 0, null, 0, 0, 0, [], [], []);
        return new CareerStep(seed, new CareerBattle(result, measures, map, Maps[map - 1], hero, Heroes[hero - 1].Name), 0, map, owned);
    }
}
