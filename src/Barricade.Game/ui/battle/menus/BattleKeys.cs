using Barricade.Runtime.Core;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The battle's keys for its buttons: 1, 2, 3 press the ice, rocket and bomb buttons, Q and E the left
/// and right pet buttons. A key clicks its button the way the pointer would, so it does nothing when the
/// button could not be clicked (locked, cooling down, hidden or covered by a menu).
/// </summary>
public sealed class BattleKeys : Component
{
    /// <summary>Ice, rocket, bomb.</summary>
    public UiButton?[] skillButtons = [];

    public UiButton? petLeftButton;

    public UiButton? petRightButton;

    private static readonly Key[] SkillKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (Engine.Ui.FocusedField is not null)
        {
            return;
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

    private void Press(UiButton? button)
    {
        if (button is { IsAlive: true })
        {
            Engine.Ui.Click(button);
        }
    }
}
