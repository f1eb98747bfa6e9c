/*
 * Checks how the player browses maps and starts a battle from the Battle panel. The shown map and
 * the stored one are separate: the arrows change what is shown, and the battle button writes its
 * index to the store before the battle loads. A map is open when the store holds 1 under its name,
 * so tests open maps by seeding those flags before EnterHome. The remaining tests cover the ends
 * of the list and a stored index that fits no map.
 */
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Scenes.Home;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Home;

public sealed class MapSelectionTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test of the list's ends replaces it with a fixture that has
    /// another number of maps.
    /// </summary>
    private HomeFixture home = new();

    public void Dispose() => home.Dispose();

    private SelectedMapUI Screen => home.MapScreen;

    private void PressArrow(string name) => home.Press(home.Button("Battle", name));

    [Fact]
    public void A_closed_map_is_shown_with_its_lock_and_without_the_battle_button()
    {
        home.EnterHome();
        var announced = new List<string>();
        // Attached after home has loaded, so the list holds what the arrow announces and nothing
        // from start-up.
        home.Engine.Instance<SelectedMap>()!.OnUpdateMap += (_, map) => announced.Add(map.name);

        PressArrow("NextButton");

        Assert.Equal(["East"], announced);
        Assert.Equal(1, home.Clicks);
        Assert.Equal("Map 2", Screen.numText!.Text);
        Assert.Equal("East", Screen.nameText!.Text);
        Assert.False(home.BattleButtonShown);
        Assert.True(Screen.closedMapInfo!.ActiveSelf);
        Assert.Contains(home.Engine.FindComponents<UiText>(), t => t.Text == MapScreenBuilder.ClosedLine && t.Owner.ActiveInHierarchy);
        // Showing "East" creates its flag as closed. HasKey is needed beside the value, since a
        // missing key reads as 0 too.
        Assert.True(home.Store.HasKey("East"));
        Assert.Equal(0, home.Store.GetInt("East"));

        // Back on the first map: open again, the lock gone; stepping back never creates a flag.
        PressArrow("BackButton");
        Assert.True(home.BattleButtonShown);
        Assert.False(Screen.closedMapInfo.ActiveSelf);
        Assert.False(home.Store.HasKey("South"));
    }

    /// <summary>
    /// The first map with Back, the last of three (index 2) with Next, and a single map, which is
    /// both ends at once.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "BackButton")]
    [InlineData(3, 2, "NextButton")]
    [InlineData(1, 0, "NextButton")]
    [InlineData(1, 0, "BackButton")]
    public void The_arrows_do_nothing_at_all_at_the_ends_of_the_list(int mapCount, int stored, string arrow)
    {
        // The fixture made with the field is shut down before it is replaced, since Dispose will
        // reach just the new one.
        home.Dispose();
        home = new HomeFixture(mapCount: mapCount);
        home.Store.SetInt(Constant.SELECTED_MAP, stored);
        home.EnterHome();
        var announced = 0;
        home.Engine.Instance<SelectedMap>()!.OnUpdateMap += (_, _) => announced++;

        // The arrow is dimmed there and takes no click; pressed from code it still does nothing.
        var button = home.Button("Battle", arrow);
        Assert.False(button.Interactable);
        Assert.False(home.Engine.Ui.Click(button));
        button.OnClick.Invoke();
        home.Driver.Step();

        Assert.Equal(0, announced);
        Assert.Equal(0, home.Clicks);
        Assert.Equal("Map " + (stored + 1), Screen.numText!.Text);
    }

    [Fact]
    public void The_battle_button_stores_the_shown_map_then_loads_the_battle_once_however_often_the_panel_was_shown()
    {
        // Opens all three maps ("North" is open from the start) and begins on "South", index 2, so
        // one step back lands on an open map.
        home.Store.SetInt("East", 1);
        home.Store.SetInt("South", 1);
        home.Store.SetInt(Constant.SELECTED_MAP, 2);
        home.EnterHome();
        // If each showing of the panel added a handler to the battle button, the single press
        // below would load several battles.
        for (var i = 0; i < 3; i++)
        {
            home.ClickTab("Heroes");
            home.ClickTab("Battle");
        }

        // An earlier map can be played again after later ones opened.
        PressArrow("BackButton");
        // Browsing to "East" has left the stored index at 2; the press of the battle button is
        // what changes it to 1.
        Assert.Equal(2, home.Store.GetInt(Constant.SELECTED_MAP));
        var clicks = home.Clicks;
        home.Press(Screen.battleButton);

        Assert.Equal(1, home.BattleLoads);
        Assert.Equal(clicks + 1, home.Clicks);
        Assert.Equal(1, home.Store.GetInt(Constant.SELECTED_MAP));
        Assert.NotNull(home.Engine.Roots.SingleOrDefault(r => r.Name == "BattleStub"));
    }

    [Fact]
    public void Browsing_and_leaving_home_without_a_battle_keeps_the_stored_map()
    {
        home.Store.SetInt("East", 1);
        home.EnterHome();
        PressArrow("NextButton");
        Assert.True(home.BattleButtonShown);

        // A second visit reads the store again, so the map that was merely browsed to is
        // forgotten.
        home.EnterHome();

        Assert.Equal(0, home.Store.GetInt(Constant.SELECTED_MAP));
        Assert.Equal("Map 1", Screen.numText!.Text);
    }

    [Fact]
    public void A_stored_map_outside_the_list_reads_as_the_first_map_with_an_error_line()
    {
        home.Store.SetInt(Constant.SELECTED_MAP, -4);
        home.EnterHome();

        Assert.Equal("Map 1", Screen.numText!.Text);
        Assert.True(home.BattleButtonShown);
        // The fallback is a full selection: the first map also gets its open flag, which is why
        // the battle button shows.
        Assert.Equal(1, home.Store.GetInt("North"));
        // The message must name both the key and the bad value, and appear once for the whole
        // visit.
        Assert.Single(home.LogLines.Errors, e => e.Contains("\"SelectedMap\" (-4)", StringComparison.Ordinal));
    }
}
