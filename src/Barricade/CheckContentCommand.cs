using System.CommandLine;
using Barricade.CommandLine;
using Barricade.Game.Content;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Raylib.Window;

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
        var folder = contentDir ?? ContentLoader.DefaultContentDir;
        var result = ContentLoader.Load(folder, new Log());
        var problems = result.Problems;
        if (result.Content is { } content)
        {
            problems = PictureDecoding.Check(folder, content, Fonts(folder));
            if (problems.Count == 0)
            {
                output.WriteLine(content.Summary);
                return ExitCode.Ok;
            }
        }

        foreach (var problem in problems)
        {
            output.WriteLine(problem);
        }

        output.WriteLine($"{problems.Count} problem{(problems.Count == 1 ? string.Empty : "s")} in the content.");
        return ExitCode.CannotRun;
    }

    /// <summary>The fonts the window draws with, and any other font in the content's fonts folder.</summary>
    private static IEnumerable<string> Fonts(string folder)
    {
        var window = new WindowOptions();
        yield return window.FontPath;
        yield return window.BoldFontPath;
        var fonts = Path.Combine(folder, "fonts");
        if (Directory.Exists(fonts))
        {
            foreach (var file in Directory.GetFiles(fonts).Order(StringComparer.Ordinal))
            {
                if (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                {
                    yield return Path.GetRelativePath(folder, file).Replace('\\', '/');
                }
            }
        }
    }
}
