using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Tests.Battle;

public sealed class WholeBattleTests : IDisposable
{
    /// <summary>Two game hours of frames: far more than any shipped battle lasts.</summary>
    private const int FrameLimit = 60 * 60 * 60 * 2;

    private readonly ShippedBattle battle = new(seed: 7);
    private bool menuWasOpen;

    public void Dispose() => battle.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    public void The_battle_starts_from_the_stored_selection_with_a_full_barrier_and_magazine_at_level_1(int map, int character)
    {
        battle.StartBattle(map, character);

        var mapData = ShippedBattle.Content.Maps.mapDataSOs[map];
        var record = ShippedBattle.Content.Characters.characterDataSOs[character];
        var player = battle.Engine.Instance<PlayerManager>()!;
        var barrier = battle.Engine.Instance<WinAndLose>()!.BarrierStats!;
        Assert.Same(mapData, battle.Engine.Instance<MapManager>()!.MapDataSO);
        Assert.Equal(record.name, player.Stats!.Name);
        Assert.Equal(record.health, barrier.MaxHealth);
        Assert.Equal(record.health, barrier.CurrentHealth);
        Assert.Same(mapData.basesVisuals[0], barrier.baseSprite!.Sprite);
        Assert.Equal(record.amountBullet, player.NpcScripts!.Gun!.CurrentAmountBullet);
        Assert.Equal("Lv.1", battle.Engine.FindComponent<InGameUI>()!.levelText!.Text);
        Assert.Same(mapData.mapSprite, battle.Engine.Instance<MapManager>()!.mapSprite!.Sprite);
        Assert.Same(record.anim, player.PlayerTransform!.GetComponent<Animator>()!.Controller);
        Assert.Same(ShippedBattle.Content.PlayerGuns[record.name], player.NpcScripts.Gun.GetComponent<SpriteRenderer>()!.Sprite);

        // Every zombie kind of the map is pooled with its own count and the registry knows the kinds in map order.
        foreach (var kind in mapData.characterDataSOs)
        {
            var placed = battle.Engine.Instance<EnemiesManager>()!.CheckAllEnemyKind().Count(z => z.GetComponent<EnemiesStats>()!.Name == kind.name);
            Assert.Equal(((ZombieDataSO)kind).amountZombieInPool, battle.Engine.Instance<Pooling>()!.CountInPool(kind.name) + placed);
        }

        Assert.Equal(mapData.characterDataSOs.Select(k => k.name), battle.Engine.Instance<EnemiesManager>()!.ListNameEnemy);
        Assert.Empty(battle.LogLines.Errors);
    }

    [Fact]
    public void A_whole_battle_on_the_first_map_ends_on_a_screen_that_pays_a_coin_per_ten_kills()
    {
        battle.Engine.Store.SetInt(Constant.COIN, 3);
        battle.StartBattle(map: 0);
        var upgradesOpened = 0;
        var ended = battle.Driver.RunUntil(
            () =>
            {
                CloseUpgradeMenu(ref upgradesOpened);
                DeclineRevival();
                return battle.EndScreenShown;
            },
            FrameLimit);
        Assert.True(ended, "the battle never reached an end screen");

        // The lose screen pays when first active, one frame after it is copied.
        battle.Driver.Step();
        var kills = battle.Engine.Instance<EnemiesManager>()!.AmountKillEnemy;
        var paid = kills / 10; // a coin for every ten kills
        Assert.Equal(3 + paid, battle.Engine.Store.GetInt(Constant.COIN));
        Assert.Equal(0f, battle.Engine.Time.TimeScale);
        // Levels gained in one kill open the menu once.
        Assert.True(upgradesOpened >= 1 && upgradesOpened < battle.Engine.Instance<LevelPlayer>()!.LevelSystem.GetLevelNumber(), $"{upgradesOpened} menus for level {battle.Engine.Instance<LevelPlayer>()!.LevelSystem.GetLevelNumber()}");

        // The reward label counts up to the paid amount in real time.
        Assert.True(battle.Driver.RunUntil(() => battle.Screen<WonGameUI>()?.CountUp.Done ?? battle.Screen<LoseGameUI>()!.CountUp.Done, 120));
        var map = ShippedBattle.Content.Maps.mapDataSOs[0];
        if (battle.Screen<WonGameUI>() is { } won)
        {
            // Every ordinary zombie and the boss died; the next map is selected and open.
            Assert.Equal(map.amountSpawn + 1, kills);
            Assert.Empty(battle.Engine.Instance<EnemiesManager>()!.CheckAllEnemyKind());
            Assert.Equal("+" + paid, won.coinText!.Text);
            Assert.Equal(1, battle.Engine.Store.GetInt(Constant.SELECTED_MAP));
            Assert.Equal(1, battle.Engine.Store.GetInt(ShippedBattle.Content.Maps.mapDataSOs[1].name));
        }
        else
        {
            Assert.Equal(0f, battle.Engine.Instance<WinAndLose>()!.BarrierStats!.CurrentHealth);
            Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), battle.Screen<LoseGameUI>()!.coinText!.Text);
            Assert.InRange(kills, 0, map.amountSpawn);
        }

        Assert.Empty(battle.LogLines.Errors);
    }

    [Fact]
    public void The_win_screen_next_button_starts_a_fresh_battle_on_the_next_map_with_the_clock_running()
    {
        battle.StartBattle(map: 0);
        Assert.True(battle.Driver.RunUntil(() => SpendUpgradePoints() || battle.Screen<WonGameUI>() is not null, FrameLimit));
        var next = battle.Screen<WonGameUI>()!.nextLevel!;

        Assert.True(battle.Engine.Ui.Click(next));
        battle.Driver.Step();

        Assert.Same(ShippedBattle.Content.Maps.mapDataSOs[1], battle.Engine.Instance<MapManager>()!.MapDataSO);
        Assert.Equal(0, battle.Engine.Instance<EnemiesManager>()!.AmountKillEnemy);
        Assert.Equal(1, battle.Engine.Instance<LevelPlayer>()!.LevelSystem.GetLevelNumber());
        Assert.Equal(1f, battle.Engine.Time.TimeScale);
        Assert.Single(battle.Engine.FindComponents<CoinManager>());
        Assert.False(battle.Engine.Instance<WinAndLose>()!.HasWon);
    }

    /// <summary>
    /// Counts each opening of the upgrade menu and closes it with its own button, as a player in a hurry
    /// would (the button answers from the menu's first frame on); false, so the battle goes on.
    /// </summary>
    /// <summary>Spends a point on damage while the upgrade menu is open: a player who upgrades wins the first map.</summary>
    private bool SpendUpgradePoints()
    {
        if (battle.Engine.FindComponent<IncreaseStatsMenuUI>() is { Owner.ActiveInHierarchy: true })
        {
            battle.Engine.Ui.Click(battle.Engine.FindComponent<IncreaseStatsBody>()!.increaseDamage!);
        }

        return false;
    }

    private bool CloseUpgradeMenu(ref int opened)
    {
        var menu = battle.Engine.FindComponent<IncreaseStatsMenuUI>();
        var open = menu is { Owner.ActiveInHierarchy: true };
        if (open && !menuWasOpen)
        {
            opened++;
        }

        menuWasOpen = open;
        if (open)
        {
            battle.Engine.Ui.Click(menu!.exitButton!);
            menuWasOpen = menu.Owner.ActiveInHierarchy;
        }

        return false;
    }

    private void DeclineRevival()
    {
        if (battle.Screen<RevivalGameUI>() is { } offer)
        {
            battle.Engine.Ui.Click(offer.noButton!);
        }
    }
}
