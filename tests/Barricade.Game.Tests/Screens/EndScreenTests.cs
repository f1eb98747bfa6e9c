/*
 * Drives the revival, lose and win screens through a ScreenFixture and checks their texts,
 * payouts, stored progress, scene loads and clock. A test sets the store first where the selected
 * map matters, then starts a battle, steps once, and ends it by barrier damage or by a direct call
 * on Outcome. The three screen properties look up the live screen by type and name at each use, so
 * they show whether it is up at that moment.
 */
using Barricade.Game.Framework;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI.Battle;

namespace Barricade.Game.Tests.Screens;

public sealed class EndScreenTests : IDisposable
{
    /// <summary>
    /// Each step is half a second, which the countdown figures below rely on.
    /// </summary>
    private readonly ScreenFixture screens = new(0.5f);

    public void Dispose() => screens.Dispose();

    private RevivalGameUI? Revival => screens.Screen<RevivalGameUI>(EndScreenTemplates.RevivalName);

    private LoseGameUI? Lose => screens.Screen<LoseGameUI>(EndScreenTemplates.LoseName);

    private WonGameUI? Won => screens.Screen<WonGameUI>(EndScreenTemplates.WinName);

    [Fact]
    public void The_offer_counts_down_in_real_time_from_10_and_at_0_turns_into_the_lose_screen_without_a_click()
    {
        screens.Battle(revivalSeconds: 10f, revivalPrice: 50);
        screens.Step();
        screens.Kills(37);

        screens.Barrier!.TakedDamage(100f);
        // Held in a local because the property gives null once the offer is gone, and the test
        // still has to ask this object whether it is alive.
        var offer = Revival!;
        Assert.Equal(("10", "50 gem"), (offer.countDownText!.Text, offer.coinText!.Text));
        Assert.Equal(0f, screens.TimeScale);

        // The label drops the fraction: 9.5 seconds left reads "9". It falls although the time
        // scale is 0, so it does not depend on game time.
        screens.Step();
        Assert.Equal("9", offer.countDownText.Text);
        // 19 steps in all are 9.5 seconds. The half second left reads "0" while the offer is still
        // up, and the 20th step ends it.
        screens.Step(18);
        Assert.Equal("0", offer.countDownText.Text);
        Assert.True(offer.IsAlive);

        screens.Step();
        Assert.False(offer.IsAlive);
        Assert.NotNull(Lose);
        Assert.Equal(0, screens.Clicks);
        Assert.Equal(0f, screens.TimeScale);

        // The lose screen pays the kills once, when first active: 37 kills are 3 coins.
        screens.Step(3);
        Assert.Equal(("3", 3), (Lose!.coinText!.Text, screens.Wallet.GetCoin()));
    }

    [Fact]
    public void No_clicks_and_shows_the_same_lose_screen_whose_restart_replays_the_same_map_running()
    {
        // Stored before the battle starts, so that the restart can be shown to keep map index 1
        // and not fall back to 0.
        screens.Store.SetInt(Constant.SELECTED_MAP, 1);
        screens.Battle(mapCount: 3);
        screens.Step();
        screens.Barrier!.TakedDamage(100f);
        screens.Step();

        Assert.True(screens.ClickButton(Revival!.noButton));
        Assert.Equal(1, screens.Clicks);
        Assert.Null(Revival);
        Assert.NotNull(Lose);
        screens.Step();
        Assert.Equal(0f, screens.TimeScale);

        Assert.True(screens.ClickButton(Lose!.restartButton));
        Assert.Equal(2, screens.Clicks);
        Assert.True(screens.SceneHas(ScreenFixture.GameSceneMarker));
        Assert.Equal(1f, screens.TimeScale);
        Assert.Equal(1, screens.Store.GetInt(Constant.SELECTED_MAP));
    }

    [Fact]
    public void A_revival_with_exactly_the_price_restores_the_barrier_resumes_and_the_next_fall_loses_at_once()
    {
        screens.Battle(revivalPrice: 5);
        screens.Step();
        // Exactly the price: 5 coins pay for a revival at 5 and leave 0, so the comparison must
        // allow equality.
        screens.Wallet.SetCoin(5);
        screens.Barrier!.TakedDamage(100f);
        screens.Step();

        Assert.True(screens.ClickButton(Revival!.yesButton));

        Assert.Equal(1, screens.Clicks);
        Assert.Equal(0, screens.Wallet.GetCoin());
        Assert.Null(Revival);
        Assert.Equal(100f, screens.Barrier.CurrentHealth);
        Assert.Equal(1f, screens.TimeScale);
        Assert.False(screens.Dialogs!.Notice.Owner.ActiveSelf);

        // The revival is used up, so the second fall goes straight to the lose screen even though
        // the barrier was back at 100.
        screens.Step(3);
        screens.Barrier.TakedDamage(100f);
        Assert.Null(Revival);
        Assert.NotNull(Lose);
        Assert.Equal(0f, screens.TimeScale);
    }

