using Barricade.Runtime.Input;

namespace Barricade.Game.UI;

/// <summary>
/// Which gamepad button does what, in one place for the screens that read them and the controls
/// list that names them. The bottom face button always presses the focused button and is read by
/// the runtime's focus, not here.
/// </summary>
public static class PadLayout
{
    /// <summary>No on a question, close a window, continue from the pause menu.</summary>
    public const PadButton Back = PadButton.East;

    /// <summary>Pause and continue in a battle; the settings window at home.</summary>
    public const PadButton Menu = PadButton.Start;

    public const PadButton FastForward = PadButton.Select;

    public const PadButton PetLeft = PadButton.LeftShoulder;

    public const PadButton PetRight = PadButton.RightShoulder;

    public const PadButton PreviousTab = PadButton.LeftShoulder;

    public const PadButton NextTab = PadButton.RightShoulder;

    /// <summary>Ice, rocket, bomb: the left, top and right face buttons, as the three buttons sit on the HUD.</summary>
    public static ReadOnlySpan<PadButton> Skills => SkillButtons;

    private static readonly PadButton[] SkillButtons = [PadButton.West, PadButton.North, PadButton.East];

    /// <summary>The button's name in the prompts' texts, as the common pads print it.</summary>
    public static string Name(PadButton button) => button switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.Start => "Start",
        PadButton.Select => "Back",
        _ => "D-pad",
    };

    /// <summary>The button's picture, drawn for the prompts; null for a button without one.</summary>
    public static string? Glyph(PadButton button) => button switch
    {
        PadButton.South => "ui/pad/a",
        PadButton.East => "ui/pad/b",
        PadButton.West => "ui/pad/x",
        PadButton.North => "ui/pad/y",
        PadButton.LeftShoulder => "ui/pad/lb",
        PadButton.RightShoulder => "ui/pad/rb",
        PadButton.Start => "ui/pad/start",
        PadButton.Select => "ui/pad/back",
        _ => null,
    };
}
