/*
 * Plays a ShippedBattle through its screens with simulated pad input and offers the lookups needed
 * to check what each screen shows. Start loads home, then Steps returns tuples of a name, an
 * action and a predicate. The caller must run them in list order, because each action begins on
 * the screen the previous one left up. Actions go through Tap, Stick and Press, each of which
 * advances the game itself. The private lookups at the end fetch their component at every call, so
 * no reference is kept across the scene loads along the way.
 */
using System.Numerics;
using Barricade.Game.Audio;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.Tests.Battle;
using Barricade.Game.Tools;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.UI;

/// <summary>
/// The whole game walked with the gamepad alone, on the shipped content: every screen is opened,
/// used and left with pad buttons only. The game's own events (a level gained, the barricade
/// falling, the last wave cleared) are made to happen; every press is the pad's. A button is
/// reached the way a player would: the d-pad toward it until the focus lands on it. The walk test
/// takes its steps in turn; the window test photographs the screen each step leaves up.
/// </summary>
internal sealed class GamepadWalk(ShippedBattle game)
{
    private Engine Engine => game.Engine;

    private GamepadState Pad => Engine.Input.Gamepad;

    /// <summary>Home, with a pad plugged in and gems to spend.</summary>
    public void Start()
    {
        // Stored before the load, so the balance is already there when the home scene comes up.
        // The hero purchase later checks that it has dropped.
        Engine.Store.SetInt(Constant.COIN, 5000);
        Loader.Load(Engine, Loader.Scene.HomeScene);
        Pad.SetConnected(true);
        // The limit of 600 turns a home screen that never arrives into a failure with its own
        // message instead of an endless loop.
        Assert.True(game.Driver.RunUntil(() => Engine.Instance<SelectedMenuUI>() is not null, 600), "no home screen");
        Step(2);
    }

