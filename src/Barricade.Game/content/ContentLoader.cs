using Barricade.Game.Framework;
using Barricade.Runtime.Content;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Game.Content;

/// <summary>
/// Reads and checks the whole of content/: the data files of content/data, the sprites and
/// animation controllers they name, and the sound files. Every problem is collected, not just the
/// first; the game does not start on content with any.
/// </summary>
public static class ContentLoader
{
    /// <summary>The folder "content" beside the running program, where the build copies it.</summary>
    public static string DefaultContentDir => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Loads <paramref name="contentDir"/>. On success logs the one-line summary; otherwise logs
    /// every problem as an error line. Templates are built with <paramref name="factories"/>
    /// (bare named objects when not given). Sounds and pictures go through <paramref name="decoded"/>
    /// when given, so that loading the folder again reads only what changed.
    /// </summary>
    public static ContentLoadResult Load(string contentDir, Log log, TemplateFactories? factories = null, DecodedFiles? decoded = null)
    {
        var problems = new ProblemList();
        if (!Directory.Exists(contentDir))
        {
            problems.Add(contentDir, string.Empty, "content folder not found");
            return Fail(problems, log);
        }

        var art = ArtCatalog.Open(contentDir, problems, decoded);
        var context = new LoadContext(contentDir, problems, art, factories ?? new TemplateFactories(), decoded);
        var draft = new ContentDraft();

        // Order matters: characters name bullets, maps name zombies and are checked against characters.
        BulletReader.Read(context, draft);
        CharacterReader.Read(context, draft);
        ZombieReader.Read(context, draft);
        MapReader.Read(context, draft);
        SkillReader.Read(context, draft);
        AudioReader.Read(context, draft);
        BattleReader.Read(context, draft);

        if (problems.Count > 0)
        {
            return Fail(problems, log);
        }

        var content = Assemble(draft, art);
        log.Info(content.Summary);
        return ContentLoadResult.Loaded(content);
    }

    private static ContentLoadResult Fail(ProblemList problems, Log log)
    {
        foreach (var problem in problems.All)
        {
            log.Error(problem.ToString());
        }

        return ContentLoadResult.Failed(problems.All);
    }

    /// <summary>Only called without problems, so every reference the readers report on is in place.</summary>
    private static GameContent Assemble(ContentDraft draft, ArtCatalog art) => new()
    {
        Characters = new ListCharacterDataSO { name = "characters", characterDataSOs = [.. draft.Players] },
        Pet = draft.Pet!,
        PlayerGuns = draft.PlayerGuns,
        Zombies = draft.Zombies,
        ZombieTemplates = draft.ZombieTemplates,
        Maps = new ListMapSO { mapDataSOs = [.. draft.Maps] },
        Bullets = draft.Bullets,
        BulletTemplates = draft.BulletTemplates,
        PoolBullets = draft.Pool,
        Ice = draft.Skills[SkillReader.Ice],
        Rocket = draft.Skills[SkillReader.Rocket],
        Bomb = draft.Skills[SkillReader.Bomb],
        IceTemplate = draft.SkillTemplates[SkillReader.Ice],
        RocketTemplate = draft.SkillTemplates[SkillReader.Rocket],
        BombTemplate = draft.SkillTemplates[SkillReader.Bomb],
        AudioClips = draft.AudioClips,
        HomeMusic = draft.HomeMusic!,
        BattleMusic = draft.BattleMusic!,
        Battle = draft.Battle!,
        Sprites = art.UsedSprites,
        Animations = art.UsedControllers,
        SpriteLibrary = art.SpriteLibrary,
        AnimationLibrary = art.AnimationLibrary,
    };
}
