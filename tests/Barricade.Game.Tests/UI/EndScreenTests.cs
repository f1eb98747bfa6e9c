/*
 * Checks how a battle ends: the revival offer, the lose and win screens, the coins paid, the
 * records kept and the scenes the buttons load. A test builds a battle with the fixture, steps
 * once, then breaks the barrier or calls the outcome directly and reads the resulting screen. A
 * first defeat leads to the offer, and refusing it, letting it run out or being defeated again
 * leads to the lose screen. End screens stop the game clock, while the fixture's half-second steps
 * still move real time.
 */
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI.Battle;

namespace Barricade.Game.Tests.UI;

public sealed class EndScreenTests : IDisposable
{
    private readonly ScreenFixture screens = new(0.5f);

    public void Dispose() => screens.Dispose();

    /// <summary>
    /// Looked up by name on each access, so it turns null once the screen is gone. Tests that need
    /// the old instance after that keep it in a local.
    /// </summary>
    private RevivalGameUI? Revival => screens.Screen<RevivalGameUI>(EndScreenTemplates.RevivalName);

    private LoseGameUI? Lose => screens.Screen<LoseGameUI>(EndScreenTemplates.LoseName);

    private WonGameUI? Won => screens.Screen<WonGameUI>(EndScreenTemplates.WinName);

    [Fact]
    public void The_offer_counts_down_in_real_time_from_10_and_at_0_turns_into_the_lose_screen_without_a_click()
    {
        screens.Battle(revivalSeconds: 10f, revivalPrice: 50);
        screens.Step();
        screens.Kills(37);

        // Takes the whole barrier. The offer opens within this call, before any step, so it still
        // shows the full 10 seconds.
        screens.Barrier!.TakedDamage(100f);
        var offer = Revival!;
        Assert.Equal(("10", "50 gem"), (offer.countDownText!.Text, offer.coinText!.Text));
        Assert.Equal(0f, screens.TimeScale);

        // The text shows whole seconds rounded down: 9.5 s left reads "9", and after 18 more steps
        // 0.5 s reads "0" with the offer still alive. The twentieth step uses up the time and
        // swaps the screens.
        screens.Step();
        Assert.Equal("9", offer.countDownText.Text);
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
        // The selection is a zero-based index read when the battle is built, so it has to be
        // stored first. It must still be 1 after the restart, as a defeat does not move it.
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
        // The clock stays stopped when the offer gives way to the lose screen; only the restart
        // sets it running.
        Assert.Equal(0f, screens.TimeScale);

        Assert.True(screens.ClickButton(Lose!.restartButton));
        Assert.Equal(2, screens.Clicks);
        Assert.True(screens.SceneHas(ScreenFixture.GameSceneMarker));
        Assert.Equal(1f, screens.TimeScale);
        Assert.Equal(1, screens.Store.GetInt(Constant.SELECTED_MAP));
    }

    /// <summary>
    /// A battle offers one revival. The coins equal the price, which must be enough and leave 0,
    /// and the second fall skips the offer.
    /// </summary>
    [Fact]
    public void A_revival_with_exactly_the_price_restores_the_barrier_resumes_and_the_next_fall_loses_at_once()
    {
        screens.Battle(revivalPrice: 5);
        screens.Step();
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

        screens.Step(3);
        screens.Barrier.TakedDamage(100f);
        Assert.Null(Revival);
        Assert.NotNull(Lose);
        Assert.Equal(0f, screens.TimeScale);
    }

