using System.Numerics;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.UI;

/// <summary>
/// The root of a screen-space user interface. Everything under its object is laid out in canvas
/// pixels: origin at the top-left of the reference area, x to the right, y down, the whole area
/// <see cref="ReferenceSize"/> pixels (portrait, 540 x 960 by default). The backend scales the area
/// uniformly into the window (letterboxed) and reports the pointer in the same pixels.
/// Every canvas of a game is expected to share one reference size.
/// Canvases draw in ascending <see cref="SortOrder"/> (ties: the order in which they were enabled);
/// a canvas inside another canvas's tree is its own root and is skipped by the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceSize = new(540f, 960f);
    private int sortOrder;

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

    public UiRectangle Rect => new(0f, 0f, ReferenceSize.X, ReferenceSize.Y);

    internal long EnabledSequence { get; set; }

    protected override void OnEnable() => Engine.Ui.Register(this);

    protected override void OnDisable() => Engine.Ui.Unregister(this);
}
