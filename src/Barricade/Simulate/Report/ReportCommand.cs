using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Barricade.CommandLine;
using Barricade.Game.Content;

namespace Barricade.Simulate.Report;

/// <summary>
/// `barricade simulate --report DIR`: fights the matrix over --seeds seeds and writes what a
/// designer reads in DIR: the table, the battles as CSV, the win rate as a heat map, the
/// barrier's health over game time in a few battles of each map, and one career per seed from a
/// fresh store (CSV, a summary of first and second tries, every level-up with what led to it, and a chart of coins, maps open and characters owned by battle).
/// --player chooses who plays those; then every player model fights the same again, for a heat map
/// each, their careers over real minutes on one chart and the tuning goals' figures side by side.
/// </summary>
internal sealed class ReportCommand
{
    /// <summary>Battles a map's barrier chart shows: the first seed with each character.</summary>
    public const int TracedSeedsPerCharacter = 1;

    public Option<string?> Report { get; } = CheckedOptions.Path("--report", "folder", "Fight the matrix over --seeds seeds and write its table, CSV and charts into this folder.");

    /// <summary>Adds the option, and the check that the report is not mixed with what it does not use.</summary>
    public void AddTo(Command command, Option<int> battles, Option<string?> dataDir)
    {
        command.Options.Add(Report);
        command.Validators.Add(result =>
        {
            if (result.GetResult(Report) is { Implicit: false } && (result.GetResult(battles) is { Implicit: false } || result.GetResult(dataDir) is { Implicit: false }))
            {
                result.AddError("--report fights the matrix, one battle a seed from a fresh store: leave out --battles and --data-dir.");
            }
        });
    }

    /// <summary>Why the player's build refuses the report: it ships without the charting library.</summary>
    public const string LeftOut = "--report draws charts with a library the player's build leaves out; run it from the source: dotnet run -c Release --project src/Barricade -- simulate --report DIR";

    /// <summary>False in the player's build, which is published without the charting library.</summary>
    public static bool ChartsInThisBuild => File.Exists(Path.Combine(AppContext.BaseDirectory, "ScottPlot.dll"));

    public static int Run(string dir, MatrixOptions options, TextWriter output, TextWriter errors)
    {
        if (!ChartsInThisBuild)
        {
            errors.WriteLine(LeftOut);
            return ExitCode.CannotRun;
        }

        // Before any battle: the report is minutes of work that a folder it cannot write into would throw away.
        if (OutputTarget.FolderProblem("--report", dir) is var (cannotWrite, refusal))
        {
            errors.WriteLine(cannotWrite);
            return refusal;
        }

        var contentDir = options.ContentDir ?? ContentLoader.DefaultContentDir;
        if (SimulateCommand.LoadContent(contentDir, errors) is not { } content)
        {
            return ExitCode.CannotRun;
        }

        // A folder or an unwritable file where one of the report's files goes is told before the battles too.
        foreach (var name in FileNames(content.Maps.mapDataSOs.Length))
        {
            if (OutputTarget.FileProblem("--report", Path.Combine(dir, name), []) is var (line, status))
            {
                errors.WriteLine(line);
                return status;
            }
        }

        try
        {
            return Write(dir, options, content, contentDir, output);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk, a folder where a file goes, a link to /dev/full: one line, and what was written stays.
            errors.WriteLine($"--report: could not write into '{Path.GetFullPath(dir)}': {e.Message}");
            return ExitCode.CannotRun;
        }
    }

