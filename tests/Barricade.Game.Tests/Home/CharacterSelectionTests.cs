/*
 * Works the hero screen as a player would, pressing arrows, the select button and the purchase
 * question, and checks labels, saved values and events. A test first puts its values in the store,
 * then EnterHeroes sets the coins, enters the home scene and opens the Heroes tab. Browsing moves
 * SelectedCharacter's option, and the select button either activates an owned hero or opens the
 * question, whose Yes pays through the coin balance. The store holds the coins, a flag per hero
 * name and the index of the active hero.
 */
using Barricade.Game.Framework;
using Barricade.Game.Home;

namespace Barricade.Game.Tests.Home;

public sealed class CharacterSelectionTests : IDisposable
{
    /// <summary>
    /// Not readonly, because EnterHeroes swaps in a new fixture when a test brings its own prices.
    /// </summary>
    private HomeFixture home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// Looked up on each use: the service exists only after the home scene is entered, and the
    /// fixture may have been replaced.
    /// </summary>
    private SelectedCharacter Selection => home.Engine.Instance<SelectedCharacter>()!;

    /// <summary>
    /// Coins are stored before the scene is entered, so the services start from them. Passing
    /// prices builds a new fixture with a new store, so anything a test wrote earlier is lost; the
    /// tests that write first pass no prices.
    /// </summary>
    private void EnterHeroes(int coins = 0, int[]? prices = null)
    {
        if (prices is not null)
        {
            home.Dispose();
            home = new HomeFixture(prices);
        }

        home.Store.SetInt(Constant.COIN, coins);
        home.EnterHome();
        home.ClickTab("Heroes");
    }

    private void PressArrow(string name) => home.Press(home.Button("Heroes", name));

    private void PressSelect() => home.Press(home.CharacterScreen.selectedPlayer);

    [Fact]
    public void The_screen_shows_the_browsed_character_and_the_stats_in_plain_decimals()
    {
        EnterHeroes();
        var screen = home.CharacterScreen;
        Assert.Equal("Alpha", screen.nameText!.Text);
        Assert.Equal("Active", home.SelectedText);
        // The values have no trailing zeros: 10 and 2 stand without a decimal part, and 1.5 has a
        // point.
        Assert.Equal(["Damage: ", "10", "Attack Speed: ", "1.5", "Time Reload: ", "2"], new[] { screen.damageText!, screen.statsDamageText!, screen.attackSpeedText!, screen.statsAttackSpeedText!, screen.timeLoadText!, screen.statsTimeLoadText! }.Select(t => t.Text));
        Assert.False(screen.priceIcon!.ActiveSelf);

        PressArrow("NextButton");
        Assert.Equal("Bravo", screen.nameText.Text);
        Assert.Equal("50", home.SelectedText);
        Assert.True(screen.priceIcon.ActiveSelf);

        // Browsing clicks nothing and writes only the flag of the character shown.
        Assert.Equal(1, home.Clicks);
        // The flag is written as 0 just by showing Bravo; Charlie has not been shown and has no
        // key.
        Assert.True(home.Store.HasKey("Bravo"));
        Assert.Equal(0, home.Store.GetInt("Bravo"));
        Assert.False(home.Store.HasKey("Charlie"));
        Assert.Equal(0, home.Store.GetInt(Constant.SELECTED_PLAYER));
    }

    [Fact]
    public void Each_hero_has_its_line_and_each_stat_says_its_unit_and_which_way_is_better()
    {
        ((PlayerDataSO)home.Characters[1]).description = "Harder hits.";
        // Entered only after the description is set, so the screen is built from the changed data.
        EnterHeroes();
        var screen = home.CharacterScreen;
        Assert.Equal(string.Empty, screen.descriptionText!.Text);

        PressArrow("NextButton");
        Assert.Equal("Harder hits.", screen.descriptionText.Text);

        string[] meanings = [.. new[] { "DamageMeaning", "AttackSpeedMeaning", "TimeLoadMeaning" }.Select(n => screen.Owner.FindChild(n)!.GetComponent<Runtime.UI.UiText>()!.Text)];
        Assert.Equal(["health each bullet takes off: higher is better", "seconds between shots: lower is better", "seconds to reload the magazine: lower is better"], meanings);
    }

