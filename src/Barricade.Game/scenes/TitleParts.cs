using System.Numerics;
using Barricade.Game.UI;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes;

/// <summary>The game's name at the top of a screen: the logo picture, or the word in large type without one.</summary>
public static class TitleParts
{
    public const string LogoSprite = "ui/logo";

    public static void Title(SceneObject canvas, SceneArt art)
    {
        var logo = art.Sprite(LogoSprite);
        if (logo is not null)
        {
            var element = UiParts.Element(canvas, "Logo", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(460f, 460f * logo.Region.Height / logo.Region.Width));
            UiParts.Image(element, logo, Runtime.Graphics.Color.White).RaycastTarget = false;
            return;
        }

        var title = UiParts.Label(canvas, "Title", "BARRICADE", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(500f, 100f), 64f, Palette.Accent);
        title.Bold = true;
        title.OutlineWidth = 4f;
    }
}
