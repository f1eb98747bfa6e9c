using System.Numerics;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Input;

namespace Barricade.Runtime.UI;

/// <summary>
/// Gamepad focus: which button the pad's confirm button (<see cref="PadButton.South"/>) presses.
/// A button can take the focus when a pointer at its centre would reach it, so a dialog over a
/// screen keeps the focus among its own buttons with no list of its own. When the focused button
/// goes (hidden, covered, destroyed), or a screen comes or goes, the focus moves to the button
/// marked <see cref="UiButton.PadFirst"/> that can be reached, else the topmost canvas's first; the
/// d-pad and stick move it to the nearest button in their direction.
/// </summary>
public sealed partial class UiSystem
{
    private readonly List<UiButton> buttons = new(64);
    private UiButton? padFocus;
    private UiButton? lastPreferred;
    private bool focusShown;

    /// <summary>The button the pad's confirm button presses; null when none can be reached.</summary>
    public UiButton? PadFocus => padFocus is not null && padFocus.IsAlive ? padFocus : null;

    /// <summary>
    /// When false the pad neither moves the focus nor presses it (a scene that reads the pad's
    /// buttons itself turns it off); the focus is still kept on a reachable button, for when it is turned back on.
    /// </summary>
    public bool PadNavigation { get; set; } = true;

    /// <summary>When false only the d-pad moves the focus; the screen reads the stick's directions itself.</summary>
    public bool StickNavigates { get; set; } = true;

    /// <summary>The focus is drawn only while the gamepad was the device used last.</summary>
    public bool ShowsPadFocus => PadFocus is not null && PadNavigation && engine.Input.LastDevice == InputDevice.Gamepad;

    /// <summary>The colour the backend draws the focus ring in.</summary>
    public Color FocusRingColor { get; set; } = new(1f, 0.86f, 0.3f);

    /// <summary>True when a pointer at the button's centre would reach it: active, laid out, and not covered.</summary>
    public bool IsReachable(UiButton button)
    {
        Layout();
        return IsReachableNow(button);
    }

    /// <summary>Puts the focus on a button (null clears it); false when that button cannot be reached.</summary>
    public bool FocusOn(UiButton? button)
    {
        Layout();
        if (button is not null && !IsReachableNow(button))
        {
            return false;
        }

        SetPadFocus(button);
        return true;
    }

    /// <summary>Moves the focus to the nearest reachable button in a direction (x right, y down); false when there is none.</summary>
    public bool MoveFocus(Vector2 direction)
    {
        Layout();
        KeepFocusReachable();
        if (padFocus is null)
        {
            return false;
        }

        var from = CentreOf(padFocus);
        UiButton? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < buttons.Count; i++)
        {
            var candidate = buttons[i];
            if (ReferenceEquals(candidate, padFocus) || !IsReachableNow(candidate))
            {
                continue;
            }

            var offset = CentreOf(candidate) - from;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f)
            {
                continue;
            }

            // Straight ahead beats nearer but off to the side.
            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        if (best is null)
        {
            return false;
        }