    /// <summary>
    /// With three heroes, Next goes 0, 1, 2, 0 and Back goes from 0 to 2. With a single hero the
    /// index stays 0, but the press is announced all the same.
    /// </summary>
    [Theory]
    [InlineData(3, "NextButton", 3, 0)]
    [InlineData(3, "BackButton", 1, 2)]
    [InlineData(1, "NextButton", 1, 0)]
    [InlineData(1, "BackButton", 1, 0)]
    public void Browsing_wraps_round_at_both_ends_and_always_announces(int count, string arrow, int presses, int shownIndex)
    {
        EnterHeroes(prices: [.. new[] { 0, 50, 120 }.Take(count)]);
        var announced = 0;
        // Subscribed after the screen is open, so only the arrow presses are counted.
        Selection.OnUpdatePlayer += (_, _) => announced++;

        for (var i = 0; i < presses; i++)
        {
            PressArrow(arrow);
        }

        Assert.Equal(shownIndex, Selection.SelectedOption);
        Assert.Equal(home.Characters[shownIndex].name, home.CharacterScreen.nameText!.Text);
        Assert.Equal(presses, announced);
    }

    [Fact]
    public void An_owned_character_reads_Selected_until_its_button_saves_it_as_the_active_one()
    {
        home.Store.SetInt("Charlie", 1);
        EnterHeroes();
        // Back from index 0 wraps to index 2, Charlie, whose flag of 1 means owned.
        PressArrow("BackButton");
        Assert.Equal("Selected", home.SelectedText);

        PressSelect();

        Assert.Equal("Active", home.SelectedText);
        // The active hero is saved as its index in the list, not by name.
        Assert.Equal(2, home.Store.GetInt(Constant.SELECTED_PLAYER));
        Assert.False(home.Question.Owner.ActiveSelf);

        // A flag of 2 is not ownership.
        home.Store.SetInt("Bravo", 2);
        // Back from Charlie shows Bravo, and its price appears because only a flag of exactly 1
        // counts as owned.
        PressArrow("BackButton");
        Assert.Equal("50", home.SelectedText);
    }

    [Fact]
    public void A_character_not_owned_opens_the_question_with_its_price_and_no_changes_nothing()
    {
        // 500 coins would cover the price of 50, so only the answer No can stop the purchase.
        EnterHeroes(coins: 500);
        PressArrow("NextButton");
        PressSelect();

        Assert.True(home.Question.Owner.ActiveSelf);
        Assert.Equal("Do you want to buy it?", home.Question.titleText!.Text);
        Assert.Equal("50", home.Question.priceText!.Text);

        home.Press(home.Question.noButton);

        Assert.False(home.Question.Owner.ActiveSelf);
        Assert.Contains("Do nothing", home.LogLines.Infos);
        Assert.Equal(500, home.Store.GetInt(Constant.COIN));
        Assert.Equal(0, home.Store.GetInt("Bravo"));
        Assert.Equal(0, home.Store.GetInt(Constant.SELECTED_PLAYER));
        Assert.Equal("50", home.SelectedText);
        // The Heroes tab, the select button and No make three clicks; the arrow adds none.
        Assert.Equal(3, home.Clicks);
    }

