/*
 * Pins the order in which DataFolder picks the save folder: the option, the game's own variable,
 * then the platform's convention. Most tests call Locate with a lookup function and a named
 * platform, so they depend neither on the real environment nor on the system they run on. The last
 * one calls TryResolve, which also creates the folder on disk.
 */
using Barricade.Runtime.Storage;

namespace Barricade.Runtime.Tests.Storage;

/// <summary>
/// The last test changes the current directory, which would shift relative paths in tests running
/// beside it.
/// </summary>
[Collection(nameof(ProcessWide))]
public sealed class DataFolderTests
{
    private static readonly Dictionary<string, string> Everything = new()
    {
        ["BARRICADE_DATA_DIR"] = "/env/dir",
        ["XDG_DATA_HOME"] = "/xdg",
        ["HOME"] = "/home/player",
        ["APPDATA"] = @"C:\Users\player\AppData\Roaming",
    };

    [Theory]
    [InlineData("/option/dir", "BARRICADE_DATA_DIR,XDG_DATA_HOME,HOME", "Linux", "/option/dir")]
    [InlineData("", "BARRICADE_DATA_DIR,XDG_DATA_HOME,HOME", "Linux", "/env/dir")] // an empty option counts as none
    [InlineData(null, "BARRICADE_DATA_DIR,XDG_DATA_HOME,HOME", "Linux", "/env/dir")]
    [InlineData(null, "XDG_DATA_HOME,HOME", "Linux", "/xdg/barricade")]
    [InlineData(null, "HOME", "Linux", "/home/player/.local/share/barricade")]
    [InlineData(null, "HOME", "MacOS", "/home/player/Library/Application Support/Barricade")]
    public void The_option_wins_then_the_environment_then_the_platform_folder(
        string? option, string variablesSet, string platform, string expected)
    {
        var set = variablesSet.Split(',');

        // The lookup answers only for the names in the row and gives null for the others. A folder
        // from the option or BARRICADE_DATA_DIR is used as given, while the shared platform
        // folders get a subfolder for the game.
        var located = DataFolder.Locate(option, name => set.Contains(name) ? Everything[name] : null, Enum.Parse<DataPlatform>(platform));

        Assert.Equal(expected, located.Replace('\\', '/'));
    }

    [Fact]
    public void A_relative_xdg_data_home_is_ignored_as_the_convention_says()
    {
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = "relative/data", ["HOME"] = "/home/player" };

        var located = DataFolder.Locate(null, environment.GetValueOrDefault, DataPlatform.Linux);

        Assert.Equal("/home/player/.local/share/barricade", located);
    }

    [Fact]
    public void Windows_uses_the_roaming_application_data_folder()
    {
        var located = DataFolder.Locate(null, name => name == "APPDATA" ? Everything[name] : null, DataPlatform.Windows);

        Assert.Equal("C:/Users/player/AppData/Roaming/Barricade", located.Replace('\\', '/'));
    }

    [Fact]
    public void Resolve_makes_the_folder_and_returns_it_absolute()
    {
        using var temp = new TempFolder();
        var previous = Directory.GetCurrentDirectory();
        try
        {
            Directory.SetCurrentDirectory(temp.Path);

            Assert.True(DataFolder.TryResolve(null, name => name == DataFolder.EnvironmentVariable ? "saves/nested" : null, out var resolved, out _));

            // Compared with the current directory as the system reports it, which can differ from
            // temp.Path if that leads through a symbolic link.
            Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves", "nested"), resolved);
            Assert.True(Directory.Exists(resolved));
        }
        finally
        {
            // Runs before temp is disposed, since Windows does not delete a folder that is the
            // current directory.
            Directory.SetCurrentDirectory(previous);
        }
    }
}
