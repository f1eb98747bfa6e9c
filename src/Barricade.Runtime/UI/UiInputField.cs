using Barricade.Runtime.Graphics;
using Barricade.Runtime.Input;

namespace Barricade.Runtime.UI;

/// <summary>
/// A one-line text entry drawn in its element's rectangle: <see cref="Text"/> in <see cref="UiGraphic.Color"/>,
/// or <see cref="Placeholder"/> in <see cref="PlaceholderColor"/> while the text is empty, with a caret
/// before character <see cref="CaretPosition"/> while focused (put a background image on the same object).
/// A click focuses it (caret at the end); while focused the typed characters go in at the caret,
/// Backspace and Delete erase, Left/Right/Home/End move the caret, Enter submits (<see cref="OnSubmit"/>, then
/// <see cref="OnEndEdit"/>) and Escape or a press anywhere else ends the edit (<see cref="OnEndEdit"/>).
/// </summary>
public sealed class UiInputField : UiGraphic, IPointerClickHandler
{
    private string text = string.Empty;
    private int characterLimit;

    public UiInputField()
    {
        Color = Color.Black;
    }

    /// <summary>Changes made by code raise no event; <see cref="OnValueChanged"/> reports the user's edits.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = Limit(value ?? string.Empty);
            CaretPosition = Math.Min(CaretPosition, text.Length);
        }
    }

    public string Placeholder { get; set; } = string.Empty;

    public Color PlaceholderColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Text = text;
        }
    }

    public UiInputContentType ContentType { get; set; }

    public float FontSize { get; set; } = 24f;

    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Left;

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    /// <summary>The caret stands before this character index (0 to the text's length).</summary>
    public int CaretPosition { get; private set; }

    /// <summary>The text shown: the text, or the placeholder while it is empty.</summary>
    public bool ShowsPlaceholder => text.Length == 0;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnSubmit { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    void IPointerClickHandler.OnPointerClick() => Focus();

    /// <summary>Takes the keyboard (another field loses it); nothing when not interactable or inactive.</summary>
    public void Focus()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        Engine.Ui.SetFocus(this);
    }

    /// <summary>Ends the edit if focused.</summary>
    public void Blur()
    {
        if (IsFocused)
        {
            Engine.Ui.SetFocus(null);
        }
    }

    internal void Focused()
    {
        IsFocused = true;
        CaretPosition = text.Length;
    }

    internal void Unfocused()
    {
        IsFocused = false;
        OnEndEdit.Invoke(text);
    }

    /// <summary>This frame's typing, characters first, then the editing keys.</summary>
    internal void TakeKeyboard(InputState input)
    {
        var before = text;
        foreach (var character in input.TypedCharacters)
        {
            Insert(character);
        }

        if (input.WasKeyPressed(Key.Backspace) && CaretPosition > 0)
        {
            text = text.Remove(CaretPosition - 1, 1);
            CaretPosition--;
        }

        if (input.WasKeyPressed(Key.Delete) && CaretPosition < text.Length)
        {
            text = text.Remove(CaretPosition, 1);
        }

        if (input.WasKeyPressed(Key.Left))
        {
            CaretPosition = Math.Max(0, CaretPosition - 1);
        }

        if (input.WasKeyPressed(Key.Right))
        {
            CaretPosition = Math.Min(text.Length, CaretPosition + 1);
        }

        if (input.WasKeyPressed(Key.Home))
        {
            CaretPosition = 0;
        }

        if (input.WasKeyPressed(Key.End))
        {
            CaretPosition = text.Length;
        }

        if (!ReferenceEquals(before, text))
        {
            OnValueChanged.Invoke(text);
        }

        if (input.WasKeyPressed(Key.Enter))
        {
            OnSubmit.Invoke(text);
            Blur();
        }
        else if (input.WasKeyPressed(Key.Escape))
        {
            Blur();
        }
    }

    protected override void OnDisable() => Blur();

    private void Insert(char character)
    {
        if (!Accepts(character))
        {
            return;
        }

        text = string.Concat(text.AsSpan(0, CaretPosition), new ReadOnlySpan<char>(in character), text.AsSpan(CaretPosition));
        CaretPosition++;
    }

    private bool Accepts(char character)
    {
        if (char.IsControl(character) || (characterLimit > 0 && text.Length >= characterLimit))
        {
            return false;
        }

        if (ContentType != UiInputContentType.IntegerNumber)
        {
            return true;
        }

        var signed = text.Length > 0 && text[0] == '-';
        if (character == '-')
        {
            return CaretPosition == 0 && !signed;
        }

        return char.IsAsciiDigit(character) && !(signed && CaretPosition == 0);
    }

    private string Limit(string value) => characterLimit > 0 && value.Length > characterLimit ? value[..characterLimit] : value;
}
