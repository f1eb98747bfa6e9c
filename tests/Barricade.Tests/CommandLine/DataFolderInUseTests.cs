/*
 * Checks the lock on the data folder by taking it in the test and running the program in the same
 * process. The first test holds the folder and expects a refusal; the second checks that a
 * finished simulate has let go of it and that a plain simulate does not need it. The environment
 * variable belongs to the whole process, hence the collection that runs alone.
 */
using Barricade.Runtime.Storage;

namespace Barricade.Tests.CommandLine;

/// <summary>Two copies on one data folder would overwrite each other's progress, so the second one refuses to start.</summary>
[Collection(nameof(ProcessWide))]
public sealed class DataFolderInUseTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("barricade-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("simulate", "--data-dir")]
    [InlineData("--data-dir")]
    public void A_second_copy_on_a_folder_in_use_says_so_and_does_not_start(params string[] args)
    {
        // Held until the test ends, so it plays the first copy while the program runs as the
        // second.
        using var firstCopy = DataFolderLock.TryTake(folder, out _);
        Assert.NotNull(firstCopy);

        // The folder goes last, as the value of the --data-dir that ends both argument lists.
        var (exit, output, errors) = HostileCommandLineTests.Run([.. args, folder]);

        Assert.Equal(1, exit);
        Assert.Empty(output);
        Assert.Equal([$"The data folder '{folder}' is in use by another copy of the game."], errors);
        // The refusal must come before anything is saved: no progress file may appear in the
        // folder.
        Assert.False(File.Exists(Path.Combine(folder, FileStore.DefaultFileName)));
    }

    [Fact]
    public void Simulate_holds_the_folder_only_while_it_runs_and_needs_none_without_data_dir()
    {
        var (exit, _, _) = HostileCommandLineTests.Run(["simulate", "--data-dir", folder]);
        Assert.Equal(0, exit);
        // The block gives the lock back at its end, so that the folder can be taken again below.
        using (var afterwards = DataFolderLock.TryTake(folder, out var problem))
        {
            Assert.True(afterwards is not null, problem);
        }

        // The throw-away store of a plain simulate touches no folder, not even the one in the environment.
        using var held = DataFolderLock.TryTake(folder, out _);
        var previous = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, folder);
        try
        {
            Assert.Equal(0, HostileCommandLineTests.Run(["simulate"]).Exit);
        }
        finally
        {
            // Later tests in this process would otherwise inherit a folder that Dispose has
            // deleted. Setting null removes the variable if there was none.
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, previous);
        }
    }
}
