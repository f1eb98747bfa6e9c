/*
 * Feeds files with impossible numbers to the three readers of the data folder: battle records,
 * settings and the store behind progress.json. The main test writes two good versions, overwrites
 * the current file with damaged bytes, opens it with a new engine and expects the first good
 * version, one error line and the damaged bytes under another name. It then saves all three kinds
 * of data to show that the loaded state can be written. A second test takes the totals to their
 * upper limits and checks that the result can still be parsed.
 */
using System.Text;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade.Game.Tests.Home;

/// <summary>
/// A number in a data-folder file that no save writes (infinite, fractional where whole, beyond 32
/// bits, below 0, out of its range) makes the file damage: it is kept aside byte for byte with one
/// line giving the field, what is wrong and what was found, and the game starts from the backup.
/// Loading it would have let it crash the next save (an infinite total cannot be written).
/// </summary>
public sealed class SavedNumbersTests : IDisposable
{
    /// <summary>
    /// The engines of one test share this folder, so what the first writes is what the second finds
    /// on disk.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("barricade-numbers-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// A row gives the file, its damaged contents and the fault expected in the error line. The
    /// number is quoted as it was written, so 1e400, which is beyond the range of a double, appears
    /// as 1e400 and not as infinity. Limits can depend on other fields: with fought at 2, won may
    /// be at most 2, so 3 is a fault. The store's numbers may be negative, so only values outside
    /// 32 bits or with a fraction fail there.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "records.json", "{\"totals\": {\"gameSeconds\": 1e400}}", "totals.gameSeconds: must be a number, found the number 1e400" },
        { "records.json", "{\"totals\": {\"damage\": -0.5}}", "totals.damage: must be a number from 0 up, found the number -0.5" },
        { "records.json", "{\"totals\": {\"kills\": 2147483648}}", "totals.kills: must be a whole number from 0 to 2147483647, found the number 2147483648" },
        { "records.json", "{\"totals\": {\"fought\": 2, \"won\": 3}}", "totals.won: must be a whole number from 0 to 2, found the number 3" },
        { "records.json", "{\"maps\": {\"Old Town\": {\"fought\": 1.5}}}", "maps.Old Town.fought: must be a whole number from 0 to 2147483647, found the number 1.5" },
        { "records.json", "{\"maps\": {\"Old Town\": {\"fought\": -1}}}", "maps.Old Town.fought: must be a whole number from 0 to 2147483647, found the number -1" },
        { "records.json", "{\"maps\": {\"Old Town\": {\"fought\": 1, \"bestStars\": 4}}}", "maps.Old Town.bestStars: must be a whole number from 0 to 3, found the number 4" },
        { "records.json", "{\"maps\": {\"Old Town\": {\"fastestWin\": -1e400}}}", "maps.Old Town.fastestWin: must be a number, found the number -1e400" },
        { "settings.json", "{\"speed\": 9}", "speed: must be a whole number from 1 to 3, found the number 9" },
        { "settings.json", "{\"speed\": 0}", "speed: must be a whole number from 1 to 3, found the number 0" },
        { "settings.json", "{\"speed\": 2.5}", "speed: must be a whole number from 1 to 3, found the number 2.5" },
        { "settings.json", "{\"speed\": 1e400}", "speed: must be a whole number from 1 to 3, found the number 1e400" },
        { "settings.json", "{\"uiScale\": 99}", "uiScale: must be a whole number from 100 to 130, found the number 99" },
        { "settings.json", "{\"uiScale\": 131}", "uiScale: must be a whole number from 100 to 130, found the number 131" },
        { "settings.json", "{\"uiScale\": 115.5}", "uiScale: must be a whole number from 100 to 130, found the number 115.5" },
        { "settings.json", "{\"uiScale\": \"130%\"}", "uiScale: must be a whole number from 100 to 130, found the text \"130%\"" },
        { "progress.json", "{\"Coin\": 1e400}", "\"Coin\": must be a whole number from -2147483648 to 2147483647, found the number 1e400" },
        { "progress.json", "{\"Coin\": -2147483649}", "\"Coin\": must be a whole number from -2147483648 to 2147483647, found the number -2147483649" },
        { "progress.json", "{\"Coin\": 85, \"Cornfield\": 0.5}", "\"Cornfield\": must be a whole number from -2147483648 to 2147483647, found the number 0.5" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_number_no_save_writes_is_damage_kept_aside_and_the_backup_is_used(string file, string contents, string fault)
    {
        // This must come before the damaged bytes are written, since it leaves the backup that the
        // test falls back on.
        WriteGoodFileAndBackup(file);
        var path = Path.Combine(folder.FullName, file);
        var damaged = Encoding.UTF8.GetBytes(contents);
        File.WriteAllBytes(path, damaged);
        var lines = new MemoryLogSink();
        // A new engine is needed so that the values come from the disk and not from the memory of
        // the engine that wrote them.
        var engine = Engine(lines);

        var opened = Open(engine, file);

        // The backup holds the first of the two good versions.
        Assert.Equal("first", opened);
        var error = Assert.Single(lines.Errors);
        Assert.Contains($"'{path}' is damaged ({fault})", error, StringComparison.Ordinal);
        // Assert.Single also demands that exactly one file was set aside. Bytes are compared
        // rather than text, so a change of encoding or line ends would show.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(folder.GetFiles(file + ".damaged-*")).FullName));

        // What was loaded saves again: a won battle is recorded, the settings and the store written.
        RecordBook.Add(engine, new BattleReport("Old Town", true, 81, 127.5, 900f, 300, 250, 100f, 100f, 8));
        SettingsFile.Save(engine);
        engine.Store.SetInt(Constant.COIN, 90);
        // A null SaveProblem is the sign that the writes above went through, for the data files
        // and for the store separately.
        Assert.Null(engine.Files.SaveProblem);
        Assert.Null(engine.Store.SaveProblem);
    }

    [Fact]
    public void Totals_near_the_largest_number_stop_there_and_still_read_back()
    {
        // Fields left out, such as gameSeconds and the maps, are no damage: the text parses
        // without a problem.
        var records = BattleRecords.Parse("{\"totals\": {\"fought\": 2147483647, \"won\": 2147483647, \"kills\": 2147483600, \"damage\": 1.7e308}}"u8.ToArray(), out var problem)!;
        Assert.Equal(string.Empty, problem);

        // Each total is pushed past its limit: fought and won are already at the largest int,
        // kills would reach 2147483681, which is 34 too many, and the damage added is infinite.
        records.Add(new BattleReport("Old Town", true, 81, 127.5, float.PositiveInfinity, 300, 250, 100f, 100f, 8));

        var again = BattleRecords.Parse(records.Serialize(), out problem)!;
        Assert.Equal(string.Empty, problem);
        // The sums stay at the limit instead of wrapping to a negative number or becoming
        // infinite, both of which the reader would reject as damage.
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue, double.MaxValue), (again.Totals.Fought, again.Totals.Won, again.Totals.Kills, again.Totals.Damage));
        Assert.Equal(127.5, again.Of("Old Town")!.FastestWin);
    }

    /// <summary>
    /// The sink is attached before the files and the store are created, so lines logged while they
    /// are being set up are caught too.
    /// </summary>
    private Engine Engine(MemoryLogSink lines)
    {
        var engine = new Engine();
        engine.Log.AddSink(lines);
        engine.Files = new FolderDataFiles(folder.FullName, engine.Log);
        engine.Store = new FileStore(folder.FullName, engine.Log);
        return engine;
    }

    /// <summary>What the game reads from the file: "first" or "second" for the two good versions written below.</summary>
    private static string Open(Engine engine, string file) => file switch
    {
        "records.json" => RecordBook.Load(engine).Totals.Fought == 1 ? "first" : "second",
        "settings.json" => SettingsFile.Of(engine).Speed == 2 ? "first" : "second",
        _ => engine.Store.GetInt(Constant.COIN) == 10 ? "first" : "second",
    };

    /// <summary>
    /// Writes two versions in turn so that the older becomes the backup. The versions differ in the
    /// one number Open looks at: 1 or 2 battles fought, speed 2 or 3, 10 or 20 coins.
    /// </summary>
    private void WriteGoodFileAndBackup(string file)
    {
        // Lines logged during the preparation go to a sink of their own and cannot be counted
        // among the errors of the damaged file.
        var engine = Engine(new MemoryLogSink());
        switch (file)
        {
            case "records.json":
                var records = new BattleRecords();
                records.Add(new BattleReport("Old Town", false, 12, 60.25, 120f, 40, 30, 0f, 100f, 2));
                engine.Files.Write(file, records.Serialize());
                records.Add(new BattleReport("Old Town", true, 80, 127.5, 900f, 300, 250, 100f, 100f, 8));
                engine.Files.Write(file, records.Serialize());
                break;
            case "settings.json":
                engine.Files.Write(file, new GameSettings { Speed = 2 }.Serialize());
                engine.Files.Write(file, new GameSettings { Speed = 3 }.Serialize());
                break;
            default:
                engine.Store.SetInt(Constant.COIN, 10);
                // The store is given no separate save call: setting the value a second time is
                // enough to leave the version with 10 as the backup.
                engine.Store.SetInt(Constant.COIN, 20);
                break;
        }
    }
}