    [Fact]
    public void One_coin_short_shows_the_notice_and_the_offer_keeps_counting_with_the_coins_untouched()
    {
        screens.Battle(revivalPrice: 5, revivalSeconds: 10f);
        screens.Step();
        screens.Wallet.SetCoin(4);
        screens.Barrier!.TakedDamage(100f);
        screens.Step();
        Assert.Equal("9", Revival!.countDownText!.Text);

        Assert.True(screens.ClickButton(Revival.yesButton));

        var notice = screens.Dialogs!.Notice;
        Assert.True(notice.Owner.ActiveSelf);
        Assert.Equal("You don't enough coin !!!\r\nYou only have 4 gem", notice.infoText!.Text);
        Assert.Equal(4, screens.Wallet.GetCoin());
        Assert.Equal(0f, screens.TimeScale);
        // Two more steps take one second off the count, from "9" to "8", so neither the refused
        // press nor the open notice stops the offer.
        screens.Step(2);
        Assert.Equal("8", Revival!.countDownText.Text);
        Assert.Equal(0f, screens.Barrier.CurrentHealth);
    }

    /// <summary>
    /// One coin for ten kills, rounded down: 37 give 3 and 9 give 0.
    /// </summary>
    [Theory]
    [InlineData(37, "+3", 3)]
    [InlineData(9, "+0", 0)]
    public void The_win_screen_pays_the_kills_once_names_the_map_and_opens_the_next_before_any_press(int kills, string shown, int coins)
    {
        screens.Battle(mapCount: 2);
        screens.Step();
        screens.Kills(kills);

        screens.Outcome!.Won();
        // The second call must add neither another screen nor another payout. The steps after it
        // give a repeated payment the chance to show.
        screens.Outcome.Won();
        screens.Step(3);

        Assert.Equal(1, screens.ScreensNamed(EndScreenTemplates.WinName));
        Assert.Equal((shown, "Map1"), (Won!.coinText!.Text, Won.mapText!.Text));
        Assert.Equal(coins, screens.Wallet.GetCoin());
        Assert.True(Won.nextLevel!.Interactable);
        // Winning the first of two maps selects index 1 and sets the flag of "Map2". The index
        // counts from 0 but the names count from 1.
        Assert.Equal((1, 1), (screens.Store.GetInt(Constant.SELECTED_MAP), screens.Store.GetInt("Map2")));
    }

    [Fact]
    public void Winning_the_last_map_leaves_next_unclickable_and_the_selection_as_it_was()
    {
        // Index 1 is the last of two maps, so there is no next one to select.
        screens.Store.SetInt(Constant.SELECTED_MAP, 1);
        screens.Battle(mapCount: 2);
        screens.Step();

        screens.Outcome!.Won();
        screens.Step();

        Assert.False(Won!.nextLevel!.Interactable);
        Assert.False(screens.ClickButton(Won.nextLevel));
        Assert.Equal(1, screens.Store.GetInt(Constant.SELECTED_MAP));
        Assert.False(screens.SceneHas(ScreenFixture.GameSceneMarker));
    }

    [Theory]
    [InlineData("win-next", ScreenFixture.GameSceneMarker)]
    [InlineData("win-home", ScreenFixture.HomeSceneMarker)]
    [InlineData("lose-home", ScreenFixture.HomeSceneMarker)]
    public void End_screen_buttons_click_load_their_scene_and_leave_the_clock_running(string button, string scene)
    {
        screens.Battle(mapCount: 2);
        screens.Step();
        if (button.StartsWith("win", StringComparison.Ordinal))
        {
            screens.Outcome!.Won();
        }
        else
        {
            screens.Outcome!.LoseGame();
            // The first call only brings up the revival offer; it takes the second to reach the
            // lose screen.
            screens.Outcome.LoseGame();
        }

        screens.Step();
        Assert.Equal(0f, screens.TimeScale);

        var target = button switch
        {
            "win-next" => Won!.nextLevel,
            "win-home" => Won!.homeButton,
            _ => Lose!.homeButton,
        };
        Assert.True(screens.ClickButton(target));

        Assert.Equal(1, screens.Clicks);
        Assert.True(screens.SceneHas(scene));
        // The clock stood at 0 behind the end screen, so a button that loaded its scene without
        // restoring it would leave the new scene frozen.
        Assert.Equal(1f, screens.TimeScale);
    }
}
