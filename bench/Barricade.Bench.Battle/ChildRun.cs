using System.Diagnostics;
using System.Reflection;

namespace Barricade.Bench.Battle;

/// <summary>
/// Runs this benchmark again as a child process with other arguments and returns the last line it
/// printed. Started through its apphost or as <c>dotnet Barricade.Bench.Battle.dll</c>, the child is
/// started the same way. A child that fails (an exit code other than 0, or nothing printed) fails the
/// parent with what it wrote to standard error, so a broken child never reads as a figure.
/// </summary>
internal static class ChildRun
{
    public static string LastLine(params string[] arguments)
    {
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true };

        // Under the dotnet host the process is the host itself: it needs the benchmark's assembly first.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // The program's own runtime settings (its project turns the profiling tier off).
        start.Environment["DOTNET_TieredPGO"] = "0";
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        var lines = output.Split('\n');
        if (child.ExitCode != 0 || output.Length == 0)
        {
            throw new InvalidOperationException($"the child '{string.Join(' ', start.ArgumentList)}' failed with exit code {child.ExitCode}: {errors.Result.Trim()} {lines[^1]}");
        }

        return lines[^1].Trim();
    }
}
