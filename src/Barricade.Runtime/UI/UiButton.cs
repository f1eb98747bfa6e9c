using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Runtime.UI;

/// <summary>
/// A clickable element. It needs a graphic that catches the pointer on its object or below it
/// (its own image usually). A click (press and release over it) calls <see cref="OnClick"/> when the
/// button is <see cref="Interactable"/>; a button that is not still catches the pointer and ignores it.
/// Its look is a tint on <see cref="TargetGraphic"/> (the first graphic on its object unless set).
/// </summary>
public sealed class UiButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool interactable = true;
    private bool hovered;
    private bool pressed;
    private UiGraphic? targetGraphic;
    private Color normalColor = Color.White;
    private Color hoverColor = new(0.92f, 0.92f, 0.92f);

    public UiEvent OnClick { get; } = new();

    /// <summary>Takes the gamepad's focus first when its canvas comes up (a dialog's default answer).</summary>
    public bool PadFirst { get; set; }

    /// <summary>The gamepad's confirm button presses this button now.</summary>
    public bool IsPadFocused => ReferenceEquals(Engine.Ui.PadFocus, this);

    /// <summary>The clickable state; a button that is not interactable ignores clicks and shows its disabled look.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
            {
                return;
            }

            interactable = value;
            ApplyLook();
        }
    }

    public UiGraphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && !ReferenceEquals(targetGraphic, value))
            {
                targetGraphic.Tint = Color.White;
            }

            targetGraphic = value;
            ApplyLook();
        }
    }

    /// <summary>The look's tint; a change shows at once.</summary>
    public Color NormalColor
    {
        get => normalColor;
        set
        {
            normalColor = value;
            ApplyLook();
        }
    }

    /// <summary>The look's tint; a change shows at once.</summary>
    public Color HoverColor
    {
        get => hoverColor;
        set
        {
            hoverColor = value;
            ApplyLook();
        }
    }

    public Color PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    public UiButtonState State
    {
        get
        {
            if (!interactable)
            {
                return UiButtonState.Disabled;
            }

            if (pressed && hovered)
            {
                return UiButtonState.Pressed;
            }

            return hovered || (IsPadFocused && Engine.Ui.ShowsPadFocus) ? UiButtonState.Hover : UiButtonState.Normal;
        }
    }

    void IPointerEnterHandler.OnPointerEnter()
    {
        hovered = true;
        ApplyLook();
    }

    void IPointerExitHandler.OnPointerExit()
    {
        hovered = false;
        ApplyLook();
    }

    void IPointerDownHandler.OnPointerDown(Vector2 canvasPoint)
    {
        pressed = true;
        ApplyLook();
    }

    void IPointerUpHandler.OnPointerUp()
    {
        pressed = false;
        ApplyLook();
    }

    void IPointerClickHandler.OnPointerClick()
    {
        if (interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    protected override void OnCreate()
    {
        targetGraphic ??= GetComponent<UiGraphic>();
    }

    protected override void OnEnable()
    {
        Engine.Ui.AddButton(this);
        ApplyLook();
    }

    protected override void OnDisable()
    {
        Engine.Ui.RemoveButton(this);
        hovered = false;
        pressed = false;
        ApplyLook();
    }

    internal void PadFocusChanged() => ApplyLook();

    private void ApplyLook()
    {
        // A look set while the button is still being configured shows once it is attached.
        if (targetGraphic is null || AttachedTo is null)
        {
            return;
        }

        targetGraphic.Tint = State switch
        {
            UiButtonState.Disabled => DisabledColor,
            UiButtonState.Pressed => PressedColor,
            UiButtonState.Hover => HoverColor,
            _ => NormalColor,
        };
    }
}
