using System.Numerics;
using Barricade.Runtime.Graphics;

namespace Barricade.Runtime.UI;

/// <summary>
/// A text label drawn in the element's rectangle with the bundled font. Sizes are canvas pixels.
/// Line breaks: "\n" and "\r\n" each start a new line; with <see cref="Wrap"/> the drawer also breaks
/// lines at spaces to fit the rectangle's width. Labels do not catch the pointer unless asked
/// (<see cref="UiGraphic.RaycastTarget"/> is false by default).
/// </summary>
public sealed class UiText : UiGraphic
{
    /// <summary>The smallest size drawn, in canvas pixels; smaller requests are raised to it.</summary>
    public const float MinFontSize = 12f;

    private float fontSize = 24f;

    public UiText()
    {
        RaycastTarget = false;
    }

    public string Text { get; set; } = string.Empty;

    /// <summary>Line height in canvas pixels; never below <see cref="MinFontSize"/>.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = float.IsNaN(value) ? MinFontSize : Math.Max(value, MinFontSize);
    }

    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool Bold { get; set; }

    public bool Wrap { get; set; }

    /// <summary>Outline width in canvas pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Shadow offset in canvas pixels (y down); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public bool HasOutline => OutlineWidth > 0f;

    public bool HasShadow => ShadowOffset != Vector2.Zero;
}
