using System.CommandLine;

namespace Barricade;

/// <summary>
/// The command line. With no subcommand the game opens its window; other tools are subcommands,
/// each added below in one line.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the saved progress and the log (default: the user's data folder, or $BARRICADE_DATA_DIR)." };
        var seed = new Option<ulong?>("--seed") { Description = "Seed of the game's random numbers, to replay a run." };
        var dev = new Option<bool>("--dev") { Description = "Show the developer panel." };
        var screenshot = new Option<FileInfo?>("--screenshot") { Description = "Write a PNG of the window to FILE after --after seconds, then exit." };
        var after = new Option<float>("--after") { Description = "Seconds to run before the screenshot.", DefaultValueFactory = _ => 3f };

        var root = new RootCommand("Barricade: hold the barrier against the zombie waves.") { dataDir, seed, dev, screenshot, after };
        root.Validators.Add(result =>
        {
            if (result.GetValue(after) < 0f)
            {
                result.AddError("--after must be 0 seconds or more.");
            }
        });
        root.SetAction(result => WindowedGame.Run(new PlayOptions(
            result.GetValue(dataDir),
            result.GetValue(seed),
            result.GetValue(dev),
            result.GetValue(screenshot)?.FullName,
            result.GetValue(after))));

        // Subcommands, one line each:
        root.Subcommands.Add(CheckContentCommand.Create());
        root.Subcommands.Add(Simulate.SimulateCommand.Create());

        return root.Parse(args).Invoke();
    }
}
