using System.Numerics;
using Barricade.Game.Framework;
using Barricade.Game.UI;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes;

/// <summary>The home scene. For now it shows the game's name; the menus come with the home screens.</summary>
public static class HomeSceneBuilder
{
    public static void Build(Engine engine, SceneArt art)
    {
        engine.CreateObject("GameSystem").AddComponent<GameSystem>();
        var canvas = UiParts.Canvas(engine, "CanvasHomeScence");
        UiParts.Image(UiParts.FullScreen(canvas, "Background"), null, Palette.Night);
        TitleParts.Title(canvas, art);
        UiParts.Label(canvas, "Tagline", "Hold the line.", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480f, 40f), 26f, Palette.Ink);
    }
}
