namespace Barricade.Runtime.Input;

/// <summary>
/// Held states of a set of buttons with their pressed and released edges: writes are pending until
/// <see cref="TakePending"/> makes them the frame's, and the edges then start over.
/// </summary>
internal sealed class ButtonStates
{
    private readonly bool[] heldPending;
    private readonly bool[] pressedPending;
    private readonly bool[] releasedPending;
    private readonly bool[] held;
    private readonly bool[] pressed;
    private readonly bool[] released;

    public ButtonStates(int count)
    {
        heldPending = new bool[count];
        pressedPending = new bool[count];
        releasedPending = new bool[count];
        held = new bool[count];
        pressed = new bool[count];
        released = new bool[count];
    }

    public int Count => held.Length;

    /// <summary>Some button went down since the last <see cref="TakePending"/>.</summary>
    public bool AnyPressedPending => Array.IndexOf(pressedPending, true) >= 0;

    public bool IsDown(int index) => held[index];

    public bool WasPressed(int index) => pressed[index];

    public bool WasReleased(int index) => released[index];

    public bool IsDownPending(int index) => heldPending[index];

    /// <summary>Holds or lets go of a button; a change records its pressed or released edge.</summary>
    public void Set(int index, bool down)
    {
        if (heldPending[index] == down)
        {
            return;
        }

        heldPending[index] = down;
        if (down)
        {
            pressedPending[index] = true;
        }
        else
        {
            releasedPending[index] = true;
        }
    }

    /// <summary>Records another press of a button without letting go of it.</summary>
    public void MarkPressed(int index) => pressedPending[index] = true;

    public void TakePending()
    {
        Array.Copy(heldPending, held, held.Length);
        Array.Copy(pressedPending, pressed, pressed.Length);
        Array.Copy(releasedPending, released, released.Length);
        Array.Clear(pressedPending);
        Array.Clear(releasedPending);
    }
}
