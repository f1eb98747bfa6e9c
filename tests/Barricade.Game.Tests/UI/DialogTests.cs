/*
 * Checks the yes/no question and the timed "not enough coins" notice that battle screens share. A
 * test calls screens.Battle to build the scene, steps once, then shows a dialog and clicks its
 * buttons through the fixture. One step is half a second of real time, which passes even while the
 * game clock is paused.
 */
using Barricade.Game.UI.Battle;

namespace Barricade.Game.Tests.UI;

public sealed class DialogTests : IDisposable
{
    private readonly ScreenFixture screens = new(0.5f);

    public void Dispose() => screens.Dispose();

    private QuestionDialogUI Question => screens.Dialogs!.Question;

    private NotificationUI Notice => screens.Dialogs!.Notice;

    [Fact]
    public void Both_start_hidden_and_are_the_scene_services()
    {
        screens.Battle();
        screens.Step();

        Assert.Same(Question, screens.Engine.Instance<QuestionDialogUI>());
        Assert.Same(Notice, screens.Engine.Instance<NotificationUI>());
        Assert.False(Question.Owner.ActiveSelf);
        Assert.False(Notice.Owner.ActiveSelf);
    }

    /// <summary>
    /// Showing again before an answer must drop the first pair of callbacks, otherwise one click
    /// would answer both questions.
    /// </summary>
    [Fact]
    public void A_second_question_replaces_the_first_and_one_answer_runs_only_its_callback_once_while_still_shown()
    {
        screens.Battle();
        screens.Step();
        var answers = new List<string>();
        var configured = 0;
        // Stands for a listener set on the button by someone else: replacing the question's
        // callbacks must neither remove it nor run it twice.
        Question.yesButton!.OnClick.AddListener(() => configured++);

        Question.Show("First?", "Price: 10", () => answers.Add("first yes"), () => answers.Add("first no"));
        // The callback records whether the dialog is active at that moment, so "second yes True"
        // proves it runs before the dialog hides.
        Question.Show("Do you want to buy it?", "Price: 50", () => answers.Add("second yes " + Question.Owner.ActiveSelf), () => answers.Add("second no"));
        Assert.Equal(("Do you want to buy it?", "Price: 50"), (Question.titleText!.Text, Question.priceText!.Text));

        Assert.True(screens.ClickButton(Question.yesButton));

        Assert.Equal(["second yes True"], answers);
        Assert.Equal(1, configured);
        Assert.Equal(1, screens.Clicks);
        Assert.False(Question.Owner.ActiveSelf);
    }

    [Fact]
    public void No_clicks_runs_the_no_callback_hides_and_works_while_paused()
    {
        screens.Battle();
        screens.Step();
        screens.Clock.PauseGame();
        var answers = new List<string>();

        Question.Show("Do you want to buy it?", "50", () => answers.Add("yes"), () => answers.Add("no"));
        screens.Step(2);
        Assert.True(Question.Owner.ActiveSelf);
        Assert.True(screens.ClickButton(Question.noButton));

        Assert.Equal(["no"], answers);
        Assert.Equal(1, screens.Clicks);
        Assert.False(Question.Owner.ActiveSelf);
        // Answering must not resume the clock, because the dialog did not pause it.
        Assert.Equal(0f, screens.TimeScale);
    }

    /// <summary>
    /// The yes callback opens the notice while the question is still up. Hiding the question
    /// afterwards must not take the notice with it.
    /// </summary>
    [Fact]
    public void A_refusing_yes_shows_the_notice_over_the_question_which_then_hides()
    {
        screens.Battle();
        screens.Step();
        screens.Wallet.SetCoin(12);

        Question.Show("Do you want to buy it?", "Price: 50", () => screens.Engine.Instance<NotificationUI>()!.Show(), () => { });
        Assert.True(screens.ClickButton(Question.yesButton));

        Assert.True(Notice.Owner.ActiveSelf);
        Assert.False(Question.Owner.ActiveSelf);
        var lines = Notice.infoText!.Text.Split("\r\n");
        Assert.Equal(["You don't enough coin !!!", "You only have 12 gem"], lines);
    }

    [Fact]
    public void The_notice_hides_after_its_time_in_real_time_while_paused_and_a_second_show_does_not_extend_it()
    {
        screens.Battle(noticeSeconds: 2f);
        screens.Step();
        screens.Clock.PauseGame();
        screens.Wallet.SetCoin(3);

        Notice.Show();
        screens.Step(2);
        // SetCoin adds to the balance: 3 + 4 gives the 7 in the refreshed text.
        screens.Wallet.SetCoin(4);
        Notice.Show();
        Assert.Equal("You don't enough coin !!!\r\nYou only have 7 gem", Notice.infoText!.Text);

        // Two steps have passed, so this one reaches 1.5 s and the next 2 s, where the notice
        // hides. Had the second Show restarted the timer at 1 s, it would still be visible then.
        screens.Step();
        Assert.True(Notice.Owner.ActiveSelf);
        screens.Step();
        Assert.False(Notice.Owner.ActiveSelf);
        // The timer is back at zero, so a later Show gets its full time.
        Assert.Equal(0f, Notice.CurrentTime);
    }

    /// <summary>
    /// Show itself still activates the notice; the time is only checked in the following frame, so
    /// zero and negative values behave alike.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_show_time_of_0_or_less_hides_the_notice_in_its_first_frame(float seconds)
    {
        screens.Battle(noticeSeconds: seconds);
        screens.Step();

        Notice.Show();
        Assert.True(Notice.Owner.ActiveSelf);
        screens.Step();

        Assert.False(Notice.Owner.ActiveSelf);
    }
}
