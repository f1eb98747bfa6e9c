using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// One tooltip for the whole battle: while the pointer rests on an object with a <see cref="Tooltip"/>
/// (with the gamepad in use: while the focus is on it) its text, naming the device's key or button, shows in a small panel beside that button, inside the canvas, clear of what the tip explains
/// and of any dialog. It goes when its button is clicked (until the pointer moves to another tip), and
/// whenever a screen opened over its button takes the pointer.
/// </summary>
public sealed class TooltipUI : Component
{
    public SceneObject? panel;

    public UiText? label;

    /// <summary>Dialogs (the question, the notice) the tip never covers while they show.</summary>
    public SceneObject[] dialogs = [];

    /// <summary>What the tip leaves in sight while it can (the hint, the row of pets); it goes over them only when nothing else fits.</summary>
    public SceneObject[] spare = [];

    private readonly UiRectangle[] blocked = new UiRectangle[6];
    private UiRect? panelRect;
    private Vector2 fullSize;
    private Tooltip? shown;
    private Tooltip? dismissed;
    private bool shownForPad;

    /// <summary>The tip showing now, or null.</summary>
    public Tooltip? Shown => shown;

    protected override void OnStart()
    {
        panelRect = panel?.GetComponent<UiRect>();
        fullSize = panelRect?.SizeDelta ?? Vector2.Zero;
        panel?.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (panel is null || label is null || panelRect is null)
        {
            return;
        }

        var tip = HoveredTip();
        if (tip is not null && Engine.Input.PointerPressed)
        {
            dismissed = tip;
        }
        else if (!ReferenceEquals(tip, dismissed))
        {
            dismissed = null;
        }

        if (tip is null || ReferenceEquals(tip, dismissed) || !TryPlace(tip, out var centre, out var size))
        {
            Hide();
            return;
        }

        var pad = FollowsDevice.PadInUse(Engine);
        if (!ReferenceEquals(tip, shown) || pad != shownForPad)
        {
            shown = tip;
            shownForPad = pad;
            label.Text = tip.TextFor(pad);
            panel.SetActive(true);
        }

        panelRect.SizeDelta = size;
        panelRect.AnchoredPosition = centre;
    }

    /// <summary>
    /// The tip of the object under the pointer, asked again now rather than taken from the start of the
    /// frame: a screen opened in this frame (a revival offer over the bomb button) takes the pointer at once.
    /// </summary>
    private Tooltip? HoveredTip()
    {
        // With the pad, the tip is the focused button's: the pointer rests on nothing.
        if (Engine.Ui.ShowsPadFocus)
        {
            var focusTip = Engine.Ui.PadFocus!.GetComponent<Tooltip>();
            return focusTip is { text.Length: > 0 } ? focusTip : null;
        }

        if (!Engine.Input.PointerInWindow)
        {
            return null;
        }

        var hovered = Engine.Ui.TargetAt(Engine.Input.PointerPosition);
        var tip = hovered is { IsAlive: true } ? hovered.GetComponent<Tooltip>() : null;
        return tip is { text.Length: > 0 } ? tip : null;
    }

    private void Hide()
    {
        if (shown is not null)
        {
            shown = null;
            panel!.SetActive(false);
        }
    }

    /// <summary>
    /// Beside the button at full size; else, where the UI size leaves too little room beside it, narrower
    /// and taller beside it; else above or below at full size: first clear of <see cref="spare"/>, then over it.
    /// </summary>
    private bool TryPlace(Tooltip tip, out Vector2 centre, out Vector2 size)
    {
        size = fullSize;
        var narrow = new Vector2(fullSize.X * NarrowWidth, fullSize.Y / NarrowWidth);

        // The tip's button and dialogs may lie on canvases drawn at other scales: all is measured in the tip's own pixels.
        var canvas = Canvas.Of(panel!);
        var dialogCount = Blocked(dialogs, 0, canvas);
        var spareCount = Blocked(spare, dialogCount, canvas);
        var button = tip.GetComponent<UiRect>() is { } own ? InTipPixels(own, canvas) : default;
        var clear = tip.keepClear?.GetComponent<UiRect>() is { } kept ? Union(button, InTipPixels(kept, canvas)) : button;
        var area = canvas?.Rect.Size ?? new Vector2(540f, 960f);

        // First leaving the hint and the pets in sight too, then only the dialogs.
        for (var pass = 0; pass < 2; pass++)
        {
            var avoid = blocked.AsSpan(0, pass == 0 ? spareCount : dialogCount);
            if (Beside(fullSize, button, clear, area, avoid, out centre))
            {
                return true;
            }

            if (Beside(narrow, button, clear, area, avoid, out centre))
            {
                size = narrow;
                return true;
            }

            if (AboveOrBelow(fullSize, button, clear, area, avoid, out centre))
            {
                return true;
            }
        }

        centre = default;
        return false;
    }

