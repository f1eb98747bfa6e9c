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

    private readonly ButtonStates buttons = new(Enum.GetValues<PadButton>().Length);
    private Vector2 stickPending;
    private bool connectedPending;
    private bool connectedChangedPending;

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

    public bool IsDown(PadButton button) => buttons.IsDown((int)button);

    public bool WasPressed(PadButton button) => buttons.WasPressed((int)button);

    public bool WasReleased(PadButton button) => buttons.WasReleased((int)button);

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
            for (var i = 0; i < buttons.Count; i++)
            {
                buttons.Set(i, false);
            }

            stickPending = Vector2.Zero;
        }
    }

    public void SetButton(PadButton button, bool down)
    {
        if (connectedPending)
        {
            buttons.Set((int)button, down);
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
        AnyPressed = buttons.AnyPressedPending;
        buttons.TakePending();
    }

    private void StickDirection(PadButton button, float amount)
    {
        var index = (int)button;
        var down = buttons.IsDownPending(index);
        if (!down && amount >= StickThreshold)
        {
            buttons.Set(index, true);
        }
        else if (down && amount < StickRelease)
        {
            buttons.Set(index, false);
        }
    }
}
