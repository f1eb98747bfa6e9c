/*
 * Tests FileStore as a write-through store of whole numbers, on real files in a temporary folder.
 * The usual pattern is to change one store and then call Open for another, which has only the disk
 * to read from and so shows what was really saved. The tests go from plain saving through damaged,
 * missing and leftover files to failed writes and batches. Stores made by Open share one log and a
 * clock that stands still, so messages can be counted and the names of set-aside files are known
 * beforehand.
 */
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade.Runtime.Tests.Storage;

public sealed class FileStoreTests : IDisposable
{
    /// <summary>
    /// The time of the fixed clock below, as year, month, day, hour, minute and second.
    /// </summary>
    private const string DamagedSuffix = ".damaged-20250102030405";

    private readonly TempFolder folder = new();
    private readonly Log log = new();
    private readonly MemoryLogSink lines = new();
    private readonly FixedClock clock = new(new DateTimeOffset(2025, 1, 2, 3, 4, 5, TimeSpan.Zero));

    /// <summary>
    /// Connected before any store opens, so messages from the opening itself are caught too.
    /// </summary>
    public FileStoreTests() => log.AddSink(lines);

    private string MainFile => folder.File("progress.json");

    private string BackupFile => folder.File("progress.json.bak");

    public void Dispose() => folder.Dispose();

    private FileStore Open() => new(folder.Path, log, clock: clock);

    [Fact]
    public void Every_set_is_on_disk_at_once_for_a_second_store_with_any_text_as_key()
    {
        string[] keys = ["Coin", "Sir \"Quotes\" O'Neil", @"back\slash", "line\nbreak\ttab", "Zoë — café", "🧟 Brute", "", "{\"Coin\":1}"];
        var first = Open();

        for (var i = 0; i < keys.Length; i++)
        {
            // Gives a different value for each key, starting below zero: -3, 997, 1997 and so on.
            first.SetInt(keys[i], (i * 1000) - 3);
            Assert.Equal((i * 1000) - 3, Open().GetInt(keys[i]));
        }

        first.SetInt("Coin", int.MinValue);
        first.SetInt("Sound", int.MaxValue);
        var reader = Open();
        // The eight keys plus "Sound"; "Coin" was already there and is only overwritten.
        Assert.Equal(keys.Length + 1, reader.Values.Count);
        Assert.Equal(int.MinValue, reader.GetInt("Coin"));
        Assert.Equal(int.MaxValue, reader.GetInt("Sound"));
        Assert.False(reader.HasKey("Music"));
        Assert.Equal(0, reader.GetInt("Music"));
        Assert.Empty(lines.Lines);
    }

    [Fact]
    public void Replacing_leaves_only_the_file_and_the_previous_version_as_backup()
    {
        var store = Open();
        store.SetInt("Coin", 1);
        // The first save has no earlier version to keep, so there is no backup yet.
        Assert.Equal(["progress.json"], folder.FileNames());

        for (var coins = 2; coins <= 20; coins++)
        {
            store.SetInt("Coin", coins);
        }

        Assert.Equal(["progress.json", "progress.json.bak"], folder.FileNames());
        // The save of 20 moved 19 into the backup, and naming the backup as the main file reads it
        // directly.
        Assert.Equal(19, new FileStore(folder.Path, log, "progress.json.bak").GetInt("Coin"));
    }

