/*
 * Tests simulations that run with jobs: the text must not depend on how many there are, each
 * battle must be repeatable alone from its own seed, and stored progress must be read but left
 * unchanged. Options gives the tests one shared setup, and SimulateOutput.Of turns it into text to
 * compare.
 */
using Barricade.Game.Framework;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;
using Barricade.Simulate;

namespace Barricade.Tests.Simulate;

public sealed class ParallelSimulateTests
{
    private static SimulateOptions Options(int jobs, int battles = 4, string? dataDir = null) =>
        new(Map: 1, Character: 1, Battles: battles, Seed: 11, DataDir: dataDir, ContentDir: ShippedBattle.ContentDir, Jobs: jobs);

    [Fact]
    public void Lines_come_in_battle_order_and_are_the_same_whatever_the_number_of_jobs()
    {
        var one = SimulateOutput.Of(Options(jobs: 1));
        var three = SimulateOutput.Of(Options(jobs: 3));

        Assert.Equal(one, three);
        var lines = one.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Four battle lines and the summary.
        Assert.Equal(5, lines.Length);
        Assert.All(lines[..4], (line, i) => Assert.StartsWith($"battle {i + 1}: ", line));
        Assert.StartsWith("summary: map 1 (Old Town), character 1 (Scout), seed 11: ", lines[4]);
    }

    [Fact]
    public void Each_battle_is_the_first_battle_of_its_own_seed()
    {
        var lines = SimulateOutput.Of(Options(jobs: 2, battles: 2)).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

        for (var number = 1; number <= 2; number++)
        {
            // Runs the battle again by itself with 0 jobs, from the seed that SeedOf derives for
            // its number.
            var alone = SimulateOutput.Of(Options(jobs: 0, battles: 1) with { Seed = ParallelSimulation.SeedOf(11, number) });
            var aloneLine = alone.Split(Environment.NewLine)[0];
            // The number is cut off before comparing, because the lone run calls its battle 1
            // whatever its place in the parallel run.
            Assert.Equal(aloneLine["battle 1: ".Length..], lines[number - 1][$"battle {number}: ".Length..]);
        }

        // Derived seeds must change with the battle number and with the base seed; otherwise
        // battles would repeat within a run or between runs.
        Assert.NotEqual(ParallelSimulation.SeedOf(11, 1), ParallelSimulation.SeedOf(11, 2));
        Assert.NotEqual(ParallelSimulation.SeedOf(11, 1), ParallelSimulation.SeedOf(12, 1));
    }

    [Fact]
    public void Every_battle_starts_from_the_stored_progress_and_none_writes_back()
    {
        var folder = Directory.CreateTempSubdirectory("barricade-jobs-");
        try
        {
            var store = new FileStore(folder.FullName, new Log());
            store.SetInt(Constant.COIN, 5000);
            // Taken after the coins are stored, so that it is the state the run starts from.
            var before = File.ReadAllBytes(store.FilePath);

            var output = SimulateOutput.Of(Options(jobs: 2, battles: 3, dataDir: folder.FullName));

            // Rich enough for a pet in every battle, since no battle spends another's coins.
            var lines = output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
            Assert.All(lines[..3], line => Assert.DoesNotContain("pets 0", line));
            // The summary still shows the stored 5000, although the battles spent coins on pets.
            Assert.EndsWith("balance 5000", output.TrimEnd());
            // Comparing bytes also catches a file rewritten with the same coins but other changes.
            Assert.Equal(before, File.ReadAllBytes(store.FilePath));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
