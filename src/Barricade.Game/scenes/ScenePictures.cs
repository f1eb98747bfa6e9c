using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Scenes;

/// <summary>
/// Which pictures of the content a scene may show, so that a window keeps only those: a battle shows
/// its own map's (background, barrier looks, zombie kinds and boss), its hero's body and shots, and
/// the skills', bullets' and pet's, which no other screen shows; everything else (the screens, the
/// heroes' portraits and guns, the maps' choice pictures, the effects) is shared. Zombie frames are most of the content's pictures, and a battle
/// is fought on one map. Of the shared pictures, the large ones only home and the loading screen
/// show (the heroes' portraits, the maps' choice pictures, the logo) are let go for a battle.
/// </summary>
public static class ScenePictures
{
    /// <summary>Every picture only a battle shows, whatever its map.</summary>
    public static IReadOnlyList<Texture> BattleOnly(GameContent content)
    {
        var found = new HashSet<Texture>();
        foreach (var map in content.Maps.mapDataSOs)
        {
            AddMap(found, map);
        }

        foreach (var hero in content.Characters.characterDataSOs)
        {
            AddCharacter(found, hero);
        }

        AddBattleParts(found, content);
        return Ordered(content, found);
    }

    /// <summary>The pictures only the battle on <paramref name="map"/> with <paramref name="hero"/> shows.</summary>
    public static IReadOnlyList<Texture> Battle(GameContent content, MapDataSO map, CharacterDataSO hero)
    {
        var found = new HashSet<Texture>();
        AddMap(found, map);
        AddCharacter(found, hero);
        AddBattleParts(found, content);
        return Ordered(content, found);
    }

    /// <summary>Every picture that is not only a battle's: what the home screen and the loading screen draw from.</summary>
    public static IReadOnlyList<Texture> Shared(GameContent content)
    {
        var battleOnly = BattleOnly(content).ToHashSet();
        return Ordered(content, [.. content.SpriteLibrary.Textures.Where(t => !t.IsPlaceholder && !battleOnly.Contains(t))]);
    }

    /// <summary>The shared pictures no battle shows: each hero's portrait, each map's choice picture and the logo.</summary>
    public static IReadOnlyList<Texture> HomeOnly(GameContent content)
    {
        var found = new HashSet<Texture>();
        foreach (var character in content.Characters.characterDataSOs)
        {
            if (character is PlayerDataSO player)
            {
                Add(found, player.visualsSelected);
            }
        }

        foreach (var map in content.Maps.mapDataSOs)
        {
            Add(found, map.choiceMapSprite);
        }

        if (content.SpriteLibrary.TryGet(TitleParts.LogoSprite, out var logo))
        {
            Add(found, logo);
        }

        return Ordered(content, found);
    }

    private static void AddMap(HashSet<Texture> found, MapDataSO map)
    {
        Add(found, map.mapSprite);
        foreach (var look in map.basesVisuals)
        {
            Add(found, look);
        }

        foreach (var zombie in map.characterDataSOs)
        {
            AddCharacter(found, zombie);
        }

        if (map.bossDataSO is { } boss)
        {
            AddCharacter(found, boss);
        }
    }

    private static void AddBattleParts(HashSet<Texture> found, GameContent content)
    {
        foreach (var skill in new[] { content.Ice, content.Rocket, content.Bomb })
        {
            Add(found, skill.Picture);
            Add(found, skill.Detonation);
        }

        foreach (var bullet in content.Bullets)
        {
            Add(found, bullet.ImageBullet);
            Add(found, bullet.HitAnim);
        }

        AddCharacter(found, content.Pet);
        if (content.SpriteLibrary.TryGet(GameSceneBuilder.PetGunSprite, out var gun))
        {
            Add(found, gun);
        }
    }

    private static void AddCharacter(HashSet<Texture> found, CharacterDataSO character)
    {
        Add(found, character.visuals);
        Add(found, character.anim);
    }

    private static void Add(HashSet<Texture> found, AnimationController? controller)
    {
        foreach (var state in controller?.States ?? [])
        {
            foreach (var frame in state.Frames)
            {
                Add(found, frame);
            }
        }
    }

    private static void Add(HashSet<Texture> found, Sprite? sprite)
    {
        if (sprite is { Texture.IsPlaceholder: false })
        {
            found.Add(sprite.Texture);
        }
    }

    /// <summary>
    /// Tallest first (ties in the content's order), so that loading them packs the same way every time
    /// and tightly: rows of pictures of one height fill a page with little left between them.
    /// </summary>
    private static List<Texture> Ordered(GameContent content, HashSet<Texture> found) =>
        [.. content.SpriteLibrary.Textures.Where(found.Contains).OrderByDescending(t => t.Height).ThenByDescending(t => t.Width)];
}
