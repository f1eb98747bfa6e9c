using System.Numerics;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.UI;

/// <summary>
/// Pointer notices. The element under the pointer is the topmost graphic (last in the draw list) that
/// is a raycast target and contains the point; its notices go to its target object (see
/// <see cref="IPointerHandler"/>). Per frame, in this order: exit from the previous target and enter
/// into the new one when they differ; down on a press; drag while held; up on a release to the object
/// that took the press, then a click when the pointer is still over that same object (clicks count on
/// release, the desktop way). A press anywhere but on the focused input field ends its edit; then the
/// focused field takes the frame's typing. Losing the window focus cancels a press without a click.
/// Points given to and taken from here are reference pixels (the pointer's); each canvas tests them in
/// its own pixels (<see cref="Canvas.Scale"/>), and press and drag handlers get them in their canvas's pixels.
/// </summary>
public sealed partial class UiSystem
{
    private SceneObject? hoverTarget;
    private SceneObject? pressTarget;
    private Canvas? pressCanvas;
    private UiInputField? focusedField;

    /// <summary>The object the pointer notices went to in this frame (null when nothing is under the pointer); tooltips read it.</summary>
    public SceneObject? HoveredObject => hoverTarget;

    /// <summary>The input field that takes the keyboard; game code can leave keys alone while one does.</summary>
    public UiInputField? FocusedField => focusedField;

    /// <summary>The topmost element that catches the pointer at a point in reference pixels (lays out first).</summary>
    public UiGraphic? ElementAt(Vector2 canvasPoint)
    {
        Layout();
        return HitTest(canvasPoint);
    }

    /// <summary>The object that would take the pointer's notices at a point in reference pixels, as things stand now (lays out first).</summary>
    public SceneObject? TargetAt(Vector2 canvasPoint)
    {
        Layout();
        return TargetOf(HitTest(canvasPoint));
    }

    /// <summary>A press and release at a point in reference pixels (lays out first); true when a click handler took it (a button that is not interactable does not).</summary>
    public bool ClickAt(Vector2 referencePoint)
    {
        Layout();
        var hit = HitTest(referencePoint);
        var target = TargetOf(hit);
        return target is not null && ClickTarget(target, LocalPoint(hit, referencePoint));
    }

    /// <summary>Where an element's rectangle of the last layout lies in reference pixels (the pointer's), whatever its canvas's scale.</summary>
    public static UiRectangle ReferenceRectOf(UiRect element) =>
        element.LaidOutOn is { } canvas ? canvas.ToReference(element.Rect) : element.Rect;

    /// <summary>
    /// Clicks a button by reference the way the pointer would, at the centre of its rectangle: true when
    /// the button is active, on top there (not covered, on a live canvas), interactable, and so took the click.
    /// </summary>
    public bool Click(UiButton button)
    {
        Layout();
        if (!button.IsActiveAndEnabled)
        {
            return false;
        }

        var graphic = button.Owner.GetComponentInChildren<UiGraphic>();
        var rect = button.GetComponent<UiRect>()?.Rect ?? graphic?.Rect;
        if (rect is not { } area)
        {
            return false;
        }

        var canvas = graphic?.Canvas;
        var point = canvas is null ? area.Center : canvas.ToReference(area).Center;
        if (!ReferenceEquals(TargetOf(HitTest(point)), button.Owner))
        {
            return false;
        }

        var accepted = button.Interactable;
        ClickTarget(button.Owner, area.Center);
        return accepted;
    }

    /// <summary>Start of frame: takes the frame's input, lays out, sends the pointer notices, then the typing.</summary>
    internal void DispatchPointer()
    {
        var input = engine.Input;
        input.BeginFrame();
        Layout();

        var point = input.PointerPosition;
        var hit = input.PointerInWindow ? HitTest(point) : null;
        var target = TargetOf(hit);
        if (input.WindowFocusLost)
        {
            CancelPress();
        }

        if (!ReferenceEquals(target, hoverTarget))
        {
            var previous = hoverTarget;
            hoverTarget = target;
            if (previous is not null)
            {
                Send(previous, PointerNotice.Exit);
            }

            if (target is not null)
            {
                Send(target, PointerNotice.Enter);
            }
        }

        if (input.PointerPressed)
        {
            pressCanvas = hit?.Canvas;
            Press(target, LocalPoint(hit, point));
        }
        else if (input.PointerDown && pressTarget is not null)
        {
            Send(pressTarget, PointerNotice.Drag, pressCanvas is null ? point : pressCanvas.FromReference(point));
        }

        if (input.PointerReleased)
        {
            Release(target);
        }

        DispatchPad();

        if (focusedField is not null)
        {
            if (focusedField.IsActiveAndEnabled)
            {
                focusedField.TakeKeyboard(input);
            }
            else
            {
                SetFocus(null);
            }
        }
    }

