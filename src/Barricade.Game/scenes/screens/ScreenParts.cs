using System.Numerics;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Screens;

/// <summary>
/// The pieces the battle screens share: the dimmed backdrop, the wooden panel, titles, buttons with an
/// icon and a word. Sizes are canvas pixels of the 540 x 960 portrait canvas; positions inside a panel are
/// from its centre.
/// </summary>
internal static class ScreenParts
{
    public const string PanelSprite = "ui/panel";

    /// <summary>Text on the panel's cream face.</summary>
    public static readonly Color PanelInk = Color.FromHex("#3B2A1E");

    /// <summary>Gains on the panel's face, darker than the health green so they read on cream.</summary>
    public static readonly Color Gain = Color.FromHex("#2E7D32");

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Dims the battle and catches the pointer, so nothing behind a screen can be pressed.</summary>
    public static SceneObject Backdrop(SceneObject root)
    {
        var backdrop = UiParts.FullScreen(root, "Backdrop");
        UiParts.Image(backdrop, null, Palette.Shade.WithAlpha(0.66f));
        return backdrop;
    }

    public static SceneObject Panel(SceneObject root, SceneArt art, Vector2 position, Vector2 size)
    {
        var panel = UiParts.Element(root, "Panel", Centre, position, size);
        PanelFace(panel, art);
        return panel;
    }

    /// <summary>The panel's picture on <paramref name="target"/>, or a flat cream without it; it lets the pointer through.</summary>
    public static UiImage PanelFace(SceneObject target, SceneArt art)
    {
        var sprite = art.Sprite(PanelSprite);
        var face = UiParts.Image(target, sprite, sprite is null ? Palette.Ink : Color.White);
        face.RaycastTarget = false;
        return face;
    }

    /// <summary>Canvas pixels a screen keeps between its panel and each edge of the field when the UI size grows.</summary>
    public const float FieldMargin = 12f;

    /// <summary>
    /// A whole-canvas screen on a template or detached root that has no rectangle yet: the root stretched
    /// over its parent, the backdrop, and a panel at the centre, which is returned. The screen grows with
    /// the UI size as far as its panel stays inside the field.
    /// </summary>
    public static SceneObject Screen(SceneObject root, SceneArt art, Vector2 panelSize)
    {
        root.AddComponent<UiRect>(r => r.Stretch());
        UiParts.Zoomed(root, Fit(panelSize));
        Backdrop(root);
        return Panel(root, art, Vector2.Zero, panelSize);
    }

    /// <summary>What a centred panel of <paramref name="size"/>, off the centre by <paramref name="offset"/>, keeps in the field.</summary>
    public static Vector2 Fit(Vector2 size, Vector2 offset = default) =>
        size + (2f * new Vector2(MathF.Abs(offset.X), MathF.Abs(offset.Y))) + new Vector2(2f * FieldMargin);

    /// <summary>A large outlined title near the top of its panel.</summary>
    public static UiText Title(SceneObject panel, string text, float y, Color color, float size = 44f)
    {
        // As wide as a title needs, but no wider than its panel (the pause menu's is narrow).
        var width = panel.GetComponent<UiRect>() is { } rect && rect.AnchorMin == rect.AnchorMax && rect.SizeDelta.X > 0f
            ? MathF.Min(440f, rect.SizeDelta.X)
            : 440f;
        return Outlined(UiParts.Label(panel, "Title", text, Centre, new Vector2(0f, y), new Vector2(width, size + 16f), size, color), 4f);
    }

    /// <summary>Bold with a dark outline, so it reads over the battlefield or a coloured button; width in canvas pixels.</summary>
    public static UiText Outlined(UiText label, float width = 3f)
    {
        label.Bold = true;
        label.OutlineWidth = width;
        label.OutlineColor = Palette.Night;
        return label;
    }

    /// <summary>Text on the panel's face, dark on cream.</summary>
    public static UiText Body(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, HorizontalAlign align = HorizontalAlign.Center)
    {
        var label = UiParts.Label(parent, name, text, Centre, position, size, fontSize, PanelInk);
        label.HorizontalAlign = align;
        return label;
    }

    /// <summary>A coloured button ("ui/button_green" and its siblings) with an optional icon left of an optional word.</summary>
    public static UiButton Button(SceneObject parent, SceneArt art, string name, string colour, string? icon, string? word, Vector2 position, Vector2 size)
    {
        var sprite = art.Sprite("ui/button_" + colour);
        var button = UiParts.Button(parent, name, Centre, position, size, sprite, sprite is null ? Palette.Accent : Color.White);
        var iconSize = size.Y * 0.5f;
        if (icon is not null)
        {
            var iconX = word is null ? 0f : (-size.X / 2f) + (iconSize * 0.5f) + 22f;
            UiParts.Icon(button.Owner, "Icon", art.Sprite("ui/icons/" + icon), Centre, new Vector2(iconX, -3f), new Vector2(iconSize, iconSize));
        }

        if (word is not null)
        {
            var shift = icon is null ? 0f : iconSize * 0.45f;
            Outlined(UiParts.Label(button.Owner, "Label", word, Centre, new Vector2(shift, -3f), new Vector2(size.X - (icon is null ? 24f : iconSize + 30f), size.Y - 20f), 28f, Color.White));
        }

        return button;
    }

    /// <summary>A round button holding one icon.</summary>
    public static UiButton RoundButton(SceneObject parent, SceneArt art, string name, string icon, Vector2 anchor, Vector2 position, float diameter)
    {
        var sprite = art.Sprite("ui/button_round");
        var button = UiParts.Button(parent, name, anchor, position, new Vector2(diameter, diameter), sprite, sprite is null ? Palette.Accent : Color.White);
        UiParts.Icon(button.Owner, "Icon", art.Sprite("ui/icons/" + icon), Centre, Vector2.Zero, new Vector2(diameter * 0.55f, diameter * 0.55f));
        return button;
    }

    /// <summary>A coin and an amount side by side, centred on <paramref name="position"/>.</summary>
    public static UiText CoinAmount(SceneObject parent, SceneArt art, string name, Vector2 position, float fontSize)
    {
        var iconSize = fontSize * 1.3f;
        UiParts.Icon(parent, name + "Coin", art.Sprite("ui/icons/coin"), Centre, position + new Vector2(-40f, 0f), new Vector2(iconSize, iconSize));
        var amount = Body(parent, name, string.Empty, position + new Vector2(-30f + (iconSize / 2f) + 75f, 0f), new Vector2(150f, fontSize + 12f), fontSize, HorizontalAlign.Left);
        amount.Bold = true;
        return amount;
    }
}
