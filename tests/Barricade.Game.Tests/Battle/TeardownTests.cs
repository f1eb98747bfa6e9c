using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Game.Tests.Battle;

/// <summary>
/// A battle left while one of its pausing screens is up (the window closed, or another scene
/// loaded): the screens let go of the clock without asking for services the teardown has already
/// removed, so the log stays free of errors.
/// </summary>
public sealed class TeardownTests
{
    public enum Screen
    {
        UpgradeMenu,
        RevivalOffer,
        Both,
    }

    [Theory]
    [InlineData(Screen.UpgradeMenu, false)]
    [InlineData(Screen.UpgradeMenu, true)]
    [InlineData(Screen.RevivalOffer, false)]
    [InlineData(Screen.RevivalOffer, true)]
    [InlineData(Screen.Both, false)]
    [InlineData(Screen.Both, true)]
    public void Leaving_with_a_screen_up_logs_no_error(Screen screen, bool windowClosed)
    {
        using var battle = new ShippedBattle(seed: 11);
        battle.StartBattle();
        Open(battle, screen);
        Assert.Equal(0f, battle.Engine.Time.TimeScale);

        if (windowClosed)
        {
            battle.Engine.Shutdown();
        }
        else
        {
            Loader.Load(battle.Engine, Loader.Scene.HomeScene);
            battle.Driver.Step();
        }

        var errors = battle.LogLines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);
        Assert.Empty(errors);
    }

    private static void Open(ShippedBattle battle, Screen screen)
    {
        if (screen is Screen.UpgradeMenu or Screen.Both)
        {
            var levels = battle.Engine.Instance<LevelPlayer>()!.LevelSystem;
            levels.AddExperience(levels.GetExperienceToNextLevel());
            Assert.True(battle.Engine.FindComponent<IncreaseStatsMenuUI>()!.Owner.ActiveSelf);
        }

        if (screen is Screen.RevivalOffer or Screen.Both)
        {
            var barrier = battle.Engine.Instance<WinAndLose>()!.BarrierStats!;
            barrier.TakedDamage(barrier.CurrentHealth);
            Assert.NotNull(battle.Screen<RevivalGameUI>());
        }
    }
}