    [Fact]
    public void A_purchase_is_one_save_of_the_store_coins_paid_hero_owned_and_selected_together()
    {
        var folder = Directory.CreateTempSubdirectory("barricade-buy-");
        try
        {
            var saves = new List<string>();
            // The store puts a file in place by moving it, so this hook does the real move and
            // then keeps a copy of each progress file as it reached the disk.
            var store = new Runtime.Storage.FileStore(folder.FullName, new Runtime.Diagnostics.Log(), move: (from, to) =>
            {
                File.Move(from, to, overwrite: true);
                if (to.EndsWith("progress.json", StringComparison.Ordinal))
                {
                    saves.Add(File.ReadAllText(to));
                }
            });
            // Must be set before the home scene is entered, so that the services read and write
            // this store.
            home.Engine.Store = store;
            store.SetInt(Constant.COIN, 80);
            home.EnterHome();
            home.ClickTab("Heroes");
            PressArrow("NextButton");
            PressSelect();
            // Entering and browsing may have saved already; from here on only what Yes writes is
            // counted.
            saves.Clear();

            home.Press(home.Question.yesButton);

            // Exactly one save: coins, ownership and selection reach the disk together, so no file
            // holds the payment without the hero.
            var saved = Assert.Single(saves);
            var reopened = new Runtime.Storage.FileStore(folder.FullName, new Runtime.Diagnostics.Log());
            // 80 - 50 = 30 coins, Bravo owned and index 1 selected, read by a second store from
            // the same folder and not from memory.
            Assert.Equal((30, 1, 1), (reopened.GetInt(Constant.COIN), reopened.GetInt("Bravo"), reopened.GetInt(Constant.SELECTED_PLAYER)));
            Assert.Contains("\"Bravo\": 1", saved, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A balance equal to the price is enough: 50 - 50 = 0. At 49 nothing is taken, a price of 0
    /// needs no coins, and a price of -5 adds: 3 + 5 = 8.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 0, true)]
    [InlineData(49, 50, 49, false)]
    [InlineData(0, 0, 0, true)]
    [InlineData(3, -5, 8, true)]
    public void Yes_buys_when_the_balance_covers_the_price_and_shows_the_notice_otherwise(int coins, int price, int coinsAfter, bool bought)
    {
        EnterHeroes(coins, prices: [0, price, 120]);
        var coinEvents = 0;
        // CoinManager exists only once the home scene is entered, so the subscription follows
        // EnterHeroes.
        home.Engine.Instance<CoinManager>()!.OnUpdateCoin += (_, _) => coinEvents++;
        PressArrow("NextButton");
        PressSelect();

        home.Press(home.Question.yesButton);

        Assert.Equal(coinsAfter, home.Store.GetInt(Constant.COIN));
        Assert.Equal(coinsAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), home.CoinLabel);
        Assert.Equal(bought ? 1 : 0, home.Store.GetInt("Bravo"));
        Assert.Equal(bought ? 1 : 0, home.Store.GetInt(Constant.SELECTED_PLAYER));
        Assert.Equal(bought ? "Active" : price.ToString(System.Globalization.CultureInfo.InvariantCulture), home.SelectedText);
        Assert.Equal(bought ? 1 : 0, coinEvents);
        Assert.Equal(!bought, home.Notice.Owner.ActiveSelf);
        Assert.False(home.Question.Owner.ActiveSelf);
        // Only the row with 49 coins is refused, which is why the text can name 49.
        if (!bought)
        {
            Assert.Equal("You don't enough coin !!!\r\nYou only have 49 gem", home.Notice.infoText!.Text);
        }
    }

    [Fact]
    public void After_the_panels_were_switched_many_times_one_press_clicks_once_and_asks_once()
    {
        EnterHeroes();
        PressArrow("NextButton");
        // Each round hides and shows the Heroes panel again. Listeners added at each showing and
        // not removed would pile up, and one press would then click or ask several times.
        for (var i = 0; i < 4; i++)
        {
            home.ClickTab("Battle");
            home.ClickTab("Heroes");
        }

        var asked = 0;
        // Read after the tab changes, which click too, so that only the select press is measured.
        var clicksBefore = home.Clicks;
        home.Question.yesButton!.OnClick.AddListener(() => asked++);
        PressSelect();

        Assert.Equal(clicksBefore + 1, home.Clicks);
        home.Press(home.Question.yesButton);
        Assert.Equal(1, asked);
        // The balance is 0 against a price of 50, so Yes ends in the notice.
        Assert.True(home.Notice.Owner.ActiveSelf);
    }

    [Fact]
    public void A_stored_selection_outside_the_list_reads_as_the_first_character_with_an_error_line()
    {
        // The fixture's heroes have indexes 0 to 2, so 7 points to none of them.
        home.Store.SetInt(Constant.SELECTED_PLAYER, 7);
        EnterHeroes();

        Assert.Equal(0, Selection.SelectedOption);
        Assert.Equal("Active", home.SelectedText);
        // The first hero is shown as active and its flag is 1, so the fallback ends on a hero the
        // player owns.
        Assert.Equal(1, home.Store.GetInt("Alpha"));
        // One line is logged, naming the key and the value found, so the bad entry can be traced
        // in the save.
        Assert.Single(home.LogLines.Errors, e => e.Contains("\"SelectedPlayer\" (7)", StringComparison.Ordinal));
    }
}
