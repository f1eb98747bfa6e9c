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

    // Characters of the first buffer: enough for the numbers and short lines a battle rewrites ("Attack speed: 0.45").
    private const int FirstBuffer = 32;

    private float fontSize = 24f;
    private string? text = string.Empty;
    private char[] characters = [];
    private int length;

    public UiText()
    {
        RaycastTarget = false;
    }

    /// <summary>The label's text. Reading it after <see cref="SetText"/> makes a string of the characters, once.</summary>
    public string Text
    {
        get => text ??= new string(characters, 0, length);
        set => text = value;
    }

    /// <summary>What is drawn: the characters of <see cref="Text"/>, without making a string of them.</summary>
    public ReadOnlySpan<char> Characters => text is null ? characters.AsSpan(0, length) : text.AsSpan();

    /// <summary>The room a first <see cref="SetText"/> would make, made as the label joins the scene (while it is built) instead.</summary>
    internal override void JoinedScene() => ReserveCharacters(FirstBuffer);

    /// <summary>Grows the label's own buffer to at least <paramref name="count"/> characters now, so that a later <see cref="SetText"/> that long allocates nothing.</summary>
    public void ReserveCharacters(int count)
    {
        if (characters.Length < count)
        {
            var grown = new char[count];
            characters.AsSpan(0, length).CopyTo(grown);
            characters = grown;
        }
    }

    /// <summary>
    /// Sets the text from characters the caller formatted (a number, say) into a buffer of the label's
    /// own, so a label rewritten during a battle allocates nothing once its buffer has grown.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Characters))
        {
            return;
        }

        if (characters.Length < value.Length)
        {
            characters = new char[Math.Max(value.Length, FirstBuffer)];
        }

        value.CopyTo(characters);
        length = value.Length;
        text = null;
    }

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
