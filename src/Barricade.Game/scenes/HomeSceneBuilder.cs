using System.Numerics;
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Scenes.Battle;
using Barricade.Game.UI;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes;

/// <summary>
/// The home scene. For now it shows the game's name and a "Play" button into a battle on the stored
/// map and character (the first of each until the home screens choose them); the menus come with the home screens.
/// </summary>
public static class HomeSceneBuilder
{
    public static void Build(Engine engine, SceneArt art) => engine.Build(() =>
    {
        engine.CreateObject("GameSystem").AddComponent<GameSystem>();
        if (art.Content is { } content)
        {
            engine.CreateObject("CoinManager").AddComponent<CoinManager>();
            SceneAudio.MenuSounds(engine, content.AudioClips);
            SceneAudio.Music(engine, content.HomeMusic);
        }

        var canvas = UiParts.Canvas(engine, "CanvasHomeScence");
        UiParts.Image(UiParts.FullScreen(canvas, "Background"), null, Palette.Night);
        TitleParts.Title(canvas, art);
        UiParts.Label(canvas, "Tagline", "Hold the line.", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480f, 40f), 26f, Palette.Ink);
        PlayButton(canvas, art);
    });

    /// <summary>Loads the battle and writes nothing: the battle reads the stored selection.</summary>
    private static void PlayButton(SceneObject canvas, SceneArt art)
    {
        var button = UiParts.Button(canvas, "PlayButton", new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(260f, 84f), art.Sprite("ui/button_green"), Palette.Healthy);
        button.OnClick.AddListener(PlayButton_OnClick);
        var label = UiParts.Label(button.Owner, "Text", "Play", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 70f), 36f, Palette.Ink);
        label.Bold = true;
    }

    private static void PlayButton_OnClick()
    {
        SoundManager.Instance?.ButtonSound();
        Loader.Load(Loader.Scene.GameScene);
    }
}