    [Fact]
    public void Values_survive_reopening_and_delete_all_is_written_through()
    {
        var store = Open();
        store.SetInt("Coin", 40);
        store.SetInt("Hunter", 1);

        var reopened = Open();
        // The save writes the whole state, so "Hunter", loaded on opening, has to survive a change
        // to "Coin" alone.
        reopened.SetInt("Coin", 35);
        Assert.Equal(35, Open().GetInt("Coin"));
        Assert.Equal(1, Open().GetInt("Hunter"));

        reopened.DeleteAll();
        Assert.Empty(reopened.Values);
        // An emptied store is a good state. If it were taken for a missing or damaged file, the
        // old values would return from the backup.
        Assert.Empty(Open().Values);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("{\n  \"Coin\": 12,\n  \"Sou")]
    [InlineData("Coin=12")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Coin\": \"twelve\"}")]
    [InlineData("{\"Coin\": 1.5}")]
    [InlineData("{\"Coin\": 3000000000}")]
    [InlineData("{\"Coin\": {\"value\": 1}}")]
    [InlineData("\u0000\u0001\u00ff")]
    public void A_damaged_file_is_kept_aside_byte_for_byte_and_the_good_backup_is_used(string contents)
    {
        MakeGoodFileAndBackup();
        var damagedBytes = System.Text.Encoding.Latin1.GetBytes(contents);
        File.WriteAllBytes(MainFile, damagedBytes);

        var store = Open();

        Assert.Equal(7, store.GetInt("Coin")); // the backup's value
        Assert.Equal(damagedBytes, File.ReadAllBytes(MainFile + DamagedSuffix));
        var error = Assert.Single(lines.Errors);
        Assert.Contains($"'{MainFile}'", error, StringComparison.Ordinal);
        Assert.Contains($"'{MainFile}{DamagedSuffix}'", error, StringComparison.Ordinal);
        Assert.Contains("backup", error, StringComparison.Ordinal);

        // The good state is written back, so the next start is clean.
        lines.Clear();
        Assert.Equal(7, Open().GetInt("Coin"));
        Assert.Empty(lines.Lines);
    }

    [Fact]
    public void A_damaged_file_without_a_backup_starts_fresh_and_keeps_the_damaged_bytes()
    {
        File.WriteAllText(MainFile, "{\"Coin\": 5,");

        var store = Open();

        Assert.Empty(store.Values);
        Assert.Equal("{\"Coin\": 5,", File.ReadAllText(MainFile + DamagedSuffix));
        Assert.Contains("starting fresh", Assert.Single(lines.Errors), StringComparison.Ordinal);
        store.SetInt("Coin", 1);
        Assert.Equal(1, Open().GetInt("Coin"));
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_are_kept_aside_and_the_store_starts_fresh()
    {
        File.WriteAllText(MainFile, "garbage");
        // Valid JSON, but an array where an object is needed, so it counts as damage.
        File.WriteAllText(BackupFile, "[]");

        var store = Open();

        Assert.Empty(store.Values);
        Assert.Equal("garbage", File.ReadAllText(MainFile + DamagedSuffix));
        Assert.Equal("[]", File.ReadAllText(BackupFile + DamagedSuffix));
        Assert.Equal(2, lines.Errors.Count());
        store.SetInt("Coin", 3);
        store.SetInt("Coin", 4);
        // The two saves have made a new backup under the usual name, and the copy set aside
        // earlier must not be touched by that.
        Assert.Equal("[]", File.ReadAllText(BackupFile + DamagedSuffix));
    }

    [Fact]
    public void A_second_damage_in_the_same_second_does_not_overwrite_the_first()
    {
        File.WriteAllText(MainFile, "first");
        // Opening is enough to move the damaged file aside. The clock does not advance, so the
        // second file would get the same name and receives "-2" instead.
        Open();
        File.WriteAllText(MainFile, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(MainFile + DamagedSuffix));
        Assert.Equal("second", File.ReadAllText(MainFile + DamagedSuffix + "-2"));
    }

    [Fact]
    public void A_missing_file_with_a_good_backup_is_restored_from_it()
    {
        MakeGoodFileAndBackup();
        File.Delete(MainFile);

        var store = Open();

        Assert.Equal(7, store.GetInt("Coin"));
        // A missing main file is reported as information, not as an error, because there are no
        // damaged bytes to keep.
        Assert.Empty(lines.Errors);
        Assert.Single(lines.Infos);
        Assert.True(File.Exists(MainFile));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_cleared_on_opening()
    {
        Open().SetInt("Coin", 2);
        File.WriteAllText(folder.File("progress.json.tmp"), "{\"Coin\": 9");

        var store = Open();

        Assert.Equal(2, store.GetInt("Coin"));
        Assert.DoesNotContain("progress.json.tmp", folder.FileNames());
    }

    [Fact]
    public void A_failed_write_is_logged_once_for_the_run_of_failures_and_the_next_write_saves_everything()
    {
        var store = Open();
        store.SetInt("Coin", 1);
        // A folder in the place of the temporary file makes saving fail before the main file is
        // touched, so the disk keeps the last good state.
        Directory.CreateDirectory(store.TempPath); // the temporary file cannot be created

        store.SetInt("Coin", 2);
        store.SetInt("Music", 5);

        var error = Assert.Single(lines.Errors);
        Assert.Contains($"could not write '{MainFile}'", error, StringComparison.Ordinal);
        // Both failures are counted although only the first is logged.
        Assert.Equal(2, store.FailedSaves);
        Assert.Contains("progress.json.tmp", store.SaveProblem, StringComparison.Ordinal);
        Assert.Equal(2, store.GetInt("Coin"));
        Assert.Equal(1, new FileStore(folder.Path, new Log(), "progress.json").GetInt("Coin"));

        Directory.Delete(store.TempPath);
        // The first write that works ends the run of failures: it clears SaveProblem, logs one
        // information line and carries along the values the failed saves left in memory.
        store.SetInt("Sound", 5);
        Assert.Null(store.SaveProblem);
        Assert.Contains($"'{MainFile}' is written again", Assert.Single(lines.Infos), StringComparison.Ordinal);
        var reopened = Open();
        Assert.Equal((2, 5, 5), (reopened.GetInt("Coin"), reopened.GetInt("Music"), reopened.GetInt("Sound")));
    }

    [Fact]
    public void A_batch_writes_its_sets_as_one_save_at_its_end_and_nested_batches_wait_for_the_outermost()
    {
        var store = Open();
        store.SetInt("Coin", 77);
        var saves = 0;
        var counting = new FileStore(folder.Path, log, clock: clock, move: (from, to) =>
        {
            // Saving also moves the old main file to the backup name, so only moves that land on
            // the main file count as saves. The hook replaces the real move and therefore has to
            // perform it.
            saves += to == MainFile ? 1 : 0;
            File.Move(from, to, overwrite: true);
        });

        counting.SaveTogether(() =>
        {
            counting.SetInt("Coin", 85);
            counting.SaveTogether(() => counting.SetInt("SelectedMap", 1));

            // The inner batch has ended here, yet nothing is saved until the outer one ends.
            Assert.Equal(0, saves);
            counting.SetInt("Cornfield", 1);
            // A second store still sees the state from before the batch, with "Cornfield" absent
            // and so read as 0.
            Assert.Equal((77, 0), (Open().GetInt("Coin"), Open().GetInt("Cornfield")));
        });

        Assert.Equal(1, saves);
        var reopened = Open();
        Assert.Equal((85, 1, 1), (reopened.GetInt("Coin"), reopened.GetInt("SelectedMap"), reopened.GetInt("Cornfield")));

        // A batch that changed nothing writes nothing; sets after it are written through again.
        counting.SaveTogether(() => counting.SetInt("Coin", 85));

        counting.SetInt("Coin", 86);
        // One save for the first batch and one for 86; a write by the batch that changed nothing
        // would make it three.
        Assert.Equal(2, saves);
    }

    [Fact]
    public void Changes_that_throw_half_way_leave_nothing_in_memory_or_on_disk()
    {
        var store = Open();
        store.SetInt("Coin", 77);
        store.SetInt("SelectedMap", 0);

        var thrown = Assert.Throws<InvalidOperationException>(() => store.SaveTogether(() =>
        {
            store.SetInt("Coin", 85);
            // The inner batch finishes normally, but its change belongs to the outer one and is
            // undone with it.
            store.SaveTogether(() => store.SetInt("SelectedMap", 1));
            throw new InvalidOperationException("a fault between the win's sets");
        }));

        Assert.Equal("a fault between the win's sets", thrown.Message);
        // Memory is rolled back as well as the disk, so the running game and the next start agree.
        Assert.Equal((77, 0, false), (store.GetInt("Coin"), store.GetInt("SelectedMap"), store.HasKey("Cornfield")));
        var reopened = Open();
        Assert.Equal((77, 0), (reopened.GetInt("Coin"), reopened.GetInt("SelectedMap")));

        // The store goes on writing through afterwards.
        store.SetInt("Coin", 90);
        Assert.Equal(90, Open().GetInt("Coin"));
    }

    /// <summary>
    /// Leaves 8 in the main file and 7 in the backup, so a test can tell from the value which file
    /// was read. The log is cleared so that callers count only messages from their own steps.
    /// </summary>
    private void MakeGoodFileAndBackup()
    {
        var store = Open();
        store.SetInt("Coin", 7);
        store.SetInt("Coin", 8); // the backup now holds 7
        lines.Clear();
    }
}
