using System.Numerics;

namespace Barricade.Runtime.Input;

/// <summary>
/// The pointer, keyboard and gamepad as the backend saw them for the current frame.
/// <para>
/// Writers (the backend, or a test) call the <c>Set…</c>/<c>Add…</c> methods between frames; those
/// writes are pending until the next <see cref="Core.Engine.Frame"/> takes them at its start. During
/// that frame (and after it, until the next one) the readers see them: edges such as
/// <see cref="PointerPressed"/> or <see cref="WasKeyPressed"/> hold for exactly one frame, held states
/// and the pointer position persist until written again.
/// </para>
/// <para>
/// Pointer positions: <see cref="PointerPosition"/> in canvas pixels (origin at the top-left of the
/// canvas reference area, y down), <see cref="PointerWorldPosition"/> in world units (y up).
/// Key repeats are reported by the backend as further presses.
/// </para>
/// </summary>
public sealed class InputState
{
    private readonly ButtonStates keys = new(Enum.GetValues<Key>().Length);
    private readonly List<char> typedPending = new(16);
    private char[] typed = new char[16];
    private int typedCount;

    private Vector2 pointerPending;
    private Vector2 pointerWorldPending;
    private bool pointerInWindowPending = true;
    private bool pointerDownPending;
    private bool pointerPressedPending;
    private bool pointerReleasedPending;
    private bool focusedPending = true;
    private bool focusLostPending;
    private bool focusGainedPending;

    /// <summary>The first gamepad plugged in; its writes follow the same pending-then-taken rule.</summary>
    public GamepadState Gamepad { get; } = new();

    /// <summary>
    /// The device the player used last: a gamepad button makes it the gamepad; a key, a click or a
    /// pointer move makes it the keyboard and mouse again. Prompts name that device's buttons.
    /// </summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>Canvas pixels, origin top-left, y down.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>World units.</summary>
    public Vector2 PointerWorldPosition { get; private set; }

    /// <summary>False while the pointer is outside the window (or the canvas area); nothing is under it then.</summary>
    public bool PointerInWindow { get; private set; } = true;

    /// <summary>The main button is held.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The main button went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The main button went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    public bool WindowFocused { get; private set; } = true;

    public bool WindowFocusLost { get; private set; }

    public bool WindowFocusGained { get; private set; }

    /// <summary>Characters typed this frame, in order (already translated by the keyboard layout).</summary>
    public ReadOnlySpan<char> TypedCharacters => typed.AsSpan(0, typedCount);

    public bool IsKeyDown(Key key) => keys.IsDown((int)key);

    public bool WasKeyPressed(Key key) => keys.WasPressed((int)key);

    public bool WasKeyReleased(Key key) => keys.WasReleased((int)key);

    /// <summary>Moves the pointer; <paramref name="worldPosition"/> is where it points in the world.</summary>
    public void SetPointer(Vector2 canvasPosition, Vector2 worldPosition)
    {
        pointerPending = canvasPosition;
        pointerWorldPending = worldPosition;
        pointerInWindowPending = true;
    }

    /// <summary>Moves the pointer in canvas pixels, leaving its world position as it was.</summary>
    public void SetPointer(Vector2 canvasPosition) => SetPointer(canvasPosition, pointerWorldPending);

    public void SetPointerInWindow(bool inWindow) => pointerInWindowPending = inWindow;

    /// <summary>Holds or lets go of the main button; a change records the pressed or released edge.</summary>
    public void SetPointerDown(bool down) =>
        Change(ref pointerDownPending, down, ref pointerPressedPending, ref pointerReleasedPending);

    public void SetKey(Key key, bool down)
    {
        var index = (int)key;

        // A repeat of a held key counts as another press.
        if (down && keys.IsDownPending(index))
        {
            keys.MarkPressed(index);
            return;
        }

        keys.Set(index, down);
    }

    /// <summary>A press and release within the next frame: pressed and released that frame, not held.</summary>
    public void TapKey(Key key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    public void AddTypedCharacter(char character) => typedPending.Add(character);

    public void AddTypedText(string text)
    {
        foreach (var character in text)
        {
            typedPending.Add(character);
        }
    }

    public void SetWindowFocused(bool focused) =>
        Change(ref focusedPending, focused, ref focusGainedPending, ref focusLostPending);

    /// <summary>Start of frame: the pending writes become this frame's input and the edges start over.</summary>
    internal void BeginFrame()
    {
        var pointerMoved = pointerPending != PointerPosition;
        var anyKeyPressed = keys.AnyPressedPending;
        Gamepad.BeginFrame();
        if (Gamepad.AnyPressed)
        {
            LastDevice = InputDevice.Gamepad;
        }
        else if (anyKeyPressed || pointerPressedPending || (pointerMoved && pointerInWindowPending) || Gamepad.Detached)
        {
            LastDevice = InputDevice.KeyboardAndMouse;
        }

        PointerPosition = pointerPending;
        PointerWorldPosition = pointerWorldPending;
        PointerInWindow = pointerInWindowPending;
        PointerDown = pointerDownPending;
        PointerPressed = pointerPressedPending;
        PointerReleased = pointerReleasedPending;
        pointerPressedPending = false;
        pointerReleasedPending = false;

        WindowFocused = focusedPending;
        WindowFocusLost = focusLostPending;
        WindowFocusGained = focusGainedPending;
        focusLostPending = false;
        focusGainedPending = false;

        keys.TakePending();

        if (typed.Length < typedPending.Count)
        {
            typed = new char[typedPending.Count * 2];
        }

        typedPending.CopyTo(typed);
        typedCount = typedPending.Count;
        typedPending.Clear();
    }

    /// <summary>Sets a held state; a change records its rising or falling edge, which lasts until the next frame takes it.</summary>
    private static void Change(ref bool held, bool value, ref bool rose, ref bool fell)
    {
        if (held == value)
        {
            return;
        }

        held = value;
        if (value)
        {
            rose = true;
        }
        else
        {
            fell = true;
        }
    }
}
