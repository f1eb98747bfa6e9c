using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Runtime.UI;

/// <summary>
/// Something drawn on a canvas: an image, a text label or an input field. Graphics draw in the order
/// of <see cref="UiSystem.DrawList"/> (canvas order, then depth-first sibling order, then component
/// order on one object), each in <see cref="Rect"/>, its object's rectangle from the last layout pass.
/// A graphic with <see cref="RaycastTarget"/> catches the pointer over its rectangle, even when transparent.
/// </summary>
public abstract class UiGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied into <see cref="Color"/> when drawn; a button sets it for its hover, pressed and disabled looks.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour to draw with: <see cref="Color"/> times <see cref="Tint"/>, channel by channel.</summary>
    public Color DrawColor => new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A);

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Pixels of its <see cref="Canvas"/>, from the last layout pass (times the canvas's scale in reference pixels).</summary>
    public UiRectangle Rect { get; internal set; }

    /// <summary>The canvas it was drawn on in the last layout pass.</summary>
    public Canvas? Canvas { get; internal set; }
}
