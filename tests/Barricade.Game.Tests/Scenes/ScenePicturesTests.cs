using Barricade.Game.Content;
using Barricade.Game.Scenes;
using Barricade.Game.Tests.Battle;

namespace Barricade.Game.Tests.Scenes;

/// <summary>Which of the shipped pictures each scene keeps: a battle its own map's, home none of any battle's.</summary>
public sealed class ScenePicturesTests
{
    private static readonly GameContent Content = ShippedBattle.Content;

    [Theory]
    [InlineData(0, "zombies/butcher/walk_0", "zombies/farmer/walk_0")]
    [InlineData(1, "zombies/farmer/walk_0", "zombies/butcher/walk_0")]
    [InlineData(2, "maps/harbor/background", "maps/old_town/background")]
    [InlineData(3, "zombies/tyrant/dead_3", "zombies/walker/idle_0")]
    public void A_battle_keeps_its_own_maps_pictures_and_not_another_maps(int map, string kept, string notKept)
    {
        var battle = Paths(ScenePictures.Battle(Content, Content.Maps.mapDataSOs[map]));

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
        Assert.Equal(Content.SpriteLibrary.Textures.Count, shared.Count + battleOnly.Count);
        Assert.DoesNotContain(shared, p => p.StartsWith("zombies/", StringComparison.Ordinal) || p.StartsWith("skills/", StringComparison.Ordinal));
        Assert.Contains("maps/old_town/choice", shared);
        Assert.Contains("ui/logo", shared);
        Assert.Contains("characters/scout/shoot60_0", shared);
    }

    /// <summary>The pictures by the name of their sprite (the file's path under the sprites folder, without ".png").</summary>
    private static HashSet<string> Paths(IEnumerable<Runtime.Graphics.Texture> textures)
    {
        var folder = Path.Combine(ShippedBattle.ContentDir, "sprites");
        return [.. textures.Select(t => Path.ChangeExtension(Path.GetRelativePath(folder, t.Path), null).Replace('\\', '/'))];
    }
}
