using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// One tooltip for the whole battle: while the pointer rests on an object with a <see cref="Tooltip"/>
/// its text shows in a small panel beside the pointer, kept inside the canvas.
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

        // Above the pointer, flipped below it near the top, and never past either side.
        var size = panelRect.SizeDelta;
        var pointer = Engine.Input.PointerPosition;
        var x = Math.Clamp(pointer.X, (size.X / 2f) + 4f, canvasSize.X - (size.X / 2f) - 4f);
        var y = pointer.Y - (size.Y / 2f) - 28f;
        if (y - (size.Y / 2f) < 4f)
        {
            y = pointer.Y + (size.Y / 2f) + 28f;
        }

        panelRect.AnchoredPosition = new Vector2(x, y);
    }
}
