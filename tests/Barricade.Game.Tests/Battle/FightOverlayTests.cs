/*
 * Checks what the battle draws over the fight: zombie health bars, damage numbers, the wave bar
 * and the boss bar. The tests let a seeded battle run until a zombie is hurt or the boss appears,
 * step one more frame so the overlay can catch up, and compare it with the state of the zombies.
 * Damaged and HurtZombies share one rule for a hurt zombie: alive, but below full health.
 */
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Battle;

public sealed class FightOverlayTests : IDisposable
{
    /// <summary>
    /// 108,000 frames, which is 30 game minutes at 60 frames a second.
    /// </summary>
    private const int FrameLimit = 60 * 60 * 30;

    private readonly ShippedBattle battle = new(seed: 3);

    public void Dispose() => battle.Dispose();

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_hit_zombie_shows_its_health_bar_and_the_damage_and_the_settings_turn_either_off(bool bars, bool numbers)
    {
        var settings = SettingsFile.Of(battle.Engine);
        settings.HealthBars = bars;
        settings.DamageNumbers = numbers;
        battle.StartBattle();
        var overlay = battle.Engine.FindComponent<ZombieBarsUI>()!;

        // The first hit that leaves its zombie alive.
        Assert.True(battle.Driver.RunUntil(() => Damaged() is not null, FrameLimit));
        // RunUntil stops as soon as the damage is seen, so the overlay gets one more frame to show
        // it.
        battle.Driver.Step();
        var shownBars = Active(overlay.bars);
        var shownNumbers = Active(battle.Engine.FindComponent<DamageNumbersUI>()!.labels);

        // Comparing the two truth values checks both ways: at least one bar when the setting is
        // on, none when it is off.
        Assert.Equal(bars, shownBars >= 1);
        Assert.Equal(numbers, shownNumbers >= 1);
        // With several bars up there is no telling which belongs to the zombie Damaged returns, so
        // the position is checked only when there is exactly one.
        if (bars && shownBars == 1 && Damaged() is { } hurt)
        {
            // Over the head, not across the face: a walking frame's head is 0.64 of its height over its feet.
            var bar = Array.Find(overlay.bars, b => b.Owner.ActiveSelf)!.GetComponent<UiRect>()!;
            var feet = battle.Engine.Camera.WorldToView(new System.Numerics.Vector2(hurt.Owner.Position.X, hurt.Owner.Position.Y), overlay.canvasSize);
            var heightPixels = hurt.GetComponent<Barricade.Runtime.Graphics.SpriteRenderer>()!.WorldSize.Y * battle.Engine.Camera.PixelsPerUnit(overlay.canvasSize);
            // Canvas y grows downward, so feet minus bar is the height above the feet. For a
            // sprite 100 pixels tall the bar must sit 64 to 80 pixels up.
            Assert.InRange(feet.Y - bar.AnchoredPosition.Y, 0.64f * heightPixels, 0.8f * heightPixels);
        }

        if (numbers)
        {
            var label = Array.Find(battle.Engine.FindComponent<DamageNumbersUI>()!.labels, l => l.Owner.ActiveSelf)!;
            // The first hero's damage in characters.json (a whole number), unchanged by upgrades this early.
            var damage = ShippedBattle.Content.Characters.characterDataSOs[0].damage;
            // The label shows no decimals, so a fractional damage in the content is caught here
            // before the texts are compared.
            Assert.Equal(MathF.Round(damage), damage);
            Assert.Equal(damage.ToString("0", System.Globalization.CultureInfo.InvariantCulture), label.Text);
        }

        // Bars are only lent out while their zombie lives and is hurt: never more than the hurt zombies.
        battle.Driver.Step(120);
        // The upper bound is counted after the same frames, so a bar left on a dead zombie shows
        // up as one too many. Zero is allowed because the hurt zombies may be gone by then, or
        // bars may be off.
        Assert.InRange(Active(overlay.bars), 0, HurtZombies());
    }

    [Fact]
    public void The_wave_bar_counts_the_zombies_to_come_and_the_boss_bar_shows_its_name_while_it_lives()
    {
        // Coins for the revival, so the battle lasts until the boss.
        battle.Engine.Store.SetInt(Constant.COIN, 1000);
        battle.StartBattle();
        var map = ShippedBattle.Content.Maps.mapDataSOs[0];
        var waves = battle.Engine.FindComponent<WaveBarUI>()!;
        var boss = battle.Engine.FindComponent<BossBarUI>()!;
        // StartBattle has already run one frame, after which the count stands one below
        // amountSpawn: 20 would read "19 to come".
        Assert.Equal($"{map.amountSpawn - 1} to come", waves.leftText!.Text);
        Assert.False(boss.bar!.ActiveSelf);

        // The menus are answered inside the condition because an open upgrade menu or revival
        // offer stops the clock, and the boss would never come.
        Assert.True(battle.Driver.RunUntil(() => { battle.AnswerMenus(takeRevival: true); return battle.Engine.Instance<EnemiesSpawn>()!.Boss is not null; }, FrameLimit));
        battle.Driver.Step();
        Assert.Equal("BOSS", waves.leftText.Text);
        Assert.Equal(1f, waves.progress!.Value);
        Assert.True(boss.bar.ActiveSelf);
        // Pins the name in the content to lower case, so the next check proves that the bar
        // capitalises it.
        Assert.Equal("butcher", map.bossDataSO!.name);
        Assert.Equal("Butcher", boss.nameText!.Text);

        // Fetched while the boss lives, so the wait below can watch its health without asking the
        // spawner again.
        var bossStats = battle.Engine.Instance<EnemiesSpawn>()!.Boss!.GetComponent<EnemiesStats>()!;
        Assert.True(battle.Driver.RunUntil(() => { battle.AnswerMenus(takeRevival: true); return bossStats.CurrentHealth <= 0f; }, FrameLimit));
        battle.Driver.Step();
        Assert.False(boss.bar.ActiveSelf);
    }

    /// <summary>
    /// The overlay keeps a fixed array and switches its elements on and off, so the shown ones are
    /// those whose owner is active.
    /// </summary>
    private static int Active(UiGraphic[] graphics) => graphics.Count(g => g.Owner.ActiveSelf);

    private static int Active(UiSlider[] bars) => bars.Count(b => b.Owner.ActiveSelf);

    /// <summary>
    /// Returns the first hurt zombie, or null when all are unhurt or dead. A zombie killed outright
    /// by its first hit is passed over.
    /// </summary>
    private EnemiesStats? Damaged()
    {
        foreach (var zombie in battle.Engine.Instance<EnemiesManager>()!.CheckAllEnemyKind())
        {
            var stats = zombie.GetComponent<EnemiesStats>()!;
            if (stats.CurrentHealth > 0f && stats.CurrentHealth < stats.Health)
            {
                return stats;
            }
        }

        return null;
    }

    private int HurtZombies() =>
        battle.Engine.Instance<EnemiesManager>()!.CheckAllEnemyKind().Count(z => z.GetComponent<EnemiesStats>() is { } s && s.CurrentHealth > 0f && s.CurrentHealth < s.Health);
}
