/*
 * Checks the frame of the home screen: the tab row with its panels and colours, the settings
 * windows and the coin label. Most tests enter the fixture's home scene and act through clicks.
 * The pairing test instead builds a small menu of its own in the same engine, since it needs tabs
 * whose place differs from their order of registration. The label test changes the balance both
 * through the wallet and behind its back, because the two reach the screen by different ways.
 */
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Scenes.Home;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Home;

public sealed class HomeMenuTests : IDisposable
{
    private readonly HomeFixture home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// Needs the tab's background image, whose colour is the sign of selection in these tests.
    /// </summary>
    private Color TabColor(string word) => home.Tab(word).BackGround!.Color;

    [Fact]
    public void A_fresh_store_enters_home_on_the_second_tab_with_the_first_character_and_map_owned_and_selected()
    {
        home.EnterHome();

        Assert.Equal(["BattlePanel"], home.ShownPanels);
        Assert.Equal(HomeTabRow.ActiveColor, TabColor("Battle"));
        Assert.Equal(HomeTabRow.IdleColor, TabColor("Heroes"));

        // The fresh-install store: nothing else is written until the player browses.
        Assert.Equal(0, home.Store.GetInt(Constant.SELECTED_PLAYER));
        Assert.Equal(1, home.Store.GetInt("Alpha"));
        Assert.Equal(0, home.Store.GetInt(Constant.SELECTED_MAP));
        Assert.Equal(1, home.Store.GetInt("North"));
        Assert.Equal(0, home.Store.GetInt(Constant.COIN));
        // GetInt gives 0 for a missing key too, so the zeros above do not show that the keys were
        // written; HasKey does.
        Assert.True(home.Store.HasKey(Constant.SELECTED_PLAYER) && home.Store.HasKey(Constant.SELECTED_MAP));
        Assert.False(home.Store.HasKey("Bravo") || home.Store.HasKey("East"));
        Assert.Equal("0", home.CoinLabel);
        Assert.Equal("Map 1", home.MapScreen.numText!.Text);
        Assert.True(home.BattleButtonShown);
        Assert.Empty(home.LogLines.Errors);
    }

    [Fact]
    public void A_tab_shows_only_its_own_panel_and_colour_and_the_pointer_leaving_keeps_the_selection()
    {
        home.EnterHome();

        home.ClickTab("Heroes");
        Assert.Equal(["HeroesPanel"], home.ShownPanels);
        Assert.Equal(HomeTabRow.ActiveColor, TabColor("Heroes"));
        Assert.Equal(HomeTabRow.IdleColor, TabColor("Battle"));
        Assert.Equal(1, home.Clicks);

        // The selected tab again: a click, the same panel.
        home.ClickTab("Heroes");
        Assert.Equal(["HeroesPanel"], home.ShownPanels);
        Assert.Equal(2, home.Clicks);

        // Hovering another tab and leaving it restores the idle colours, never the selected one's.
        home.Tab("Battle").SetBackGroundColor(Color.White);
        home.Tab("Battle").OnPointerExit();
        Assert.Equal(HomeTabRow.IdleColor, TabColor("Battle"));
        Assert.Equal(HomeTabRow.ActiveColor, TabColor("Heroes"));
    }

    [Fact]
    public void Tabs_pair_with_panels_by_their_place_in_the_row_not_by_the_order_they_registered()
    {
        // Home is not entered here, so the menu built below is the one that Instance finds.
        var engine = home.Engine;
        var panels = new List<SceneObject>();
        SceneObject row = null!;
        engine.Build(() =>
        {
            var menu = engine.CreateObject("Menu").AddComponent<SelectedMenuUI>(m =>
            {
                m.colorIdle = Color.Black;
                m.colorActive = Color.White;
            });
            // Two panels for three tabs, which leaves the third place in the row without a panel.
            for (var i = 0; i < 2; i++)
            {
                var panel = engine.CreateObject("Panel" + i);
                panels.Add(panel);
                menu.objectToSwap.Add(panel);
            }

            row = engine.CreateObject("Row");
            foreach (var name in new[] { "A", "B", "C" })
            {
                var tab = row.CreateChild(name);
                tab.AddComponent<UiImage>();
                tab.AddComponent<MenuButton>();
            }
        });

        // Registered A, B, C; the row now reads C, A, B.
        row.Children[2].SetSiblingIndex(0);
        home.Driver.Step();

        // Entering selects the second to register (B), which now stands third: no panel at index 2.
        var menuUi = home.Engine.Instance<SelectedMenuUI>()!;
        // B stands at index 2 after the move, and a selection without a panel must hide the others
        // instead of failing or falling back to one of them.
        Assert.Equal("B", menuUi.SelectedMenu!.Owner.Name);
        Assert.All(panels, p => Assert.False(p.ActiveSelf));

        // C registered last but now stands at index 0, so it opens the first panel. Pairing by
        // registration would have looked for a third panel.
        menuUi.OnMenuSelected(menuUi.menuButtons!.Single(b => b.Owner.Name == "C"));
        Assert.True(panels[0].ActiveSelf);
        Assert.False(panels[1].ActiveSelf);
        // menuButtons keeps the order of registration, A, B, C, so the active colour comes last
        // although C is first in the row.
        Assert.Equal([Color.Black, Color.Black, Color.White], menuUi.menuButtons!.Select(b => b.BackGround!.Color));
    }

    [Fact]
    public void The_settings_button_opens_one_window_per_click_each_closing_only_itself()
    {
        home.EnterHome();
        var settingButton = home.Engine.FindComponent<CanvasHomeScence>()!.settingButton;

        home.Press(settingButton);
        Assert.Single(home.Engine.FindComponents<SettingUI>());

        // The window covers the screen, so the pointer cannot reach the button under it; a second
        // press from code still makes a second window.
        Assert.False(home.Engine.Ui.Click(settingButton!));
        settingButton!.OnClick.Invoke();
        home.Driver.Step();
        var windows = home.Engine.FindComponents<SettingUI>();
        Assert.Equal(2, windows.Count);

        // The later window lies on top and can take the click; the earlier one must still be there
        // afterwards.
        home.Press(windows[1].exitButton);
        Assert.Same(windows[0], Assert.Single(home.Engine.FindComponents<SettingUI>()));
        // Time has to run at normal speed even while one settings window is still open.
        Assert.Equal(1f, home.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_coin_label_follows_the_wallet_at_once_and_a_direct_store_write_after_the_next_visit()
    {
        home.Store.SetInt(Constant.COIN, 40);
        home.EnterHome();
        Assert.Equal("40", home.CoinLabel);

        home.Engine.Instance<CoinManager>()!.SetCoin(-15);
        // No frame runs in between, so the label changes within the SetCoin call itself: 40 - 15 =
        // 25.
        Assert.Equal("25", home.CoinLabel);

        // A direct write makes no announcement, so the label keeps 25 even after a frame. The next
        // visit builds a new label, which reads 900 from the store.
        home.Store.SetInt(Constant.COIN, 900);
        home.Driver.Step();
        Assert.Equal("25", home.CoinLabel);
        home.EnterHome();
        Assert.Equal("900", home.CoinLabel);

        // The label of the first visit left the wallet, which outlived it.
        home.Engine.Instance<CoinManager>()!.SetCoin(1);
        // An old label still listening would be called here after its scene had gone. The new one
        // shows 900 + 1.
        Assert.Equal("901", home.CoinLabel);
        Assert.Single(home.Engine.FindComponents<CoinHomeSceneUI>());
    }
}
