using Barricade.Runtime.Core;

namespace Barricade.Runtime.UI;

/// <summary>
/// A row: at every layout pass it places its active children that have a <see cref="UiRect"/> left to
/// right, in sibling order, inside its own rectangle less <see cref="Padding"/>, <see cref="Spacing"/>
/// pixels apart. Each child keeps the size of its <see cref="UiRect.SizeDelta"/> (its height stretched to
/// the row with <see cref="StretchChildHeight"/>); its anchors and position are ignored while in the row.
/// Children made or destroyed at run time take or leave their place at the next pass.
/// </summary>
public sealed class HorizontalLayout : Component
{
    internal override void JoinedScene() => Engine.Ui.ReserveQueue(1);

    internal override void LeftScene() => Engine.Ui.ReserveQueue(-1);

    private float spacing;
    private UiPadding padding;
    private HorizontalAlign childAlignment = HorizontalAlign.Left;
    private VerticalAlign childVerticalAlignment = VerticalAlign.Middle;
    private bool stretchChildHeight;

    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    public UiPadding Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    /// <summary>Where the row of children sits along the row when it is shorter than the space.</summary>
    public HorizontalAlign ChildAlignment
    {
        get => childAlignment;
        set => Set(ref childAlignment, value);
    }

    /// <summary>Where each child sits across the row.</summary>
    public VerticalAlign ChildVerticalAlignment
    {
        get => childVerticalAlignment;
        set => Set(ref childVerticalAlignment, value);
    }

    public bool StretchChildHeight
    {
        get => stretchChildHeight;
        set => Set(ref stretchChildHeight, value);
    }

    /// <summary>True while the row waits in the layout's queue of changed elements.</summary>
    internal bool LayoutQueued { get; set; }

    /// <summary>Sets the rectangles of the row's children inside <paramref name="rowRect"/> for layout pass <paramref name="pass"/>.</summary>
    internal void Arrange(UiRectangle rowRect, int pass)
    {
        var children = Owner.Children;
        var contentX = rowRect.X + Padding.Left;
        var contentY = rowRect.Y + Padding.Top;
        var contentWidth = rowRect.Width - Padding.Left - Padding.Right;
        var contentHeight = rowRect.Height - Padding.Top - Padding.Bottom;

        var total = 0f;
        var placed = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var rect = RowMember(children[i]);
            if (rect is null)
            {
                continue;
            }

            total += rect.SizeDelta.X;
            placed++;
        }

        if (placed == 0)
        {
            return;
        }

        total += Spacing * (placed - 1);
        var x = ChildAlignment switch
        {
            HorizontalAlign.Center => contentX + ((contentWidth - total) / 2f),
            HorizontalAlign.Right => contentX + contentWidth - total,
            _ => contentX,
        };

        for (var i = 0; i < children.Count; i++)
        {
            var rect = RowMember(children[i]);
            if (rect is null)
            {
                continue;
            }

            var width = rect.SizeDelta.X;
            var height = StretchChildHeight ? contentHeight : rect.SizeDelta.Y;
            var y = ChildVerticalAlignment switch
            {
                VerticalAlign.Top => contentY,
                VerticalAlign.Bottom => contentY + contentHeight - height,
                _ => contentY + ((contentHeight - height) / 2f),
            };
            rect.Rect = new UiRectangle(x, y, width, height);
            rect.PlacedByRowInPass = pass;
            x += width + Spacing;
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (!LayoutQueued && AttachedTo is { } owner)
        {
            LayoutQueued = owner.Engine.Ui.QueueChanged(this);
        }
    }

    private static UiRect? RowMember(SceneObject child) => child.ActiveInHierarchy && child.IsAlive ? child.GetComponent<UiRect>() : null;
}
