using System.Runtime.InteropServices;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.UI;

/// <summary>
/// The live canvases, their layout and the pointer. <see cref="Layout"/> computes every element's
/// rectangle in canvas pixels (origin top-left, y down) and the draw list; each frame's
/// <see cref="DispatchPointer"/> runs it, then turns the frame's input into pointer notices and typing.
/// Layout only does work for what changed since its last pass (see <see cref="UiSystem"/>'s change tracking).
/// </summary>
/// <remarks>
/// Drawing, after the frame: call <see cref="Layout"/>, then for each graphic of <see cref="DrawList"/>
/// in order, scaled from its canvas's pixels into the letterboxed window (the letterbox's scale times
/// <see cref="Canvas.Scale"/> of <see cref="UiGraphic.Canvas"/>):
/// <see cref="UiImage"/>: <see cref="UiImage.GetRadialFill"/> for a radial fill (a triangle fan, texture
/// points by <see cref="UiImage.SourcePointOf"/>), otherwise the quads of <see cref="UiImage.GetSlices"/>,
/// in <see cref="UiGraphic.DrawColor"/>; <see cref="UiText"/>: its text in its rectangle with its size,
/// alignment, wrap, outline and shadow; <see cref="UiInputField"/>: its text or placeholder, and the caret
/// while focused. A graphic whose draw colour is fully transparent can be skipped.
/// </remarks>
public sealed partial class UiSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = [];
    private readonly List<UiGraphic> drawList = new(256);
    private long nextCanvasSequence;
    private int pass;

    internal UiSystem(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>The enabled canvases, in draw order as of the last layout pass.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>
    /// The graphics to draw, first to last (later ones over earlier ones), as of the last layout pass:
    /// canvases by sort order, then each canvas's tree depth-first in sibling order (an object before
    /// its children; a later sibling and its children over an earlier one), graphics of one object in
    /// component order; a canvas inside another's tree is drawn in its place there. Inactive objects,
    /// disabled canvases and disabled graphics are left out.
    /// </summary>
    public ReadOnlySpan<UiGraphic> DrawList => CollectionsMarshal.AsSpan(drawList);

    /// <summary>
    /// Brings every rectangle and the draw list up to date: a whole pass after a change of the trees
    /// (objects made, destroyed, moved, activated; graphics, rows or canvases added, enabled or disabled),
    /// only the changed elements and what lies under them after a change of an element's placement or a
    /// row's settings, and nothing when nothing changed. Allocates nothing once the lists have grown.
    /// </summary>
    public void Layout()
    {
        if (treesChanged)
        {
            LayoutEverything();
        }
        else if (changedElements.Count > 0)
        {
            LayoutChangedElements();
        }
    }

    private void LayoutEverything()
    {
        treesChanged = false;
        ForgetChangedElements();
        LayoutPasses++;
        pass++;
        drawList.Clear();
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && !IsNested(canvas))
            {
                canvas.TopLevel = canvas;
                LayoutObject(canvas.Owner, canvas.Rect, canvas, collect: true);
            }
        }
    }

    private static bool IsNested(Canvas canvas)
    {
        for (var at = canvas.Owner.Parent; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvas.EnabledSequence = nextCanvasSequence++;
            canvases.Add(canvas);
        }

        treesChanged = true;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        treesChanged = true;
    }

    /// <summary>Lays out <paramref name="o"/> and everything under it; <paramref name="collect"/> adds their graphics to the draw list.</summary>
    private void LayoutObject(SceneObject o, UiRectangle parentRect, Canvas canvas, bool collect)
    {
        ObjectsLaidOut++;
        var rect = parentRect;
        if (ReferenceEquals(o, canvas.Owner))
        {
            rect = canvas.Rect;
        }
        else if (o.GetComponent<UiRect>() is { } ownRect)
        {
            ownRect.LaidOut(pass, parentRect, canvas);
            if (ownRect.PlacedByRowInPass != pass)
            {
                ownRect.Rect = ownRect.Compute(parentRect);
            }

            rect = ownRect.Rect;
        }

        HorizontalLayout? row = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is UiGraphic graphic && graphic.IsActiveAndEnabled)
            {
                graphic.Rect = rect;
                graphic.Canvas = canvas;
                if (collect)
                {
                    drawList.Add(graphic);
                }
            }
            else if (row is null && component is HorizontalLayout layout && layout.IsActiveAndEnabled)
            {
                row = layout;
            }
        }

        row?.Arrange(rect, pass);

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            // A canvas in the tree lays its part out in its own pixels, over the whole reference area, in its place.
            if (child.GetComponent<Canvas>() is { } nested)
            {
                if (nested.IsActiveAndEnabled)
                {
                    nested.TopLevel = canvas.TopLevel;
                    LayoutObject(child, nested.Rect, nested, collect);
                }
            }
            else
            {
                LayoutObject(child, rect, canvas, collect);
            }
        }
    }

    /// <summary>Stable insertion sort by sort order, then by the order the canvases were enabled.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(canvases[j], canvas))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = canvas;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortOrder > b.SortOrder || (a.SortOrder == b.SortOrder && a.EnabledSequence > b.EnabledSequence);
}
