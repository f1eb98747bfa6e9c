/*
 * Covers the battle records below the user interface: the rating and accuracy of a single report,
 * the sums and bests that BattleRecords keeps per map and in total, and the way back from a
 * damaged file. Reports come from one helper that takes the barrier left as a share. The damage
 * test works on a real temporary folder, because the backup and the file set aside are made by
 * FolderDataFiles.
 */
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade.Game.Tests.Home;

public sealed class RecordsTests
{
    [Theory]
    [InlineData(1f, true, 3)]
    [InlineData(0.67f, true, 3)]
    [InlineData(0.66f, true, 2)]
    [InlineData(0.34f, true, 2)]
    [InlineData(0.33f, true, 1)]
    [InlineData(0f, true, 1)]
    [InlineData(1f, false, 0)]
    public void A_win_is_rated_one_to_three_stars_by_the_barrier_left_and_a_defeat_none(float share, bool won, int stars)
    {
        // The rows sit on both sides of the two limits: 0.67 gives three stars and 0.66 two, 0.34
        // gives two and 0.33 one. A win with nothing left still earns one star, while a defeat
        // earns none even with a full barrier.
        Assert.Equal(stars, Report("Yard", won, kills: 1, seconds: 1, barrierShare: share).Stars);
    }

    [Fact]
    public void Accuracy_counts_hits_of_the_shots_fired_and_reads_0_without_a_shot()
    {
        Assert.Equal(0.75f, (Report("Yard", true, 1, 1, 1f) with { ShotsFired = 4, ShotsHit = 3 }).Accuracy);
        // The helper's report has no shots, so a plain division here would be 0 / 0 and yield NaN
        // instead of 0.
        Assert.Equal(0f, Report("Yard", true, 1, 1, 1f).Accuracy);
    }

    [Fact]
    public void Each_map_keeps_battles_fought_and_won_best_stars_best_kills_and_the_fastest_win_and_the_totals_add_up()
    {
        var records = new BattleRecords();
        records.Add(Report("Yard", won: false, kills: 40, seconds: 50, barrierShare: 0f));
        records.Add(Report("Yard", won: true, kills: 30, seconds: 90, barrierShare: 0.5f));
        records.Add(Report("Yard", won: true, kills: 31, seconds: 80, barrierShare: 0.2f));
        records.Add(Report("Dock", won: true, kills: 10, seconds: 99, barrierShare: 1f));

        var yard = records.Of("Yard")!;
        // Best kills come from the lost battle with 40, but its 50 seconds are no fastest win, so
        // 80 stands. Shares 0.5 and 0.2 rate two and one stars, and the better is kept.
        Assert.Equal((3, 2, 2, 40, 80d), (yard.Fought, yard.Won, yard.BestStars, yard.BestKills, yard.FastestWin));
        Assert.Null(records.Of("Harbour"));
        // Stars here add up over the wins, 2 + 1 + 3 = 6, not over the best per map, which would
        // be 5.
        Assert.Equal((4, 3, 111, 319d, 6), (records.Totals.Fought, records.Totals.Won, records.Totals.Kills, records.Totals.GameSeconds, records.Totals.Stars));

        var again = BattleRecords.Parse(records.Serialize(), out var problem)!;
        Assert.Equal(string.Empty, problem);
        // Comparing the serialized forms covers all the fields that are written, without needing
        // equality on the records type.
        Assert.Equal(records.Serialize(), again.Serialize());
        Assert.Equal(99d, again.Of("Dock")!.FastestWin);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"maps\": {\"Yard\": {\"fought\": \"many\"}}}")]
    public void Damaged_records_are_kept_aside_and_the_game_starts_from_the_backup_or_fresh(string damage)
    {
        var folder = Directory.CreateTempSubdirectory("barricade-records-");
        try
        {
            var log = new Log();
            var lines = new MemoryLogSink();
            log.AddSink(lines);
            var files = new FolderDataFiles(folder.FullName, log);
            var records = new BattleRecords();
            records.Add(Report("Yard", won: true, kills: 9, seconds: 60, barrierShare: 1f));
            files.Write(BattleRecords.FileName, records.Serialize());
            // The second write is what turns the one-battle version into the backup; with a single
            // write there would be no good earlier version to return to.
            records.Add(Report("Yard", won: false, kills: 2, seconds: 20, barrierShare: 0f));
            files.Write(BattleRecords.FileName, records.Serialize());

            File.WriteAllText(Path.Combine(folder.FullName, BattleRecords.FileName), damage);
            var reopened = new FolderDataFiles(folder.FullName, log).Open<BattleRecords>(BattleRecords.FileName, BattleRecords.Parse)!;

            // The backup holds the version before the last write: one battle.
            Assert.Equal(1, reopened.Of("Yard")!.Fought);
            Assert.Single(lines.Errors);
            Assert.Single(folder.GetFiles("records.json.damaged-*"));
            Assert.Equal(damage, File.ReadAllText(folder.GetFiles("records.json.damaged-*")[0].FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The maximum is fixed at 200, so a share of 0.5 means 100 health left. Shots are 0, and a
    /// test about accuracy sets them itself.
    /// </summary>
    private static BattleReport Report(string map, bool won, int kills, double seconds, float barrierShare) =>
        new(map, won, kills, seconds, DamageDealt: 100f, ShotsFired: 0, ShotsHit: 0, BarrierHealth: barrierShare * 200f, BarrierMaxHealth: 200f, Level: 3);
}
