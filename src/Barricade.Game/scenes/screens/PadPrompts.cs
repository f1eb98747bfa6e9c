using System.Numerics;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Screens;

/// <summary>The gamepad button's picture on the corner of the HUD button it presses, shown only while the pad is in use.</summary>
public static class PadPrompts
{
    public const string GlyphName = "PadGlyph";

    private const float Size = 34f;

    public static void Badge(UiButton? button, SceneArt art, PadButton padButton)
    {
        if (button is null || PadLayout.Glyph(padButton) is not { } glyph)
        {
            return;
        }

        var sprite = art.Sprite(glyph);
        var badge = UiParts.Image(UiParts.Element(button.Owner, GlyphName, Vector2.Zero, new Vector2(4f, 4f), new Vector2(Size, Size)), sprite, sprite is null ? Palette.Night : Color.White);
        badge.RaycastTarget = false;
        badge.PreserveAspect = true;
        badge.Owner.SetActive(false);

        // One watcher on the canvas for all its badges.
        var canvas = button.Owner;
        while (canvas.Parent is not null && canvas.GetComponent<Canvas>() is null)
        {
            canvas = canvas.Parent;
        }

        var follows = canvas.GetComponent<FollowsDevice>() ?? canvas.AddComponent<FollowsDevice>();
        follows.padObjects.Add(badge.Owner);
    }
}
