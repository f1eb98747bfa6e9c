using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Game.Scenes.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Raylib.Window;

namespace Barricade;

/// <summary>
/// From a fresh engine to the game's first scene: the content is loaded and checked before the
/// window opens, then the scenes are registered with the real sprites and the loading scene starts,
/// which brings up home.
/// </summary>
internal static class GameStartup
{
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
    /// Loads the content on a worker thread, with a log of its own, so that the window can open
    /// meanwhile; nothing of the game runs until <see cref="FinishLoading"/> hands the result over.
    /// </summary>
    public static Task<(GameContent? Content, IReadOnlyList<LogLine> Lines)> LoadContentInBackground(string? contentDir = null) =>
        Task.Run(() =>
        {
            var lines = new MemoryLogSink();
            var log = new Log();
            log.AddSink(lines);
            var content = LoadContent(log, contentDir);
            return (content, lines.Lines);
        });

    /// <summary>Waits for the background load and writes its lines into the game's log, in order.</summary>
    public static GameContent? FinishLoading(Task<(GameContent? Content, IReadOnlyList<LogLine> Lines)> loading, Log log)
    {
        var (content, lines) = loading.GetAwaiter().GetResult();
        foreach (var line in lines)
        {
            if (line.Level == LogLevel.Error)
            {
                log.Error(line.Text);
            }
            else
            {
                log.Info(line.Text);
            }
        }

        return content;
    }

    /// <summary>Called by the window host once the window is open; <paramref name="devTools"/> adds the developer panel to home.</summary>
    public static void Start(Engine engine, GameWindow window, GameContent content, bool devTools)
    {
        Loader.Use(engine);
        var art = SceneArt.From(content, () => UploadPictures(window, content));

        // The loading screen's largest picture, read while its scene is built rather than in its first frame.
        if (art.Sprite(TitleParts.LogoSprite) is { } logo)
        {
            window.Textures.DecodeAhead(logo.Texture);
        }

        GameScenes.Register(engine, art, devTools);
        Loader.Load(Loader.Scene.LoadScene);
    }

    /// <summary>Pictures uploaded per step of a background load (a step is one frame).</summary>
    private const int PicturesPerStep = 24;

    /// <summary>Uploads every picture of the content, a few per step, so the loading bar follows real work.</summary>
    private static IEnumerable<float> UploadPictures(GameWindow window, GameContent content)
    {
        // The first step uploads nothing, so the frame that starts the load (the first frame the
        // player sees) is not held up by it.
        yield return 0f;

        var textures = content.SpriteLibrary.Textures;
        for (var i = 0; i < textures.Count; i++)
        {
            window.Textures.Preload(textures[i]);
            if ((i + 1) % PicturesPerStep == 0 || i + 1 == textures.Count)
            {
                yield return (i + 1f) / textures.Count;
            }
        }
    }
}
