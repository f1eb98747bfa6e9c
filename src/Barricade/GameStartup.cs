using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Game.Scenes.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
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
        var art = SceneArt.From(content, () => UploadPictures(first.Window, content));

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

        return first;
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
