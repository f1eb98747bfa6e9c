using System.Numerics;

namespace Barricade.Runtime.Input;

/// <summary>
/// One gamepad as the backend saw it for the current frame, with the same pending-then-taken rule
/// as the keyboard in <see cref="InputState"/>: writes between frames, edges for exactly one frame.
/// The left stick past <see cref="StickThreshold"/> presses the matching <c>Stick…</c> button and
/// lets go below <see cref="StickRelease"/>, so a stick resting near the threshold does not chatter.
/// </summary>
public sealed class GamepadState
{
    public const float StickThreshold = 0.5f;

    public const float StickRelease = 0.35f;

    private static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;

    private readonly bool[] heldPending = new bool[ButtonCount];
    private readonly bool[] pressedPending = new bool[ButtonCount];
    private readonly bool[] releasedPending = new bool[ButtonCount];
    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] pressed = new bool[ButtonCount];
    private readonly bool[] released = new bool[ButtonCount];
    private Vector2 stickPending;
    private bool connectedPending;
    private bool connectedChangedPending;
    private bool anyPressedPending;

    /// <summary>A gamepad is plugged in and being read.</summary>
    public bool Connected { get; private set; }

    /// <summary>A gamepad was plugged in this frame.</summary>
    public bool Attached { get; private set; }

    /// <summary>The gamepad was unplugged this frame.</summary>
    public bool Detached { get; private set; }

    /// <summary>The left stick, x right and y down, each from -1 to 1.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>Some button was pressed or the stick pushed past its threshold this frame.</summary>
    public bool AnyPressed { get; private set; }

    public bool IsDown(PadButton button) => held[(int)button];

    public bool WasPressed(PadButton button) => pressed[(int)button];

    public bool WasReleased(PadButton button) => released[(int)button];

    /// <summary>Plugs the gamepad in or out; unplugging lets go of every button.</summary>
    public void SetConnected(bool connected)
    {
        if (connected == connectedPending)
        {
            return;
        }

        connectedPending = connected;
        connectedChangedPending = true;
        if (!connected)
        {
            for (var i = 0; i < ButtonCount; i++)
            {
                Set((PadButton)i, false);
            }

            stickPending = Vector2.Zero;
        }
    }

    public void SetButton(PadButton button, bool down)
    {
        if (connectedPending)
        {
            Set(button, down);
        }
    }

    /// <summary>A press and release within the next frame.</summary>
    public void TapButton(PadButton button)
    {
        SetButton(button, true);
        SetButton(button, false);
    }

    /// <summary>Moves the left stick; x right and y down, clamped to -1..1.</summary>
    public void SetStick(Vector2 stick)
    {
        if (!connectedPending)
        {
            return;
        }

        stickPending = Vector2.Clamp(stick, -Vector2.One, Vector2.One);
        StickDirection(PadButton.StickLeft, -stickPending.X);
        StickDirection(PadButton.StickRight, stickPending.X);
        StickDirection(PadButton.StickUp, -stickPending.Y);
        StickDirection(PadButton.StickDown, stickPending.Y);
    }

    internal void BeginFrame()
    {
        Attached = connectedChangedPending && connectedPending;
        Detached = connectedChangedPending && !connectedPending;
        Connected = connectedPending;
        connectedChangedPending = false;
        Stick = stickPending;
        AnyPressed = anyPressedPending;
        anyPressedPending = false;
        Array.Copy(heldPending, held, ButtonCount);
        Array.Copy(pressedPending, pressed, ButtonCount);
        Array.Copy(releasedPending, released, ButtonCount);
        Array.Clear(pressedPending);
        Array.Clear(releasedPending);
    }

    private void StickDirection(PadButton button, float amount)
    {
        var down = heldPending[(int)button];
        if (!down && amount >= StickThreshold)
        {
            Set(button, true);
        }
        else if (down && amount < StickRelease)
        {
            Set(button, false);
        }
    }

    private void Set(PadButton button, bool down)
    {
        var index = (int)button;
        if (heldPending[index] == down)
        {
            return;
        }

        heldPending[index] = down;
        if (down)
        {
            pressedPending[index] = true;
            anyPressedPending = true;
        }
        else
        {
            releasedPending[index] = true;
        }
    }
}
