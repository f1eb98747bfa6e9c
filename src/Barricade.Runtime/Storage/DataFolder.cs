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
    /// </summary>
    public static string Resolve(string? commandLineOption, Func<string, string?> getEnvironment) =>
        Resolve(commandLineOption, getEnvironment, CurrentPlatform());

    internal static string Resolve(string? commandLineOption, Func<string, string?> getEnvironment, DataPlatform platform)
    {
        var folder = Path.GetFullPath(Locate(commandLineOption, getEnvironment, platform));
        Directory.CreateDirectory(folder);
        return folder;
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
