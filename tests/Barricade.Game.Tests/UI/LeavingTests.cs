/*
 * Checks the two ways out, from a running battle to home and from home out of the game, both of
 * which pass through the question dialog. Each test opens the question with a real button press,
 * confirms that nothing has happened yet, then answers yes or no and looks at the active scene or
 * the window's quit request. The battle test steps a frame after each click before it reads the
 * result.
 */
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Tests.Battle;
using Barricade.Game.Tests.Home;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.UI;

public sealed class LeavingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_menus_Home_asks_before_leaving_a_running_battle(bool leave)
    {
        using var battle = new ShippedBattle(seed: 7);
        battle.StartBattle();
        var pause = battle.Engine.FindComponent<PauseGameUI>()!;
        battle.Engine.Ui.Click(battle.Engine.FindComponent<InGameUI>()!.pauseGameButton!);
        battle.Driver.Step();

        Assert.True(battle.Engine.Ui.Click(pause.homeButton!));
        battle.Driver.Step();
        var question = battle.Engine.Instance<QuestionDialogUI>()!;
        Assert.Equal((true, PauseGameUI.LeaveQuestion, PauseGameUI.LeaveCost), (question.Owner.ActiveSelf, question.titleText!.Text, question.priceText!.Text));
        Assert.Equal(nameof(Loader.Scene.GameScene), battle.Engine.Scenes.ActiveScene);

        Assert.True(battle.Engine.Ui.Click(leave ? question.yesButton! : question.noButton!));
        battle.Driver.Step();
        Assert.Equal(leave ? nameof(Loader.Scene.HomeScene) : nameof(Loader.Scene.GameScene), battle.Engine.Scenes.ActiveScene);
        // The pause menu holds the clock at 0. Answering no must leave it stopped with the menu
        // still open, while the home scene must run at 1.
        Assert.Equal(leave ? 1f : 0f, battle.Engine.Time.TimeScale);
        if (!leave)
        {
            Assert.True(pause.Owner.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quit_on_home_asks_then_ends_the_game_and_Esc_never_does(bool quit)
    {
        using var home = new HomeFixture();
        home.EnterHome();
        // Escape is pressed before any dialog is open, so a quit request here could come from the
        // key alone.
        home.Key(Runtime.Input.Key.Escape);
        Assert.False(home.Engine.Window.QuitRequested);

        var button = home.Engine.FindComponent<QuitButtonUI>()!.quitButton!;
        home.Press(button);
        Assert.Equal((true, QuitButtonUI.Question), (home.Question.Owner.ActiveSelf, home.Question.titleText!.Text));
        Assert.False(home.Engine.Window.QuitRequested);

        home.Press(quit ? home.Question.yesButton : home.Question.noButton);
        Assert.Equal(quit, home.Engine.Window.QuitRequested);
    }
}
