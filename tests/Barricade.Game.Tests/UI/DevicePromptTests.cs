/*
 * Checks that prompts follow the input device used last, in a shipped battle driven frame by
 * frame. One test keeps a tooltip, a hint and the button badges on screen and switches device
 * repeatedly; the other walks the menus by pad up to the controls page. Input is queued on the
 * engine and takes effect at the next Driver.Step, so assertions come after a step.
 */
using System.Numerics;
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.Tests.Battle;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.UI;

/// <summary>Texts and pictures that name a key name the pad's button instead while the pad was used last.</summary>
public sealed class DevicePromptTests : IDisposable
{
    private readonly ShippedBattle battle = new(seed: 7);

    /// <summary>
    /// The hint book has to be attached before a test starts the battle, since the first test
    /// fetches it with HintBook.Of and marks a hint in it beforehand.
    /// </summary>
    public DevicePromptTests() => HintBook.Attach(battle.Engine);

    public void Dispose() => battle.Dispose();

    [Fact]
    public void The_battles_tips_hint_and_button_badges_follow_each_change_of_device()
    {
        // Marked as seen so that the gunner hint does not compete with the pet hint this test
        // waits for.
        HintBook.Of(battle.Engine)!.MarkSeen(Hint.Gunner);
        battle.StartBattle();
        var engine = battle.Engine;
        var input = engine.Input;
        input.Gamepad.SetConnected(true);
        var ice = engine.FindComponent<SkillButton>()!.GetComponent<UiButton>()!;
        var iceCentre = ice.GetComponent<UiRect>()!.Rect.Center;
        var tooltip = engine.FindComponent<TooltipUI>()!;
        var hints = engine.Instance<HintUI>()!;
        var pause = engine.FindComponent<PauseShortcuts>()!.pauseGameButton!.Owner;
        var speed = engine.FindComponent<GameSpeedUI>()!.speedButton!.Owner;

        // The pet hint comes once the gems pay for a pet; it and the tip under the pointer stay up.
        engine.Instance<CoinManager>()!.SetCoin(ShippedBattle.Content.Battle.PetPrice + 100);
        // Resting the pointer on the ice button opens its tooltip, whose text is read again after
        // each change of device.
        input.SetPointer(iceCentre);
        battle.Driver.Step();
        battle.Driver.Step();
        Assert.Equal(Hint.Pet, hints.Showing);

        (string Change, Action Act, bool Pad)[] changes =
        [
            ("a pad button no screen uses", () => input.Gamepad.TapButton(PadButton.LeftStickPress), true),
            ("a key no screen uses", () => input.TapKey(Key.Z), false),
            ("the stick pushed", () => input.Gamepad.SetStick(new Vector2(0f, 1f)), true),
            ("the pointer moved a little on the same button", () =>
            {
                // The stick is still pushed from the row before, so it is released here to leave
                // the pointer as the only active input. The offset of (2, 1) stays within the ice
                // button, which keeps the same tooltip open.
                input.Gamepad.SetStick(Vector2.Zero);
                input.SetPointer(iceCentre + new Vector2(2f, 1f));
            }, false),
        ];
        // The rows alternate pad, keyboard, pad, pointer, so each pass proves a real switch and
        // not a state left over from the pass before.
        foreach (var (change, act, pad) in changes)
        {
            act();
            battle.Driver.Step();
            Assert.True(input.LastDevice == (pad ? InputDevice.Gamepad : InputDevice.KeyboardAndMouse), change);
            // Both prefixes are seven characters long, so the slice compares the name and the key
            // label and ignores the rest of the tip.
            Assert.Equal(pad ? "Ice [X]" : "Ice [1]", tooltip.label!.Text[..7]);
            Assert.Equal(pad, hints.label!.Text.Contains("press LB or RB", StringComparison.Ordinal));
            Assert.Equal(!pad, hints.label.Text.Contains("press Q or E", StringComparison.Ordinal));
            foreach (var badged in new[] { pause, speed, ice.Owner })
            {
                // Comparing the pair demands that exactly one badge is visible: with the pad the
                // glyph is on and the key cap off, otherwise the reverse.
                Assert.True(
                    (pad, !pad) == (badged.FindChild(PadPrompts.GlyphName)!.ActiveInHierarchy, badged.FindChild(PadPrompts.KeyCapName)!.ActiveInHierarchy),
                    $"{change}: {badged.Name} shows the wrong badge");
            }
        }
    }

    /// <summary>
    /// The first half levels up to open the upgrade menu and moves the focus down to a row, whose
    /// tip must show although no pointer is over it.
    /// </summary>
    [Fact]
    public void With_the_pad_the_focused_upgrade_row_shows_its_tip_and_the_controls_page_lists_the_pad()
    {
        battle.StartBattle();
        var engine = battle.Engine;
        var pad = engine.Input.Gamepad;
        pad.SetConnected(true);
        var levels = engine.Instance<LevelPlayer>()!.LevelSystem;
        levels.AddExperience(levels.GetExperienceToNextLevel());
        battle.Driver.Step();
        pad.TapButton(PadButton.Down);
        battle.Driver.Step();
        var focused = engine.Ui.PadFocus!;
        Assert.NotNull(focused.GetComponent<Tooltip>());
        var tooltip = engine.FindComponent<TooltipUI>()!;
        Assert.Same(focused.GetComponent<Tooltip>(), tooltip.Shown);
        Assert.Equal(focused.GetComponent<Tooltip>()!.text, tooltip.label!.Text);

        // Closed, and the pause menu's settings opened on their controls page, by the pad.
        pad.TapButton(PadButton.East);
        battle.Driver.Step();
        pad.TapButton(PadButton.Start);
        battle.Driver.Step();
        Assert.True(engine.FindComponent<PauseGameUI>()!.Owner.ActiveSelf, "Start shows no pause menu");
        // Opening the pause menu puts the focus on its continue button, so one press down reaches
        // the settings button.
        pad.TapButton(PadButton.Down);
        battle.Driver.Step();
        Assert.Same(engine.FindComponent<PauseGameUI>()!.settingButton, engine.Ui.PadFocus);
        pad.TapButton(PadButton.South);
        battle.Driver.Step();
        // Single fails unless exactly one settings view is visible, which guards against reading
        // the lists of a hidden one.
        var pages = engine.FindComponents<SettingsPagesUI>().Single(p => p.Owner.ActiveInHierarchy);
        // The page is opened by a direct call, which is no input, so the pad remains the device
        // used last.
        pages.Open(pages.controlsPanel);
        battle.Driver.Step();
        var lists = (Pad: pages.controlsPanel!.FindChild("PadLines")!, Keys: pages.controlsPanel.FindChild("KeyboardLines")!);
        Assert.Equal((true, false), (lists.Pad.ActiveSelf, lists.Keys.ActiveSelf));
        Assert.Equal("Start", lists.Pad.FindChild("Key3")!.GetComponentInChildren<UiText>()!.Text);
        // The page stays open here: the lists must swap live, not only when the page is opened.
        engine.Input.TapKey(Key.Z);
        battle.Driver.Step();
        Assert.Equal((false, true), (lists.Pad.ActiveSelf, lists.Keys.ActiveSelf));
    }
}
