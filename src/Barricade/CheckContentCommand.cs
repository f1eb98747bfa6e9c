using System.CommandLine;
using Barricade.CommandLine;
using Barricade.Game.Content;
using Barricade.Runtime.Diagnostics;

namespace Barricade;

/// <summary>
/// `barricade check-content [--content DIR]`: loads and checks the content, prints every problem
/// and exits 1, or prints a one-line summary and exits 0.
/// </summary>
internal static class CheckContentCommand
{
    public static Command Create()
    {
        var contentOption = CheckedOptions.Path("--content", "folder", "The content folder to check (default: the one beside the program).");
        var command = new Command("check-content", "Checks the game's content and prints every problem found.");
        command.Options.Add(contentOption);
        command.SetAction(parseResult => Run(parseResult.GetValue(contentOption), parseResult.InvocationConfiguration.Output));
        return command;
    }

    public static int Run(string? contentDir, TextWriter output)
    {
        // Problems go to the output here, not through the log: this command exists to list them.
        var result = ContentLoader.Load(contentDir ?? ContentLoader.DefaultContentDir, new Log());
        if (result.Content is { } content)
        {
            output.WriteLine(content.Summary);
            return ExitCode.Ok;
        }

        foreach (var problem in result.Problems)
        {
            output.WriteLine(problem);
        }

        output.WriteLine($"{result.Problems.Count} problem{(result.Problems.Count == 1 ? string.Empty : "s")} in the content.");
        return ExitCode.CannotRun;
    }
}
