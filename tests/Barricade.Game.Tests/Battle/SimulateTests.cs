/*
 * Runs the battle simulation command in-process and checks the text it prints and the progress it
 * saves. Both tests go through the Simulate helper, which captures the output and insists that
 * nothing was written as an error. One test compares two runs with the same options; the other
 * adds up the printed coins and revivals and holds the sum against the store left on disk.
 */
using Barricade.Game.Framework;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;
using Barricade.Simulate;

namespace Barricade.Game.Tests.Battle;

public sealed class SimulateTests
{
    [Fact]
    public void The_same_seed_prints_the_same_lines_byte_for_byte_one_per_battle_then_the_summary()
    {
        // The character counts from 1 here, whereas ShippedBattle.StartBattle counts from 0. No
        // data folder is given, so the two runs share no saved coins that could make them differ.
        var options = new SimulateOptions(Map: 1, Character: 1, Battles: 3, Seed: 7, DataDir: null, ContentDir: ShippedBattle.ContentDir);

        var first = Simulate(options, out var firstStatus);
        var second = Simulate(options, out var secondStatus);

        Assert.Equal((0, 0), (firstStatus, secondStatus));
        Assert.Equal(first, second);
        var lines = first.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Three battle lines and one summary.
        Assert.Equal(4, lines.Length);
        Assert.All(lines[..3], (line, i) => Assert.StartsWith($"battle {i + 1}: ", line));
        Assert.StartsWith("summary: map 1 (Old Town), character 1 (Scout), seed 7: ", lines[3]);
        Assert.DoesNotContain("unfinished", first);
    }

    [Fact]
    public void Progress_kept_in_a_data_folder_holds_the_coins_paid_less_the_revivals_bought()
    {
        var folder = Directory.CreateTempSubdirectory("battlescene-simulate-");
        try
        {
            // Harbor beats the first character, so each battle ends on the revival offer; the first two cannot pay for it.
            var output = Simulate(new SimulateOptions(Map: 3, Character: 1, Battles: 4, Seed: 1, DataDir: folder.FullName, ContentDir: ShippedBattle.ContentDir), out var status);

            Assert.Equal(0, status);
            // Keeps the four battle lines and drops the summary after them.
            var results = output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)[..4];
            // Takes the digits between "coins +" and the next space: "coins +12 " gives 12.
            var paid = results.Sum(line => int.Parse(line.Split("coins +")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture));
            var revivals = results.Count(line => line.EndsWith("revival taken", StringComparison.Ordinal));
            // At least one revival must be bought, or the price below would never be put to the
            // test.
            Assert.InRange(revivals, 1, 4);
            Assert.All(results, line => Assert.Contains("revival ", line));

            // A new store on the same folder, so the balance comes from what the command wrote to
            // disk.
            var stored = new FileStore(folder.FullName, new Log());
            // If 130 coins were paid and one revival cost 100, then 30 must be left.
            Assert.Equal(paid - (revivals * ShippedBattle.Content.Battle.RevivalPrice), stored.GetInt(Constant.COIN));
            Assert.EndsWith($"balance {stored.GetInt(Constant.COIN)}", output.TrimEnd());
        }
        finally
        {
            // In the finally block, so the folder is removed even when a check fails.
            folder.Delete(recursive: true);
        }
    }

    private static string Simulate(SimulateOptions options, out int status)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        status = SimulateCommand.Run(options, output, errors);
        // Checked here for every run, so a test sees any error text before it looks at the output.
        Assert.Equal(string.Empty, errors.ToString());
        return output.ToString();
    }
}