    private static int Write(string dir, MatrixOptions options, GameContent content, string contentDir, TextWriter output)
    {
        var maps = content.Maps.mapDataSOs.Select(m => m.name).ToList();
        var characters = content.Characters.characterDataSOs.Select(c => c.name).ToList();
        var whole = options with { Map = null, Character = null };
        var battles = MatrixRun.Fight(content, whole);
        var font = Path.Combine(contentDir, "fonts", "DejaVuSans.ttf");

        Write(dir, "matrix.txt", writer => MatrixTable.Write(writer, battles, maps, characters, whole));
        Write(dir, "matrix.csv", writer => MatrixCsv.Write(writer, battles, maps, characters));
        Charts.WinRate(Path.Combine(dir, "win-rate.png"), battles, maps, characters, font);
        for (var map = 1; map <= maps.Count; map++)
        {
            var traced = battles.Where(b => b.Map == map && b.Seed < options.FirstSeed + TracedSeedsPerCharacter)
                .Select(b => (string.Create(CultureInfo.InvariantCulture, $"{characters[b.Character - 1]}, seed {b.Seed}: {(b.Result.Won ? "won" : "lost")}"), b.Measures.BarrierTrace));
            Charts.BarrierHealth(Path.Combine(dir, $"barrier-map{map}.png"), $"Barrier health over a battle on map {map}, {maps[map - 1]}", traced, font);
        }

        // Every player's careers and the other players' matrices share the jobs. A career is one thread's
        // long run of battles, so the careers start first and the matrices' battles fill the other jobs.
        var players = Enum.GetValues<PlayerModel>();
        var others = players.Where(p => p != whole.Player).ToList();
        var seeds = Enumerable.Range(0, options.Seeds).Select(i => options.FirstSeed + (ulong)i).ToList();
        var cells = MatrixRun.Cells(content, whole);
        var work = players.SelectMany(player => seeds.Select(seed => (Func<object>)(() => CareerReport.Fight(content, whole, player, seed))))
            .Concat(others.SelectMany(player => cells.Select(cell => (Func<object>)(() => MatrixRun.FightCell(content, whole with { Player = player }, cell)))))
            .ToList();
        var done = MatrixRun.InParallel(work, whole.Jobs, fight => fight());
        var careersOf = players.Select((_, p) => done.Skip(p * seeds.Count).Take(seeds.Count).SelectMany(c => (List<CareerStep>)c).ToList()).ToList();
        var matrixOf = others.Select((_, o) => done.Skip((players.Length * seeds.Count) + (o * cells.Count)).Take(cells.Count).Cast<MatrixBattle>().ToList()).ToList();
        var careers = careersOf[Array.IndexOf(players, whole.Player)];
        Write(dir, "career.csv", writer => CareerCsv.Write(writer, careers));
        var heroes = content.Characters.characterDataSOs.Select(c => (c.name, (c as Game.Framework.PlayerDataSO)?.price ?? 0)).ToList();
        Write(dir, "careers.txt", writer => CareerSummary.Write(writer, careers, maps, heroes, content.Battle.RevivalPrice));
        Write(dir, "level-ups.csv", writer => LevelUpCsv.Write(writer, battles, careers));
        Charts.Career(Path.Combine(dir, "career.png"), careers, font);

        // Every player model fights the same matrix and careers: a heat map each, their ramps on one chart, the goals' figures side by side.
        var runs = players.Select((player, p) => player == whole.Player
            ? new PlayerRun(player, battles, careers)
            : new PlayerRun(player, matrixOf[others.IndexOf(player)], careersOf[p])).ToList();
        foreach (var run in runs)
        {
            Charts.WinRate(Path.Combine(dir, $"win-rate-{run.Name}.png"), run.Matrix, maps, characters, font, $"Battles won by the {run.Name} player, by map and character (first try)");
            Write(dir, $"matrix-{run.Name}.txt", writer => MatrixTable.Write(writer, run.Matrix, maps, characters, whole with { Player = run.Player }));
            Write(dir, $"careers-{run.Name}.txt", writer => CareerSummary.Write(writer, run.Careers, maps, heroes, content.Battle.RevivalPrice));
        }

        Charts.CareersByPlayer(Path.Combine(dir, "careers-by-player.png"), runs, maps.Count, font);
        Write(dir, "players.txt", writer => PlayerGoals.Write(writer, runs, maps, characters));

        output.WriteLine($"report: {battles.Count} matrix battles, {options.Seeds} careers of {CareerReport.Battles}; wrote matrix.txt, matrix.csv, win-rate.png, barrier-map1..{maps.Count}.png, career.csv, careers.txt, level-ups.csv, career.png, {string.Join(", ", runs.Select(r => $"win-rate-{r.Name}.png, matrix-{r.Name}.txt, careers-{r.Name}.txt"))}, careers-by-player.png and players.txt into {dir}");
        return ExitCode.Ok;
    }

    /// <summary>Every file the report writes, for a map count.</summary>
    private static IEnumerable<string> FileNames(int maps) =>
        [
            "matrix.txt", "matrix.csv", "win-rate.png", .. Enumerable.Range(1, maps).Select(map => $"barrier-map{map}.png"),
            "career.csv", "careers.txt", "level-ups.csv", "career.png",
            .. Enum.GetValues<PlayerModel>().Select(player => new PlayerRun(player, [], []).Name)
                .SelectMany(name => new[] { $"win-rate-{name}.png", $"matrix-{name}.txt", $"careers-{name}.txt" }),
            "careers-by-player.png", "players.txt",
        ];

    private static void Write(string dir, string name, Action<TextWriter> write)
    {
        using var writer = new StreamWriter(Path.Combine(dir, name));
        write(writer);
    }
}
