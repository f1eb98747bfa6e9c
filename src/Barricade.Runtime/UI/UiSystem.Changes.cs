using Barricade.Runtime.Core;

namespace Barricade.Runtime.UI;

/// <summary>
/// What the next layout pass has to redo. A change of a tree under a canvas (an object made, destroyed,
/// moved, re-ordered or (de)activated; a component added or (dis)enabled; a canvas enabled, disabled,
/// re-sorted or resized) makes the next pass a whole one, because the draw list changes with it. A change
/// of an element's placement (<see cref="UiRect"/>) or of a row's settings (<see cref="HorizontalLayout"/>)
/// only queues that element: the next pass lays out it and what lies under it, from its parent's
/// rectangle of the last pass. A change outside every canvas's tree (the field's bullets and zombies)
/// costs only the walk up to its top-level object.
/// Text, colours, fill amounts and tints are read by the drawer as they are and take no layout.
/// </summary>
public sealed partial class UiSystem
{
    private readonly List<Component> changedElements = [];
    private bool treesChanged = true;
    private int queueable;

    /// <summary>Layout passes that did any work (whole or of changed elements only); a frame with no change adds none.</summary>
    public long LayoutPasses { get; private set; }

    /// <summary>Objects laid out so far, over every pass: the layout's work, for diagnostics and tests.</summary>
    public long ObjectsLaidOut { get; private set; }

    /// <summary>Makes the next <see cref="Layout"/> a whole pass, whatever changed.</summary>
    public void Invalidate() => treesChanged = true;

    /// <summary>The tree that <paramref name="o"/> is in changed there (structure, activation or components).</summary>
    internal void TreeChanged(SceneObject o)
    {
        if (!treesChanged && InCanvasTree(o))
        {
            treesChanged = true;
        }
    }

    internal void CanvasChanged() => treesChanged = true;

    /// <summary>Elements that may be queued (rectangles and rows in the scene) went up or down: the queue keeps room for all of them.</summary>
    internal void ReserveQueue(int change)
    {
        queueable += change;
        if (queueable > changedElements.Capacity)
        {
            changedElements.EnsureCapacity(queueable);
        }
    }

    /// <summary>
    /// A <see cref="UiRect"/>'s placement or a <see cref="HorizontalLayout"/>'s settings changed: true when
    /// it was queued for the next pass, false when that pass is a whole one anyway.
    /// </summary>
    internal bool QueueChanged(Component element)
    {
        if (treesChanged)
        {
            return false;
        }

        changedElements.Add(element);
        return true;
    }

    private static bool InCanvasTree(SceneObject o)
    {
        for (SceneObject? at = o; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private void ForgetChangedElements()
    {
        foreach (var element in changedElements)
        {
            Unqueue(element);
        }

        changedElements.Clear();
    }

    /// <summary>
    /// Lays out each changed element again from the parent rectangle it was last laid out in (a row's
    /// member: its row again). Rectangles only depend on the ancestors' ones, so the order does not
    /// matter: an element laid out from a stale parent is laid out again with the parent.
    /// </summary>
    private void LayoutChangedElements()
    {
        LayoutPasses++;
        for (var i = 0; i < changedElements.Count; i++)
        {
            var element = changedElements[i];
            Unqueue(element);
            switch (element)
            {
                // Only elements the last whole pass reached count: the others are inactive or off every canvas.
                case UiRect rect when rect.LaidOutInPass == pass && rect.IsAlive:
                    if (rect.PlacedByRowInPass == pass)
                    {
                        LayoutAgain(rect.Owner.Parent!);
                    }
                    else
                    {
                        LayoutObject(rect.Owner, rect.LaidOutFrom, rect.LaidOutOn!, collect: false);
                    }

                    break;
                case HorizontalLayout row when row.IsActiveAndEnabled:
                    LayoutAgain(row.Owner);
                    break;
            }
        }

        changedElements.Clear();
    }

    /// <summary>Lays out again an object the last whole pass may have reached, and what lies under it.</summary>
    private void LayoutAgain(SceneObject o)
    {
        if (o.GetComponent<Canvas>() is { } root)
        {
            if (root.IsActiveAndEnabled)
            {
                LayoutObject(o, root.Rect, root, collect: false);
            }
        }
        else if (o.GetComponent<UiRect>() is { } rect)
        {
            if (rect.LaidOutInPass == pass && rect.IsAlive)
            {
                LayoutObject(o, rect.LaidOutFrom, rect.LaidOutOn!, collect: false);
            }
        }
        else if (o.ActiveInHierarchy && LaidOutBy(o) is { } canvas)
        {
            LayoutObject(o, RectOf(o.Parent!, canvas), canvas, collect: false);
        }
    }

    /// <summary>The canvas whose pass lays out <paramref name="o"/> (an active object), if any: the nearest one at or above it.</summary>
    private static Canvas? LaidOutBy(SceneObject o)
    {
        for (SceneObject? at = o; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.IsActiveAndEnabled ? canvas : null;
            }
        }

        return null;
    }

    /// <summary>The rectangle the last pass gave <paramref name="o"/>: its own, or that of the nearest element above it.</summary>
    private static UiRectangle RectOf(SceneObject o, Canvas canvas)
    {
        for (var at = o; ; at = at.Parent!)
        {
            if (ReferenceEquals(at, canvas.Owner))
            {
                return canvas.Rect;
            }

            if (at.GetComponent<UiRect>() is { } rect)
            {
                return rect.Rect;
            }
        }
    }

    private static void Unqueue(Component element)
    {
        switch (element)
        {
            case UiRect rect:
                rect.LayoutQueued = false;
                break;
            case HorizontalLayout row:
                row.LayoutQueued = false;
                break;
        }
    }
}
