using System.Numerics;
using Barricade.Game.Framework;
using Barricade.Game.UI;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes;

/// <summary>The loading screen: the title and a bar that follows the background load of the home scene.</summary>
public static class LoadSceneBuilder
{
    public static void Build(Engine engine, SceneArt art)
    {
        var canvas = UiParts.Canvas(engine, "CanvasLoading");
        UiParts.Image(UiParts.FullScreen(canvas, "Background"), null, Palette.Night);
        TitleParts.Title(canvas, art);

        var bar = UiParts.Bar(canvas, "LoadingBar", new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(360f, 28f), Palette.Panel, Palette.Accent);
        bar.Value = 0f;
        bar.Owner.AddComponent<LoadingProgressBar>();
        UiParts.Label(canvas, "LoadingText", "Loading...", new Vector2(0.5f, 0.72f), new Vector2(0f, 44f), new Vector2(360f, 32f), 20f, Palette.Muted);

        engine.CreateObject("LoadHomeScene").AddComponent<LoadHomeScene>();
    }
}
