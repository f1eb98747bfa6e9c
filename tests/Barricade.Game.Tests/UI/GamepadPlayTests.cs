using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.Tests.Battle;
using Barricade.Game.Tests.Home;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Input;

namespace Barricade.Game.Tests.UI;

/// <summary>The game played with a gamepad only: no key, no pointer.</summary>
public sealed class GamepadPlayTests
{
    [Fact]
    public void At_home_the_shoulders_change_tabs_the_stick_browses_and_the_focus_presses_the_main_button()
    {
        using var home = new HomeFixture();
        home.Store.SetInt(Constant.COIN, 60);
        home.EnterHome();
        var pad = home.Engine.Input.Gamepad;
        pad.SetConnected(true);
        home.Driver.Step();
        void Tap(PadButton button)
        {
            pad.TapButton(button);
            home.Driver.Step();
        }

        Tap(PadButton.RightShoulder);
        Assert.Equal("RecordsPanel", Assert.Single(home.ShownPanels));
        Tap(PadButton.LeftShoulder);
        Tap(PadButton.LeftShoulder);
        Assert.Equal("HeroesPanel", Assert.Single(home.ShownPanels));

        // The stick browses the heroes; the focus starts on the panel's main button.
        var shown = home.CharacterScreen.nameText!.Text;
        pad.SetStick(new System.Numerics.Vector2(1f, 0f));
        home.Driver.Step();
        pad.SetStick(System.Numerics.Vector2.Zero);
        home.Driver.Step();
        Assert.NotEqual(shown, home.CharacterScreen.nameText!.Text);
        Assert.Same(home.Button("Heroes", "SelectedPlayer"), home.Engine.Ui.PadFocus);

        // Start opens the settings; the back button closes them.
        Tap(PadButton.Start);
        Assert.NotNull(home.Engine.FindComponents<SettingUI>().SingleOrDefault(s => s.Owner.ActiveInHierarchy));
        Tap(PadButton.East);
        Assert.Null(home.Engine.FindComponents<SettingUI>().SingleOrDefault(s => s.Owner.ActiveInHierarchy));

        // Battle tab: the bottom face button starts the battle on the open map.
        Tap(PadButton.RightShoulder);
        Assert.Equal("BattlePanel", Assert.Single(home.ShownPanels));
        Tap(PadButton.South);
        Assert.Equal(1, home.BattleLoads);
    }

    [Fact]
    public void In_battle_Start_pauses_and_the_menus_are_answered_by_focus_and_back()
    {
        using var battle = new ShippedBattle(seed: 7);
        battle.Engine.Store.SetInt(Constant.COIN, 100);
        battle.StartBattle();
        var pad = battle.Engine.Input.Gamepad;
        pad.SetConnected(true);
        battle.Driver.Step();
        void Tap(PadButton button)
        {
            pad.TapButton(button);
            battle.Driver.Step();
        }

        var pause = battle.Engine.FindComponent<PauseGameUI>()!;
        Tap(PadButton.Start);
        Assert.Equal((true, 0f), (pause.Owner.ActiveSelf, battle.Engine.Time.TimeScale));
        Assert.Same(pause.continueButton, battle.Engine.Ui.PadFocus);
        Tap(PadButton.East);
        Assert.Equal((false, 1f), (pause.Owner.ActiveSelf, battle.Engine.Time.TimeScale));

        // The left shoulder asks for the left pet; the focus starts on yes.
        Tap(PadButton.LeftShoulder);
        var question = battle.Engine.Instance<QuestionDialogUI>()!;
        Assert.True(question.Owner.ActiveSelf);
        Assert.Same(question.yesButton, battle.Engine.Ui.PadFocus);
        Tap(PadButton.South);
        Assert.False(question.Owner.ActiveSelf);
        Assert.Single(battle.Engine.Instance<NPCManager>()!.posStanding[0].Children);

        // A level-up's menu: the d-pad walks its rows, the bottom button spends, back closes it.
        var levels = battle.Engine.Instance<LevelPlayer>()!.LevelSystem;
        levels.AddExperience(levels.GetExperienceToNextLevel());
        battle.Driver.Step();
        var menu = battle.Engine.FindComponent<IncreaseStatsMenuUI>()!;
        Assert.True(menu.Owner.ActiveInHierarchy);
        Assert.NotNull(battle.Engine.Ui.PadFocus);
        Tap(PadButton.South);
        Tap(PadButton.East);
        Assert.False(menu.Owner.ActiveInHierarchy);
        Assert.Equal(1f, battle.Engine.Time.TimeScale);

        // Running again: the face buttons are the skills, not the focus.
        Assert.False(battle.Engine.Ui.PadNavigation);
    }
}
