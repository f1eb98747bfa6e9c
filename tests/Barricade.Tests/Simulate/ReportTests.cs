using System.Globalization;
using Barricade.Simulate;
using Barricade.Simulate.Report;

namespace Barricade.Tests.Simulate;

public sealed class ReportTests
{
    [Fact]
    public void The_report_writes_the_table_a_csv_row_per_battle_and_the_charts()
    {
        var folder = Directory.CreateTempSubdirectory("barricade-report-");
        try
        {
            using var output = new StringWriter();
            using var errors = new StringWriter();
            var dir = Path.Combine(folder.FullName, "new", "report");

            // Four jobs: the report is the same whatever the jobs, and the suite waits for this test.

            var status = ReportCommand.Run(dir, new MatrixOptions(Seeds: 1, FirstSeed: 2, BotPolicy.Full, ContentDir: ShippedBattle.ContentDir, Jobs: 4), output, errors);

            Assert.Equal((0, string.Empty), (status, errors.ToString()));
            var maps = ShippedBattle.Content.Maps.mapDataSOs;
            var characters = ShippedBattle.Content.Characters.characterDataSOs;
            var rows = File.ReadAllLines(Path.Combine(dir, "matrix.csv"));
            Assert.Equal(MatrixCsv.Header, rows[0]);
            Assert.Equal(maps.Length * characters.Length, rows.Length - 1);
            Assert.All(rows[1..], row => Assert.Equal(MatrixCsv.Header.Split(',').Length, row.Split(',').Length));
            Assert.StartsWith($"1,{maps[0].name},1,{characters[0].name},2,", rows[1]);
            Assert.StartsWith("matrix: seeds 2-2 (1 a cell)", File.ReadAllText(Path.Combine(dir, "matrix.txt")));

            var career = File.ReadAllLines(Path.Combine(dir, "career.csv"));
            Assert.Equal(CareerCsv.Header, career[0]);
            Assert.Equal(CareerReport.Battles, career.Length - 1);
            Assert.StartsWith("2,1,1,1,", career[1]);

            // Maps open and characters owned only grow along a career, from one of each.
            var reached = career[1..].Select(row => row.Split(',')).Select(f => (Maps: int.Parse(f[8], CultureInfo.InvariantCulture), Characters: int.Parse(f[9], CultureInfo.InvariantCulture))).ToList();
            Assert.True(reached[0].Maps >= 1 && reached[0].Characters == 1, career[1]);
            Assert.All(reached.Zip(reached.Skip(1)), pair => Assert.True(pair.Second.Maps >= pair.First.Maps && pair.Second.Characters >= pair.First.Characters));

            // The barrier's share left: something on a win, nothing on a loss.
            Assert.All(career[1..].Select(row => row.Split(',')), f =>
            {
                var left = double.Parse(f[10], CultureInfo.InvariantCulture);
                Assert.True(f[4] == "1" ? left is > 0 and <= 1 : left == 0, string.Join(',', f));
            });

            // Each career battle carries what the watch saw, and the summary reads them by map.
            Assert.All(career[1..], row => Assert.Equal(CareerCsv.Header.Split(',').Length, row.Split(',').Length));
            var summary = File.ReadAllLines(Path.Combine(dir, "careers.txt"));
            Assert.StartsWith("careers: seeds 2-2 (1), 30 battles each", summary[0]);
            Assert.Contains(summary, line => line.StartsWith($"1 {maps[0].name}: first try ", StringComparison.Ordinal));

            // Every level-up of every battle, the matrix's first; kills since the one before and the gap add up.
            var levelUps = File.ReadAllLines(Path.Combine(dir, "level-ups.csv"));
            Assert.Equal(LevelUpCsv.Header, levelUps[0]);
            Assert.StartsWith("matrix,1,1,2,1,", levelUps[1]);
            Assert.Contains(levelUps, row => row.StartsWith("career,", StringComparison.Ordinal));
            Assert.All(levelUps[1..], row => Assert.Equal(LevelUpCsv.Header.Split(',').Length, row.Split(',').Length));

            // Every player model fought the same: its goals' figures, a heat map each and one chart of their careers.
            var players = File.ReadAllLines(Path.Combine(dir, "players.txt"));
            Assert.StartsWith("players: careers of seeds 2-2 (1), 30 battles each, 15 s between battles; matrix 1 seeds a cell", players[0]);
            foreach (var player in new[] { "expert", "novice", "average" })
            {
                var at = Array.IndexOf(players, player + ":");
                Assert.True(at > 0, player);
                Assert.StartsWith($"  first try won, maps 1-{maps.Length}: ", players[at + 1]);
                Assert.StartsWith($"matrix: seeds 2-2 (1 a cell), {(player == "expert" ? "policy full" : "player " + player)}, ", File.ReadAllText(Path.Combine(dir, $"matrix-{player}.txt")));
                Assert.StartsWith("careers: seeds 2-2 (1), 30 battles each", File.ReadAllText(Path.Combine(dir, $"careers-{player}.txt")));
            }

            var charts = new[] { "win-rate.png", "career.png", "careers-by-player.png", "win-rate-expert.png", "win-rate-novice.png", "win-rate-average.png" }.Concat(maps.Select((_, i) => $"barrier-map{i + 1}.png"));
            foreach (var chart in charts)
            {
                var (width, height) = PngSize(Path.Combine(dir, chart));
                Assert.True(width >= 800 && height >= 400, $"{chart} is {width} x {height}");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Width and height from the header of a PNG file; fails on anything that is not one.</summary>
    private static (int Width, int Height) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }
}