        SetPadFocus(best);
        return true;
    }

    internal void AddButton(UiButton button)
    {
        if (!buttons.Contains(button))
        {
            buttons.Add(button);
        }
    }

    internal void RemoveButton(UiButton button)
    {
        buttons.Remove(button);
        if (ReferenceEquals(padFocus, button))
        {
            SetPadFocus(null);
        }
    }

    /// <summary>End of frame: a screen the frame opened or closed takes or gives back the focus before it is drawn.</summary>
    internal void SettleFocus()
    {
        if (engine.Input.Gamepad.Connected)
        {
            Layout();
            KeepFocusReachable();
        }
    }

    /// <summary>The frame's pad navigation, after the pointer's notices.</summary>
    private void DispatchPad()
    {
        var pad = engine.Input.Gamepad;
        if (!pad.Connected)
        {
            SetPadFocus(null);
            lastPreferred = null;
            return;
        }

        KeepFocusReachable();
        if (focusShown != ShowsPadFocus)
        {
            // The focused button's look follows whether the focus is shown at all.
            focusShown = ShowsPadFocus;
            padFocus?.PadFocusChanged();
        }

        if (!PadNavigation)
        {
            return;
        }

        if (pad.WasPressed(PadButton.Up) || (StickNavigates && pad.WasPressed(PadButton.StickUp)))
        {
            MoveFocus(new Vector2(0f, -1f));
        }
        else if (pad.WasPressed(PadButton.Down) || (StickNavigates && pad.WasPressed(PadButton.StickDown)))
        {
            MoveFocus(new Vector2(0f, 1f));
        }
        else if (pad.WasPressed(PadButton.Left) || (StickNavigates && pad.WasPressed(PadButton.StickLeft)))
        {
            MoveFocus(new Vector2(-1f, 0f));
        }
        else if (pad.WasPressed(PadButton.Right) || (StickNavigates && pad.WasPressed(PadButton.StickRight)))
        {
            MoveFocus(new Vector2(1f, 0f));
        }

        if (pad.WasPressed(PadButton.South) && PadFocus is { } focused)
        {
            Click(focused);
        }
    }

    /// <summary>
    /// A screen that comes or goes changes the default button; the focus follows it then, and
    /// otherwise stays where the player put it while it can be reached.
    /// </summary>
    private void KeepFocusReachable()
    {
        var preferred = FirstReachable();
        var screenChanged = !ReferenceEquals(preferred, lastPreferred);
        lastPreferred = preferred;
        if (!screenChanged && padFocus is not null && padFocus.IsAlive && IsReachableNow(padFocus))
        {
            return;
        }

        SetPadFocus(preferred);
    }

    /// <summary>A reachable button marked first (the topmost canvas's), else the topmost canvas's first in draw order.</summary>
    private UiButton? FirstReachable()
    {
        UiButton? best = null;
        var bestCanvas = -1;
        var bestIndex = int.MaxValue;
        var bestMarked = false;
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (GraphicOf(button) is not { } graphic)
            {
                continue;
            }

            var canvas = graphic.Canvas?.TopLevel is { } top ? canvases.IndexOf(top) : -1;
            var index = drawList.IndexOf(graphic);
            var marked = button.PadFirst;
            var better = best is null
                || (marked && !bestMarked)
                || (marked == bestMarked && (canvas > bestCanvas || (canvas == bestCanvas && index < bestIndex)));

            // This runs every frame a pad is connected: only a button that would win pays for the hit test.
            if (better && IsReachableNow(button))
            {
                best = button;
                bestCanvas = canvas;
                bestIndex = index;
                bestMarked = marked;
            }
        }

        return best;
    }

    private void SetPadFocus(UiButton? button)
    {
        if (ReferenceEquals(button, padFocus))
        {
            return;
        }

        var previous = padFocus;
        padFocus = button;
        previous?.PadFocusChanged();
        button?.PadFocusChanged();
    }

    private bool IsReachableNow(UiButton button)
    {
        if (!button.IsAlive || !button.IsActiveAndEnabled || GraphicOf(button) is not { } graphic || graphic.Canvas is null)
        {
            return false;
        }

        var point = graphic.Canvas.ToReference(RectOf(button, graphic)).Center;
        return ReferenceEquals(TargetOf(HitTest(point)), button.Owner);
    }

    /// <summary>In reference pixels, so that buttons of canvases at different scales compare.</summary>
    private static Vector2 CentreOf(UiButton button) =>
        PadFocusRect(button) is { } area ? area.Center : Vector2.Zero;

    /// <summary>Where the button sits in reference pixels (its canvas's scale applied), as <see cref="Click(UiButton)"/> finds it.</summary>
    public static UiRectangle? PadFocusRect(UiButton button)
    {
        if (GraphicOf(button) is not { } graphic)
        {
            return null;
        }

        var rect = RectOf(button, graphic);
        return graphic.Canvas is { } canvas ? canvas.ToReference(rect) : rect;
    }

    private static UiGraphic? GraphicOf(UiButton button) => button.Owner.GetComponentInChildren<UiGraphic>();

    private static UiRectangle RectOf(UiButton button, UiGraphic graphic) => button.GetComponent<UiRect>()?.Rect ?? graphic.Rect;
}
