namespace Barricade.Runtime.Storage;

/// <summary>Finds (and makes) the folder that holds the saved progress and the log file.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "BARRICADE_DATA_DIR";

    /// <summary>
    /// The folder, in order of precedence: the command-line option, the BARRICADE_DATA_DIR
    /// environment variable, then the user's data folder ($XDG_DATA_HOME/barricade or
    /// ~/.local/share/barricade on Linux, %APPDATA%\Barricade on Windows,
    /// ~/Library/Application Support/Barricade on macOS). Empty values count as unset. The folder
    /// is created when missing; the path comes from the user, so it is only made absolute.
    /// False, with a one-line reason, when it cannot be made (a file is in the way, no permission).
    /// </summary>
    public static bool TryResolve(string? commandLineOption, Func<string, string?> getEnvironment, out string folder, out string problem) =>
        TryMake(Locate(commandLineOption, getEnvironment, CurrentPlatform()), out folder, out problem);

    /// <summary>The folder <see cref="TryResolve"/> would use, made absolute, without making it.</summary>
    public static string Location(string? commandLineOption, Func<string, string?> getEnvironment) =>
        Path.GetFullPath(Locate(commandLineOption, getEnvironment, CurrentPlatform()));

    /// <summary>Makes <paramref name="path"/> (absolute) as a folder; false with a one-line reason when it cannot be.</summary>
    public static bool TryMake(string path, out string folder, out string problem)
    {
        folder = path;
        problem = "";
        try
        {
            folder = Path.GetFullPath(path);
            if (File.Exists(folder))
            {
                problem = $"The data folder '{folder}' is a file, not a folder.";
                return false;
            }

            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"The data folder '{folder}' cannot be made: {e.Message}";
            return false;
        }
    }

    internal static string Locate(string? commandLineOption, Func<string, string?> getEnvironment, DataPlatform platform)
    {
        if (!string.IsNullOrEmpty(commandLineOption))
        {
            return commandLineOption;
        }

        var fromEnvironment = getEnvironment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            return fromEnvironment;
        }

        return platform switch
        {
            DataPlatform.Windows => Path.Combine(
                NonEmpty(getEnvironment("APPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
                "Barricade"),
            DataPlatform.MacOS => Path.Combine(Home(getEnvironment), "Library", "Application Support", "Barricade"),
            _ => Path.Combine(XdgDataHome(getEnvironment), "barricade"),
        };
    }

    private static string XdgDataHome(Func<string, string?> getEnvironment)
    {
        // The XDG convention ignores a relative value.
        var xdg = NonEmpty(getEnvironment("XDG_DATA_HOME"));
        return xdg is not null && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Home(getEnvironment), ".local", "share");
    }

    private static string Home(Func<string, string?> getEnvironment) =>
        NonEmpty(getEnvironment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;

    private static DataPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DataPlatform.Windows
        : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
        : DataPlatform.Linux;
}
