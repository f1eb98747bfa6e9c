/*
 * Tests the matrix, which fights one battle per seed for a map and character and sums them up in a
 * table. Some tests run real battles through MatrixRun.Fight and compare them with a plain
 * simulate, with a parallel run, or with rules that tie the battle's result to its measures.
 * Others give made-up battles to MatrixTable.Write, parse command lines that must be refused, or
 * check the median.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Barricade.Game.Tests.Content;
using Barricade.Simulate;

namespace Barricade.Tests.Simulate;

public sealed class MatrixTests
{
    [Fact]
    public void A_cell_battle_is_the_first_battle_of_a_plain_simulate_with_that_seed()
    {
        var battles = MatrixRun.Fight(ShippedBattle.Content, new MatrixOptions(Seeds: 2, FirstSeed: 5, BotPolicy.Full, Map: 1, Character: 2, ShippedBattle.ContentDir));

        Assert.Equal([5UL, 6UL], battles.Select(b => b.Seed));
        foreach (var battle in battles)
        {
            using var output = new StringWriter();
            // One battle, this seed and no data folder: the same fresh start as a matrix cell, so
            // the first line printed must equal the cell's own line.
            Assert.Equal(0, SimulateCommand.Run(new SimulateOptions(1, 2, 1, battle.Seed, null, ShippedBattle.ContentDir), output, TextWriter.Null));
            Assert.Equal(output.ToString().Split(Environment.NewLine)[0], battle.Result.Line(BotPolicy.Full));
        }
    }

    [Fact]
    public void Battles_fought_side_by_side_come_back_the_same_and_in_order()
    {
        var options = new MatrixOptions(Seeds: 3, FirstSeed: 7, BotPolicy.Full, Map: 1, ContentDir: ShippedBattle.ContentDir);

        var alone = MatrixRun.Fight(ShippedBattle.Content, options);
        var together = MatrixRun.Fight(ShippedBattle.Content, options with { Jobs = 4 });

        Assert.Equal(alone.Select(b => (b.Map, b.Character, b.Seed)), together.Select(b => (b.Map, b.Character, b.Seed)));
        Assert.Equal(alone.Select(b => b.Result), together.Select(b => b.Result));
        // The times are joined into a string because a list inside a tuple would be compared by
        // reference, and two equal runs would look different.
        Assert.Equal(alone.Select(b => (b.Measures.BarrierLeft, b.Measures.LevelUps, string.Join(';', b.Measures.LevelUpTimes))), together.Select(b => (b.Measures.BarrierLeft, b.Measures.LevelUps, string.Join(';', b.Measures.LevelUpTimes))));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    public void The_watch_counts_each_skill_and_follows_the_barrier_to_the_battles_end(int map, int character)
    {
        var battle = MatrixRun.Fight(ShippedBattle.Content, new MatrixOptions(1, 3, BotPolicy.Full, map, character, ShippedBattle.ContentDir)).Single();
        var (result, measures) = (battle.Result, battle.Measures);

        Assert.True(result.Finished);
        Assert.Equal(result.SkillsUsed, measures.IceUses + measures.RocketUses + measures.BombUses);
        // Ice unlocks at level 5 and rockets at level 10, and the full policy uses what it has.
        // The equality works both ways: no use before the unlock, and at least one after it.
        Assert.Equal(result.Level >= 5, measures.IceUses > 0);
        Assert.Equal(result.Level >= 10, measures.RocketUses > 0);
        // A battle starts at level 1, so reaching level 12 takes at most 11 level-ups.
        Assert.InRange(measures.LevelUps, 1, result.Level - 1);
        Assert.Equal(measures.LevelUps, measures.LevelUpTimes.Count);
        Assert.Equal(measures.LevelUpTimes, measures.LevelUpDetails.Select(u => u.GameSeconds));
        Assert.Equal(result.Level, measures.LevelUpDetails[^1].Level);
        // Kills made after the last level-up belong to no entry, so the sum may fall short of the
        // battle's total but not exceed it.
        Assert.InRange(measures.LevelUpDetails.Sum(u => u.Kills), 1, result.Kills);
        // The ice is fired once it unlocks at level 5, so every later level-up has one behind it.
        Assert.Equal(result.Level >= 6, measures.LevelUpDetails[^1].SinceIce is not null);
        Assert.Equal(measures.LevelUpTimes.Order(), measures.LevelUpTimes);
        // Pairs each time with the next one and takes the smallest difference: 10, 25 and 32 give
        // 15 and 7, so 7. A single level-up has no pair; DefaultIfEmpty then gives 0, which
        // matches a null gap read as 0.
        Assert.Equal(measures.LevelUpTimes.Zip(measures.LevelUpTimes.Skip(1), (a, b) => b - a).DefaultIfEmpty().Min(), measures.ShortestLevelUpGap ?? 0, 6);
        Assert.InRange(measures.BarrierLowest, 0, measures.BarrierLeft);
        // The barrier touches zero exactly when the battle is lost.
        Assert.Equal(!result.Won, measures.BarrierLowest == 0);
        Assert.Equal(result.Won ? measures.BarrierLeft : 0, measures.BarrierLeft);
        Assert.True(!result.Won || measures.BarrierLeft > 0);
        Assert.Equal(measures.BarrierLeft, measures.BarrierTrace[^1].Health);
        // The trace closes with a sample at the battle's end, whatever the time since the one
        // before.
        Assert.Equal(result.GameSeconds, measures.BarrierTrace[^1].GameSeconds, 3);

        // Once a second from the first frame, full at the start, and never mending itself without a revival.
        var trace = measures.BarrierTrace;
        Assert.Equal(1.0, trace[0].Health);
        // A battle of 100.4 s may have 100 to 102 samples: one a second, the one at the start and
        // the closing one.
        Assert.InRange(trace.Count, (int)result.GameSeconds, (int)result.GameSeconds + 2);
        // Stops before the last sample, which may follow its neighbour by less than a second.
        for (var i = 1; i < trace.Count - 1; i++)
        {
            // The 0.02 s of slack covers one frame of 1/60 s, since a sample can only fall on a
            // frame.
            Assert.InRange(trace[i].GameSeconds - trace[i - 1].GameSeconds, 0.98, 1.02);
        }
    }

    [Fact]
    public void A_map_that_sends_its_zombies_far_apart_shows_the_empty_field_between_them()
    {
        using var content = new ContentFixture();
        var map = (JsonObject)content["maps.json"]["maps"]![0]!;
        map["amountSpawn"] = 3;
        map["timeSpawn"] = 25;
        // Saves the edited map to the fixture's folder, from which the next line loads it.
        content.Write();
        var loaded = GameStartup.LoadContent(new Runtime.Diagnostics.Log(), content.Dir)!;

        var quiet = MatrixRun.Fight(loaded, new MatrixOptions(1, 1, BotPolicy.Full, 1, 1, content.Dir)).Single().Measures.LongestQuiet;
        var busy = MatrixRun.Fight(ShippedBattle.Content, new MatrixOptions(1, 1, BotPolicy.Full, 1, 1, ShippedBattle.ContentDir)).Single().Measures.LongestQuiet;

        // The first zombie walks down and dies well before the next one comes 25 s after it.
        Assert.InRange(quiet, 10, 25);
        // The shipped map serves as contrast: it proves that the measure tells a busy field from
        // an empty one.
        Assert.InRange(busy, 0, 5);
    }

    [Fact]
    public void The_table_gives_wins_median_time_health_left_when_won_and_level_per_cell()
    {
        var battles = new List<MatrixBattle>
        {
            Battle(1, 1, won: true, seconds: 100, left: 0.5, level: 10),
            Battle(1, 1, won: true, seconds: 120, left: 0.7, level: 12),
            Battle(1, 1, won: false, seconds: 200, left: 0, level: 14),
            Battle(2, 1, won: false, seconds: 60, left: 0, level: 5),
            Battle(2, 1, won: false, seconds: 80, left: 0, level: 6),
            Battle(2, 1, won: false, seconds: 70, left: 0, level: 6),
        };

        using var output = new StringWriter();
        MatrixTable.Write(output, battles, ["Alpha", "Beta"], ["Scout"], new MatrixOptions(3, 1, BotPolicy.Full));
        var lines = output.ToString().Split(Environment.NewLine);

        // The seeds and the count per cell come from the options, as the made-up battles all carry
        // seed 1.
        Assert.Equal("matrix: seeds 1-3 (3 a cell), policy full, a fresh store for every battle", lines[0]);
        Assert.Equal("          Scout", lines[2]);
        // The time and level are medians over all three battles (100, 120, 200 and 10, 12, 14).
        // The health is the median of the two wins, 50% and 70%.
        Assert.Equal("1 Alpha    2/3   120 s   60%  L12", lines[3]);
        // With no win there is no health to show, hence the dash, while time and level still come
        // from the losses.
        Assert.Equal("2 Beta     0/3    70 s     -  L6", lines[4]);
        Assert.StartsWith("1 Alpha, Scout: won 2/3; game 100-200 s; barrier left when won 60%; level 12;", lines[6]);
    }

    [Theory]
    [InlineData("simulate --matrix --battles 3", "--matrix fights one battle a seed from a fresh store: leave out --battles and --data-dir.")]
    [InlineData("simulate --matrix --data-dir /tmp/x", "--matrix fights one battle a seed from a fresh store: leave out --battles and --data-dir.")]
    [InlineData("simulate --matrix --seeds 0", "--seeds must be a whole number from 1 to 1000000, not '0'.")]
    [InlineData("simulate --report /tmp/x --battles 2", "--report fights the matrix, one battle a seed from a fresh store: leave out --battles and --data-dir.")]
    public void The_matrix_refuses_what_it_does_not_use(string line, string message)
    {
        var root = new RootCommand { SimulateCommand.Create() };

        // The line is only parsed and never invoked, so the refusal has to come from the command's
        // validation, before any battle starts.
        var errors = root.Parse(line).Errors;

        Assert.Contains(message, errors.Select(e => e.Message));
    }

    [Theory]
    [InlineData(new double[0], double.NaN)]
    [InlineData(new[] { 3.0 }, 3.0)]
    [InlineData(new[] { 3.0, 1.0 }, 2.0)]
    [InlineData(new[] { 5.0, 1.0, 3.0 }, 3.0)]
    [InlineData(new[] { 4.0, 1.0, 3.0, 10.0 }, 3.5)]
    public void The_median_is_the_middle_value_or_the_mean_of_the_two(double[] values, double median)
    {
        // The inputs are partly unsorted on purpose: 4, 1, 3, 10 must be ordered first to give
        // 3.5, the mean of 3 and 4. An empty list gives NaN, which Assert.Equal accepts as equal
        // to NaN.
        Assert.Equal(median, Statistics.Median(values));
    }

    /// <summary>
    /// Fills in just what the table reads; level - 1 level-ups suits a battle that rises from level
    /// 1 one step at a time.
    /// </summary>
    private static MatrixBattle Battle(int map, int character, bool won, double seconds, double left, int level) =>
        new(map, character, 1, new BattleResult(1, won, true, 0, level, seconds, 0, "none"), new BattleMeasures(left, left, level - 1, null, null, 0, null, 0, 0, 0, [], [], []));
}
