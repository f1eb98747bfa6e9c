using System.Numerics;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.UI;

/// <summary>
/// Where an element sits inside its parent's rectangle, in canvas pixels (origin top-left, y down).
/// <list type="bullet">
/// <item><see cref="AnchorMin"/>/<see cref="AnchorMax"/>: corners of the anchor area as fractions of
/// the parent rectangle, (0, 0) its top-left and (1, 1) its bottom-right.</item>
/// <item><see cref="Pivot"/>: the point of the element (fractions of its own size, (0, 0) top-left) that
/// <see cref="AnchoredPosition"/> places.</item>
/// <item><see cref="AnchoredPosition"/>: pixels from the pivot's spot in the anchor area to the pivot.</item>
/// <item><see cref="SizeDelta"/>: pixels added to the anchor area's size; with both anchors at one point
/// it is simply the element's size.</item>
/// </list>
/// An object under a canvas without a <see cref="UiRect"/> fills its parent's rectangle.
/// <see cref="Rect"/> is the result of the last layout pass (<see cref="UiSystem.Layout"/>, run by every
/// frame's pointer dispatch and by the drawer); objects that were inactive then keep their old value.
/// A change of these values is laid out at the next pass, for this element and what lies under it.
/// </summary>
public sealed class UiRect : Component
{
    internal override void JoinedScene() => Engine.Ui.ReserveQueue(1);

    internal override void LeftScene() => Engine.Ui.ReserveQueue(-1);

    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The element's rectangle in canvas pixels after the last layout pass.</summary>
    public UiRectangle Rect { get; internal set; }

    /// <summary>The layout pass in which a layout row placed this element (its anchors are not used then).</summary>
    internal int PlacedByRowInPass { get; set; } = -1;

    /// <summary>True while the element waits in the layout's queue of changed elements.</summary>
    internal bool LayoutQueued { get; set; }

    /// <summary>The last whole layout pass that reached this element (-1: none yet).</summary>
    internal int LaidOutInPass { get; private set; } = -1;

    /// <summary>The parent's rectangle and the canvas this element was last laid out in, to lay it out again on its own.</summary>
    internal UiRectangle LaidOutFrom { get; private set; }

    internal Canvas? LaidOutOn { get; private set; }

    /// <summary>Anchors the element at one point of its parent with a fixed size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches the element over its parent, inset by the given pixels on each side.</summary>
    public UiRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>The rectangle these values give inside <paramref name="parent"/>.</summary>
    public UiRectangle Compute(UiRectangle parent) => Compute(parent, AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta);

    public static UiRectangle Compute(UiRectangle parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var areaMin = parent.Position + (anchorMin * parent.Size);
        var areaMax = parent.Position + (anchorMax * parent.Size);
        var areaSize = areaMax - areaMin;
        var size = areaSize + sizeDelta;
        var pivotPoint = areaMin + (areaSize * pivot) + anchoredPosition;
        var min = pivotPoint - (size * pivot);
        return new UiRectangle(min.X, min.Y, size.X, size.Y);
    }

    internal void LaidOut(int pass, UiRectangle parentRect, Canvas canvas)
    {
        LaidOutInPass = pass;
        LaidOutFrom = parentRect;
        LaidOutOn = canvas;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        // Bit for bit, so that every value that could lay out differently (-0, NaN) counts as a change.
        if (BitConverter.SingleToInt32Bits(field.X) == BitConverter.SingleToInt32Bits(value.X)
            && BitConverter.SingleToInt32Bits(field.Y) == BitConverter.SingleToInt32Bits(value.Y))
        {
            return;
        }

        field = value;
        if (!LayoutQueued && AttachedTo is { } owner)
        {
            LayoutQueued = owner.Engine.Ui.QueueChanged(this);
        }
    }
}
