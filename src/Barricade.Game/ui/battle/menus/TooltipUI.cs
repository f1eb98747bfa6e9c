using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// One tooltip for the whole battle: while the pointer rests on an object with a <see cref="Tooltip"/>
/// its text shows in a small panel beside that button, kept inside the canvas.
/// </summary>
public sealed class TooltipUI : Component
{
    public SceneObject? panel;

    public UiText? label;

    public Vector2 canvasSize = new(540f, 960f);

    private UiRect? panelRect;
    private Tooltip? shown;

    protected override void OnStart()
    {
        panelRect = panel?.GetComponent<UiRect>();
        panel?.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (panel is null || label is null || panelRect is null)
        {
            return;
        }

        var hovered = Engine.Ui.HoveredObject;
        var tip = hovered is { IsAlive: true } ? hovered.GetComponent<Tooltip>() : null;
        if (tip is null || tip.text.Length == 0 || !Engine.Input.PointerInWindow)
        {
            if (shown is not null)
            {
                shown = null;
                panel.SetActive(false);
            }

            return;
        }

        if (!ReferenceEquals(tip, shown))
        {
            shown = tip;
            label.Text = tip.text;
            panel.SetActive(true);
        }

        panelRect.AnchoredPosition = Place(panelRect.SizeDelta, tip.GetComponent<UiRect>());
    }

    /// <summary>
    /// Level with the hovered button and beside it, on the side towards the middle of the canvas, so it
    /// covers only that button's own row (never the countdown above an upgrade row, nor another row);
    /// without a rectangle, above the pointer. Never past an edge.
    /// </summary>
    private Vector2 Place(Vector2 size, UiRect? target)
    {
        float x;
        float y;
        if (target is { Rect.Width: > 0f } rect)
        {
            var r = rect.Rect;
            x = r.Center.X > canvasSize.X / 2f ? r.Left - Gap - (size.X / 2f) : r.Right + Gap + (size.X / 2f);
            y = r.Center.Y;
        }
        else
        {
            var pointer = Engine.Input.PointerPosition;
            x = pointer.X;
            y = pointer.Y - (size.Y / 2f) - 28f;
        }

        x = Math.Clamp(x, (size.X / 2f) + Gap, canvasSize.X - (size.X / 2f) - Gap);
        y = Math.Clamp(y, (size.Y / 2f) + Gap, canvasSize.Y - (size.Y / 2f) - Gap);
        return new Vector2(x, y);
    }

    /// <summary>Canvas pixels kept between the panel and its button, and the canvas's edges.</summary>
    private const float Gap = 6f;
}
