namespace Barricade.Tests.Simulate;

/// <summary>
/// `simulate --data-dir` whose saves fail (a folder where the next version of a file is written) stops
/// after the battle whose save failed and exits 1 with one line saying why, instead of fighting on and
/// reporting coins that were never kept.
/// </summary>
public sealed class UnsavedBattleTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("barricade-unsaved-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("progress.json.tmp")]
    [InlineData("records.json.tmp")]
    public void A_battle_whose_save_fails_is_the_last_and_the_exit_status_is_1(string blocked)
    {
        var path = Path.Combine(folder, blocked);
        Directory.CreateDirectory(path);

        var (exit, output, errors) = CommandLine.HostileCommandLineTests.Run(["simulate", "--battles", "3", "--policy", "basic", "--data-dir", folder]);

        Assert.Equal(1, exit);
        Assert.StartsWith("battle 1: won", Assert.Single(output), StringComparison.Ordinal);
        Assert.Equal([$"Battle 1's progress could not be saved ('{path}' is a folder, not a file); stopped after it."], errors);
    }
}
