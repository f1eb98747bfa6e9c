using Barricade.Bench.SaveKill;

namespace Barricade.Tests.Saves;

/// <summary>
/// A won battle killed just before and just after each rename of its save (the store's backup, the
/// store, the records' backup, the records): the next start finds the store's win whole or not at
/// all, and records that lag behind the store at most. The save-kill benchmark's `wins` runs the
/// same table many times over.
/// </summary>
public sealed class WinKillTests : IDisposable
{
    private static readonly Lazy<(int Renames, WinState Won)> Uncut = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("barricade-win-count-");
        try
        {
            return WinKillHarness.Count(folder.FullName, ShippedBattle.ContentDir);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    });

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("barricade-win-kill-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_win_is_saved_in_four_renames_coins_map_and_flag_in_one_store_save()
    {
        var (renames, won) = Uncut.Value;

        Assert.Equal(4, renames);
        Assert.Equal((WinKillHarness.StartingCoins + 8, 1, 1, 2, 1), (won.Coins, won.SelectedMap, won.NextMapFlag, won.Fought, won.Won));
    }

    [Theory]
    [InlineData(1, false, "none", "lag")]
    [InlineData(1, true, "none", "lag")]
    [InlineData(2, false, "none", "lag")]
    [InlineData(2, true, "all", "lag")]
    [InlineData(3, false, "all", "lag")]
    [InlineData(3, true, "all", "lag")]
    [InlineData(4, false, "all", "lag")]
    [InlineData(4, true, "all", "new")]
    public void A_kill_at_a_rename_of_a_win_s_save_leaves_all_of_it_or_none(int rename, bool afterRename, string store, string records)
    {
        var outcome = WinKillHarness.KillAt(folder.FullName, ShippedBattle.ContentDir, rename, afterRename, Uncut.Value.Won);

        Assert.True(outcome.Killed, outcome.ToString());
        Assert.Equal((store, records, false), (outcome.Store, outcome.Records, outcome.Contradicts));
    }
}
