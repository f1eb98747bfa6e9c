/*
 * Pins down the values that data records hold when newly constructed, and how CreateCopy behaves.
 * The defaults matter because a field absent from the JSON can keep them, as a player's moveSpeed
 * does. No content folder is needed: every record is made directly.
 */
using Barricade.Game.Framework;

namespace Barricade.Game.Tests.Content;

/// <summary>What a newly made data asset holds before the loader fills it.</summary>
public sealed class DataAssetDefaultsTests
{
    /// <summary>
    /// Each name is turned into a record by the switch in the test below, where any unknown name
    /// falls through to the plain character record.
    /// </summary>
    public static TheoryData<string> CharacterKinds => ["character", "player", "zombie"];

    [Theory]
    [MemberData(nameof(CharacterKinds))]
    public void A_new_character_record_has_range_0_2_and_every_other_number_0(string kind)
    {
        CharacterDataSO data = kind switch
        {
            "player" => new PlayerDataSO(),
            "zombie" => new ZombieDataSO(),
            _ => new CharacterDataSO(),
        };

        // The one number that does not start at 0, so it is checked apart from the tuple.
        Assert.Equal(0.2f, data.rangeShoot);
        Assert.Equal(
            (0f, 0f, 0f, 0f, 0f, 0f, 0),
            (data.damage, data.attackSpeed, data.exp, data.health, data.moveSpeed, data.timeReload, data.amountBullet));
        Assert.Null(data.visuals);
        Assert.Null(data.anim);
        Assert.Null(data.bulletPf);
    }

    [Fact]
    public void A_new_zombie_record_makes_100_pool_copies_and_has_no_template()
    {
        var zombie = new ZombieDataSO();

        Assert.Equal(100, zombie.amountZombieInPool);
        Assert.Null(zombie.zombiePf);
    }

    [Fact]
    public void A_new_player_record_is_free_and_has_no_portrait()
    {
        var player = new PlayerDataSO();

        Assert.Equal(0, player.price);
        Assert.Null(player.visualsSelected);
    }

    [Fact]
    public void New_lists_maps_and_clip_sets_are_empty()
    {
        var map = new MapDataSO();
        var clips = new AudioClipRefsSO();

        Assert.Empty(new ListCharacterDataSO().characterDataSOs);
        Assert.Empty(map.characterDataSOs);
        Assert.Null(map.bossDataSO);
        Assert.Empty(map.basesVisuals);
        Assert.Equal((0, 0f), (map.amountSpawn, map.timeSpawn));
        Assert.Null(map.mapSprite);
        Assert.Null(map.choiceMapSprite);
        Assert.Empty(new ListMapSO().mapDataSOs);
        Assert.Empty(clips.buttonSound);
        // Covers the single clips; buttonSound is a list and starts empty instead of null.
        Assert.All(new[] { clips.loadGun, clips.gunSound, clips.zombieSound, clips.boomSound, clips.rocketSound, clips.warningSound }, Assert.Null);
    }

    [Fact]
    public void A_copy_keeps_the_kind_and_every_field_and_changes_apart_from_the_original()
    {
        var boss = new ZombieDataSO { name = "chief", damage = 40, health = 600, moveSpeed = 0.35f, amountZombieInPool = 1 };

        // Requires the exact type, so a copy made as a plain CharacterDataSO, without
        // amountZombieInPool, would fail.
        var copy = Assert.IsType<ZombieDataSO>(boss.CreateCopy());
        // Raises only the copy: 40 + 5 gives 45 there, while the boss must still hold 40.
        copy.damage += 5;

        Assert.Equal(("chief", 45f, 600f, 0.35f, 1), (copy.name, copy.damage, copy.health, copy.moveSpeed, copy.amountZombieInPool));
        Assert.Equal(40f, boss.damage);
    }
}
