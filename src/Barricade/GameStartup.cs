using System.Diagnostics;
using Barricade.Game.Content;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Game.Scenes.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Raylib.Rendering;
using Barricade.Runtime.Raylib.Window;
using Barricade.Runtime.UI;

namespace Barricade;

/// <summary>
/// From a fresh engine to the game's first scene: the content is loaded and checked, the scenes are
/// registered with the real sprites and the loading scene is built, all while the window opens;
/// the loading scene then brings up home.
/// </summary>
internal static class GameStartup
{
    /// <summary>The longest a battle's loading waits for the warm-up battle (cold, it takes well under a second).</summary>
    private static readonly TimeSpan WarmUpLimit = TimeSpan.FromSeconds(3);

    /// <summary>The content with the battle's own templates, or null after every problem was logged.</summary>
    public static GameContent? LoadContent(Log log, string? contentDir = null)
    {
        var result = ContentLoader.Load(contentDir ?? ContentLoader.DefaultContentDir, log, BattleTemplateFactories.Create());
        if (result.Content is null)
        {
            log.Error($"The game cannot start: {result.Problems.Count} problem(s) in the content.");
        }

        return result.Content;
    }

    /// <summary>
    /// Everything of the game's start that needs no window, so that it runs while the window opens:
    /// the scenes are registered with the real sprites and the loading scene is built, its largest
    /// picture read meanwhile into <paramref name="pictures"/>. The window's thread then attaches
    /// itself to the result and runs the game; <paramref name="devTools"/> adds the developer panel to home.
    /// </summary>
    public static FirstScene Prepare(Engine engine, GameContent content, bool devTools, PictureDecoder pictures)
    {
        var first = new FirstScene(engine);
        var shared = ScenePictures.Shared(content);
        var battleOnly = ScenePictures.BattleOnly(content);
        var homeOnly = ScenePictures.HomeOnly(content);
        var art = SceneArt.From(content, scene => scene switch
        {
            Loader.Scene.HomeScene => HomePictures(first, shared, battleOnly),
            Loader.Scene.GameScene => BattlePictures(first, engine, content, battleOnly, homeOnly),
            _ => [],
        });

        // The largest picture first: its reading has the longest way to go before the first frame needs it.
        if (art.Sprite(TitleParts.LogoSprite) is { } logo)
        {
            pictures.DecodeAhead(logo.Texture);
        }

        GameScenes.Register(engine, art, devTools);
        Loader.Load(engine, Loader.Scene.LoadScene);

        // Then every other picture the loading screen shows, so its first frame only uploads them.
        foreach (var image in engine.FindComponents<UiImage>())
        {
            if (image.Sprite is { } sprite)
            {
                pictures.DecodeAhead(sprite.Texture);
            }
        }

        first.HomePictures = shared;
        return first;
    }

    /// <summary>
    /// Upload time per step of a background load (a step is one frame): the loading bar keeps moving,
    /// and the pictures go up in as few frames as that allows (at 24 a frame, home waited five frames).
    /// </summary>
    private static readonly TimeSpan StepBudget = TimeSpan.FromMilliseconds(10);

    /// <summary>
    /// Before home: a battle's own pictures are let go, and the shared ones (read ahead) are uploaded,
    /// a frame's budget at a time, so the loading bar follows real work.
    /// </summary>
    private static IEnumerable<float> HomePictures(FirstScene first, IReadOnlyList<Texture> shared, IReadOnlyList<Texture> battleOnly)
    {
        var window = first.Window;
        // Only a battle leaves garbage worth a full collection; at the start it would only delay home
        // (the battle warm-up collects once home is up).
        if (battleOnly.Any(t => t.BackendHandle is not null))
        {
            window.Textures.Release(battleOnly);
            HandBackGarbage();
        }

        // The first step uploads nothing, so the frame that starts the load (the first frame the
        // player sees) is not held up by it.
        yield return 0f;

        // Back from a battle, those it let go are read again on worker threads (at the start they are already being read).
        foreach (var texture in shared)
        {
            window.Textures.DecodeAhead(texture);
        }

        // The packed pictures first, in their order; the large ones, which take longest to read (and
        // were started first), last, so that the uploads seldom wait for a reading.
        var ordered = shared.OrderBy(t => t.Width > TextureCache.MaxAtlasSide || t.Height > TextureCache.MaxAtlasSide).ToList();
        window.Textures.Reserve(ordered);

        // Wall time, not the game's clock: it paces the loading screen's frames, never the game.
        var stepStart = Stopwatch.GetTimestamp();
        for (var i = 0; i < ordered.Count; i++)
        {
            window.Textures.Preload(ordered[i]);
            if (i + 1 < ordered.Count && Stopwatch.GetElapsedTime(stepStart) >= StepBudget)
            {
                yield return (i + 1f) / ordered.Count;
                stepStart = Stopwatch.GetTimestamp();
            }
        }

        window.Textures.Settle();
        first.MarkHomePicturesUp();
    }

    /// <summary>
    /// Before a battle, in its loading rather than in its frames: the pictures only another map's battle
    /// or only home shows are let go, and this battle's own are read on worker threads and uploaded on
    /// pages of their own.
    /// </summary>
    private static IEnumerable<float> BattlePictures(FirstScene first, Engine engine, GameContent content, IReadOnlyList<Texture> battleOnly, IReadOnlyList<Texture> homeOnly)
    {
        first.WarmUp?.FinishBefore(WarmUpLimit);
        var window = first.Window;
        var maps = content.Maps.mapDataSOs;
        var heroes = content.Characters.characterDataSOs;

        // As the battle reads them: a value outside the list is the first map or hero.
        var map = maps[StoredIndex.Peek(engine, Constant.SELECTED_MAP, maps.Length)];
        var hero = heroes[StoredIndex.Peek(engine, Constant.SELECTED_PLAYER, heroes.Length)];
        var needed = ScenePictures.Battle(content, map, hero);
        var keep = needed.ToHashSet();
        window.Textures.Release(battleOnly.Where(t => !keep.Contains(t)));
        window.Textures.Release(homeOnly);
        HandBackGarbage();
        window.Textures.StartPage();
        foreach (var texture in needed)
        {
            window.Textures.DecodeAhead(texture);
        }

        for (var i = 0; i < needed.Count; i++)
        {
            window.Textures.Preload(needed[i]);
        }

        window.Textures.Settle();
        yield return 1f;
    }

    /// <summary>
    /// What the scene before left behind is collected and its memory handed back to the system, while
    /// the next scene loads: a battle's frames allocate nothing, so nothing else would collect it.
    /// </summary>
    public static void HandBackGarbage() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
