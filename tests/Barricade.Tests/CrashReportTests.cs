/*
 * Tests what a fatal error leaves behind, in two ways. One test starts the built program as a
 * child process, makes it crash and reads the folder it used. The others call the crash report or
 * the version code directly, with a stopped clock and a store whose save result is fixed, so that
 * file names and texts can be compared exactly. xunit makes a new instance for each test case, so
 * each has its own temporary folder, deleted in Dispose.
 */
using System.Diagnostics;
using Barricade.Game.Framework;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade.Tests;

/// <summary>
/// A fault that ends the game leaves a crash file in the data folder with the version, the trace and
/// the last log lines, tells the player in one line where it is, and loses no progress.
/// </summary>
[Collection(nameof(ProcessWide))]
public sealed class CrashReportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("barricade-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The program as a player runs it, stopped by the fault it can be asked for.</summary>
    [SkippableFact]
    public void The_game_stopped_by_a_fault_writes_the_crash_file_tells_where_and_keeps_the_progress()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No X display (DISPLAY is unset): start Xvfb to run the window tests.");
        var data = Path.Combine(folder, "data");
        // Saved before the program starts, so the same 1234 must still be there after the crash.
        new FileStore(data, new Log()).SetInt(Constant.COIN, 1234);
        var shot = Path.Combine(folder, "fault.png");

        // The fault is due at 0.5 s, long before the 30 s given for the screenshot, yet the
        // picture is expected to exist afterwards.
        var (exit, output, errors) = Barricade("--data-dir", data, "--crash-after", "0.5", "--screenshot", shot, "--after", "30");

        Assert.True(exit == 3, errors);
        var crash = Assert.Single(Directory.GetFiles(data, "crash-*.txt"));
        Assert.Matches(@"^crash-\d{8}-\d{6}\.txt$", Path.GetFileName(crash));
        // Only the last line of the error stream is compared, since log lines may come before it;
        // the '\r' goes for Windows line ends.
        Assert.Equal($"error: Barricade stopped on an error; your progress is saved. The details are in {crash}", errors.TrimEnd().Split('\n')[^1].TrimEnd('\r'));

        var text = File.ReadAllLines(crash);
        var version = Barricade("--version").Output.TrimEnd();
        Assert.Equal(version, text[0]);
        Assert.Equal(version, File.ReadLines(Path.Combine(data, "barricade.log")).First());
        Assert.Contains("Progress: saved", text);
        Assert.Contains(text, line => line.StartsWith("System.InvalidOperationException: A fault asked for after 0.5 s", StringComparison.Ordinal));
        Assert.Contains(text, line => line.TrimStart().StartsWith("at Barricade.Runtime.Raylib.Window.GameWindow.", StringComparison.Ordinal));
        // Skips up to the heading and then the heading itself. If the heading is missing the list
        // is empty, and the check below fails.
        var logged = text.SkipWhile(line => line != "Last lines of the log, oldest first:").Skip(1).ToList();
        Assert.Contains(logged, line => line.StartsWith("info: content OK", StringComparison.Ordinal));
        Assert.True(File.Exists(shot), output + errors);

        // The progress is as it was, and the next start opens the same folder.
        Assert.Equal(1234, new FileStore(data, new Log()).GetInt(Constant.COIN));
        Assert.Equal(0, Barricade("--data-dir", data, "--screenshot", shot, "--after", "0").Exit);
    }

    /// <summary>
    /// A null problem stands for a last save that went through; otherwise the text must appear as
    /// the reason in brackets.
    /// </summary>
    public static TheoryData<string?, string> Stores => new()
    {
        { null, "Barricade stopped on an error; your progress is saved. The details are in " },
        { "the disk is full", "Barricade stopped on an error; the last change to your progress could not be saved (the disk is full). The details are in " },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void The_line_says_whether_the_progress_was_saved_and_two_crashes_get_two_files(string? saveProblem, string said)
    {
        // The sink has room for two lines and gets three, so "Skill Lv5" must drop out and the
        // last two stay, oldest first.
        var recent = new RecentLogSink(2);
        recent.Write(new LogLine(LogLevel.Info, "Skill Lv5"));
        recent.Write(new LogLine(LogLevel.Error, "Dont have boss"));
        recent.Write(new LogLine(LogLevel.Info, "Boss incoming"));
        var report = new CrashReport(folder, recent, new StoppedClock(new DateTimeOffset(2027, 3, 4, 5, 6, 7, TimeSpan.Zero)));
        var store = new Store(saveProblem);

        var first = report.Write(new InvalidOperationException("first"), store);
        // The clock stands still, so both reports want the name crash-20270304-050607.txt; the
        // second must take "-2" and not overwrite the first.
        var second = report.Write(new InvalidOperationException("second"), store);

        Assert.Equal(said + Path.Combine(folder, "crash-20270304-050607.txt"), first);
        Assert.Equal(said + Path.Combine(folder, "crash-20270304-050607-2.txt"), second);
        var text = File.ReadAllLines(Path.Combine(folder, "crash-20270304-050607-2.txt"));
        Assert.Equal(BuildVersion.Line, text[0]);
        Assert.Equal("Time: 2027-03-04 05:06:07 +00:00", text[1]);
        Assert.Equal(saveProblem is null ? "Progress: saved" : $"Progress: the last save failed: {saveProblem}", text[3]);
        Assert.Equal("System.InvalidOperationException: second", text[5]);
        Assert.Equal(["Last lines of the log, oldest first:", "error: Dont have boss", "info: Boss incoming"], text[^3..]);
    }

    [Fact]
    public void A_crash_file_that_cannot_be_written_still_gives_the_fault_in_the_line()
    {
        // A plain file stands where the folder should be, so no crash file can be created under
        // that path, whatever rights the test runs with.
        var notAFolder = Path.Combine(folder, "occupied");
        File.WriteAllText(notAFolder, "x");
        var report = new CrashReport(notAFolder, new RecentLogSink(1), TimeProvider.System);

        var line = report.Write(new InvalidOperationException("the barrier fell through the floor"), new Store(null));

        // The reason in the brackets comes from the failed write and can differ by platform, so
        // only the text around it is checked.
        Assert.StartsWith($"Barricade stopped on an error; your progress is saved. The details could not be written into {notAFolder} (", line);
        Assert.EndsWith("): InvalidOperationException: the barrier fell through the floor", line);
    }

    /// <summary>
    /// What follows the '+' is the commit, and a suffix such as "-beta" stays with the version.
    /// Without a '+' the commit is unknown, and with no value at all the version is 0.0.0.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+8ee96543504da6468e7649b884f11ca12f03dbae", "Barricade 1.0.0 (commit 8ee96543504da6468e7649b884f11ca12f03dbae)")]
    [InlineData("2.1.0-beta+abc", "Barricade 2.1.0-beta (commit abc)")]
    [InlineData("1.0.0", "Barricade 1.0.0 (commit unknown)")]
    [InlineData(null, "Barricade 0.0.0 (commit unknown)")]
    public void The_version_line_gives_the_version_and_the_commit(string? informational, string line) =>
        Assert.Equal(line, BuildVersion.LineFor(informational));

    [Fact]
    public void Version_prints_the_line_and_exits_0()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();

        var exit = Program.Run(["--version"], output, errors);

        Assert.Equal((0, BuildVersion.Line + Environment.NewLine, ""), (exit, output.ToString(), errors.ToString()));
        // The pattern takes three plain numbers and a full 40-digit commit or "unknown", so
        // building with a suffix such as "-beta" would fail here.
        Assert.Matches(@"^Barricade \d+\.\d+\.\d+ \(commit ([0-9a-f]{40}|unknown)\)$", BuildVersion.Line);
    }

    private static (int Exit, string Output, string Errors) Barricade(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "barricade"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var game = Process.Start(start)!;
        // The error stream is read in the background while the output is read here. Reading them
        // one after the other could hang: the child would block on a full error pipe while this
        // side still waited for its output to end.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        return (game.ExitCode, output, errors.Result);
    }

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Local time is pinned to UTC, so the file name and the "+00:00" in the report do not
        /// depend on the machine's time zone.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => now;
    }

    /// <summary>A store whose last save went through, or failed with the given problem.</summary>
    private sealed class Store(string? saveProblem) : IPersistentStore
    {
        public string? SaveProblem => saveProblem;

        public int FailedSaves => saveProblem is null ? 0 : 1;

        public bool HasKey(string key) => false;

        public int GetInt(string key) => 0;

        public void SetInt(string key, int value)
        {
        }

        public void DeleteAll()
        {
        }

        /// <summary>
        /// Runs the changes at once and saves nothing, because the report's wording depends on the
        /// fixed save result alone.
        /// </summary>
        public void SaveTogether(Action changes) => changes();
    }
}
