using System.Numerics;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, always kept within them, shown by
/// <see cref="FillImage"/>, whose fill amount is the filled fraction (a fill image without a fill method
/// is given a horizontal one). With <see cref="Draggable"/> the pointer sets the value along the
/// slider's own rectangle (left is the minimum); it needs a graphic that catches the pointer.
/// </summary>
public sealed class UiSlider : Component, IPointerDownHandler, IPointerDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private UiImage? fillImage;

    /// <summary>Called with the new value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            SetValue(this.value);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            SetValue(this.value);
        }
    }

    public float Value
    {
        get => value;
        set => SetValue(value);
    }

    /// <summary>The filled fraction (value − min) / (max − min), 0 to 1; 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get
        {
            var range = maxValue - minValue;
            return range <= 0f ? 0f : Math.Clamp((value - minValue) / range, 0f, 1f);
        }
        set => SetValue(minValue + ((maxValue - minValue) * Math.Clamp(value, 0f, 1f)));
    }

    public UiImage? FillImage
    {
        get => fillImage;
        set
        {
            fillImage = value;
            ApplyFill();
        }
    }

    public bool Draggable { get; set; }

    public bool Interactable { get; set; } = true;

    void IPointerDownHandler.OnPointerDown(Vector2 canvasPoint) => Drag(canvasPoint);

    void IPointerDragHandler.OnPointerDrag(Vector2 canvasPoint) => Drag(canvasPoint);

    private void Drag(Vector2 canvasPoint)
    {
        if (!Draggable || !Interactable)
        {
            return;
        }

        var rect = GetComponent<UiRect>()?.Rect ?? fillImage?.Rect ?? default;
        if (rect.Width <= 0f)
        {
            return;
        }

        NormalizedValue = (canvasPoint.X - rect.X) / rect.Width;
    }

    private void SetValue(float requested)
    {
        // An inverted range (max below min) holds the minimum.
        var kept = float.IsNaN(requested) ? minValue : Math.Max(minValue, Math.Min(requested, maxValue));
        if (maxValue < minValue)
        {
            kept = minValue;
        }

        var changed = kept != value;
        value = kept;
        ApplyFill();
        if (changed)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ApplyFill()
    {
        if (fillImage is null)
        {
            return;
        }

        if (fillImage.FillMethod == UiFillMethod.None)
        {
            fillImage.FillMethod = UiFillMethod.Horizontal;
        }

        fillImage.FillAmount = NormalizedValue;
    }
}
