/*
 * Plays one whole round with the shipped content and checks that the parts hand over to each
 * other: home passes the chosen map to the battle, and the battle leaves coins and the next open
 * map in the store for home to read. Everything happens in a single test, because each stage needs
 * the state left by the one before. The battle runs frame by frame until an end screen shows, with
 * a simple player who puts points into damage.
 */
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Tests.Battle;
using Barricade.Game.UI.Battle;

namespace Barricade.Game.Tests.Home;

/// <summary>The road of one battle with the shipped content: from a fresh store through home, a won battle, and home again.</summary>
public sealed class HomeRoadTests : IDisposable
{
    /// <summary>
    /// Comes to 216,000 frames, a stop for a battle that does not end; the assertion around
    /// RunUntil then fails instead of the test hanging.
    /// </summary>
    private const int FrameLimit = 60 * 60 * 60;

    /// <summary>
    /// The fixed seed keeps the battle the same from run to run, which the win depends on.
    /// </summary>
    private readonly ShippedBattle game = new(seed: 7);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_won_first_battle_brings_the_player_home_to_the_next_map_open_and_selected_with_the_coins_on_the_label()
    {
        Loader.Load(game.Engine, Loader.Scene.HomeScene);
        game.Driver.Step();
        var maps = ShippedBattle.Content.Maps.mapDataSOs;
        var mapScreen = game.Engine.FindComponent<SelectedMapUI>()!;
        Assert.Equal("Map 1", mapScreen.numText!.Text);
        Assert.Equal("0", CoinLabel());

        Assert.True(game.Engine.Ui.Click(mapScreen.battleButton!));
        game.Driver.Step();
        // Compares references: the battle must use the very map object at the head of the list,
        // not one that merely looks like it.
        Assert.Same(maps[0], game.Engine.Instance<Game.Defenders.MapManager>()!.MapDataSO);

        // The player spends each point on damage as the upgrade menu opens; the first map is won that way.
        Assert.True(game.Driver.RunUntil(
            () =>
            {
                // The condition also plays: whenever the upgrade menu is visible it clicks the
                // damage button, then reports whether the battle is over. A missing or hidden menu
                // does not match the pattern.
                if (game.Engine.FindComponent<IncreaseStatsMenuUI>() is { Owner.ActiveInHierarchy: true })
                {
                    game.Engine.Ui.Click(game.Engine.FindComponent<IncreaseStatsBody>()!.increaseDamage!);
                }

                return game.EndScreenShown;
            },
            FrameLimit));
        var won = game.Screen<WonGameUI>();
        // Any end screen stops the loop, so this is what tells a win from a loss.
        Assert.NotNull(won);
        var coins = game.Engine.Store.GetInt(Constant.COIN);
        Assert.True(coins > 0);

        Assert.True(game.Engine.Ui.Click(won.homeButton!));
        game.Driver.Step();

        // Home was built anew, so the screen is looked up again; the earlier reference belongs to
        // the first visit.
        mapScreen = game.Engine.FindComponent<SelectedMapUI>()!;
        Assert.Equal("Map 2", mapScreen.numText!.Text);
        Assert.Equal(maps[1].name, mapScreen.nameText!.Text);
        Assert.True(mapScreen.battleButton!.Owner.ActiveSelf);
        // The stored index counts from 0, so 1 is "Map 2". The open flag is kept separately, under
        // the map's own name.
        Assert.Equal(1, game.Engine.Store.GetInt(Constant.SELECTED_MAP));
        Assert.Equal(1, game.Engine.Store.GetInt(maps[1].name));
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), CoinLabel());
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.Empty(game.LogLines.Errors);
    }

    private string CoinLabel() => game.Engine.FindComponent<CoinHomeSceneUI>()!.coinText!.Text;
}
