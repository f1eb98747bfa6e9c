/*
 * Tests that checking the rules leaves a simulation's output alone, that a broken rule stops the
 * run with a clear line, and that the invariant search covers its whole grid without a breach. The
 * first two go through SimulateOutput.Run, which gives output, exit status and errors; the last
 * calls InvariantSearch.Run directly on the shipped content.
 */
using System.Text.Json.Nodes;
using Barricade.Game.Tests.Content;
using Barricade.Simulate;

namespace Barricade.Tests.Simulate;

/// <summary>`simulate --check` and the search behind the invariants bench, on shipped battles and on content that lets zombies through.</summary>
public sealed class CheckTests
{
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(4, 3, 4)]
    public void Checked_battles_print_the_same_lines_as_unchecked_ones_and_exit_0_when_every_rule_holds(int map, int character, int jobs)
    {
        // The two rows differ in jobs as well, so the promise is tested both with 0 jobs and with
        // 4 side by side.
        var plain = new SimulateOptions(map, character, Battles: 2, Seed: 763, DataDir: null, ContentDir: ShippedBattle.ContentDir, Jobs: jobs);

        var (unchecked_, uncheckedStatus, _) = SimulateOutput.Run(plain);
        // Only Check differs between the runs, so any difference in the lines must come from the
        // checking itself.
        var (checked_, checkedStatus, errors) = SimulateOutput.Run(plain with { Check = true });

        Assert.Equal((0, 0), (uncheckedStatus, checkedStatus));
        Assert.Equal(string.Empty, errors);
        Assert.Equal(unchecked_, checked_);
    }

    [Fact]
    public void A_zombie_fast_enough_to_step_over_the_barrier_stops_the_check_at_its_battle_with_one_line_and_exit_1()
    {
        // 100 units a second: a frame's step (1.7) is longer than the barrier is thick (0.6).
        using var content = new ContentFixture();
        var kind = (JsonObject)content["zombies.json"]["kinds"]![0]!;
        kind["moveSpeed"] = 100;
        kind["rangeShoot"] = 0.01;
        // The edits live in the fixture's JSON until Write, so this must come before the run that
        // reads the folder.
        content.Write();

        var (output, status, errors) = SimulateOutput.Run(new SimulateOptions(1, 1, Battles: 3, Seed: 1, DataDir: null, ContentDir: content.Dir, Check: true));

        Assert.Equal(1, status);
        var line = Assert.Single(errors.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // The battle number is fixed at 1 because the first battle must already break the rule;
        // the frame and the exact height are left open.
        Assert.Matches(@"^broken: map 1 \(.+\), character 1 \(.+\), seed 1, battle 1, frame \d+: shambler\(Clone\) is at y -?[\d.]+, below the barrier's line at -2\.3$", line);
        // Three battles were asked for, yet one line comes out, as the run ends at the breach.
        Assert.Single(output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_round_of_the_search_fights_every_map_character_policy_and_speed_and_breaks_nothing()
    {
        var maps = ShippedBattle.Content.Maps.mapDataSOs.Length;
        var characters = ShippedBattle.Content.Characters.characterDataSOs.Length;
        // The 2 is the number of policies. A new policy in the search would have to be counted
        // here too.
        var round = maps * characters * 2 * InvariantSearch.Speeds.Length;

        // One round covers each map, character, policy and speed once; the long searches are the tool's.
        var battles = InvariantSearch.Run(ShippedBattle.Content, round, firstSeed: 1, jobs: Environment.ProcessorCount);

        Assert.Equal(round, battles.Count);
        // Equal total and distinct counts mean that no combination is fought twice, and so none of
        // the round is left out.
        Assert.Equal(round, battles.Select(b => (b.Map, b.Character, b.Policy, b.Speed)).Distinct().Count());
        Assert.All(battles, b => Assert.True(b.Result.Breach is null, b.Line()));
        // A battle that never ended could also show no breach, so finishing is asserted
        // separately.
        Assert.All(battles, b => Assert.True(b.Result.Finished, b.Line()));
        Assert.StartsWith($"battles {round} (won ", InvariantSearch.Summary(battles).Single());
    }
}
