using Barricade.Game.Framework;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Content;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Content;

/// <summary>Everything read from content/, checked: the data assets and the tuning of the scene objects and templates.</summary>
public sealed class GameContent
{
    /// <summary>The playable characters in selection order; every entry is a <see cref="PlayerDataSO"/>.</summary>
    public required ListCharacterDataSO Characters { get; init; }

    /// <summary>The pet's own record.</summary>
    public required CharacterDataSO Pet { get; init; }

    /// <summary>The gun sprite of each playable character, by name.</summary>
    public required IReadOnlyDictionary<string, Sprite> PlayerGuns { get; init; }

    /// <summary>Every zombie kind and boss, kinds first, in file order.</summary>
    public required IReadOnlyList<ZombieDataSO> Zombies { get; init; }

    /// <summary>The tuning of each zombie's template, by the zombie's name.</summary>
    public required IReadOnlyDictionary<string, ZombieTemplateData> ZombieTemplates { get; init; }

    public required ListMapSO Maps { get; init; }

    public required IReadOnlyList<BulletTemplateData> Bullets { get; init; }

    /// <summary>The template of each bullet, by the bullet's name (its pool key without "(Clone)").</summary>
    public required IReadOnlyDictionary<string, Template> BulletTemplates { get; init; }

    /// <summary>The pool's bullet list, in order.</summary>
    public required IReadOnlyList<PoolBulletData> PoolBullets { get; init; }

    public required SkillProjectileData Ice { get; init; }

    public required SkillProjectileData Rocket { get; init; }

    public required SkillProjectileData Bomb { get; init; }

    public required Template IceTemplate { get; init; }

    public required Template RocketTemplate { get; init; }

    public required Template BombTemplate { get; init; }

    public required AudioClipRefsSO AudioClips { get; init; }

    public required AudioClip HomeMusic { get; init; }

    public required AudioClip BattleMusic { get; init; }

    public required BattleTuning Battle { get; init; }

    /// <summary>Every sprite the data named (and the frames of its controllers), by name.</summary>
    public required IReadOnlyDictionary<string, Sprite> Sprites { get; init; }

    /// <summary>Every animation controller the data named, by name.</summary>
    public required IReadOnlyDictionary<string, AnimationController> Animations { get; init; }

    /// <summary>Every sprite of sprites.json, for screens and effects that name theirs in code.</summary>
    public required SpriteLibrary SpriteLibrary { get; init; }

    public required AnimationLibrary AnimationLibrary { get; init; }

    /// <summary>One line for the log and for check-content.</summary>
    public string Summary =>
        $"content OK: {Characters.characterDataSOs.Length} characters, 1 pet, {Zombies.Count} zombie kinds and bosses, " +
        $"{Maps.mapDataSOs.Length} maps, {Bullets.Count} bullets, 3 skills, {SpriteLibrary.Sprites.Count} sprites, " +
        $"{AnimationLibrary.Controllers.Count} animation controllers, {ClipCount} sound clips, 2 music loops";

    private int ClipCount => 6 + AudioClips.buttonSound.Length;
}
