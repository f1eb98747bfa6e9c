/*
 * Plays the shipped battle through its keyboard and pointer input and checks which menu or button
 * answers. Each test starts a battle, brings it to the state it needs, then uses Tap or moves the
 * pointer and steps a frame so the input is handled. The results are read from the live components
 * and from the time scale, which is 0 while the battle is paused.
 */
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Battle;

public sealed class BattleKeysTests : IDisposable
{
    private readonly ShippedBattle battle = new(seed: 7);
    private int ice;

    public void Dispose() => battle.Dispose();

    [Fact]
    public void Digit_keys_press_a_skill_only_once_its_button_could_be_clicked()
    {
        battle.StartBattle();
        // The SkillManager comes with the battle scene, so the handler can be attached only after
        // StartBattle.
        battle.Engine.Instance<SkillManager>()!.OnBulletIce += (_, _) => ice++;

        Tap(Key.Digit1);
        Assert.Equal(0, ice);

        // Level 5 unlocks the ice; the upgrade menu over the buttons takes the key first.
        var levels = battle.Engine.Instance<LevelPlayer>()!.LevelSystem;
        while (levels.GetLevelNumber() < ShippedBattle.Content.Ice.LvActivate)
        {
            // Adds just what is missing to the next level, so each pass climbs one level and the
            // loop stops at the one that unlocks the ice.
            levels.AddExperience(levels.GetExperienceToNextLevel());
        }

        Tap(Key.Digit1);
        Assert.Equal(0, ice);
        Tap(Key.Escape);
        // A scale of 1 shows that Esc closed the upgrade menu and let the clock run, so the next
        // digit can reach the skill button.
        Assert.Equal(1f, battle.Engine.Time.TimeScale);

        Tap(Key.Digit1);
        Assert.Equal(1, ice);

        // Cooling down: a second press does nothing.
        Tap(Key.Digit1);
        Assert.Equal(1, ice);
    }

    [Theory]
    [InlineData(Key.Enter, 1)]
    [InlineData(Key.Escape, 0)]
    public void Q_asks_for_the_left_pet_and_Enter_is_yes_and_Esc_no_without_pausing(Key answer, int bought)
    {
        // Stored before the battle starts, so there are coins to pay with when the answer is yes.
        battle.Engine.Store.SetInt(Constant.COIN, 100);
        battle.StartBattle();

        Tap(Key.Q);
        Assert.True(battle.Engine.Instance<QuestionDialogUI>()!.Owner.ActiveSelf);
        Tap(answer);

        Assert.False(battle.Engine.Instance<QuestionDialogUI>()!.Owner.ActiveSelf);
        // A bought pet becomes a child of its standing place, so the child count is the number
        // bought: 1 after Enter, 0 after Esc.
        Assert.Equal(bought, battle.Engine.Instance<NPCManager>()!.posStanding[0].Children.Count);
        Assert.Equal(1f, battle.Engine.Time.TimeScale);
        // Esc must be used up by the dialog and not open the pause menu as well.
        Assert.False(battle.Engine.FindComponent<PauseGameUI>()!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.P)]
    public void Space_and_P_are_the_pause_button_and_continue_from_the_pause_menu(Key key)
    {
        battle.StartBattle();
        var menu = battle.Engine.FindComponent<PauseGameUI>()!;

        Tap(key);
        Assert.Equal((true, 0f), (menu.Owner.ActiveSelf, battle.Engine.Time.TimeScale));
        // This tap arrives while the time scale is 0, so keys have to be handled even with the
        // clock stopped.
        Tap(key);
        Assert.Equal((false, 1f), (menu.Owner.ActiveSelf, battle.Engine.Time.TimeScale));
    }

    [Fact]
    public void Resting_the_pointer_on_an_upgrade_button_shows_what_it_does()
    {
        battle.StartBattle();
        var levels = battle.Engine.Instance<LevelPlayer>()!.LevelSystem;
        // One level up opens the upgrade menu, whose button the pointer is about to rest on.
        levels.AddExperience(levels.GetExperienceToNextLevel());
        battle.Driver.Step();
        var body = battle.Engine.FindComponent<IncreaseStatsBody>()!;
        var tooltip = battle.Engine.FindComponent<TooltipUI>()!;

        battle.Engine.Input.SetPointer(body.increaseAttackSpeed!.GetComponent<UiRect>()!.Rect.Center);
        battle.Driver.Step();

        // Formatted without regard to the machine's culture, so a decimal comma cannot break the
        // comparison.
        var gain = ShippedBattle.Content.Battle.IncreaseAttackSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(tooltip.panel!.ActiveSelf);
        Assert.Equal($"Attack Speed -{gain}%: shoots {gain}% more often", tooltip.label!.Text);

        // Just above the menu's panel: no row, nor the points and countdown, is covered.
        var menuPanel = body.Owner.Parent!.GetComponent<UiRect>()!.Rect;
        var panel = tooltip.panel.GetComponent<UiRect>()!;
        // Canvas y grows downward, so the centre plus half the height is the tooltip's lower edge.
        // With the menu's top at 300 it must lie at 294.
        Assert.Equal(menuPanel.Top - 6f, panel.AnchoredPosition.Y + (panel.SizeDelta.Y / 2f), 2);

        // A point off the upgrade buttons, which must hide the tooltip on the next frame.
        battle.Engine.Input.SetPointer(new System.Numerics.Vector2(5f, 900f));
        battle.Driver.Step();
        Assert.False(tooltip.panel.ActiveSelf);
    }

    /// <summary>
    /// The key takes effect in the frame that follows, so every tap is paired with one step.
    /// </summary>
    private void Tap(Key key)
    {
        battle.Engine.Input.TapKey(key);
        battle.Driver.Step();
    }
}
