/*
 * Feeds wrong command lines to the program's entry point and checks the exit status, the error
 * lines and, in most tests, that standard output stays empty. Run calls the program inside the
 * test process with string writers in place of the console, and other test classes here use it
 * too. Expected texts hold {root} where the test's own temporary folder belongs; it is filled in
 * just before the run. Tests that change the environment put the old value back.
 */
using Barricade.Runtime.Storage;

namespace Barricade.Tests.CommandLine;

/// <summary>
/// Command lines a player or a script may get wrong: each ends with one plain line on standard
/// error and exit status 2 (the command line is wrong) or 1 (the program cannot run), never a
/// stack trace, an abort or a run that does not end.
/// </summary>
[Collection(nameof(ProcessWide))]
public sealed class HostileCommandLineTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test case, as xUnit makes a new instance every time.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("barricade-cli-").FullName;

    /// <summary>
    /// A plain file standing where a folder is expected; the cases use it as the folder itself and
    /// as the parent of a path.
    /// </summary>
    public HostileCommandLineTests() => File.WriteAllText(Path.Combine(root, "a-file"), "not a folder");

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Static, because xUnit reads it before there is an instance, so the rows can only carry
    /// {root} and not the real path. Several rows sit just past a limit: 2147483648 is one more
    /// than an int holds and 18446744073709551616 one more than a ulong, and both must give the
    /// ordinary range message, not an overflow. "--map 99" passes the general number check and
    /// fails the narrower one, so its message differs. .NET's enum parsing accepts numerals, so
    /// "--policy 1" checks that one is refused like an unknown name. The /proc rows need a system
    /// where no file can be made there.
    /// </summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        { "simulate --battles abc", 2, "--battles must be a whole number from 1 to 1000000, not 'abc'." },
        { "simulate --battles 2147483648", 2, "--battles must be a whole number from 1 to 1000000, not '2147483648'." },
        { "simulate --battles 0", 2, "--battles must be a whole number from 1 to 1000000, not '0'." },
        { "simulate --battles", 2, "Required argument missing for option: '--battles'." },
        { "simulate --map -1", 2, "--map must be a whole number from 1 to 2147483647, not '-1'." },
        { "simulate --map 99", 2, "--map must be 1 to 4 and --character 1 to 4." },
        { "simulate --character 1.5", 2, "--character must be a whole number from 1 to 2147483647, not '1.5'." },
        { "simulate --seed -1", 2, "--seed must be a whole number from 0 to 18446744073709551615, not '-1'." },
        { "simulate --seed 18446744073709551616", 2, "--seed must be a whole number from 0 to 18446744073709551615, not '18446744073709551616'." },
        { "simulate --policy greedy", 2, "--policy must be basic or full, not 'greedy'." },
        { "simulate --policy 1", 2, "--policy must be basic or full, not '1'." },
        { "simulate --jobs 0", 2, "--jobs must be a whole number from 1 to 256, not '0'." },
        { "simulate --jobs 2 --career", 2, "--jobs does not go with --career: a career's battles follow one another; leave it out." },
        { "simulate --matrix --seeds x", 2, "--seeds must be a whole number from 1 to 1000000, not 'x'." },
        { "simulate --data-dir {root}/a-file", 1, "The data folder '{root}/a-file' is a file, not a folder." },
        { "simulate --data-dir {root}/a-file/under", 1, "The data folder '{root}/a-file/under' cannot be made: Could not find a part of the path '{root}/a-file/under'." },
        { "simulate --data-dir /proc/barricade", 1, "The data folder '/proc/barricade' cannot be made: Could not find file '/proc/barricade'." },
        { "simulate --data-dir /proc", 1, "The data folder '/proc' cannot be written: Could not find file '/proc/barricade.lock'." },
        { "--after abc", 2, "--after must be a number of seconds from 0 to 3600, not 'abc'." },
        { "--after NaN", 2, "--after must be a number of seconds from 0 to 3600, not 'NaN'." },
        { "--after 1e40", 2, "--after must be a number of seconds from 0 to 3600, not '1e40'." },
        { "--after -1", 2, "--after must be a number of seconds from 0 to 3600, not '-1'." },
        { "--window 1280", 2, "--window must be WIDTHxHEIGHT in pixels, each from 100 to 8192 (1280x800), not '1280'." },
        { "--window 1280x-800", 2, "--window must be WIDTHxHEIGHT in pixels, each from 100 to 8192 (1280x800), not '1280x-800'." },
        { "--window 99x800", 2, "--window must be WIDTHxHEIGHT in pixels, each from 100 to 8192 (1280x800), not '99x800'." },
        { "--window 1280x800x2", 2, "--window must be WIDTHxHEIGHT in pixels, each from 100 to 8192 (1280x800), not '1280x800x2'." },
        { "--seed abc", 2, "--seed must be a whole number from 0 to 18446744073709551615, not 'abc'." },
        { "--bogus", 2, "Unrecognized command or argument '--bogus'." },
        { "--data-dir {root}/a-file", 1, "The data folder '{root}/a-file' is a file, not a folder." },
        { "--data-dir /proc", 1, "The data folder '/proc' cannot be written: Could not find file '/proc/barricade.lock'." },
        { "--screenshot {root}/a-file/shot.png", 1, "--screenshot: '{root}/a-file/shot.png' cannot be written: The file '{root}/a-file' already exists." },
        { "--screenshot {root}", 2, "--screenshot must name a .png file (the screenshot is written as a PNG), not '{root}'." },
        { "--screenshot /proc/shot.png", 1, "--screenshot: '/proc/shot.png' cannot be written: Could not find file '/proc/shot.png'." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_command_line_gets_one_clear_line_and_its_exit_status(string commandLine, int status, string line)
    {
        // The root is filled in before the split at spaces, so the temporary folder's path must
        // not contain one.
        var (exit, output, errors) = Run(Split(commandLine.Replace("{root}", root, StringComparison.Ordinal)));

        Assert.Equal(status, exit);
        // Compares the whole list, so a second line, such as part of a stack trace, fails as
        // surely as a wrong text.
        Assert.Equal([line.Replace("{root}", root, StringComparison.Ordinal)], errors);
        Assert.Empty(output);
    }

    /// <summary>
    /// These cannot be rows of Cases: Split drops empty entries, so an empty or blank value would
    /// vanish from the command line. Here the arguments are passed as a ready array.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "   ")]
    [InlineData("--screenshot", "")]
    public void An_empty_path_is_bad_usage(string option, string value)
    {
        var (exit, _, errors) = Run([option, value]);

        Assert.Equal(2, exit);
        Assert.Equal([$"{option} must name a {(option == "--data-dir" ? "folder" : "file")}."], errors);
    }

    [Fact]
    public void A_data_folder_from_the_environment_that_is_a_file_cannot_run()
    {
        // Kept so that the finally block can restore it, even when an assertion fails.
        var previous = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, Path.Combine(root, "a-file"));
        try
        {
            // With no arguments at all, the folder can only come from the environment; the refusal
            // has to come before the game starts.
            var (exit, _, errors) = Run([]);

            Assert.Equal(1, exit);
            Assert.Equal([$"The data folder '{root}/a-file' is a file, not a folder."], errors);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, previous);
        }
    }

    /// <summary>
    /// One row for each kind of run: plain, career, matrix and report. All must give the same two
    /// lines and status.
    /// </summary>
    [Theory]
    [InlineData("simulate")]
    [InlineData("simulate --career")]
    [InlineData("simulate --matrix --seeds 1")]
    [InlineData("simulate --report {root}/report --seeds 1")]
    public void A_missing_content_folder_stops_every_kind_of_run_with_its_problems_told(string commandLine)
    {
        // Only named, not created, so the content check finds no folder there.
        var content = Path.Combine(root, "no-content");
        var (exit, output, errors) = Run(Split(commandLine.Replace("{root}", root, StringComparison.Ordinal) + " --content " + content));

        Assert.Equal(1, exit);
        // The problem itself comes first, then the summary with the count.
        Assert.Equal([$"error: {content}: content folder not found", "error: The game cannot start: 1 problem(s) in the content."], errors);
        Assert.Empty(output);
    }

    /// <summary>
    /// Runs the program in this process and returns its exit status with the non-empty lines of
    /// each stream. The arguments are passed on as they are, so callers do their own splitting and
    /// filling in.
    /// </summary>
    internal static (int Exit, string[] Output, string[] Errors) Run(string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var exit = Program.Run(args, output, errors);
        // Both writers are read here, after the program has returned and before the using
        // declarations dispose them.
        return (exit, Lines(output), Lines(errors));
    }

    /// <summary>
    /// Trimming also removes the carriage return of Windows line ends, and blank lines are dropped,
    /// so silence gives an empty array.
    /// </summary>
    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Splits at spaces only and knows no quotes, so an argument with a space in it cannot be
    /// written this way.
    /// </summary>
    private static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
