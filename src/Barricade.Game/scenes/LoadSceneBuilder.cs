using System.Numerics;
using Barricade.Game.Framework;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes;

/// <summary>The loading screen: the title and, on a framed panel, a bar that follows the background load of the home scene.</summary>
public static class LoadSceneBuilder
{
    public static void Build(Engine engine, SceneArt art)
    {
        // As far as the title (the widest) stays inside the field.
        var canvas = UiParts.Canvas(engine, "CanvasLoading", fit: ScreenParts.Fit(new Vector2(500f, 0f)));
        UiParts.Image(UiParts.FullScreen(canvas, "Background"), null, Palette.Night);
        TitleParts.Title(canvas, art);

        // The dialogs' panel around the HUD's experience bar, so the first screen already wears the game's frames.
        var frame = UiParts.Element(canvas, "LoadingFrame", new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(440f, 176f));
        ScreenParts.PanelFace(frame, art);
        var backSprite = art.Sprite("ui/exp_bar_bg");
        var fillSprite = art.Sprite("ui/exp_bar_fill");
        var bar = UiParts.Bar(frame, "LoadingBar", ScreenParts.Centre, new Vector2(0f, 22f), new Vector2(330f, 44f), backSprite is null ? Palette.Panel : Color.White, fillSprite is null ? Palette.Accent : Color.White, backSprite, fillSprite);
        bar.FillImage!.Owner.GetComponent<UiRect>()!.Stretch(10f, 9f, 10f, 9f);
        bar.Value = 0f;
        bar.Owner.AddComponent<LoadingProgressBar>();
        var text = ScreenParts.Body(frame, "LoadingText", "Loading...", new Vector2(0f, -28f), new Vector2(330f, 30f), 22f);
        text.Bold = true;

        engine.CreateObject("LoadHomeScene").AddComponent<LoadHomeScene>();
    }
}