    /// <summary>The walk: what each step does, and what shows once it is done.</summary>
    public List<(string Screen, Action Walk, Func<bool> Done)> Steps()
    {
        // Captured by the lambdas below to carry a "before" value from an action to a predicate.
        // Each call of Steps gets its own set, so two lists do not disturb each other.
        var coins = 0;
        var shown = string.Empty;
        var health = 0f;
        return
        [
            ("home: the battle tab, focus on its main button", () => { }, () => Focused() is { } b && b.Owner.Name == "BattleButton"),
            ("home: LB shows the heroes, focus on their main button", () => Tap(PadButton.LeftShoulder),
                () => ShownPanel() == "HeroesPanel" && Focused() is { } b && b.Owner.Name == "SelectedPlayer"),
            ("home: the stick shows the next hero, A asks to buy it", () =>
            {
                // Read by the predicate of the next entry, not of this one: the purchase happens
                // there, so the two entries only work as a pair.
                coins = Engine.Store.GetInt(Constant.COIN);
                Stick(new Vector2(1f, 0f));
                Press(Focused()!);
            }, () => Shown(Engine.Instance<QuestionDialogUI>())),
            ("home: A on the question's yes buys the hero", () => Press(Engine.Instance<QuestionDialogUI>()!.yesButton!),
                () => !Shown(Engine.Instance<QuestionDialogUI>()) && Engine.Store.GetInt(Constant.COIN) < coins),
            ("home: Start opens the settings", () => Tap(PadButton.Start), () => Setting() is not null),
            ("settings: the music's minus button", () =>
            {
                // The predicate asks only that the text differs from this one, so the step does
                // not depend on which music level was set beforehand.
                shown = Music().levelText!.Text;
                Press(Music().minusButton!);
            }, () => Music().levelText!.Text != shown),
            ("settings: the damage numbers' toggle", () =>
            {
                shown = Display().damageNumbersText!.Text;
                Press(Display().damageNumbersButton!);
            }, () => Display().damageNumbersText!.Text != shown),
            ("settings: the controls page and back", () => Press(Pages().controlsButton!), () => Pages().Page == Pages().controlsPanel),
            ("controls: its Back button", () => Press(Pages().controlsBack!), () => Pages().Page is null),
            ("settings: the credits page", () => Press(Pages().creditsButton!), () => Pages().Page == Pages().creditsPanel),
            ("credits: B goes back to the settings", () => Tap(PadButton.East), () => Pages().Page is null && Setting() is not null),
            ("settings: its Close button", () => Press(Setting()!.exitButton!), () => Setting() is null),
            ("home: Quit asks first", () => Press(Engine.FindComponent<QuitButtonUI>()!.quitButton!),
                () => Shown(Engine.Instance<QuestionDialogUI>()) && Focused() == Engine.Instance<QuestionDialogUI>()!.yesButton),
            ("quit question: B stays in the game", () => Tap(PadButton.East),
                () => !Shown(Engine.Instance<QuestionDialogUI>()) && !Engine.Window.QuitRequested),
            ("home: RB shows the maps, RB the records", () =>
            {
                // The earlier LB moved one tab from battle to heroes, and heroes is still up. One
                // RB therefore only gets back to the battle tab, and the second reaches
                // RecordsPanel.
                Tap(PadButton.RightShoulder);
                Tap(PadButton.RightShoulder);
            }, () => ShownPanel() == "RecordsPanel"),
            ("home: RB shows the developer panel", () => Tap(PadButton.RightShoulder), () => ShownPanel() == "DevPanel"),
            ("developer: its Reset button starts home afresh", () =>
            {
                Press(Engine.FindComponent<ToolUI>()!.resetButton!);
                // The reset brings up a new home screen, so the step waits for its menu and then
                // runs two more frames before the predicate reads the panel and the focus.
                Assert.True(game.Driver.RunUntil(() => Engine.Instance<SelectedMenuUI>() is not null, 600), "no home screen after the reset");
                Step(2);
            }, () => Engine.Store.GetInt(Constant.COIN) == 0 && ShownPanel() == "BattlePanel" && Focused()?.Owner.Name == "BattleButton"),
            ("home: A on the map's battle button starts the battle", () =>
            {
                // The step before ended with the focus on BattleButton, so Press finds its target
                // already focused and only taps A.
                Press(Focused()!);
                // The result is not asserted here: the predicate tests the same condition, so
                // running out of time is reported under this step's name.
                game.Driver.RunUntil(() => Engine.FindComponent<PauseShortcuts>() is { BattleRuns: true }, 600);
            }, () => Engine.FindComponent<PauseShortcuts>() is { BattleRuns: true }),
            ("battle: Start pauses", () => Tap(PadButton.Start), () => Shown(Engine.FindComponent<PauseGameUI>())),
            ("pause: its settings window", () => Press(Engine.FindComponent<PauseGameUI>()!.settingButton!), () => Setting() is not null),
            ("pause settings: B closes it, the pause menu stays", () => Tap(PadButton.East),
                () => Setting() is null && Shown(Engine.FindComponent<PauseGameUI>())),
            ("pause: Home asks first", () => Press(Engine.FindComponent<PauseGameUI>()!.homeButton!),
                () => Shown(Engine.Instance<QuestionDialogUI>()) && Focused() == Engine.Instance<QuestionDialogUI>()!.yesButton),
            ("leave question: B stays in the paused battle", () => Tap(PadButton.East),
                () => !Shown(Engine.Instance<QuestionDialogUI>()) && Shown(Engine.FindComponent<PauseGameUI>()) && Engine.Time.TimeScale == 0f),
            ("pause: Continue", () => Press(Engine.FindComponent<PauseGameUI>()!.continueButton!),
                () => !Shown(Engine.FindComponent<PauseGameUI>()) && Engine.Time.TimeScale > 0f),
            ("battle: LB asks for the left pet", () => Tap(PadButton.LeftShoulder), () => Shown(Engine.Instance<QuestionDialogUI>())),
            ("pet question: B says no", () => Tap(PadButton.East),
                () => !Shown(Engine.Instance<QuestionDialogUI>()) && Pets().posStanding[0].Children.Count == 0),
            ("battle: RB asks for the right pet, A on yes buys it", () =>
            {
                // The developer reset took the stored coins to 0, so the purchase is given a
                // balance of its own. The question exists only after the RB tap, hence the lookup
                // in the line after it.
                Engine.Instance<CoinManager>()!.SetCoin(1000);
                Tap(PadButton.RightShoulder);
                Press(Engine.Instance<QuestionDialogUI>()!.yesButton!);
            }, () => Pets().posStanding[1].Children.Count == 1),
            ("battle: a level's upgrade menu, a row spent with A", () =>
            {
                // The level system itself says how much experience is missing, so the step gains
                // its level without knowing the thresholds.
                var levels = Engine.Instance<LevelPlayer>()!.LevelSystem;
                levels.AddExperience(levels.GetExperienceToNextLevel());
                Step(2);
                Assert.True(Shown(Engine.FindComponent<IncreaseStatsMenuUI>()), "no upgrade menu");
                // Taken once the menu is up but before the press, so that any rise the predicate
                // sees comes from the row just spent.
                health = Engine.FindComponent<BarrierStats>()!.MaxHealth;
                Press(Engine.FindComponent<IncreaseStatsBody>()!.increaseHealth!);
            }, () => Engine.FindComponent<BarrierStats>()!.MaxHealth > health),
            ("upgrade menu: B closes it, the battle runs", () => Tap(PadButton.East),
                () => !Shown(Engine.FindComponent<IncreaseStatsMenuUI>()) && Engine.Time.TimeScale > 0f),
            ("battle: the barricade falls, the revival offer with the focus on yes", () =>
            {
                // The defeat is called for directly, with no damage dealt to the barricade. The
                // revival offer is then looked for after a frame has passed.
                Engine.Instance<WinAndLose>()!.LoseGame();
                Step(1);
            }, () => game.Screen<RevivalGameUI>() is { } offer && ReferenceEquals(offer.yesButton, Focused())),
            ("revival offer: B says no, the lose screen", () =>
            {
                Tap(PadButton.East);
                Step(1);
            }, () => game.Screen<LoseGameUI>() is not null),
            ("lose screen: Retry", () => Press(game.Screen<LoseGameUI>()!.restartButton!), () =>
            {
                // This predicate advances the game, unlike the others: the new battle is awaited
                // here, after the caller's own frame. Calling it is part of the step, so it cannot
                // be treated as a plain read.
                game.Driver.RunUntil(() => Engine.FindComponent<PauseShortcuts>() is { BattleRuns: true }, 600);
                return game.Screen<LoseGameUI>() is null && Engine.FindComponent<PauseShortcuts>() is { BattleRuns: true };
            }),
            ("battle won: the win screen", () =>
            {
                Engine.Instance<WinAndLose>()!.Won();
                // The win screen does not have to be up when Won returns, so the step runs on
                // until it is found and fails with its own message if it never comes.
                Assert.True(game.Driver.RunUntil(() => game.Screen<WonGameUI>() is not null, 600), "no win screen");
                Step(1);
            }, () => game.Screen<WonGameUI>() is not null),
            ("win screen: Home", () =>
            {
                Press(game.Screen<WonGameUI>()!.homeButton!);
                game.Driver.RunUntil(() => Engine.Instance<SelectedMenuUI>() is not null, 600);
            }, () => Engine.Instance<SelectedMenuUI>() is not null),
        ];
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Driver.Step();
        }
    }

    /// <summary>
    /// The press is set before the frame that reads it, so when Tap returns the game has already
    /// had one frame to react. Two calls in a row are two separate presses in two frames.
    /// </summary>
    public void Tap(PadButton button)
    {
        Pad.TapButton(button);
        game.Driver.Step();
    }

    /// <summary>
    /// One frame with the stick pushed and one with it back at the centre. Without the second, the
    /// next push would look like the stick still being held.
    /// </summary>
    public void Stick(Vector2 direction)
    {
        Pad.SetStick(direction);
        game.Driver.Step();
        Pad.SetStick(Vector2.Zero);
        game.Driver.Step();
    }

    /// <summary>The d-pad toward the button until the focus is on it, then A.</summary>
    public void Press(UiButton target)
    {
        // The loop does not run at all when the target already has the focus. Otherwise each pass
        // measures again from wherever the focus landed, since a single press may jump further or
        // elsewhere than the straight line suggests.
        for (var moves = 0; !ReferenceEquals(Focused(), target); moves++)
        {
            // Zero is only a placeholder when nothing has the focus: the assertion below fails in
            // that case before the value can steer a press.
            var from = Focused() is { } focused ? UiSystem.PadFocusRect(focused)!.Value.Center : Vector2.Zero;
            var to = UiSystem.PadFocusRect(target)!.Value.Center;
            // Allows 24 passes of one or two taps each, so a focus that circles or sticks ends in
            // a failure naming both the target and the button it stopped on.
            Assert.True(moves < 24 && Focused() is not null, $"the d-pad cannot reach {target.Owner.Name} (focus on {Focused()?.Owner.Name ?? "nothing"})");
            var delta = to - from;
            // The longer axis goes first, and y grows downward. From a centre of (100, 200) to one
            // of (300, 260) the delta is (200, 60), so the order is Right, then Down. With a delta
            // of (20, -90) it is Up, then Right.
            PadButton[] order = MathF.Abs(delta.X) > MathF.Abs(delta.Y)
                ? [delta.X > 0 ? PadButton.Right : PadButton.Left, delta.Y > 0 ? PadButton.Down : PadButton.Up]
                : [delta.Y > 0 ? PadButton.Down : PadButton.Up, delta.X > 0 ? PadButton.Right : PadButton.Left];
            var before = Focused();
            Tap(order[0]);
            // The other axis is tried only when the first press left the focus where it was, for
            // instance at the edge of a row. If the first press moved it, the next pass works out
            // a new direction instead.
            if (ReferenceEquals(before, Focused()))
            {
                Tap(order[1]);
            }
        }

        Tap(PadButton.South);
    }

    public UiButton? Focused() => Engine.Ui.PadFocus;

    /// <summary>
    /// A missing component, one no longer alive and one hidden through any of its parents all count
    /// as not shown, so callers can pass a lookup's result without a null check.
    /// </summary>
    public static bool Shown(Component? component) => component is { IsAlive: true } && component.Owner.ActiveInHierarchy;

    /// <summary>
    /// Null means no settings window is up, which the steps use as their test for "closed".
    /// SingleOrDefault throws if two are active at once, so a second window opened over the first
    /// stops the walk.
    /// </summary>
    private SettingUI? Setting() => Engine.FindComponents<SettingUI>().SingleOrDefault(s => s.Owner.ActiveInHierarchy);

    private SettingsPagesUI Pages() => Setting()!.Owner.GetComponent<SettingsPagesUI>()!;

    private string? ShownPanel() => Engine.Instance<SelectedMenuUI>()!.ShownPanel?.Name;

    private MusicVolumeUI Music() => Setting()!.Owner.GetComponentInChildren<MusicVolumeUI>()!;

    private DisplaySettingsUI Display() => Setting()!.Owner.GetComponent<DisplaySettingsUI>()!;

    private NPCManager Pets() => Engine.Instance<NPCManager>()!;
}
