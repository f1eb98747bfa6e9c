using System.Numerics;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.UI;

/// <summary>
/// The root of a screen-space user interface. Everything under its object is laid out in canvas
/// pixels: origin at the top-left of the reference area, x to the right, y down, the whole area
/// <see cref="ReferenceSize"/> pixels (portrait, 540 x 960 by default). The backend scales the area
/// uniformly into the window (letterboxed) and reports the pointer in the same pixels.
/// Every canvas of a game is expected to share one reference size.
/// <see cref="Scale"/> zooms a canvas within that area: it is laid out in <see cref="ReferenceSize"/>
/// divided by the scale and drawn that many times larger, so its elements grow while anchors keep them
/// at the area's edges; the pointer (in reference pixels) is divided the same way before it is tested.
/// Canvases draw in ascending <see cref="SortOrder"/> (ties: the order in which they were enabled).
/// A canvas inside another canvas's tree is drawn in its place in that tree (its sort order unused),
/// laid out over the whole reference area in its own pixels: a screen on it can take a scale of its own.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceSize = new(540f, 960f);
    private int sortOrder;
    private float scale = 1f;

    public Vector2 ReferenceSize
    {
        get => referenceSize;
        set
        {
            if (!referenceSize.Equals(value))
            {
                referenceSize = value;
                AttachedTo?.Engine.Ui.CanvasChanged();
            }
        }
    }

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder != value)
            {
                sortOrder = value;
                AttachedTo?.Engine.Ui.CanvasChanged();
            }
        }
    }

    /// <summary>Reference pixels per canvas pixel (1: none); positive and finite.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas scale is a positive finite number.");
            }

            if (scale != value)
            {
                scale = value;
                AttachedTo?.Engine.Ui.CanvasChanged();
            }
        }
    }

    /// <summary>The canvas's whole area in its own pixels: the reference area divided by <see cref="Scale"/>.</summary>
    public UiRectangle Rect => new(0f, 0f, ReferenceSize.X / scale, ReferenceSize.Y / scale);

    /// <summary>The canvas that lays <paramref name="o"/> out: the nearest at or above it, if any.</summary>
    public static Canvas? Of(SceneObject o)
    {
        for (SceneObject? at = o; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>A point of the reference area (the pointer's pixels) in this canvas's pixels.</summary>
    public Vector2 FromReference(Vector2 referencePoint) => referencePoint / scale;

    /// <summary>A rectangle of the reference area in this canvas's pixels.</summary>
    public UiRectangle FromReference(UiRectangle rect) => new(rect.X / scale, rect.Y / scale, rect.Width / scale, rect.Height / scale);

    /// <summary>A rectangle in this canvas's pixels as it lies in the reference area.</summary>
    public UiRectangle ToReference(UiRectangle rect) => new(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);

    internal long EnabledSequence { get; set; }

    /// <summary>The outermost canvas whose tree held this one in the last whole layout pass (itself when it is not nested).</summary>
    internal Canvas? TopLevel { get; set; }

    protected override void OnEnable() => Engine.Ui.Register(this);

    protected override void OnDisable() => Engine.Ui.Unregister(this);
}
