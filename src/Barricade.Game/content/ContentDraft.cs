/*
 * Collects what the section readers produce until the loader assembles the final content from it.
 * Collections start empty and single values start null, so a section that failed simply leaves its
 * part unfilled. The loader reads the draft's values only when no problem was recorded.
 */
using Barricade.Game.Framework;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Content;

/// <summary>The content as the section readers fill it, file by file; later sections look up earlier ones.</summary>
internal sealed class ContentDraft
{
    public List<BulletTemplateData> Bullets { get; } = [];

    /// <summary>
    /// Keyed by the same names as Bullets; the pool and the characters find their templates here.
    /// </summary>
    public Dictionary<string, Template> BulletTemplates { get; } = new(StringComparer.Ordinal);

    public List<PoolBulletData> Pool { get; } = [];

    public List<PlayerDataSO> Players { get; } = [];

    /// <summary>
    /// Keyed by character name; a character whose gun was not resolved has no entry.
    /// </summary>
    public Dictionary<string, Sprite> PlayerGuns { get; } = new(StringComparer.Ordinal);

    public CharacterDataSO? Pet { get; set; }

    public List<ZombieDataSO> Zombies { get; } = [];

    public Dictionary<string, ZombieDataSO> ZombiesByName { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, ZombieTemplateData> ZombieTemplates { get; } = new(StringComparer.Ordinal);

    public List<MapDataSO> Maps { get; } = [];

    public Dictionary<string, SkillProjectileData> Skills { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Template> SkillTemplates { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Created once and filled in place by the audio reader, so it is not null even when clips are
    /// missing.
    /// </summary>
    public AudioClipRefsSO AudioClips { get; } = new();

    public AudioClip? HomeMusic { get; set; }

    public AudioClip? BattleMusic { get; set; }

    public BattleTuning? Battle { get; set; }
}
