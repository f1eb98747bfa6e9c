using System.Diagnostics;

namespace Barricade.Release;

/// <summary>Runs the plain publish of the game for one system: the project's own settings make it the player's build.</summary>
internal static class Publisher
{
    /// <summary>Publishes into <paramref name="output"/> (emptied first); false, with dotnet's output already shown, when it fails.</summary>
    public static bool Publish(string repository, ReleaseTarget target, string output, TextWriter log)
    {
        if (Directory.Exists(output))
        {
            Directory.Delete(output, recursive: true);
        }

        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "publish", Path.Combine(repository, "src", "Barricade", "Barricade.csproj"),
                "-c", "Release", "-r", target.Rid, "--self-contained", "-o", output, "-v", "quiet", "-nologo",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        log.WriteLine($"release: dotnet {string.Join(' ', start.ArgumentList)}");
        using var dotnet = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var errors = dotnet.StandardError.ReadToEndAsync();
        var said = dotnet.StandardOutput.ReadToEnd();
        dotnet.WaitForExit();
        if (dotnet.ExitCode != 0)
        {
            log.Write(said);
            log.Write(errors.Result);
            log.WriteLine($"release: publishing for {target.Rid} failed (exit {dotnet.ExitCode})");
            return false;
        }

        return true;
    }

    /// <summary>The version and commit the published program says it is, from its informational version ("1.0.0+commit").</summary>
    public static (string Version, string? Commit) VersionOf(string publishDir)
    {
        var shown = FileVersionInfo.GetVersionInfo(Path.Combine(publishDir, "barricade.dll")).ProductVersion ?? "0.0.0";
        var plus = shown.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? (shown, null) : (shown[..plus], shown[(plus + 1)..]);
    }
}
