/*
 * Runs the simulate command in the test's process on the shipped content and reads back its
 * printed lines, its CSV file and the progress it stores. The tests go through the Simulate
 * helper, which fails on any error output and hands the exit status back, and most figures are cut
 * out of the battle lines by Column. Tests that need files work in a temporary folder and delete
 * it in a finally block, so a failed assertion leaves nothing behind. The coin tests check the
 * books: what the lines say was paid, less what they say was bought, must equal the stored
 * balance.
 */
using Barricade.Game.Framework;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;
using Barricade.Simulate;

namespace Barricade.Tests.Simulate;

public sealed class SimulateTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_same_seed_and_policy_print_the_same_lines_byte_for_byte_one_per_battle_then_the_summary(bool full)
    {
        var policy = full ? BotPolicy.Full : BotPolicy.Basic;
        var options = new SimulateOptions(Map: 1, Character: 1, Battles: 3, Seed: 7, DataDir: null, ContentDir: ShippedBattle.ContentDir, Policy: policy);

        var first = Simulate(options, out var firstStatus);
        var second = Simulate(options, out var secondStatus);

        Assert.Equal((0, 0), (firstStatus, secondStatus));
        Assert.Equal(first, second);
        var lines = first.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Three battles and the summary; the index i below starts at 0 while battles are numbered
        // from 1.
        Assert.Equal(4, lines.Length);
        Assert.All(lines[..3], (line, i) => Assert.StartsWith($"battle {i + 1}: ", line));
        Assert.StartsWith("summary: map 1 (Old Town), character 1 (Scout), seed 7: ", lines[3]);
        Assert.DoesNotContain("unfinished", first);

        // The basic policy keeps its lines as they always were: no skill or pet columns.
        Assert.Equal(policy == BotPolicy.Full, first.Contains("  skills ", StringComparison.Ordinal));
        // Comparing two booleans checks both ways: the full policy must print the pets and the
        // basic one must not.
        Assert.Equal(policy == BotPolicy.Full, lines[3].Contains("; pets ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_full_policy_uses_skills_once_unlocked_and_pays_for_pets_out_of_the_kept_coins()
    {
        // The data folder carries coins from one battle to the next, which is what lets later
        // battles afford something.
        var folder = Directory.CreateTempSubdirectory("battlescene-simulate-");
        try
        {
            // Old Town pays for a pet within a few won battles; each battle starts from a fresh scene with no pets.
            var output = Simulate(new SimulateOptions(Map: 1, Character: 1, Battles: 5, Seed: 3, DataDir: folder.FullName, ContentDir: ShippedBattle.ContentDir), out var status);

            Assert.Equal(0, status);
            var results = output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)[..5];
            // Column takes the text after the label up to the next space, and throws if the label
            // is missing, so these sums also require the columns to be on every battle line.
            var paid = results.Sum(line => Column(line, "coins +"));
            var pets = results.Sum(line => Column(line, "pets "));
            var revivals = results.Count(line => line.Contains("revival taken", StringComparison.Ordinal));
            // Five battles with at most two pets in each give the upper bound of 10; at least one
            // is needed, or the pet price in the balance below would go untested.
            Assert.InRange(pets, 1, 10);
            Assert.All(results, line => Assert.InRange(Column(line, "pets "), 0, 2));

            // The ice skill unlocks at its level and its button is clicked as soon as it is ready.
            var iceLevel = ShippedBattle.Content.Ice.LvActivate;
            // Reads as "if the level reached the ice skill's, a skill was used"; a battle that
            // ended below that level passes without one.
            Assert.All(results, line => Assert.True(Column(line, "level ") < iceLevel || Column(line, "skills ") >= 1, line));

            // A new store on the same folder reads what was saved there, not what the run held in
            // memory.
            var stored = new FileStore(folder.FullName, new Log());
            var battle = ShippedBattle.Content.Battle;
            // For example, 60 coins paid, two pets at 8 and one revival at 6 must leave 60 - 16 -
            // 6 = 38.
            Assert.Equal(paid - (pets * battle.PetPrice) - (revivals * battle.RevivalPrice), stored.GetInt(Constant.COIN));
            Assert.EndsWith($"pets {pets}; balance {stored.GetInt(Constant.COIN)}", output.TrimEnd());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Progress_kept_in_a_data_folder_holds_the_coins_paid_less_the_revivals_bought()
    {
        var folder = Directory.CreateTempSubdirectory("battlescene-simulate-");
        try
        {
            // Harbor beats the first character when it never uses a skill, so each battle ends on the revival offer; the first two cannot pay for it.
            var output = Simulate(new SimulateOptions(Map: 3, Character: 1, Battles: 4, Seed: 1, DataDir: folder.FullName, ContentDir: ShippedBattle.ContentDir, Policy: BotPolicy.Basic), out var status);

            Assert.Equal(0, status);
            // The range drops the summary line, which is not a battle and would break the sums.
            var results = output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)[..4];
            var paid = results.Sum(line => Column(line, "coins +"));
            // The basic policy prints no skill or pet columns, so the revival ends the line; the
            // full policy's test has to search with Contains instead.
            var revivals = results.Count(line => line.EndsWith("revival taken", StringComparison.Ordinal));
            // With no revival bought, the balance check would hold without testing the price.
            Assert.InRange(revivals, 1, 4);
            Assert.All(results, line => Assert.Contains("revival ", line));

            var stored = new FileStore(folder.FullName, new Log());
            Assert.Equal(paid - (revivals * ShippedBattle.Content.Battle.RevivalPrice), stored.GetInt(Constant.COIN));
            Assert.EndsWith($"balance {stored.GetInt(Constant.COIN)}", output.TrimEnd());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Csv_holds_a_header_and_one_row_per_battle_with_the_lines_numbers_and_every_statistic()
    {
        var folder = Directory.CreateTempSubdirectory("barricade-csv-");
        try
        {
            // The "charts" folder does not exist yet, so the run has to create it before writing.
            var path = Path.Combine(folder.FullName, "charts", "battles.csv");
            var output = Simulate(new SimulateOptions(Map: 1, Character: 1, Battles: 2, Seed: 5, DataDir: null, ContentDir: ShippedBattle.ContentDir, CsvPath: path), out var status);

            Assert.Equal(0, status);
            var rows = File.ReadAllLines(path);
            Assert.Equal(CsvReport.Header, rows[0]);
            Assert.Equal(3, rows.Length);
            var header = rows[0].Split(',');
            var lines = output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
            // Row 0 is the header, so row i belongs to battle i and to printed line i - 1.
            for (var i = 1; i < rows.Length; i++)
            {
                var row = rows[i].Split(',');
                // Rows are split at plain commas, so a map or character name containing one would
                // shift the fields and fail here.
                Assert.Equal(header.Length, row.Length);
                // Looks the column up by its header name, so reordering columns does not break the
                // test; an unknown name gives index -1 and throws.
                string Field(string name) => row[Array.IndexOf(header, name)];
                int Whole(string name) => int.Parse(Field(name), System.Globalization.CultureInfo.InvariantCulture);

                // The seed column repeats the run's seed, 5, in both rows rather than a number per
                // battle.
                Assert.Equal((i.ToString(System.Globalization.CultureInfo.InvariantCulture), "Old Town", "Scout", "5", "full"), (Field("battle"), Field("map"), Field("character"), Field("seed"), Field("policy")));
                Assert.Equal((Column(lines[i - 1], "kills "), Column(lines[i - 1], "level ")), (Whole("kills"), Whole("level")));
                // Hits cannot exceed shots fired, and at least one hit is required, so a column of
                // zeros would fail.
                Assert.InRange(Whole("shots_hit"), 1, Whole("shots_fired"));
                // A won battle must have 1 to 3 stars; any other outcome may have 0.
                Assert.InRange(Whole("stars"), Field("outcome") == "won" ? 1 : 0, 3);
                Assert.True(double.Parse(Field("damage"), System.Globalization.CultureInfo.InvariantCulture) > 0);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The whole number printed right after <paramref name="label"/> in a battle line.</summary>
    private static int Column(string line, string label) =>
        int.Parse(line.Split(label)[1].TrimStart().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Unlike SimulateOutput.Of, this leaves the exit status to the caller, who has to check it.
    /// </summary>
    private static string Simulate(SimulateOptions options, out int status)
    {
        (var output, status, var errors) = SimulateOutput.Run(options);
        // Comparing with the empty string makes a failure show the error text itself.
        Assert.Equal(string.Empty, errors);
        return output;
    }
}
