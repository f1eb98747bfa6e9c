/*
 * Exercises the developer panel on the home screen: its presence, the store reset, setting coins,
 * the input field and the small sorting exercise. Most tests go through EnterDevPanel, then press
 * a button or send keys and read back the store, the labels and the panels on show. A successful
 * reset or coin change reloads home, so the load counter is read after entering and compared with
 * the value afterwards.
 */
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Tests.Home;
using Barricade.Game.Tools;
using Barricade.Runtime.Input;

namespace Barricade.Game.Tests.Tools;

public sealed class DevToolsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the first test swaps in fixtures with and without the option. Dispose
    /// then releases whichever one is current.
    /// </summary>
    private HomeFixture home = new(devTools: true);

    public void Dispose() => home.Dispose();

    /// <summary>
    /// Searched for at each use, so after a reload it gives the panel of the new home and not a
    /// stale one.
    /// </summary>
    private ToolUI Panel => home.Engine.FindComponent<ToolUI>()!;

    private void EnterDevPanel()
    {
        home.EnterHome();
        home.ClickTab("Dev");
    }

    [Fact]
    public void Without_the_developer_option_nothing_of_the_panel_is_built_and_with_it_Dev_is_the_last_tab()
    {
        home.Dispose();
        home = new HomeFixture();
        home.EnterHome();
        Assert.Null(home.Engine.FindComponent<ToolUI>());
        Assert.Null(home.Engine.Instance<ToolData>());
        Assert.Null(home.Engine.FindComponent<TestSort>());
        Assert.Equal(3, home.Menu.menuButtons!.Count);

        home.Dispose();
        home = new HomeFixture(devTools: true);
        home.EnterHome();
        // Sorted by sibling index, as the order of the list need not be the order on screen. The
        // last three characters of each object's name are cut off to leave the tab's label.
        Assert.Equal(["Heroes", "Battle", "Records", "Dev"], home.Menu.menuButtons!.OrderBy(b => b.Owner.SiblingIndex).Select(b => b.Owner.Name[..^3]));
        Assert.Equal(["BattlePanel"], home.ShownPanels);
        home.ClickTab("Dev");
        Assert.Equal(["DevPanel"], home.ShownPanels);
    }

    [Fact]
    public void Reset_brings_back_a_fresh_start_keeping_only_the_flags_that_existed_as_0()
    {
        // Each value differs from what a fresh start has, so a key that the reset skipped would
        // show. "Charlie" is left unset on purpose, to prove that the reset creates no new flag.
        home.Store.SetInt(Constant.COIN, 900);
        home.Store.SetInt("Bravo", 1);
        home.Store.SetInt(Constant.SELECTED_PLAYER, 1);
        home.Store.SetInt("East", 1);
        home.Store.SetInt("South", 1);
        home.Store.SetInt(Constant.SELECTED_MAP, 2);
        home.Store.SetInt(Constant.MUSIC, 9);
        home.Store.SetInt(Constant.SOUND, 0);
        EnterDevPanel();
        var loads = home.HomeLoads;

        home.Press(Panel.resetButton);

        Assert.Equal(loads + 1, home.HomeLoads);
        Assert.Equal(0, home.Store.GetInt(Constant.COIN));
        Assert.Equal("0", home.CoinLabel);
        Assert.Equal((1, 0, 0), (home.Store.GetInt("Alpha"), home.Store.GetInt("Bravo"), home.Store.GetInt(Constant.SELECTED_PLAYER)));
        Assert.Equal((1, 0, 0, 0), (home.Store.GetInt("North"), home.Store.GetInt("East"), home.Store.GetInt("South"), home.Store.GetInt(Constant.SELECTED_MAP)));
        // Both volumes go to 5, one down from 9 and the other up from 0.
        Assert.Equal((5, 5), (home.Store.GetInt(Constant.MUSIC), home.Store.GetInt(Constant.SOUND)));
        Assert.True(home.Store.HasKey("Bravo"));
        Assert.False(home.Store.HasKey("Charlie"));

        // The reloaded home reads the store afresh: the first map, open, and the first hero, active.
        Assert.Equal("Map 1", home.MapScreen.numText!.Text);
        Assert.True(home.BattleButtonShown);
        home.ClickTab("Heroes");
        Assert.Equal("Active", home.SelectedText);
        home.Press(home.Engine.FindComponent<CanvasHomeScence>()!.settingButton);
        Assert.All(home.Engine.FindComponents<VolumeUI>(), v => Assert.Equal(5, v.contentTransform!.Children.Count));
    }

    /// <summary>
    /// The bounds of int are accepted, and 2147483648, one past the top, is refused instead of
    /// wrapping round. Null marks text that must be refused.
    /// </summary>
    [Theory]
    [InlineData("250", 250)]
    [InlineData("-3", -3)]
    [InlineData("  +12 ", 12)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("abc", null)]
    [InlineData("1.5", null)]
    [InlineData("12 3", null)]
    [InlineData("2147483648", null)]
    [InlineData("0x10", null)]
    public void Set_coins_takes_a_signed_whole_number_with_blanks_and_anything_else_changes_nothing(string text, int? coins)
    {
        home.Store.SetInt(Constant.COIN, 40);
        EnterDevPanel();
        var loads = home.HomeLoads;
        Panel.inputField!.Text = text;

        home.Press(Panel.incraseCoin);

        Assert.Equal(coins ?? 40, home.Store.GetInt(Constant.COIN));
        Assert.Equal(loads + (coins is null ? 0 : 1), home.HomeLoads);
        // A refusal stays on the Dev tab with its message, while success reloads home, which opens
        // on the battle panel.
        Assert.Equal(coins is null ? ["DevPanel"] : ["BattlePanel"], home.ShownPanels);
        Assert.Equal((coins ?? 40).ToString(System.Globalization.CultureInfo.InvariantCulture), home.CoinLabel);
        Assert.Equal(coins is null ? ToolUI.NotAWholeNumber : string.Empty, Panel.problemText!.Text);
    }

    [Fact]
    public void The_field_takes_only_what_can_be_a_whole_number()
    {
        EnterDevPanel();
        Panel.inputField!.Focus();
        // The letters and the point are dropped, and so is the second minus, as a sign can only
        // stand in front: "-425" is left.
        home.Engine.Input.AddTypedText("-4x2.5e-");
        home.Driver.Step();

        Assert.Equal("-425", Panel.inputField.Text);
    }

    [Fact]
    public void Enter_in_the_field_sets_the_coins_and_the_reloaded_home_does_not_take_the_key_as_its_own()
    {
        EnterDevPanel();
        Panel.inputField!.Focus();
        home.Engine.Input.AddTypedText("75");

        home.Key(Key.Enter);
        // These steps run the reloaded home right after the key press. Had it taken Enter for
        // itself, a battle would have been loaded.
        home.Driver.Step(2);

        Assert.Equal(75, home.Store.GetInt(Constant.COIN));
        Assert.Equal("75", home.CoinLabel);
        Assert.Equal(0, home.BattleLoads);
        Assert.Equal(["BattlePanel"], home.ShownPanels);
    }

    [Fact]
    public void The_sort_exercise_orders_its_list_when_first_active()
    {
        EnterDevPanel();
        Assert.Equal([1, 3, 5, 5, 32, 45, 67, 234], home.Engine.FindComponent<TestSort>()!.listNum);

        // Empty and single-item lists are the edge cases for the sort. It works on a copy, so list
        // still holds the expected result.
        foreach (var list in new List<int>[] { [], [42] })
        {
            var sort = new TestSort { listNum = [.. list] };
            sort.SortList();
            Assert.Equal(list, sort.listNum);
        }

        var words = new List<string> { "a", "b", "c" };
        words.Swap(0, 2);
        Assert.Equal(["c", "b", "a"], words);
        // Swapping a position with itself must leave the list as it was.
        words.Swap(1, 1);
        Assert.Equal(["c", "b", "a"], words);
    }
}
