using Barricade.Game.Home;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade.Game.Tests.UI;

/// <summary>A save that fails is told to the player, with the reason, at once and again at the end screen.</summary>
public sealed class SaveProblemTests : IDisposable
{
    private readonly ScreenFixture screens = new(0.5f);
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("barricade-save-problem-");
    private readonly FileStore store;

    public SaveProblemTests()
    {
        store = new FileStore(folder.FullName, new Log());
        screens.Engine.Store = store;
        screens.Engine.Files = new FolderDataFiles(folder.FullName, new Log());
    }

    public void Dispose()
    {
        screens.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_failed_save_shows_the_notice_with_its_reason_then_again_on_the_win_screen_and_the_records_wait()
    {
        screens.Battle();
        screens.Step();
        var notice = screens.Engine.Instance<SaveProblemUI>()!;
        Assert.False(notice.Showing);

        // A folder where the next version is written first: every save of the store fails.
        Directory.CreateDirectory(store.TempPath);
        screens.Wallet.SetCoin(5);
        screens.Step();

        Assert.True(notice.Showing);
        Assert.Equal($"Progress could not be saved:\n'{store.TempPath}' is a folder, not a file", notice.infoText!.Text);

        // It stays 8 s of real time (the frames are 0.5 s), then gives the screen back.
        screens.Step(14);
        Assert.True(notice.Showing);
        screens.Step();
        Assert.False(notice.Showing);

        screens.Kills(37);
        screens.Outcome!.Won();
        Assert.NotNull(screens.Screen<WonGameUI>(EndScreenTemplates.WinName));
        Assert.True(notice.Showing);
        Assert.Equal((8, 0), (screens.Wallet.GetCoin(), new FileStore(folder.FullName, new Log()).GetInt("Coin")));

        // The records would claim a win the store could not keep: they wait for it.
        Assert.False(File.Exists(Path.Combine(folder.FullName, BattleRecords.FileName)));

        // Once a save goes through, everything held in memory is on disk and nothing is told.
        Directory.Delete(store.TempPath);
        screens.Wallet.SetCoin(1);
        Assert.Null(notice.Problem);
        Assert.Equal(9, new FileStore(folder.FullName, new Log()).GetInt("Coin"));
    }

    [Fact]
    public void A_scene_that_opens_while_the_last_save_failed_tells_it_at_once()
    {
        Directory.CreateDirectory(store.TempPath);
        store.SetInt("Coin", 3);

        screens.Battle();
        screens.Step();

        var notice = screens.Engine.Instance<SaveProblemUI>()!;
        Assert.True(notice.Showing);
        Assert.StartsWith("Progress could not be saved:\n", notice.infoText!.Text, StringComparison.Ordinal);
    }
}
