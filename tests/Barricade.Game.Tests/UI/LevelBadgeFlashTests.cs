/*
 * Checks the short pulse of the level badge: it starts on a level-up, waits while the upgrade menu
 * stops the clock, grows and shrinks back once the menu is hidden, and ends on exactly the size
 * and colour it began with. Both tests gain a level through the level system, hide the menu to
 * release the clock, and then step frames by hand. The second one switches the HUD off halfway to
 * see that the pulse is undone.
 */
using System.Numerics;

namespace Barricade.Game.Tests.UI;

public sealed class LevelBadgeFlashTests : IDisposable
{
    // Frames of 0.05 s: the 0.4 s pulse is seen at seven points on the way.
    private readonly ScreenFixture screens = new(0.05f);

    public void Dispose() => screens.Dispose();

    [Fact]
    public void A_level_up_pulses_the_badge_once_the_upgrade_menu_lets_the_clock_run_and_it_settles_back_exactly()
    {
        screens.Battle(ScreenFixture.Record(exp: 100f));
        screens.Step();
        var hud = screens.Hud!.Hud;
        var flash = hud.badgeFlash!;
        var badge = flash.badge!;
        var restSize = badge.SizeDelta;
        var restColor = hud.levelText!.Color;
        Assert.Equal(new Vector2(88f, 90f), restSize);

        // The record's exp is 100, so adding 100 gains a level, which starts the flash and opens
        // the menu at once.
        screens.Levels!.LevelSystem.AddExperience(100f);
        Assert.True(flash.Flashing);

        // Behind the paused upgrade menu the pulse waits.
        screens.Step(3);
        Assert.Equal((restSize, restColor), (badge.SizeDelta, hud.levelText.Color));

        screens.Menu!.Hide();
        var widest = 0f;
        var frames = 0;
        // The limit of 20 frames makes a pulse that never ends fail the range check below instead
        // of hanging the test.
        while (flash.Flashing && frames < 20)
        {
            screens.Step();
            frames++;
            widest = MathF.Max(widest, badge.SizeDelta.X);
            if (frames == 4)
            {
                // Halfway (0.2 s of 0.4 s): at its largest, and the text warmed.
                Assert.Equal(88f * 1.2f, badge.SizeDelta.X, 1);
                Assert.NotEqual(restColor, hud.levelText.Color);
            }
        }

        // 0.4 s at 0.05 s a frame is 8 frames; the ninth allows for rounding in the summed time.
        Assert.InRange(frames, 8, 9);
        Assert.InRange(widest, 88f * 1.19f, 88f * 1.2f + 0.01f);
        Assert.Equal((restSize, restColor), (badge.SizeDelta, hud.levelText.Color));
    }

    [Fact]
    public void A_hud_hidden_mid_pulse_is_left_at_its_normal_look()
    {
        screens.Battle(ScreenFixture.Record(exp: 100f));
        screens.Step();
        var hud = screens.Hud!.Hud;
        var badge = hud.badgeFlash!.badge!;
        var restColor = hud.levelText!.Color;

        screens.Levels!.LevelSystem.AddExperience(100f);
        screens.Menu!.Hide();
        // Three frames are 0.15 s, well inside the 0.4 s pulse.
        screens.Step(3);
        Assert.NotEqual(new Vector2(88f, 90f), badge.SizeDelta);

        hud.Owner.SetActive(false);
        Assert.False(hud.badgeFlash.Flashing);
        Assert.Equal((new Vector2(88f, 90f), restColor), (badge.SizeDelta, hud.levelText.Color));
    }
}
