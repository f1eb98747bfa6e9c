using Barricade.Bench.SaveKill;

namespace Barricade.Runtime.Tests.Storage;

/// <summary>
/// A writer in a child process killed at random moments while it saves: after every kill the file
/// and its backup each hold a whole version, nothing reported saved is lost, and the next start
/// finds the last state. The save-kill benchmark runs the same for thousands of kills.
/// </summary>
[Collection(nameof(ProcessWide))]
public sealed class SaveKillTests
{
    [Fact]
    public void Kills_while_saving_never_tear_lose_or_drop_the_backup()
    {
        using var folder = new TempFolder();

        var tally = KillHarness.Run(folder.Path, kills: 40, seed: 8);

        Assert.True(tally.Saves >= tally.Kills, tally.ToString());
        Assert.True(tally.Clean, tally.ToString());
    }
}