    /// <summary>The button with what it keeps clear beside it (a skill's caption under it, the row of pets round it).</summary>
    private static UiRectangle Union(UiRectangle a, UiRectangle b)
    {
        var left = MathF.Min(a.Left, b.Left);
        var top = MathF.Min(a.Top, b.Top);
        return new UiRectangle(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }

    private int Blocked(SceneObject[] shown, int count, Canvas? canvas)
    {
        foreach (var item in shown)
        {
            if (count < blocked.Length && item is { IsAlive: true, ActiveInHierarchy: true } && item.GetComponent<UiRect>() is { } rect)
            {
                blocked[count++] = InTipPixels(rect, canvas);
            }
        }

        return count;
    }

    private static UiRectangle InTipPixels(UiRect element, Canvas? canvas) =>
        canvas is null ? UiSystem.ReferenceRectOf(element) : canvas.FromReference(UiSystem.ReferenceRectOf(element));

    /// <summary>
    /// Where the tip's panel of <paramref name="size"/> goes, by its centre: level with the button on the
    /// side towards the middle of the canvas, else on the other side, else above, else below what it must
    /// keep clear; always inside the canvas with a small gap, never over <paramref name="clear"/> nor a
    /// <paramref name="blocked"/> rectangle. False when no place fits.
    /// </summary>
    public static bool Place(Vector2 size, UiRectangle button, UiRectangle clear, Vector2 canvas, ReadOnlySpan<UiRectangle> blocked, out Vector2 centre)
        => Beside(size, button, clear, canvas, blocked, out centre)
            || AboveOrBelow(size, button, clear, canvas, blocked, out centre);

    /// <summary>Above what the button keeps clear, else below it.</summary>
    private static bool AboveOrBelow(Vector2 size, UiRectangle button, UiRectangle clear, Vector2 canvas, ReadOnlySpan<UiRectangle> blocked, out Vector2 centre)
    {
        var above = new Vector2(button.Center.X, clear.Top - Gap - (size.Y / 2f));
        var below = new Vector2(button.Center.X, clear.Bottom + Gap + (size.Y / 2f));
        return Fits(above, size, button, clear, canvas, blocked, out centre)
            || Fits(below, size, button, clear, canvas, blocked, out centre);
    }

    /// <summary>Level with the button, on the side towards the middle of the canvas, else on the other side.</summary>
    private static bool Beside(Vector2 size, UiRectangle button, UiRectangle clear, Vector2 canvas, ReadOnlySpan<UiRectangle> blocked, out Vector2 centre)
    {
        var half = size / 2f;
        var towardsLeft = button.Center.X > canvas.X / 2f;
        var left = new Vector2(clear.Left - Gap - half.X, button.Center.Y);
        var right = new Vector2(clear.Right + Gap + half.X, button.Center.Y);
        return Fits(towardsLeft ? left : right, size, button, clear, canvas, blocked, out centre)
            || Fits(towardsLeft ? right : left, size, button, clear, canvas, blocked, out centre);
    }

    private static bool Fits(Vector2 wanted, Vector2 size, UiRectangle button, UiRectangle clear, Vector2 canvas, ReadOnlySpan<UiRectangle> blocked, out Vector2 at)
    {
        var half = size / 2f;
        at = new Vector2(
            Math.Clamp(wanted.X, half.X + Gap, canvas.X - half.X - Gap),
            Math.Clamp(wanted.Y, half.Y + Gap, canvas.Y - half.Y - Gap));
        var box = new UiRectangle(at.X - half.X, at.Y - half.Y, size.X, size.Y);
        if (Overlaps(box, clear) || Overlaps(box, button))
        {
            return false;
        }

        foreach (var other in blocked)
        {
            if (Overlaps(box, other))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Overlaps(UiRectangle a, UiRectangle b) =>
        a.Width > 0f && b.Width > 0f && a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    /// <summary>The narrower tip's share of the full width; it grows taller by as much, for the same words.</summary>
    private const float NarrowWidth = 0.7f;

    /// <summary>Canvas pixels kept between the panel and its button, and the canvas's edges.</summary>
    private const float Gap = 6f;
}
