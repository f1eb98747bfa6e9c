/*
 * Places the coin pill, the optional logo and two round buttons straight on the canvas, all
 * centred at y 52, half of HomeTabRow.TopBarHeight. The scripts for quitting and for the settings
 * window sit on the canvas and receive their buttons, while the coin script sits on its pill. The
 * settings window is only passed on as a template, not built here.
 */
using System.Numerics;
using Barricade.Game.Home;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Home;

/// <summary>The strip over every home panel: the coin balance on the left, the game's name, the Quit and settings buttons on the right.</summary>
public static class HomeTopBar
{
    public static void Build(SceneObject canvas, SceneArt art, Template settingPf)
    {
        var top = new Vector2(0f, 0f);
        var pill = UiParts.Element(canvas, "CoinHomeSceneUI", top, new Vector2(104f, 52f), new Vector2(176f, 64f));
        var pillSprite = art.Sprite("ui/exp_bar_bg");
        // Without the pill sprite the image becomes a plain dark box, which keeps the balance
        // readable; with it, white leaves the sprite's colours as drawn.
        UiParts.Image(pill, pillSprite, pillSprite is null ? Palette.Shade : Color.White).RaycastTarget = false;
        UiParts.Icon(pill, "Coin", art.Sprite("ui/icons/coin"), new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(54f, 54f));
        var amount = UiParts.Label(pill, "CoinText", "0", ScreenParts.Centre, new Vector2(26f, 0f), new Vector2(112f, 40f), 32f, Palette.Ink);
        amount.HorizontalAlign = HorizontalAlign.Left;
        ScreenParts.Outlined(amount);
        pill.AddComponent<CoinHomeSceneUI>(c => c.coinText = amount);

        if (art.Sprite(TitleParts.LogoSprite) is { } logo)
        {
            // Narrowed and moved left to leave the Quit button its room beside the settings.
            var width = 176f;
            // Height follows the sprite's proportions: a 352 x 176 region gives 176 x 88. If the
            // sprite is absent, no logo element is made.
            var element = UiParts.Element(canvas, "Logo", new Vector2(0.5f, 0f), new Vector2(-6f, 52f), new Vector2(width, width * logo.Region.Height / logo.Region.Width));
            UiParts.Image(element, logo, Color.White).RaycastTarget = false;
        }

        var setting = ScreenParts.RoundButton(canvas, art, "SettingButton", "settings", new Vector2(1f, 0f), new Vector2(-54f, 52f), 76f);
        // Spans 162 to 102 pixels from the right edge, and the settings button 92 to 16, so 10
        // pixels part them.
        var quit = ScreenParts.RoundButton(canvas, art, "QuitButton", "close", new Vector2(1f, 0f), new Vector2(-132f, 52f), 60f);
        canvas.AddComponent<QuitButtonUI>(q => q.quitButton = quit);
        canvas.AddComponent<CanvasHomeScence>(c =>
        {
            c.settingPf = settingPf;
            c.settingButton = setting;
        });
    }
}
