using System.Numerics;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Screens;

/// <summary>
/// The picture of what presses a HUD button, on the button's corner: the gamepad button's while the
/// pad is in use, the key's cap while the keyboard and mouse are. Both are made as the scene is
/// built and only shown or hidden when the device changes, so a battle frame allocates nothing.
/// </summary>
public static class PadPrompts
{
    public const string GlyphName = "PadGlyph";

    public const string KeyCapName = "KeyCap";

    private const float Size = 34f;

    public static void Badge(UiButton? button, SceneArt art, PadButton padButton, Key key)
    {
        if (button is null)
        {
            return;
        }

        var follows = WatcherOf(button.Owner);
        if (PadLayout.Glyph(padButton) is { } glyph)
        {
            follows.padObjects.Add(Picture(button, art, GlyphName, glyph));
        }

        if (KeyCaps.Sprite(key) is { } cap)
        {
            follows.keyboardObjects.Add(Picture(button, art, KeyCapName, cap));
        }
    }

    private static SceneObject Picture(UiButton button, SceneArt art, string name, string spriteName)
    {
        var sprite = art.Sprite(spriteName);
        // Just outside the button's corner, clear of the label the speed button wears.
        var badge = UiParts.Image(UiParts.Element(button.Owner, name, Vector2.Zero, new Vector2(-3f, -3f), new Vector2(Size, Size)), sprite, sprite is null ? Palette.Night : Color.White);
        badge.RaycastTarget = false;
        badge.PreserveAspect = true;
        badge.Owner.SetActive(false);
        return badge.Owner;
    }

    /// <summary>One watcher on the canvas for all its badges.</summary>
    private static FollowsDevice WatcherOf(SceneObject owner)
    {
        var canvas = owner;
        while (canvas.Parent is not null && canvas.GetComponent<Canvas>() is null)
        {
            canvas = canvas.Parent;
        }

        return canvas.GetComponent<FollowsDevice>() ?? canvas.AddComponent<FollowsDevice>();
    }
}
