/*
 * Declares the `simulate` command and runs its plain form. Create builds the options and their
 * checks, then sends the parsed line to the career, the report, the matrix or Run. Run settles the
 * output path, the content, the numbers and the data folder before any battle, then fights in turn
 * on its own engine or side by side from that engine's stored values. Both ways hand each result
 * to one callback, which prints the line, adds to the tally and writes the CSV row. A failed save
 * or a broken battle ends the run with its reason in place of the summary.
 */
using System.CommandLine;
using System.Globalization;
using Barricade.CommandLine;
using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.Storage;

namespace Barricade.Simulate;

/// <summary>
/// `barricade simulate`: fights battles headless with a bot and prints one line per battle and a
/// summary. The same options give the same lines, byte for byte. The progress lives in a throw-away
/// store unless --data-dir names a folder.
/// </summary>
internal static class SimulateCommand
{
    /// <summary>More battles than a designer's overnight run; no battle's result is kept, only running totals.</summary>
    public const int MaxBattles = 1_000_000;

    public const int MaxJobs = 256;

    /// <summary>
    /// Each mode adds its own options and validators to the one command, and the action at the end
    /// picks the mode.
    /// </summary>
    public static Command Create()
    {
        // The map and character counts are known only once the content is loaded, so the parser
        // checks just the lower bound and Run checks the upper one.
        var map = CheckedOptions.WholeNumber("--map", 1, int.MaxValue, 1, "Map number, from 1, as the map screen shows it.");
        var character = CheckedOptions.WholeNumber("--character", 1, int.MaxValue, 1, "Character number, from 1.");
        var battles = CheckedOptions.WholeNumber("--battles", 1, MaxBattles, 1, "Battles to fight, one after another.");
        // Yields null when left out; the plain run turns that into seed 1.
        var seed = CheckedOptions.Seed("--seed", "Seed of the random numbers (default 1).");
        var dataDir = CheckedOptions.Path("--data-dir", "folder", "Keep the progress in this folder instead of a throw-away store.");
        var policy = CheckedOptions.Choice("--policy", BotPolicy.Full, "basic: the bot only spends upgrade points; full: it also uses skills when ready and buys pets.");
        var player = CheckedOptions.Choice("--player", PlayerModel.Expert, "Who plays: expert, the bot of --policy; novice, skills 3-8 s late, points at random 2-4 s apart, no pets; average, skills 1-2 s late, points 1-2 s apart on the most damage per second (health below half a barrier), pets.");
        var csv = CheckedOptions.Path("--csv", "file", "Also write one row per battle with its statistics to this CSV file.");
        var content = CheckedOptions.Path("--content", "folder", "The content folder to fight with (default: the one beside the program), to try a tuning change without a build.");
        // The default 0 lies outside the 1 to 256 a user may give, so 0 means the option was left
        // out and the battles run in turn.
        var jobs = CheckedOptions.WholeNumber("--jobs", 1, MaxJobs, 0, "Fight the battles side by side on this many threads, each from the same stored progress with a seed of its own; nothing is carried from battle to battle. With --matrix or --report, the matrix's battles and the report's careers side by side; the tables come out the same.");
        var check = new Option<bool>("--check") { Description = "Watch every frame of every battle for what must always hold (no zombie past a standing barrier, nothing moving while the clock stands, one end screen that stays, an end within the map's bound); stop at the first broken battle with one line and exit 1." };
        var speed = CheckedOptions.WholeNumber("--speed", 1, 3, 1, "Fight at this fast-forward, as the battle's speed button sets it: 1 to 3 game frames a real frame.");
        var command = new Command("simulate", "Fights battles without a window, a bot answering the menus.") { map, character, battles, seed, dataDir, policy, player, csv, jobs, content, check, speed };
        command.Validators.Add(result =>
        {
            // Read from the token: a value the option refused must not be asked for here.
            if (result.GetResult(player) is { Implicit: false, Tokens: [.., var named] } && !named.Value.Equals("expert", StringComparison.OrdinalIgnoreCase)
                && result.GetResult(policy) is { Implicit: false })
            {
                // Both options must be typed for this error: `--policy basic` alone passes because
                // the player is then the implicit expert, and `--player Expert --policy basic`
                // passes because the name is compared without case.
                result.AddError("--policy chooses what the expert does: leave it out with --player novice or average.");
            }
        });
        var matrix = new MatrixCommand();
        matrix.AddTo(command, battles, dataDir);
        var report = new Report.ReportCommand();
        report.AddTo(command, battles, dataDir);
        var career = new CareerCommand();
        // Comes last because it is handed the matrix and report options, which must exist by then.
        career.AddTo(command, map, character, dataDir, csv, matrix.Matrix, report.Report);
        command.Validators.Add(result =>
        {
            // The report counts as asked for when it has a folder, while the matrix and the career
            // are plain flags.
            if (result.GetValue(check) && (result.GetValue(matrix.Matrix) || result.GetValue(report.Report) is not null || result.GetValue(career.Career)))
            {
                result.AddError("--check watches the battles of a plain simulate: leave out --matrix, --report and --career.");
            }
        });
        // The first match wins, in the order career, report, matrix, plain run. Content folder and
        // player are added with `with`, because the Read methods are not given those options.
        command.SetAction(result => result.GetValue(jobs) > 0 && result.GetValue(career.Career)
            ? NoJobsInACareer(result.InvocationConfiguration.Error)
            : result.GetValue(career.Career)
            ? CareerCommand.Run(CareerCommand.Read(result, battles, seed, policy) with { ContentDir = result.GetValue(content), Player = result.GetValue(player) }, result.InvocationConfiguration.Output, result.InvocationConfiguration.Error)
            : result.GetValue(report.Report) is { } folder
            ? Report.ReportCommand.Run(folder, matrix.Read(result, map, character, seed, policy, jobs) with { ContentDir = result.GetValue(content), Player = result.GetValue(player) }, result.InvocationConfiguration.Output, result.InvocationConfiguration.Error)
            : result.GetValue(matrix.Matrix)
            ? MatrixCommand.Run(matrix.Read(result, map, character, seed, policy, jobs) with { ContentDir = result.GetValue(content), Player = result.GetValue(player) }, result.InvocationConfiguration.Output, result.InvocationConfiguration.Error)
            : Run(
                new SimulateOptions(result.GetValue(map), result.GetValue(character), result.GetValue(battles), result.GetValue(seed) ?? 1UL, result.GetValue(dataDir), result.GetValue(content), result.GetValue(policy), CsvPath: result.GetValue(csv), Jobs: result.GetValue(jobs), Player: result.GetValue(player), Check: result.GetValue(check), Speed: result.GetValue(speed)),
                result.InvocationConfiguration.Output,
                result.InvocationConfiguration.Error));
        return command;
    }

