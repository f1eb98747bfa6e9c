/*
 * Tests the end of a battle through WinAndLose: which screen comes up, how often, and whether the
 * game clock stands still afterwards. The outcome service is called directly, and its effects are
 * read from the screens under the canvas and from the engine's time scale, where 0 is paused and 1
 * is running. No frames are stepped, so the effects must show as soon as each call returns.
 */
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;

namespace Barricade.Game.Tests.Defenders;

public sealed class BattleOutcomeTests : IDisposable
{
    private readonly BattleFixture battle = new();

    public BattleOutcomeTests() => battle.Services(outcome: true);

    public void Dispose() => battle.Dispose();

    [Fact]
    public void Only_the_first_win_acts_and_the_pause_comes_after_the_subscribers_even_one_that_resumes()
    {
        var outcome = battle.Outcome!;
        var notices = 0;
        // The subscriber sees the won screen already up and then resumes the clock. The scale of 0
        // at the end therefore proves that the pause follows the notice; a pause before it would
        // be undone here.
        outcome.OnShowIncreaseStatsUI += (_, _) =>
        {
            notices++;
            Assert.Equal(1, battle.ScreensNamed("Won"));
            battle.Clock!.ContinueGame();
        };

        outcome.Won();
        outcome.Won();

        Assert.Equal(1, notices);
        Assert.Equal(1, battle.ScreensNamed("Won"));
        Assert.Equal(0f, battle.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_first_fall_offers_the_revival_paused_with_its_countdown_and_price_and_the_next_shows_the_lose_screen()
    {
        var outcome = battle.Outcome!;
        // Price, countdown and template are set before the fall, because the offer takes them over
        // when it is created.
        outcome.price = 50;
        outcome.timeCountDown = 10f;
        outcome.revivalPf = new Template("Revival", o => o.AddComponent<RevivalGameUI>());

        outcome.LoseGame();
        Assert.Equal(1, battle.ScreensNamed("Revival"));
        Assert.Equal(0, battle.ScreensNamed("Lose"));
        Assert.Equal(0f, battle.Engine.Time.TimeScale);
        var offered = outcome.canvasTransform!.FindChild("Revival(Clone)")!.GetComponent<RevivalGameUI>()!;
        Assert.Equal((10f, 50), (offered.CurrentTime, offered.Price));

        // A plain resume does not answer the offer: it holds the clock until it is paid or given up.
        battle.Clock!.ContinueGame();
        Assert.Equal(0f, battle.Engine.Time.TimeScale);

        // Destroying the screen gives up its hold on the clock, which runs again at once.
        offered.Owner.Destroy();
        Assert.Equal(1f, battle.Engine.Time.TimeScale);

        // The second fall ends the battle even with a lose template that carries no screen of its own.
        outcome.LoseGame();
        Assert.Equal(1, battle.ScreensNamed("Lose"));
        Assert.Equal(0f, battle.Engine.Time.TimeScale);
        // The lose screen's pause must withstand a plain resume too.
        battle.Clock.ContinueGame();
        Assert.Equal(0f, battle.Engine.Time.TimeScale);
    }
}
