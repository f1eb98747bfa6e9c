/*
 * Checks where --csv, --report and --screenshot may write, and what happens when writing fails.
 * The constructor lays out a temporary folder with saved progress, a plain file, folders under
 * names the program would write to, and links to the progress file. The tests fill {D} and {T}
 * into command lines, run them through HostileCommandLineTests.Run, and then look at the status,
 * the single error line and the files left on disk.
 */
using Barricade.Runtime.Storage;

namespace Barricade.Tests.CommandLine;

/// <summary>
/// --csv, --report and --screenshot refuse, before any battle or window, a path that is one of the
/// data folder's own files (or links to one), a folder, or cannot be written, with one line; what
/// fails while writing is one line and exit 1, never a trace. The saved progress is never touched.
/// </summary>
public sealed class OutputOptionTests : IDisposable
{
    /// <summary>
    /// Known content, so that a change to the saved file shows up in a plain comparison.
    /// </summary>
    private const string Progress = "{\"Coin\":77}";

    private readonly string folder = Directory.CreateTempSubdirectory("barricade-output-").FullName;

    public OutputOptionTests()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, FileStore.DefaultFileName), Progress);
        File.WriteAllText(Path.Combine(folder, "a-file"), "x");
        // A folder with a picture's name: it passes the .png check and must be refused for being a
        // folder.
        Directory.CreateDirectory(Path.Combine(folder, "a-folder.png"));
        // A folder under the name of a file the report writes, so the report folder itself is
        // usable but one of its targets is not.
        Directory.CreateDirectory(Path.Combine(folder, "report", "matrix.txt"));
        // Making links on Windows can need special rights, so they are left out there and the rows
        // that use them return early.
        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(Path.Combine(folder, "progress-link.csv"), Path.Combine(Data, FileStore.DefaultFileName));
            File.CreateSymbolicLink(Path.Combine(folder, "progress-link.png"), Path.Combine(Data, FileStore.DefaultFileName));
        }
    }

    /// <summary>
    /// The game's data folder, kept apart from the other files so that a target can lie inside or
    /// outside it.
    /// </summary>
    private string Data => Path.Combine(folder, "data");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The command line ({D} the data folder, {T} the test's folder), the exit status and the one line's start.</summary>
    public static TheoryData<string, int, string> Refused => new()
    {
        { "simulate --data-dir {D} --csv {D}/progress.json", 2, "--csv: '{D}/progress.json' is the data folder's progress.json, which the game keeps there; name another file." },
        { "simulate --data-dir {D} --csv {D}/settings.json.bak", 2, "--csv: '{D}/settings.json.bak' is the data folder's settings.json, which the game keeps there; name another file." },
        { "simulate --data-dir {D} --csv {D}/records.json.damaged-20250101120000", 2, "--csv: '{D}/records.json.damaged-20250101120000' is the data folder's records.json" },
        { "simulate --data-dir {D} --csv {D}/hints.json", 2, "--csv: '{D}/hints.json' is the data folder's hints.json" },
        { "simulate --data-dir {D} --csv {D}/barricade.log.1", 2, "--csv: '{D}/barricade.log.1' is the data folder's barricade.log" },
        { "simulate --data-dir {D} --csv {T}/progress-link.csv", 2, "--csv: '{T}/progress-link.csv' is the data folder's progress.json" },
        { "simulate --data-dir {D} --csv {D}", 2, "--csv: '{D}' is a folder, not a file." },
        { "simulate --csv {T}/a-file/battles.csv", 1, "--csv: '{T}/a-file/battles.csv' cannot be written: " },
        { "simulate --report {T}/a-file --seeds 1", 2, "--report: '{T}/a-file' is a file, not a folder." },
        { "simulate --report {T}/a-file/report --seeds 1", 1, "--report: cannot write into the folder '{T}/a-file/report': " },
        { "simulate --report {T}/report --seeds 1", 2, "--report: '{T}/report/matrix.txt' is a folder, not a file." },
        { "--data-dir {D} --screenshot {T}/shot.bmp", 2, "--screenshot must name a .png file (the screenshot is written as a PNG), not '{T}/shot.bmp'." },
        { "--data-dir {D} --screenshot {T}/progress-link.png", 2, "--screenshot: '{T}/progress-link.png' is the data folder's progress.json" },
        { "--data-dir {D} --screenshot {T}/a-folder.png", 2, "--screenshot: '{T}/a-folder.png' is a folder, not a file." },
        { "--data-dir {D} --screenshot {T}/a-file/shot.png", 1, "--screenshot: '{T}/a-file/shot.png' cannot be written: " },
        { "--data-dir {D} --after 3", 2, "--after is the wait before --screenshot; give --screenshot FILE too, or leave --after out." },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bad_output_target_is_refused_before_any_work_with_one_line(string commandLine, int exit, string line)
    {
        // Looks at the unfilled command line, where "link" occurs only in the two progress-link
        // rows.
        if (OperatingSystem.IsWindows() && commandLine.Contains("link", StringComparison.Ordinal))
        {
            return;
        }

        var (status, output, errors) = HostileCommandLineTests.Run(Fill(commandLine).Split(' '));

        Assert.Equal(exit, status);
        Assert.Empty(output);
        // Only the start is compared, as some rows leave out the end of the message, for instance
        // the system's own reason. Single also demands exactly one line.
        Assert.StartsWith(Fill(line), Assert.Single(errors), StringComparison.Ordinal);
        Assert.Equal(Progress, File.ReadAllText(Path.Combine(Data, FileStore.DefaultFileName)));
        // The .bmp name is refused for its ending, so no file of that name may appear.
        Assert.False(File.Exists(Path.Combine(folder, "shot.bmp")));
    }

    [Theory]
    [InlineData("simulate --battles 2 --csv {T}/full.csv", "--csv: could not write '{T}/full.csv': No space left on device")]
    [InlineData("simulate --report {T}/full --seeds 1 --jobs 4", "--report: could not write into '{T}/full': No space left on device")]
    public void A_write_that_fails_on_a_full_disk_is_one_line_and_exit_1(string commandLine, string line)
    {
        // The device exists on Linux; where it is missing, the test has nothing to simulate a full
        // disk with and passes without checking.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        Directory.CreateDirectory(Path.Combine(folder, "full"));
        // Opening /dev/full works but writing to it fails with "No space left on device", so the
        // error comes during the write and not from the checks made beforehand.
        File.CreateSymbolicLink(Path.Combine(folder, "full.csv"), "/dev/full");
        // For the report, one file inside an existing folder is linked, so the folder is accepted
        // and the failure comes when that file is written.
        File.CreateSymbolicLink(Path.Combine(folder, "full", "matrix.csv"), "/dev/full");

        var (status, _, errors) = HostileCommandLineTests.Run(Fill(commandLine).Split(' '));

        Assert.Equal(1, status);
        Assert.StartsWith(Fill(line), Assert.Single(errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_csv_replaces_its_file_only_when_the_run_is_done_and_leaves_nothing_beside_it()
    {
        var path = Path.Combine(folder, "battles.csv");
        // Old content, which must be gone after a run that succeeds.
        File.WriteAllText(path, "old");

        var (status, output, errors) = HostileCommandLineTests.Run(["simulate", "--battles", "3", "--jobs", "2", "--policy", "basic", "--csv", path]);

        Assert.Equal((0, 4), (status, output.Length));
        Assert.Empty(errors);
        var rows = File.ReadAllLines(path);
        // A header and one row for each of the three battles.
        Assert.Equal(4, rows.Length);
        // The first column must count up in order even though two jobs share the battles.
        Assert.Equal(["1", "2", "3"], rows[1..].Select(r => r.Split(',')[0]));
        // The pattern also matches names with something before or after "battles.csv", so a
        // leftover temporary or backup file named after the target would show up here.
        Assert.Equal(["battles.csv"], Directory.GetFiles(folder, "*battles.csv*").Select(Path.GetFileName));
    }

    /// <summary>
    /// Used for the command line and the expected text alike, so both name the same paths.
    /// </summary>
    private string Fill(string text) => text.Replace("{D}", Data, StringComparison.Ordinal).Replace("{T}", folder, StringComparison.Ordinal);
}