    /// <summary>
    /// Returns Ok only when the battles ran to the end and the CSV, if asked for, was finished.
    /// Numbers outside the content's range give BadUsage, and an unusable output path gives the
    /// status FileProblem chose.
    /// </summary>
    public static int Run(SimulateOptions options, TextWriter output, TextWriter errors)
    {
        // Before any battle: a CSV over the saved progress would lose it (the default data folder too: a run without --data-dir must not write over the player's).
        if (options.CsvPath is { } csvTarget
            && OutputTarget.FileProblem("--csv", csvTarget, DataFolders(options.DataDir)) is var (cannotWrite, refusal))
        {
            // The pattern matches only when FileProblem returns a value; null means no problem and
            // the run goes on.
            errors.WriteLine(cannotWrite);
            return refusal;
        }

        var engine = new Engine(new SilentAudioOutput());
        // Log lines are collected here instead of printed, so that WriteErrors can put them out at
        // a chosen moment, apart from the battle lines.
        var problems = new MemoryLogSink();
        engine.Log.AddSink(problems);
        var content = GameStartup.LoadContent(engine.Log, options.ContentDir);
        if (content is null)
        {
            WriteErrors(problems, errors);
            return ExitCode.CannotRun;
        }

        var maps = content.Maps.mapDataSOs;
        var characters = content.Characters.characterDataSOs;
        // With 3 maps, `--map 4` gets through the parser and is refused here. This must stay ahead
        // of the `- 1` lookups of the names below.
        if (options.Map < 1 || options.Map > maps.Length || options.Character < 1 || options.Character > characters.Length)
        {
            errors.WriteLine($"--map must be 1 to {maps.Length} and --character 1 to {characters.Length}.");
            return ExitCode.BadUsage;
        }

        // A throw-away store needs no folder; a kept one is this run's alone while it runs.
        DataFolderLock? folderLock = null;
        if (options.DataDir is not null)
        {
            // The lock is tried only if the folder could be made, and both calls fill the same
            // variable, so the message is that of the step that failed.
            if (!DataFolder.TryMake(options.DataDir, out var folder, out var problem)
                || (folderLock = DataFolderLock.TryTake(folder, out problem)) is null)
            {
                errors.WriteLine(problem);
                return ExitCode.CannotRun;
            }
        }

        // Holds the lock until the method returns, by whichever exit; with a throw-away store it
        // is null and disposing does nothing.
        using var heldLock = folderLock;
        if (folderLock?.SetAsideLine is { } setAside)
        {
            // Logged before startLines is counted, so it is also shown when a failed save cuts the
            // run short.
            engine.Log.Error(setAside);
        }

        // The random numbers, the store and the files are set before the repair and the battles,
        // which are given this engine and work with what it holds.
        engine.Random = new SeededRandom(options.Seed);
        engine.Store = options.DataDir is null ? new MemoryStore() : new FileStore(options.DataDir, engine.Log);
        engine.Files = options.DataDir is null ? new MemoryDataFiles() : new FolderDataFiles(options.DataDir, engine.Log);
        Game.Home.ProgressRepair.Run(engine, content.Maps);
        // Counts the lines of every level logged before the first battle, for the exit that shows
        // only the start's errors.
        var startLines = problems.Lines.Count;

        // Each battle's line, its share of the summary and its CSV row as it ends, in battle order: nothing is kept per battle.
        var mapName = maps[options.Map - 1].name;
        var characterName = characters[options.Character - 1].name;
        var tally = new BattleTally();
        using var csv = options.CsvPath is { } csvPath ? new CsvStream(csvPath) : null;
        BattleResult? broken = null;
        void Ended(BattleResult result)
        {
            // Keeps the first broken result it is given: if battles 4 and 7 both report a breach,
            // in that order, battle 4 stays.
            broken ??= result.Breach is null ? null : result;
            output.WriteLine(result.Line(options.Policy));
            tally.Add(result);
            csv?.Add(CsvReport.Row(result, mapName, characterName, options.Seed, options.Policy));
        }

        string? unsaved = null;
        if (options.Jobs > 0)
        {
            // Takes its starting values from the store after the repair has run, not from the
            // options alone.
            using var simulation = new ParallelSimulation(options, options.Jobs, StartingState.Of(StoredValues(engine.Store), options.DataDir), content);
            simulation.Run(Ended, errors);
        }
        else
        {
            // Only this branch can set the reason for an unsaved battle; with jobs it stays null.
            FightInTurn(engine, content, options, Ended, out unsaved);
        }

        if (unsaved is not null)
        {
            // Fighting on would report coins that are not kept: the start's lines, then the one reason.
            engine.Shutdown();
            // If 2 lines were logged before the first battle, only those 2 are looked at; errors
            // logged during the battles are left to the one reason below.
            WriteErrors(problems, errors, startLines);
            errors.WriteLine(unsaved);
            return ExitCode.CannotRun;
        }

        if (broken is not null)
        {
            engine.Shutdown();
            // BrokenLine carries the map, character, seed, speed and battle number, which is what
            // a second run needs to reach the same battle.
            errors.WriteLine(BrokenLine(options, mapName, characterName, broken));
            return ExitCode.CannotRun;
        }

        // The balance is read from the engine's store, so this comes before the shutdown.
        output.WriteLine(Summary(options, mapName, characterName, tally, engine.Store.GetInt(Constant.COIN)));
        engine.Shutdown();
        // Comes after the shutdown, so an error logged while shutting down is shown too.
        WriteErrors(problems, errors);
        // A CSV that could not be finished turns the status into CannotRun even though the summary
        // is already printed.
        return csv is null || csv.Finish(errors) ? ExitCode.Ok : ExitCode.CannotRun;
    }

