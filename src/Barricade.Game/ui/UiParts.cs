using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI;

/// <summary>Small builders for the widgets every screen is made of, so scene code reads as layout.</summary>
public static class UiParts
{
    /// <summary>A top-level canvas drawn at the player's UI size, as far as <paramref name="fit"/> allows (see <see cref="UiScaleFit"/>).</summary>
    public static SceneObject Canvas(Engine engine, string name, int sortOrder = 0, Vector2 fit = default)
    {
        var root = new SceneObject(engine, name);
        root.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        root.AddComponent<UiScaleFit>(z => z.fit = fit);
        return engine.Add(root);
    }

    /// <summary>
    /// Gives a whole-canvas screen root a canvas of its own, drawn in its place, that grows with the UI
    /// size only as far as <paramref name="fit"/> (its panel and a margin, 100% canvas pixels) stays in the field.
    /// </summary>
    public static SceneObject Zoomed(SceneObject screenRoot, Vector2 fit)
    {
        screenRoot.AddComponent<Canvas>();
        screenRoot.AddComponent<UiScaleFit>(z => z.fit = fit);
        return screenRoot;
    }

    /// <summary>A layer over the whole canvas that keeps the field's own pixels whatever the UI size: what follows the world.</summary>
    public static SceneObject FieldLayer(SceneObject parent, string name)
    {
        var layer = FullScreen(parent, name);
        layer.AddComponent<Canvas>();
        return layer;
    }

    /// <summary>An element anchored at one point of its parent (fractions, (0,0) top-left), placed by its centre.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = parent.CreateChild(name);
        element.AddComponent<UiRect>(r => r.Place(anchor, new Vector2(0.5f, 0.5f), position, size));
        return element;
    }

    public static SceneObject FullScreen(SceneObject parent, string name)
    {
        var element = parent.CreateChild(name);
        element.AddComponent<UiRect>(r => r.Stretch());
        return element;
    }

    public static UiImage Image(SceneObject target, Sprite? sprite, Color color)
    {
        return target.AddComponent<UiImage>(i =>
        {
            i.Sprite = sprite;
            i.Color = color;
        });
    }

    public static UiText Label(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var element = Element(parent, name, anchor, position, size);
        return element.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A bar: a background image with a fill image driven by a slider on the same object.</summary>
    public static UiSlider Bar(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color back, Color fill, Sprite? backSprite = null, Sprite? fillSprite = null)
    {
        var bar = Element(parent, name, anchor, position, size);
        Image(bar, backSprite, back).RaycastTarget = false;
        var fillObject = FullScreen(bar, "Fill");
        var fillImage = Image(fillObject, fillSprite, fill);
        fillImage.RaycastTarget = false;
        fillImage.FillMethod = UiFillMethod.Horizontal;
        return bar.AddComponent<UiSlider>(s => s.FillImage = fillImage);
    }

    /// <summary>A button whose image catches the pointer; a label or an icon on it is added by the caller.</summary>
    public static UiButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, Color color)
    {
        var element = Element(parent, name, anchor, position, size);
        Image(element, sprite, color);
        return element.AddComponent<UiButton>();
    }

    /// <summary>A picture that lets the pointer through, kept at its own aspect; nothing is drawn without a sprite.</summary>
    public static UiImage Icon(SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var icon = Image(Element(parent, name, anchor, position, size), sprite, sprite is null ? Color.Clear : Color.White);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        return icon;
    }
}
