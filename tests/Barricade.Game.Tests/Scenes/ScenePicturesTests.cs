/*
 * Checks how the shipped pictures are divided between battles and home, and in what order they are
 * to be loaded. The set tests compare names made by Paths, while the whole-battle test plays a
 * real battle, gathers the textures on show through Look, and holds them against the sets that
 * ScenePictures returns. The content is loaded once and shared by the tests, which only read it.
 */
using Barricade.Game.Content;
using Barricade.Game.Scenes;
using Barricade.Game.Tests.Battle;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Scenes;

/// <summary>Which of the shipped pictures each scene keeps: a battle its own map's and none of home's own, home none of any battle's.</summary>
public sealed class ScenePicturesTests
{
    /// <summary>
    /// The whole-battle test compares Texture objects, not names, so the sets must come from the
    /// same content that the battle draws from.
    /// </summary>
    private static readonly GameContent Content = ShippedBattle.Content;

    /// <summary>
    /// The first two rows swap one pair of names between maps 0 and 1, so the map alone decides.
    /// The last two hold map 0 and change the hero from 0 to 3, so the hero alone decides.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "zombies/butcher/walk_0", "zombies/farmer/walk_0")]
    [InlineData(1, 0, "zombies/farmer/walk_0", "zombies/butcher/walk_0")]
    [InlineData(2, 0, "maps/harbor/background", "maps/old_town/background")]
    [InlineData(3, 0, "zombies/tyrant/dead_3", "zombies/walker/idle_0")]
    [InlineData(0, 0, "characters/scout/shoot60_1", "characters/sniper/body")]
    [InlineData(0, 3, "characters/sniper/shoot120_0", "characters/scout/body")]
    public void A_battle_keeps_its_own_maps_and_heros_pictures_and_not_another_maps(int map, int hero, string kept, string notKept)
    {
        var battle = Paths(ScenePictures.Battle(Content, Content.Maps.mapDataSOs[map], Content.Characters.characterDataSOs[hero]));

        Assert.Contains(kept, battle);
        Assert.DoesNotContain(notKept, battle);

        // Every battle shows the skills', the bullets' and the drone's pictures.
        Assert.Contains("skills/bomb_explosion_8", battle);
        Assert.Contains("bullets/sniper_bullet_hit_3", battle);
        Assert.Contains("pets/drone/gun", battle);
    }