    /// <summary>The data folders whose files no output may overwrite: the one given and the player's own.</summary>
    internal static string[] DataFolders(string? dataDir) =>
        dataDir is null
            ? [DataFolder.Location(null, Environment.GetEnvironmentVariable)]
            : [Path.GetFullPath(dataDir), DataFolder.Location(null, Environment.GetEnvironmentVariable)];

    /// <summary>The battles in turn; the first whose progress could not be saved is the last, <paramref name="unsaved"/> saying why.</summary>
    private static void FightInTurn(Engine engine, GameContent content, SimulateOptions options, Action<BattleResult> ended, out string? unsaved)
    {
        unsaved = null;
        var simulator = new BattleSimulator(engine, content, options);
        // Taken as a baseline, so a save that failed before the first battle, during the repair
        // for example, does not stop battle 1.
        var failures = FailedSaves(engine);
        for (var i = 1; i <= options.Battles; i++)
        {
            var result = simulator.Fight(i);
            // Called before both checks, so the battle that stops the run still gets its line, its
            // CSV row and its place in the tally.
            ended(result);
            if (result.Breach is not null)
            {
                // Leaves before the saves are compared, so a battle that is both broken and
                // unsaved is reported as broken.
                break;
            }

            if (FailedSaves(engine) != failures)
            {
                // The store's reason goes before the files' reason. Both can be null although the
                // count rose, when a later save succeeded, hence the last text.
                var why = engine.Store.SaveProblem ?? engine.Files.SaveProblem ?? "a save failed and a later one went through";
                unsaved = string.Create(CultureInfo.InvariantCulture, $"Battle {i}'s progress could not be saved ({why}); stopped after it.");
                break;
            }
        }
    }

