/*
 * Checks the repository's content as a whole: that it loads, and that its figures keep the balance
 * rules that a loader cannot judge one record at a time. The content is loaded once, on first use,
 * and shared by all the tests, which only read it. Most rules are of two shapes: a distinct count
 * equal to the full count proves that no two records share a value, and a walk over neighbours
 * proves that a figure rises strictly in list order.
 */
using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Game.Tests.Content;

/// <summary>The content/ folder of the repository: it loads without a problem and has the make-up the game promises.</summary>
public sealed class ShippedContentTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test; Lazy then runs the
    /// load a single time even if tests ask for it together.
    /// </summary>
    private static readonly Lazy<ContentLoadResult> Shipped = new(() => ContentLoader.Load(RepositoryContent.Dir, new Log()));

    /// <summary>
    /// Fails the asking test with the full list of problems when the load did not succeed, so a
    /// broken record is named instead of showing up as a null further on.
    /// </summary>
    private static GameContent Content
    {
        get
        {
            var result = Shipped.Value;
            Assert.True(result.Succeeded, "content/ has problems:\n" + string.Join("\n", result.Problems));
            return result.Content!;
        }
    }

    [Fact]
    public void The_shipped_content_loads_without_a_problem()
    {
        Assert.Empty(Shipped.Value.Problems);
    }

    [Fact]
    public void Playable_characters_start_free_then_cost_more_each_and_differ()
    {
        // The cast throws if a record in the list is of another type, so the list must hold
        // playable characters alone. The price rule below depends on the order of this list.
        var players = Content.Characters.characterDataSOs.Cast<PlayerDataSO>().ToList();

        Assert.True(players.Count >= 4);
        Assert.Equal(0, players[0].price);
        for (var i = 1; i < players.Count; i++)
        {
            Assert.True(players[i].price > players[i - 1].price, $"{players[i].name} should cost more than {players[i - 1].name}");
        }

        Assert.Equal(players.Count, players.Select(p => p.bulletPf!.Name).Distinct().Count());
        Assert.Equal(players.Count, players.Select(p => p.visuals!.Name).Distinct().Count());
        Assert.Equal(players.Count, players.Select(p => p.anim!.Name).Distinct().Count());
        // Two characters may share some of these five figures but not all of them at once.
        Assert.Equal(players.Count, players.Select(p => (p.damage, p.attackSpeed, p.amountBullet, p.timeReload, p.rangeShoot)).Distinct().Count());
        Assert.NotNull(Content.Pet.bulletPf);
    }

    [Fact]
    public void Every_bullet_outlives_its_shooters_range()
    {
        var shooters = Content.Characters.characterDataSOs.Append(Content.Pet);
        foreach (var shooter in shooters)
        {
            // Single throws when no bullet, or more than one, carries the name, so the lookup also
            // proves that the shooter's bullet is listed exactly once.
            var bullet = Content.Bullets.Single(b => b.Name == shooter.bulletPf!.Name);
            // Speed times lifetime is the distance flown: a bullet of speed 10 that lives 0.5 s
            // flies 5, which is too short for a range of 5 because the comparison is strict.
            Assert.True(bullet.SpeedMoving * bullet.TimeLife > shooter.rangeShoot, $"{bullet.Name} dies before reaching {shooter.name}'s range");
        }
    }

    [Fact]
    public void Maps_have_two_to_four_kinds_a_boss_four_looks_and_grow_harder()
    {
        var maps = Content.Maps.mapDataSOs;

        Assert.True(maps.Length >= 4);
        foreach (var map in maps)
        {
            Assert.InRange(map.characterDataSOs.Length, 2, 4);
            // IsType wants exactly this type, so a missing boss fails here, before the checks
            // below read its name and health.
            Assert.IsType<ZombieDataSO>(map.bossDataSO);
            Assert.True(map.basesVisuals.Length >= 4, $"{map.name} has {map.basesVisuals.Length} barrier looks");
        }

        Assert.Equal(maps.Length, maps.Select(m => m.mapSprite!.Name).Distinct().Count());
        Assert.Equal(maps.Length, maps.Select(m => m.choiceMapSprite!.Name).Distinct().Count());
        Assert.Equal(maps.Length, maps.Select(m => m.bossDataSO!.name).Distinct().Count());
        // A later map may send fewer zombies if they are tougher: what grows is the health to shoot through,
        // in all and per spawn interval, and the boss's.
        for (var i = 1; i < maps.Length; i++)
        {
            Assert.True(TotalHealth(maps[i]) > TotalHealth(maps[i - 1]), $"{maps[i].name} should send more zombie health in all");
            Assert.True(HealthPerInterval(maps[i]) > HealthPerInterval(maps[i - 1]), $"{maps[i].name} should send it faster");
            Assert.True(maps[i].bossDataSO!.health > maps[i - 1].bossDataSO!.health, $"{maps[i].name} should have a tougher boss");
        }
    }

    /// <summary>
    /// Each kind weighs the same in the mean, however often it is spawned.
    /// </summary>
    private static float MeanKindHealth(MapDataSO map) => map.characterDataSOs.Average(kind => kind.health);

    /// <summary>
    /// With kinds of 10 and 30 health the mean is 20, so 20 zombies make 400 in all.
    /// </summary>
    private static float TotalHealth(MapDataSO map) => map.amountSpawn * MeanKindHealth(map);

    /// <summary>
    /// The same mean of 20 with a spawn every 2 s gives 10 health per second; a shorter interval
    /// raises it.
    /// </summary>
    private static float HealthPerInterval(MapDataSO map) => MeanKindHealth(map) / map.timeSpawn;

    [Fact]
    public void Every_zombie_kind_and_boss_has_its_own_looks()
    {
        var zombies = Content.Zombies;

        // Bosses count too, so a boss may not borrow the visuals or the animation of an ordinary
        // kind.
        Assert.Equal(zombies.Count, zombies.Select(z => z.visuals!.Name).Distinct().Count());
        Assert.Equal(zombies.Count, zombies.Select(z => z.anim!.Name).Distinct().Count());
    }

    [Fact]
    public void The_clip_set_has_several_clicks_and_every_sound()
    {
        var clips = Content.AudioClips;

        Assert.True(clips.buttonSound.Length >= 2);
        Assert.All(new[] { clips.loadGun, clips.gunSound, clips.zombieSound, clips.boomSound, clips.rocketSound, clips.warningSound }, Assert.NotNull);
        // Compares references: home and battle must not be given the same music object.
        Assert.NotSame(Content.HomeMusic, Content.BattleMusic);
    }
}
