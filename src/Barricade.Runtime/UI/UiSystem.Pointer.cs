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
/// </summary>
public sealed partial class UiSystem
{
    private SceneObject? hoverTarget;
    private SceneObject? pressTarget;
    private UiInputField? focusedField;

    /// <summary>The object the pointer notices went to in this frame (null when nothing is under the pointer).</summary>
    public SceneObject? HoveredObject => hoverTarget;

    /// <summary>The input field that takes the keyboard; game code can leave keys alone while one does.</summary>
    public UiInputField? FocusedField => focusedField;

    /// <summary>The topmost element that catches the pointer at a point in canvas pixels (lays out first).</summary>
    public UiGraphic? ElementAt(Vector2 canvasPoint)
    {
        Layout();
        return HitTest(canvasPoint);
    }

    /// <summary>A press and release at a point (lays out first); true when a click handler took it (a button that is not interactable does not).</summary>
    public bool ClickAt(Vector2 canvasPoint)
    {
        Layout();
        var target = TargetOf(HitTest(canvasPoint));
        return target is not null && ClickTarget(target, canvasPoint);
    }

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

        var point = area.Center;
        if (!ReferenceEquals(TargetOf(HitTest(point)), button.Owner))
        {
            return false;
        }

        var accepted = button.Interactable;
        ClickTarget(button.Owner, point);
        return accepted;
    }

    /// <summary>Start of frame: takes the frame's input, lays out, sends the pointer notices, then the typing.</summary>
    internal void DispatchPointer()
    {
        var input = engine.Input;
        input.BeginFrame();
        Layout();

        var point = input.PointerPosition;
        var target = input.PointerInWindow ? TargetOf(HitTest(point)) : null;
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
                SendExit(previous);
            }

            if (target is not null)
            {
                SendEnter(target);
            }
        }

        if (input.PointerPressed)
        {
            Press(target, point);
        }
        else if (input.PointerDown && pressTarget is not null)
        {
            SendDrag(pressTarget, point);
        }

        if (input.PointerReleased)
        {
            Release(target);
        }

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
            SendDown(target, point);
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

        SendUp(pressed);
        if (ReferenceEquals(pressed, target))
        {
            SendClick(pressed);
        }
    }

    private void CancelPress()
    {
        var pressed = pressTarget;
        pressTarget = null;
        if (pressed is not null)
        {
            SendUp(pressed);
        }
    }

    private bool ClickTarget(SceneObject target, Vector2 point)
    {
        BlurUnless(target);
        SendDown(target, point);
        SendUp(target);
        return SendClick(target) > 0;
    }

    private void BlurUnless(SceneObject? target)
    {
        if (focusedField is not null && !ReferenceEquals(target, focusedField.Owner))
        {
            SetFocus(null);
        }
    }

    private UiGraphic? HitTest(Vector2 point)
    {
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            var graphic = drawList[i];
            if (graphic.RaycastTarget && graphic.IsActiveAndEnabled && graphic.Rect.Contains(point))
            {
                return graphic;
            }
        }

        return null;
    }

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

    private static void SendEnter(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; o.IsAlive && i < components.Count; i++)
        {
            if (components[i] is IPointerEnterHandler handler && components[i].IsActiveAndEnabled)
            {
                handler.OnPointerEnter();
            }
        }
    }

    private static void SendExit(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; o.IsAlive && i < components.Count; i++)
        {
            if (components[i] is IPointerExitHandler handler && components[i].IsActiveAndEnabled)
            {
                handler.OnPointerExit();
            }
        }
    }

    private static void SendDown(SceneObject o, Vector2 point)
    {
        var components = o.Components;
        for (var i = 0; o.IsAlive && i < components.Count; i++)
        {
            if (components[i] is IPointerDownHandler handler && components[i].IsActiveAndEnabled)
            {
                handler.OnPointerDown(point);
            }
        }
    }

    private static void SendDrag(SceneObject o, Vector2 point)
    {
        var components = o.Components;
        for (var i = 0; o.IsAlive && i < components.Count; i++)
        {
            if (components[i] is IPointerDragHandler handler && components[i].IsActiveAndEnabled)
            {
                handler.OnPointerDrag(point);
            }
        }
    }

    private static void SendUp(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; o.IsAlive && i < components.Count; i++)
        {
            if (components[i] is IPointerUpHandler handler && components[i].IsActiveAndEnabled)
            {
                handler.OnPointerUp();
            }
        }
    }

    private static int SendClick(SceneObject o)
    {
        var delivered = 0;
        var components = o.Components;
        for (var i = 0; o.IsAlive && i < components.Count; i++)
        {
            if (components[i] is IPointerClickHandler handler && components[i].IsActiveAndEnabled)
            {
                handler.OnPointerClick();
                if (handler is not UiButton { Interactable: false })
                {
                    delivered++;
                }
            }
        }

        return delivered;
    }
}
