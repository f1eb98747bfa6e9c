using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The battle's keys for its buttons: 1, 2, 3 press the ice, rocket and bomb buttons, Q and E the left
/// and right pet buttons. A key clicks its button the way the pointer would, so it does nothing when the
/// button could not be clicked (locked, cooling down, hidden or covered by a menu). The gamepad's face
/// buttons and shoulders do the same while the battle runs (see <see cref="PadLayout"/>); while a screen
/// that stops the clock or a question is up, the pad moves the focus between its buttons instead.
/// </summary>
public sealed class BattleKeys : Component
{
    /// <summary>Ice, rocket, bomb.</summary>
    public UiButton?[] skillButtons = [];

    public UiButton? petLeftButton;

    public UiButton? petRightButton;

    /// <summary>Ice, rocket, bomb.</summary>
    public static ReadOnlySpan<Key> SkillKeys => Skills;

    private static readonly Key[] Skills = [Key.Digit1, Key.Digit2, Key.Digit3];

    // Who had the pad when the frame began: a press that closed a menu this frame (B on the upgrade
    // menu, A on Continue) is the menu's, and must not also fire the skill on the same button.
    private bool padRunsBattle = true;

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        var running = padRunsBattle && BattleRunsForThePad();
        if (Engine.Ui.FocusedField is not null)
        {
            return;
        }

        if (running)
        {
            PressFromPad(input.Gamepad);
        }

        for (var i = 0; i < SkillKeys.Length && i < skillButtons.Length; i++)
        {
            if (input.WasKeyPressed(SkillKeys[i]))
            {
                Press(skillButtons[i]);
            }
        }

        if (input.WasKeyPressed(Key.Q))
        {
            Press(petLeftButton);
        }

        if (input.WasKeyPressed(Key.E))
        {
            Press(petRightButton);
        }
    }

    /// <summary>After the frame's clicks, so a screen opened this frame has the pad at the next.</summary>
    protected override void OnLateUpdate()
    {
        padRunsBattle = BattleRunsForThePad();
        Engine.Ui.PadNavigation = !padRunsBattle;
    }

    protected override void OnDestroy() => Engine.Ui.PadNavigation = true;

    // Every screen that takes the pad (menus, the revival offer, the battle's questions) holds the clock.
    private bool BattleRunsForThePad() => GameSystem.RunsIn(Engine);

    private void PressFromPad(GamepadState pad)
    {
        var skills = PadLayout.Skills;
        for (var i = 0; i < skills.Length && i < skillButtons.Length; i++)
        {
            if (pad.WasPressed(skills[i]))
            {
                Press(skillButtons[i]);
            }
        }

        if (pad.WasPressed(PadLayout.PetLeft))
        {
            Press(petLeftButton);
        }

        if (pad.WasPressed(PadLayout.PetRight))
        {
            Press(petRightButton);
        }
    }

    private void Press(UiButton? button)
    {
        if (button is { IsAlive: true })
        {
            Engine.Ui.Click(button);
        }
    }
}
