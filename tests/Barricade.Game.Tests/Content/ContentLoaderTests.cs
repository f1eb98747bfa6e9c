/*
 * Loads the unedited fixture and compares the result with the numbers and names written in
 * ContentFixture, so the two must change together. Each test makes its own fixture, and the using
 * declaration deletes the folder afterwards. Besides plain values, the tests check identity:
 * records and templates that several entries refer to must be one shared object, not equal copies.
 * The last test skips the fixture and loads a folder that does not exist.
 */
using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Tests.Content;

/// <summary>The valid fixture loads into linked assets and tuning records.</summary>
public sealed class ContentLoaderTests
{
    /// <summary>
    /// The count of 3 is the two zombie kinds plus the one boss. StartsWith leaves the rest of the
    /// line free to change, while Single fails on a second info line as well as on none.
    /// </summary>
    [Fact]
    public void The_fixture_loads_and_logs_one_summary_line()
    {
        using var fixture = new ContentFixture();

        var result = fixture.Load();

        Assert.True(result.Succeeded, string.Join("\n", result.Problems));
        Assert.Empty(result.Problems);
        Assert.Empty(fixture.LogLines.Errors);
        var info = Assert.Single(fixture.LogLines.Infos);
        Assert.StartsWith("content OK: 2 characters, 1 pet, 3 zombie kinds and bosses, 2 maps, 2 bullets", info, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads beta rather than alpha because it is second in the file and uses the second bullet, so
    /// a loader that took the first entry each time would fail.
    /// </summary>
    [Fact]
    public void Characters_are_player_records_in_file_order_with_their_bullet_templates()
    {
        using var fixture = new ContentFixture();
        var content = fixture.Load().Content!;

        var players = content.Characters.characterDataSOs;
        Assert.Equal(["alpha", "beta"], players.Select(p => p.name));
        var beta = Assert.IsType<PlayerDataSO>(players[1]);
        Assert.Equal((20f, 0.5f, 50f, 7f, 350f, 2f, 6, 15), (beta.damage, beta.attackSpeed, beta.exp, beta.rangeShoot, beta.health, beta.timeReload, beta.amountBullet, beta.price));
        // The player JSON has no moveSpeed, so the record keeps its default of 0.
        Assert.Equal(0f, beta.moveSpeed);
        Assert.Equal("chars/portrait", beta.visualsSelected!.Name);
        Assert.Equal("shooter", beta.anim!.Name);
        // Checks for the same object, not an equal one: the character must point at the very
        // template kept in BulletTemplates.
        Assert.Same(content.BulletTemplates["b_two"], beta.bulletPf);
        Assert.Equal("b_two" + Constant.CLONE_STRING, beta.bulletPf!.Build(new Engine()).Name);
        Assert.Equal("chars/gun", content.PlayerGuns["alpha"].Name);

        Assert.Equal("pet", content.Pet.name);
        // The exact type is checked, so a pet loaded as a player record fails here.
        Assert.IsNotType<PlayerDataSO>(content.Pet);
        Assert.Same(content.BulletTemplates["b_one"], content.Pet.bulletPf);
    }

    [Fact]
    public void Maps_share_the_zombie_records_and_keep_their_order_boss_and_looks()
    {
        using var fixture = new ContentFixture();
        var content = fixture.Load().Content!;

        var first = content.Maps.mapDataSOs[0];
        var second = content.Maps.mapDataSOs[1];
        Assert.Equal(["first", "second"], content.Maps.mapDataSOs.Select(m => m.name));
        Assert.Equal(["shambler", "sprinter"], first.characterDataSOs.Select(k => k.name));
        // Zombies[1] is the sprinter, second in the first map and first in the second. Both maps
        // must hold this one object, so a change to the record is seen through either.
        Assert.Same(content.Zombies[1], first.characterDataSOs[1]);
        Assert.Same(content.Zombies[1], second.characterDataSOs[0]);
        var boss = Assert.IsType<ZombieDataSO>(first.bossDataSO);
        Assert.Equal(("chief", 600f, 1), (boss.name, boss.health, boss.amountZombieInPool));
        // The second map has "boss": null, which must load as no boss and not as a problem.
        Assert.Null(second.bossDataSO);
        Assert.Equal(["maps/looks_0", "maps/looks_1", "maps/looks_2", "maps/looks_3"], first.basesVisuals.Select(s => s.Name));
        Assert.Equal((10, 2f, 20, 1.5f), (first.amountSpawn, first.timeSpawn, second.amountSpawn, second.timeSpawn));
        Assert.Equal("maps/background", first.mapSprite!.Name);
        Assert.Equal("maps/choice", first.choiceMapSprite!.Name);
    }

    /// <summary>
    /// Replaces only the zombie factory and records what it is given, which shows both the data
    /// that reaches a factory and that its template ends up on the record.
    /// </summary>
    [Fact]
    public void Zombie_templates_carry_hit_circle_and_tint_and_are_built_by_the_given_factory()
    {
        using var fixture = new ContentFixture();
        var seen = new List<ZombieTemplateData>();
        var factories = new TemplateFactories
        {
            Zombie = data =>
            {
                seen.Add(data);
                return new Template("zombie_" + data.Name, _ => { });
            },
        };

        var content = fixture.Load(factories).Content!;

        // Kinds come first in file order, then the boss. Each appears once, even though two maps
        // use the sprinter.
        Assert.Equal(["shambler", "sprinter", "chief"], seen.Select(d => d.Name));
        var sprinter = content.ZombieTemplates["sprinter"];
        Assert.Equal(0.25f, sprinter.CircleRadius);
        // From "#FF000080": FF is 255 / 255 = 1 for red, and the last pair, 80, is 128 / 255 for
        // alpha.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), sprinter.ChangeColor);
        Assert.Same(content.Zombies[1], sprinter.Data);
        Assert.Equal("zombie_sprinter", ((ZombieDataSO)content.Zombies[1]).zombiePf!.Name);
        Assert.Equal((1.1f, 0.3f, 40), (content.Zombies[1].moveSpeed, content.Zombies[1].rangeShoot, content.Zombies[1].amountZombieInPool));
    }

    [Fact]
    public void Bullets_pool_skills_audio_and_battle_tuning_come_through()
    {
        using var fixture = new ContentFixture();
        var content = fixture.Load().Content!;

        var two = content.Bullets[1];
        Assert.Equal(("b_two", 12f, 0.5f, 0.1f, true, 0.2f), (two.Name, two.SpeedMoving, two.TimeLife, two.ColliderRadius, two.IsEffect, two.TimeEffect));
        Assert.Equal("bullets/b", two.ImageBullet!.Name);
        Assert.Equal(["fx/hit_0", "fx/hit_1"], two.HitAnim!.DefaultState.Frames.Select(s => s.Name));
        // The pool entries name their bullets as text in the JSON; here each must already be
        // linked to the bullet and its template.
        Assert.Equal([("b_one", 20), ("b_two", 5)], content.PoolBullets.Select(p => (p.Bullet.Name, p.Amount)));
        Assert.Same(content.BulletTemplates["b_one"], content.PoolBullets[0].BulletPrefabs);

        Assert.Equal((240f, 10), (content.Rocket.SpeedRotation, content.Rocket.LvActivate));
        // The leading 0 is the speedRotation that the ice entry leaves out.
        Assert.Equal((0f, 5, 12f, 3f), (content.Ice.SpeedRotation, content.Ice.LvActivate, content.Ice.Time, content.Ice.TimeEffect));
        Assert.Equal((150f, 3f, 15), (content.Bomb.DamageSkill, content.Bomb.ColliderRadius, content.Bomb.LvActivate));
        Assert.Equal("bomb(Clone)", content.BombTemplate.Build(new Engine()).Name);

        var clips = content.AudioClips;
        Assert.Equal(["click_1", "click_2"], clips.buttonSound.Select(c => c.Name));
        // The names come from the files, such as sounds/reload.wav, since all the sound files were
        // written from one clip called "tone". The order follows the properties in the array, not
        // the JSON.
        Assert.Equal(["reload", "shot", "growl", "bomb", "rocket", "warning"], new[] { clips.loadGun, clips.gunSound, clips.zombieSound, clips.boomSound, clips.rocketSound, clips.warningSound }.Select(c => c!.Name));
        Assert.Equal(4, clips.gunSound!.SampleFrames);
        Assert.Equal(("home", "battle"), (content.HomeMusic.Name, content.BattleMusic.Name));

        // In order: the two prices, the three countdowns, the five upgrades, the spawn limit and
        // the registry amount.
        Assert.Equal(new BattleTuning(5, 8, 5f, 10f, 2f, 50f, 3f, 8f, 10f, 2, 2f, 10), content.Battle);
    }

    [Fact]
    public void Sprites_carry_their_pivot_scale_and_picture_size()
    {
        using var fixture = new ContentFixture();
        var content = fixture.Load().Content!;

        var body = content.Sprites["chars/body"];
        // The size is that of the decoded 1 x 1 picture, as sprites.json holds no width or height.
        Assert.Equal((1, 1), (body.Texture.Width, body.Texture.Height));
        Assert.Equal(192f, body.PixelsPerUnit);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 1f), body.Pivot);
        Assert.True(content.Animations["zombie"].HasTrigger(Constant.ANIM_TAKE_DAMAGE));
    }

    /// <summary>
    /// Uses a path that is never created instead of a fixture, because the fixture's Load would
    /// write the folder first. Single also demands that the loader stops there, without a further
    /// problem for each missing file.
    /// </summary>
    [Fact]
    public void A_missing_content_folder_is_one_problem()
    {
        var dir = Path.Combine(Path.GetTempPath(), "barricade-nothing-" + Guid.NewGuid().ToString("N"));

        var result = ContentLoader.Load(dir, new Runtime.Diagnostics.Log());

        var problem = Assert.Single(result.Problems);
        Assert.Equal($"{dir}: content folder not found", problem.ToString());
    }
}