    /// <summary>
    /// One sum for both places progress is kept: a count going from 2 to 3 during battle 5 stops
    /// the run after battle 5.
    /// </summary>
    private static int FailedSaves(Engine engine) => engine.Store.FailedSaves + engine.Files.FailedSaves;

    /// <summary>
    /// A store of another kind gives an empty set of values, so side-by-side battles would start
    /// without stored progress.
    /// </summary>
    private static IReadOnlyDictionary<string, int> StoredValues(IPersistentStore store) => store switch
    {
        FileStore file => file.Values,
        MemoryStore memory => memory.Values,
        _ => new Dictionary<string, int>(),
    };

    /// <summary>
    /// Called from the command's action rather than a validator, so it writes its own line and
    /// returns the status itself.
    /// </summary>
    private static int NoJobsInACareer(TextWriter errors)
    {
        errors.WriteLine("--jobs does not go with --career: a career's battles follow one another; leave it out.");
        return ExitCode.BadUsage;
    }

    private static string Summary(SimulateOptions options, string mapName, string characterName, BattleTally tally, int balance)
    {
        // Losses are the battles not won: 10 fought and 7 won gives 3 lost.
        var head = string.Create(
            CultureInfo.InvariantCulture,
            $"summary: map {options.Map} ({mapName}), character {options.Character} ({characterName}), seed {options.Seed}{PlayerNote(options.Player)}: {tally.Won} won, {tally.Battles - tally.Won} lost of {tally.Battles}; kills {tally.Kills}; coins +{tally.Coins}; {tally.GameSeconds:0.00} game s; ");
        // The basic policy neither uses skills nor buys pets, so its summary leaves these two
        // totals out.
        if (options.Policy == BotPolicy.Full)
        {
            head += string.Create(CultureInfo.InvariantCulture, $"skills {tally.Skills}; pets {tally.Pets}; ");
        }

        return head + string.Create(CultureInfo.InvariantCulture, $"balance {balance}");
    }

    /// <summary>The one line of a broken battle: enough to fight it again and see what moved.</summary>
    internal static string BrokenLine(SimulateOptions options, string mapName, string characterName, BattleResult broken) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"broken: map {options.Map} ({mapName}), character {options.Character} ({characterName}), seed {options.Seed}{(options.Jobs > 0 ? " with --jobs" : string.Empty)}{(options.Speed > 1 ? $" at {options.Speed}x" : string.Empty)}, battle {broken.Number}, {broken.Breach}");

    /// <summary>", player novice" for a player other than the expert, whose lines stay as they were.</summary>
    internal static string PlayerNote(PlayerModel player) =>
        player == PlayerModel.Expert ? string.Empty : ", player " + player.ToString().ToLowerInvariant();

    /// <summary>The content for a run that keeps no engine of its own, or null once its problems are on <paramref name="errors"/>.</summary>
    internal static GameContent? LoadContent(string? contentDir, TextWriter errors)
    {
        var log = new Log();
        var problems = new MemoryLogSink();
        log.AddSink(problems);
        var content = GameStartup.LoadContent(log, contentDir);
        if (content is null)
        {
            // Written here on failure, so a caller that gets null has only to return its status,
            // as ReportCommand.Run does.
            WriteErrors(problems, errors);
        }

        return content;
    }

    /// <summary>Error lines go to standard error, after the report, so they never mix into the compared lines.</summary>
    internal static void WriteErrors(MemoryLogSink lines, TextWriter errors, int count = int.MaxValue)
    {
        // The limit counts lines of every level before the filter below: a count of 5 with 2
        // errors among the first 5 lines prints 2. The default takes the whole list.
        foreach (var line in lines.Lines.Take(count))
        {
            if (line.Level == LogLevel.Error)
            {
                errors.WriteLine(line.ToString());
            }
        }
    }
}