    [Fact]
    public void Home_shares_every_picture_no_battle_owns_and_none_that_one_does()
    {
        var shared = Paths(ScenePictures.Shared(Content));
        var battleOnly = Paths(ScenePictures.BattleOnly(Content));

        Assert.Empty(shared.Intersect(battleOnly));
        // With no name in both sets, equal totals mean that the two together cover the library: a
        // picture in neither set would make the sum too small.
        Assert.Equal(Content.SpriteLibrary.Textures.Count, shared.Count + battleOnly.Count);
        Assert.DoesNotContain(shared, p => p.StartsWith("zombies/", StringComparison.Ordinal) || p.StartsWith("skills/", StringComparison.Ordinal));
        Assert.Contains("maps/old_town/choice", shared);
        Assert.Contains("ui/logo", shared);
        Assert.Contains("characters/scout/gun", shared);
        Assert.DoesNotContain("characters/scout/shoot60_0", shared);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void A_whole_battle_shows_only_the_pictures_kept_for_it(int map, int hero)
    {
        // These nine must never be seen in a battle. The list is in ordinal order, as the actual
        // names are sorted that way before comparing.
        var homeOnly = ScenePictures.HomeOnly(Content);
        Assert.Equal(
            ["characters/heavy/portrait", "characters/ranger/portrait", "characters/scout/portrait", "characters/sniper/portrait", "maps/cornfield/choice", "maps/harbor/choice", "maps/old_town/choice", "maps/wasteland/choice", "ui/logo"],
            Paths(homeOnly).Order(StringComparer.Ordinal));
        // Home's own pictures are a part of the shared set, so the last check below could not
        // catch one drawn in a battle. The separate check against homeOnly does.
        Assert.Subset(ScenePictures.Shared(Content).ToHashSet(), homeOnly.ToHashSet());

        using var battle = new ShippedBattle();
        battle.StartBattle(map, hero);
        var shown = new HashSet<Texture>();
        var frame = 0;
        var ended = battle.Driver.RunUntil(
            () =>
            {
                battle.AnswerMenus(takeRevival: true);
                // Samples frames 0, 15, 30 and so on, which spares a full search of the scene in
                // each frame. The end screen's frame is taken whatever its number, since the run
                // stops there and its pictures would otherwise be missed.
                if (frame++ % 15 == 0 || battle.EndScreenShown)
                {
                    Look(battle, shown);
                }

                return battle.EndScreenShown;
            },
            60 * 60 * 60);

        Assert.True(ended, "the battle never reached an end screen");
        Assert.Contains(Content.Maps.mapDataSOs[map].mapSprite!.Texture, shown);
        // Selecting the paths makes a failure list the offending files by name.
        Assert.Empty(shown.Intersect(homeOnly).Select(t => t.Path));

        // Nothing it draws is left to be loaded in its frames.
        var kept = ScenePictures.Battle(Content, Content.Maps.mapDataSOs[map], Content.Characters.characterDataSOs[hero]).Concat(ScenePictures.Shared(Content));
        Assert.Empty(shown.Except(kept).Select(t => t.Path));
    }

    [Fact]
    public void Pictures_load_tallest_first_in_the_contents_order_among_equals()
    {
        var battle = ScenePictures.Battle(Content, Content.Maps.mapDataSOs[0], Content.Characters.characterDataSOs[0]);
        var shared = ScenePictures.Shared(Content);
        var contentOrder = Content.SpriteLibrary.Textures.ToList();

        foreach (var list in new[] { battle, shared })
        {
            // Height decides first, then width, and equal sizes fall back to their place in the
            // library, so exactly one order is right.
            Assert.Equal(list.OrderByDescending(t => t.Height).ThenByDescending(t => t.Width).ThenBy(contentOrder.IndexOf), list);
        }

        // 1080 x 1920 first; the drone's 50 x 50 bullet, the shortest, last.
        Assert.Equal(("maps/old_town/background", "bullets/drone_bullet"), (Paths([battle[0]]).Single(), Paths([battle[^1]]).Single()));
    }

    /// <summary>Every picture the live sprites, particles and images of the scene draw now.</summary>
    private static void Look(ShippedBattle battle, HashSet<Texture> shown)
    {
        foreach (var sprite in battle.Engine.FindComponents<SpriteRenderer>())
        {
            Add(sprite.Sprite);
        }

        foreach (var effect in battle.Engine.FindComponents<ParticleEffect>())
        {
            Add(effect.Sprite);
        }

        foreach (var image in battle.Engine.FindComponents<UiImage>())
        {
            Add(image.Sprite);
        }

        void Add(Sprite? sprite)
        {
            // A renderer, effect or image may have no sprite set, and then it adds nothing.
            if (sprite is not null)
            {
                shown.Add(sprite.Texture);
            }
        }
    }

    /// <summary>The pictures by the name of their sprite (the file's path under the sprites folder, without ".png").</summary>
    private static HashSet<string> Paths(IEnumerable<Runtime.Graphics.Texture> textures)
    {
        // For example, sprites/zombies/butcher/walk_0.png becomes zombies/butcher/walk_0.
        // Backslashes are turned into slashes so that the names match on Windows too.
        var folder = Path.Combine(ShippedBattle.ContentDir, "sprites");
        return [.. textures.Select(t => Path.ChangeExtension(Path.GetRelativePath(folder, t.Path), null).Replace('\\', '/'))];
    }
}
