/*
 * Checks the keys of the home screen: Tab walks the tab row, the arrows and Enter work the shown
 * panel, and Esc closes whatever lies on top. Each test enters home through HomeFixture and sends
 * its keys one frame at a time, so every key acts on the state the previous one left. All
 * sequences start on the Battle panel with the first map and character shown.
 */
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Runtime.Input;

namespace Barricade.Game.Tests.Home;

public sealed class HomeKeyboardTests : IDisposable
{
    private readonly HomeFixture home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// Asserts on every read that exactly one panel is shown.
    /// </summary>
    private string ShownPanel => Assert.Single(home.ShownPanels);

    [Fact]
    public void Tab_and_Shift_Tab_move_through_the_tabs_in_row_order_wrapping_round_with_a_click_each()
    {
        home.EnterHome();

        // The row reads Heroes, Battle, Records and home opens on Battle, so the second Tab wraps
        // from the last tab to the first, and the first Shift+Tab wraps back.
        home.Key(Key.Tab);
        Assert.Equal("RecordsPanel", ShownPanel);
        home.Key(Key.Tab);
        Assert.Equal("HeroesPanel", ShownPanel);
        home.Key(Key.Tab, shift: true);
        Assert.Equal("RecordsPanel", ShownPanel);
        home.Key(Key.Tab, shift: true);
        Assert.Equal("BattlePanel", ShownPanel);
        Assert.Equal(4, home.Clicks);
    }

    [Fact]
    public void Left_Right_and_Enter_press_the_shown_panels_arrows_and_main_button()
    {
        // Enough for "Bravo" at 50 but not for "Charlie" at 120.
        home.Store.SetInt(Constant.COIN, 60);
        home.EnterHome();

        // Battle panel: the map arrows stop at the ends, and Enter is the battle button (hidden on a closed map).
        home.Key(Key.Left);
        Assert.Equal(0, home.Clicks);
        home.Key(Key.Right);
        Assert.Equal("Map 2", home.MapScreen.numText!.Text);
        home.Key(Key.Enter);
        Assert.Equal(0, home.BattleLoads);
        // The one click belongs to the Right key; Left at the first map and Enter on the closed
        // one made none.
        Assert.Equal(1, home.Clicks);

        // Heroes panel: the arrows wrap, Enter asks, Enter again answers yes.
        home.Key(Key.Tab, shift: true);
        // From "Alpha" the first Left wraps to "Charlie" and the second reaches "Bravo".
        home.Key(Key.Left);
        home.Key(Key.Left);
        Assert.Equal("Bravo", home.CharacterScreen.nameText!.Text);
        home.Key(Key.Enter);
        Assert.True(home.Question.Owner.ActiveSelf);
        home.Key(Key.Enter);
        Assert.Equal(1, home.Store.GetInt("Bravo"));
        // The second Enter made the purchase: 60 - 50 leaves 10.
        Assert.Equal(10, home.Store.GetInt(Constant.COIN));
        Assert.Equal("Active", home.SelectedText);
    }

    [Fact]
    public void While_a_window_covers_the_screen_the_panel_keys_do_nothing_and_Esc_closes_the_topmost_first()
    {
        home.EnterHome();
        home.Key(Key.Tab, shift: true);
        home.Key(Key.Right);
        // The store holds no coins, yet the question still opens for a character that costs 50.
        home.Key(Key.Enter);
        Assert.True(home.Question.Owner.ActiveSelf);

        // Under the question the arrows are out of reach; Esc answers no.
        home.Key(Key.Right);
        Assert.Equal("Bravo", home.CharacterScreen.nameText!.Text);
        home.Key(Key.Escape);
        Assert.False(home.Question.Owner.ActiveSelf);
        Assert.Contains("Do nothing", home.LogLines.Infos);

        // Settings over home: nothing under it answers the keys; Esc closes it and the keys work again.
        home.Press(home.Engine.FindComponent<CanvasHomeScence>()!.settingButton);
        home.Key(Key.Tab);
        home.Key(Key.Right);
        home.Key(Key.Enter);
        Assert.Equal("HeroesPanel", ShownPanel);
        Assert.Equal("Bravo", home.CharacterScreen.nameText.Text);
        Assert.False(home.Question.Owner.ActiveSelf);
        home.Key(Key.Escape);
        Assert.Empty(home.Engine.FindComponents<SettingUI>());
        home.Key(Key.Right);
        Assert.Equal("Charlie", home.CharacterScreen.nameText.Text);
    }

    [Fact]
    public void Esc_hides_the_notice_before_anything_under_it()
    {
        home.EnterHome();
        home.Press(home.Engine.FindComponent<CanvasHomeScence>()!.settingButton);
        // The notice is set to stay for 2 units of time and a frame lasts 0.1, so it is the key
        // that hides it below, not its own timer.
        home.Notice.Show();

        home.Key(Key.Escape);
        Assert.False(home.Notice.Owner.ActiveSelf);
        Assert.Single(home.Engine.FindComponents<SettingUI>());
        home.Key(Key.Escape);
        Assert.Empty(home.Engine.FindComponents<SettingUI>());
    }

    [Fact]
    public void After_the_panel_was_shown_many_times_one_Enter_starts_one_battle()
    {
        home.EnterHome();
        // Six Tabs over three tabs make two full rounds and end on Battle again. If showing the
        // panel added another handler to its button, one Enter would then start several battles.
        for (var i = 0; i < 3; i++)
        {
            home.Key(Key.Tab);
            home.Key(Key.Tab);
        }

        // The Tabs have clicked as well, so the count is compared with this reading.
        var clicks = home.Clicks;
        home.Key(Key.Enter);

        Assert.Equal(1, home.BattleLoads);
        Assert.Equal(clicks + 1, home.Clicks);
    }
}