    /// <summary>
    /// The price is 5, so 4, 5 and 60 cover just short, exactly enough and plenty.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(60, true)]
    public void Yes_looks_unaffordable_exactly_while_the_coins_are_short_of_the_price(int coins, bool affordable)
    {
        screens.Battle(revivalPrice: 5);
        screens.Step();
        screens.Wallet.SetCoin(coins);
        screens.Barrier!.TakedDamage(100f);
        screens.Step();

        var look = Revival!.GetComponent<PriceLook>()!;
        var yes = Revival.yesButton!;
        Assert.Equal(affordable, look.LooksAffordable);
        Assert.Equal(affordable, yes.GetComponent<Runtime.UI.UiImage>()!.Tint == Runtime.Graphics.Color.White);
        // The warning colour and the short mark appear together, and only while the coins fall
        // short.
        Assert.Equal(!affordable, Revival.coinText!.Color == look.unaffordableText);
        Assert.Equal(!affordable, look.shortMark!.ActiveSelf);

        // Coins that arrive while the offer counts down show at once.
        screens.Wallet.SetCoin(affordable ? -coins : 5 - coins);
        // SetCoin adds, so 60 coins drop to 0 and 4 coins rise to exactly 5. The look therefore
        // has to flip in both directions within this one step.
        screens.Step();
        Assert.Equal((!affordable, affordable), (look.LooksAffordable, look.shortMark.ActiveSelf));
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
        // The refused click costs no time: 9.5 s were left, and two steps bring it to 8.5 s, shown
        // as "8". The countdown therefore neither restarts nor stops behind the notice.
        screens.Step(2);
        Assert.Equal("8", Revival!.countDownText.Text);
        Assert.Equal(0f, screens.Barrier.CurrentHealth);
    }

    /// <summary>
    /// Ten kills make one coin and the remainder is dropped: 37 kills pay 3 and 9 pay nothing.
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
        // The repeated call must neither open a second win screen nor pay again; the extra steps
        // would also reveal a reward paid per frame.
        screens.Outcome.Won();
        screens.Step(3);

