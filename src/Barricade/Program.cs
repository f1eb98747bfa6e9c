using System.CommandLine;
using Barricade.CommandLine;

namespace Barricade;

/// <summary>
/// The command line. With no subcommand the game opens its window; other tools are subcommands,
/// each added below in one line. A wrong command line gets one line on standard error per mistake
/// and exit status 2, never the help page or a stack trace.
/// </summary>
internal static class Program
{
    /// <summary>Why --screenshot and --after do not go together as given, or null; told before the window opens rather than after the wait.</summary>
    private static string? ScreenshotUsage(string? screenshot, bool afterGiven) =>
        screenshot is not null && !screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? $"--screenshot must name a .png file (the screenshot is written as a PNG), not '{screenshot}'."
            : screenshot is null && afterGiven
            ? "--after is the wait before --screenshot; give --screenshot FILE too, or leave --after out."
            : null;

    private static int BadUsage(TextWriter errors, string line)
    {
        errors.WriteLine(line);
        return ExitCode.BadUsage;
    }

    private static int Main(string[] args) =>
        WindowHandoff.WorthOpeningAhead(args)
            ? WindowHandoff.Run(handoff => Run(args, Console.Out, Console.Error, handoff, ContentAhead.Start()))
            : Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter output, TextWriter errors) => Run(args, output, errors, handoff: null);

    /// <param name="handoff">The window opened ahead on the program's thread, which then runs the game; null opens it when the game starts.</param>
    /// <param name="content">The game's content, loading since before the command line was read; null loads it when the game starts.</param>
    internal static int Run(string[] args, TextWriter output, TextWriter errors, WindowHandoff? handoff, ContentAhead? content = null)
    {
        var dataDir = CheckedOptions.Path("--data-dir", "folder", "Folder of the saved progress and the log (default: the user's data folder, or $BARRICADE_DATA_DIR).");
        var seed = CheckedOptions.Seed("--seed", "Seed of the game's random numbers, to replay a run.");
        var dev = new Option<bool>("--dev") { Description = "Show the developer panel." };
        var screenshot = CheckedOptions.Path("--screenshot", "file", "Write a PNG of the window to FILE after --after seconds, then exit.");
        var after = CheckedOptions.Seconds("--after", 3600f, 3f, "Seconds to run before the screenshot.");
        var crashAfter = CheckedOptions.Seconds("--crash-after", 3600f, 0f, "Stop on a made-up error after SECONDS, to try the crash report.");
        crashAfter.Hidden = true;
        var windowSize = CheckedOptions.WindowSize("--window", "Open the window at WIDTHxHEIGHT pixels (1280x800), instead of a size that fits the screen.");

        var root = new RootCommand("Barricade: hold the barrier against the zombie waves.") { dataDir, seed, dev, screenshot, after, crashAfter, windowSize };
        root.SetAction(result => ScreenshotUsage(result.GetValue(screenshot), result.GetResult(after) is { Implicit: false }) is { } wrong
            ? BadUsage(errors, wrong)
            : WindowedGame.Run(
            new PlayOptions(
                result.GetValue(dataDir),
                result.GetValue(seed),
                result.GetValue(dev),
                result.GetValue(screenshot) is { } file ? System.IO.Path.GetFullPath(file) : null,
                result.GetValue(after),
                result.GetValue(crashAfter),
                result.GetValue(windowSize)),
            errors,
            handoff,
            content));

        foreach (var version in root.Options.OfType<VersionOption>())
        {
            version.Action = new VersionAction();
        }

        // Subcommands, one line each:
        root.Subcommands.Add(CheckContentCommand.Create());
        root.Subcommands.Add(Simulate.SimulateCommand.Create());

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
            {
                errors.WriteLine(error.Message);
            }

            return ExitCode.BadUsage;
        }

        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = errors });
    }
}