    internal void SetFocus(UiInputField? field)
    {
        if (ReferenceEquals(field, focusedField))
        {
            return;
        }

        var previous = focusedField;
        focusedField = field;
        previous?.Unfocused();
        field?.Focused();
    }

    private void Press(SceneObject? target, Vector2 point)
    {
        pressTarget = target;
        BlurUnless(target);
        if (target is not null)
        {
            Send(target, PointerNotice.Down, point);
        }
    }

    private void Release(SceneObject? target)
    {
        var pressed = pressTarget;
        pressTarget = null;
        if (pressed is null)
        {
            return;
        }

        Send(pressed, PointerNotice.Up);
        if (ReferenceEquals(pressed, target))
        {
            Send(pressed, PointerNotice.Click);
        }
    }

    private void CancelPress()
    {
        var pressed = pressTarget;
        pressTarget = null;
        if (pressed is not null)
        {
            Send(pressed, PointerNotice.Up);
        }
    }

    private bool ClickTarget(SceneObject target, Vector2 point)
    {
        BlurUnless(target);
        Send(target, PointerNotice.Down, point);
        Send(target, PointerNotice.Up);
        return Send(target, PointerNotice.Click) > 0;
    }

    private void BlurUnless(SceneObject? target)
    {
        if (focusedField is not null && !ReferenceEquals(target, focusedField.Owner))
        {
            SetFocus(null);
        }
    }

    /// <summary>The topmost raycast target under a point in reference pixels, each tested in its own canvas's pixels.</summary>
    private UiGraphic? HitTest(Vector2 point)
    {
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            var graphic = drawList[i];
            var local = graphic.Canvas is { } canvas ? canvas.FromReference(point) : point;
            if (graphic.RaycastTarget && graphic.IsActiveAndEnabled && graphic.Rect.Contains(local))
            {
                return graphic;
            }
        }

        return null;
    }

    private static Vector2 LocalPoint(UiGraphic? hit, Vector2 referencePoint) =>
        hit?.Canvas is { } canvas ? canvas.FromReference(referencePoint) : referencePoint;

    /// <summary>The nearest object from the element's own up to its canvas that takes pointer notices, else the element's object.</summary>
    private static SceneObject? TargetOf(UiGraphic? element)
    {
        if (element is null)
        {
            return null;
        }

        var root = element.Canvas?.Owner;
        for (var o = element.Owner; o is not null; o = o.Parent)
        {
            if (HasHandler(o))
            {
                return o;
            }

            if (ReferenceEquals(o, root))
            {
                break;
            }
        }

        return element.Owner;
    }

    private static bool HasHandler(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerHandler && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Gives the notice to every active handler of it on the object, in component order, stopping if a
    /// handler destroys the object; returns how many took it (a click on a button that is not interactable does not count).
    /// </summary>
    private static int Send(SceneObject o, PointerNotice notice, Vector2 point = default)
    {
        var delivered = 0;
        var components = o.Components;
        for (var i = 0; o.IsAlive && i < components.Count; i++)
        {
            var component = components[i];
            if (component is IPointerHandler && component.IsActiveAndEnabled && Deliver(component, notice, point))
            {
                delivered++;
            }
        }

        return delivered;
    }

    private static bool Deliver(Component component, PointerNotice notice, Vector2 point)
    {
        switch (notice)
        {
            case PointerNotice.Enter when component is IPointerEnterHandler handler:
                handler.OnPointerEnter();
                return true;
            case PointerNotice.Exit when component is IPointerExitHandler handler:
                handler.OnPointerExit();
                return true;
            case PointerNotice.Down when component is IPointerDownHandler handler:
                handler.OnPointerDown(point);
                return true;
            case PointerNotice.Drag when component is IPointerDragHandler handler:
                handler.OnPointerDrag(point);
                return true;
            case PointerNotice.Up when component is IPointerUpHandler handler:
                handler.OnPointerUp();
                return true;
            case PointerNotice.Click when component is IPointerClickHandler handler:
                handler.OnPointerClick();
                return handler is not UiButton { Interactable: false };
            default:
                return false;
        }
    }
}