        Assert.Equal(1, screens.ScreensNamed(EndScreenTemplates.WinName));
        Assert.Equal((shown, "Map1"), (Won!.coinText!.Text, Won.mapText!.Text));
        Assert.Equal(coins, screens.Wallet.GetCoin());
        Assert.True(Won.nextLevel!.Interactable);
        // Winning the first map has already moved the selection to index 1 and stored 1 under the
        // next map's name, so leaving without pressing next loses nothing.
        Assert.Equal((1, 1), (screens.Store.GetInt(Constant.SELECTED_MAP), screens.Store.GetInt("Map2")));
    }

    [Fact]
    public void Winning_the_last_map_leaves_next_unclickable_and_the_selection_as_it_was()
    {
        screens.Store.SetInt(Constant.SELECTED_MAP, 1);
        screens.Battle(mapCount: 2);
        screens.Step();

        screens.Outcome!.Won();
        screens.Step();

        Assert.False(Won!.nextLevel!.Interactable);
        // ClickButton returns false for a button that is not interactable, so no scene is loaded.
        Assert.False(screens.ClickButton(Won.nextLevel));
        Assert.Equal(1, screens.Store.GetInt(Constant.SELECTED_MAP));
        Assert.False(screens.SceneHas(ScreenFixture.GameSceneMarker));
    }

    /// <summary>
    /// The rows sit on both sides of the star limits: 67 gives three stars but 66 two, 34 gives two
    /// but 33 one. A win with 1 left still earns one star.
    /// </summary>
    [Theory]
    [InlineData(100f, 3, false)]
    [InlineData(67f, 3, false)]
    [InlineData(66f, 2, false)]
    [InlineData(34f, 2, true)]
    [InlineData(33f, 1, true)]
    [InlineData(1f, 1, true)]
    public void The_win_screen_rates_the_win_by_the_barrier_left_and_shows_the_statistics_and_the_campaigns_end_on_the_last_map(float barrierLeft, int stars, bool lastMap)
    {
        screens.Store.SetInt(Constant.SELECTED_MAP, lastMap ? 1 : 0);
        screens.Battle(mapCount: 2, barrierHealth: 100f);
        screens.Step();
        // The barrier starts at 100, so this leaves exactly barrierLeft; in the first row the
        // damage is 0.
        screens.Barrier!.TakedDamage(100f - barrierLeft);
        screens.Kills(12);
        for (var shot = 0; shot < 4; shot++)
        {
            screens.Statistics!.AddShotFired();
        }

        screens.Statistics!.AddShotHit();
        screens.Statistics.AddShotHit();
        screens.Statistics.AddShotHit();

        screens.Outcome!.Won();
        screens.Step();

        var report = screens.Statistics.Report(won: true);
        Assert.Equal((12, 4, 3, stars), (report.Kills, report.ShotsFired, report.ShotsHit, report.Stars));
        // Three hits from four shots give the 75%. StartsWith leaves room for further text after
        // the barrier line.
        Assert.StartsWith("Kills 12   Time 0:00   Level 1\nDamage 0   Accuracy 75% (3/4)\nBarrier " + barrierLeft + "% left", Won!.statsText!.Text);
        Assert.Equal(lastMap ? WonGameUI.CampaignComplete : "Map cleared", Won.clearedText!.Text);
        // Stars light from the left: with two stars, indexes 0 and 1 are lit and index 2 is dim.
        Assert.Equal(
            Enumerable.Range(0, 3).Select(i => i < stars ? Won.starLit : Won.starDim),
            Won.starTexts.Select(t => t.Color));

        // Loaded afresh from the engine's files, so this checks what the win saved under the map's
        // name.
        var record = RecordBook.Load(screens.Engine).Of(lastMap ? "Map2" : "Map1")!;
        Assert.Equal((1, 1, stars, 12), (record.Fought, record.Won, record.BestStars, record.BestKills));
    }

    [Fact]
    public void The_lose_screen_shows_the_statistics_once_the_battle_is_lost_and_the_records_count_the_defeat()
    {
        screens.Battle(mapCount: 2);
        screens.Step();
        screens.Kills(5);
        screens.Step(4);
        // The fall opens the offer, the first LoseGame turns it into the lose screen, and the
        // second must change nothing, or the record would count two battles.
        screens.Barrier!.TakedDamage(1000f);
        screens.Outcome!.LoseGame();
        screens.Outcome.LoseGame();
        screens.Step(2);

        // Two seconds of game time before the fall; the paused end screen adds none.
        Assert.Equal("Kills 5   Time 0:02   Level 1\nDamage 0   Accuracy 0% (0/0)\nBarrier 0% left", Lose!.statsText!.Text);
        var record = RecordBook.Load(screens.Engine).Of("Map1")!;
        // A defeat still sets the best kills, but it earns no stars and leaves the fastest win
        // null. The map that was not fought has no record at all.
        Assert.Equal((1, 0, 0, 5, null), (record.Fought, record.Won, record.BestStars, record.BestKills, record.FastestWin));
        Assert.Null(RecordBook.Load(screens.Engine).Of("Map2"));
    }

    /// <summary>
    /// Steps: "fall" breaks the barrier, "lose" and "win" call the outcome directly, "no" gives up the
    /// revival offer. Whatever ends the battle first is its only end screen, and 37 kills pay 3 coins once.
    /// </summary>
    [Theory]
    [InlineData("fall lose lose", 1, 0)]
    [InlineData("fall no lose", 1, 0)]
    [InlineData("fall lose win", 1, 0)]
    [InlineData("win fall lose", 0, 1)]
    [InlineData("fall no win", 1, 0)]
    public void A_battle_ends_once_with_the_first_end_screen_and_pays_its_reward_once(string steps, int loseScreens, int winScreens)
    {
        screens.Battle();
        screens.Step();
        screens.Kills(37);
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "fall":
                    screens.Barrier!.TakedDamage(1000f);
                    break;
                case "lose":
                    screens.Outcome!.LoseGame();
                    break;
                case "win":
                    screens.Outcome!.Won();
                    break;
                // Handles "no", and needs the offer to be open, so it has to follow a "fall" in
                // the step list.
                default:
                    Assert.True(screens.ClickButton(Revival!.noButton));
                    break;
            }

            screens.Step();
        }

        // Further frames after the end, so that a late second screen or repeated payment would
        // show in the counts below.
        screens.Step(3);
        Assert.Equal(
            (loseScreens, winScreens, 3),
            (screens.ScreensNamed(EndScreenTemplates.LoseName), screens.ScreensNamed(EndScreenTemplates.WinName), screens.Wallet.GetCoin()));
        // The battle counts as over whichever screen came first, and the clock stays stopped.
        Assert.True(screens.Outcome!.IsOver);
        Assert.Equal(0f, screens.TimeScale);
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
            // The first call only brings up the revival offer; the second, with the offer open,
            // brings the lose screen whose button is needed.
            screens.Outcome!.LoseGame();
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
        // The end screen stopped the clock, so the button has to restart it, or the loaded scene
        // would begin frozen.
        Assert.Equal(1f, screens.TimeScale);
    }
}
