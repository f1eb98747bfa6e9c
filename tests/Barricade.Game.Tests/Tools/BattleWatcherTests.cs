using System.Numerics;
using Barricade.Game.Tests.Defenders;
using Barricade.Game.Tests.Enemies;
using Barricade.Game.Tools;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;

namespace Barricade.Game.Tests.Tools;

/// <summary>
/// The battle watcher on a small field (barrier top at y = -3, a zombie kind walking 1 unit a second with a
/// ray of 0.5): each row breaks one rule between two frames, as a fault in the game would, and the watcher
/// must name it in that frame; the first row breaks nothing.
/// </summary>
public sealed class BattleWatcherTests : IDisposable
{
    private readonly BattleFixture battle = new(0.1f);
    private readonly ZombieFixture zombies;
    private readonly BattleWatcher watcher;

    public BattleWatcherTests()
    {
        zombies = new ZombieFixture(battle, BattleFixture.ZombieKind("Walker", null, health: 50f, moveSpeed: 1f, damage: 5f, attackSpeed: 1f, rangeShoot: 0.5f));
        battle.Outcome!.barrierStats = zombies.Barrier;
        battle.Outcome.losePf = new Template("Lose", o => o.AddComponent<LoseGameUI>());
        watcher = new BattleWatcher(battle.Engine);
    }

    public void Dispose() => battle.Dispose();

    [Theory]
    [InlineData("nothing wrong", null)]
    [InlineData("below the line", "Zombie(Clone) is at y -3.2, below the barrier's line at -3")]
    [InlineData("walks from the barrier", "Zombie(Clone) walks again at y -2.5 after it stopped at the barrier")]
    [InlineData("moved while stopped", "Zombie(Clone) moved from y -2.5 to -2.6 while the clock stood")]
    [InlineData("hit while stopped", "Zombie(Clone)'s health went from 50 to 40 while the clock stood")]
    [InlineData("barrier struck while stopped", "the barrier's health went from 100 to 95 while the clock stood")]
    [InlineData("clock behind the end screen", "the clock runs behind the lose screen")]
    [InlineData("second end screen", "2 end screens are up where one was")]
    public void The_watcher_names_the_first_broken_rule_in_the_frame_it_breaks(string fault, string? expected)
    {
        // The zombie walks from y 2 to the barrier, where its ray of 0.5 stops it at -2.5.
        var zombie = zombies.Spawn(new Vector3(0f, 2f, 0f));
        Run(45);
        Assert.Equal(-2.5f, zombie.Object.Position.Y, 3);
        Assert.Null(watcher.Breach);

        var clock = battle.Clock!;
        clock.PauseGame();
        Run(3);
        watcher.BeforeFrame();
        battle.Step();
        switch (fault)
        {
            case "below the line":
                clock.ContinueGame();
                zombie.Object.Position = new Vector3(0f, -3.2f, 0f);
                break;
            case "walks from the barrier":
                clock.ContinueGame();
                zombie.Walk.SetMoving(true);
                break;
            case "moved while stopped":
                zombie.Object.Position += new Vector3(0f, -0.1f, 0f);
                break;
            case "hit while stopped":
                zombie.Stats.TakedDamage(10f);
                break;
            case "barrier struck while stopped":
                zombies.Barrier!.TakedDamage(5f);
                break;
            case "clock behind the end screen":
                EndBattle();
                battle.Engine.Time.TimeScale = 1f;
                break;
            case "second end screen":
                EndBattle();
                battle.Outcome!.ShowCopy(battle.Outcome.losePf!, battle.Outcome.canvasTransform);
                break;
        }

        watcher.AfterFrame();
        Assert.Equal(expected, watcher.Breach is { } breach ? breach[(breach.IndexOf(':') + 2)..] : null);
        if (expected is not null)
        {
            Assert.Equal(49, watcher.BreachFrame);
        }
    }

    [Fact]
    public void A_battle_with_no_end_screen_past_its_bound_breaks_in_the_first_frame_past_it()
    {
        // Nothing spawns and nothing strikes: the bound is the walk from the spawn line (4.85 s), the slowest
        // striker bringing the barrier of 100 down twice at 5 every 1.9 s (76 s), and 30 s of slack.
        var bound = watcher.BoundSeconds;
        Assert.Equal(4.85 + 76 + 30, bound, 3);

        var frames = 0;
        while (watcher.Breach is null && frames < 2000)
        {
            Run(1);
            frames++;
        }

        Assert.Equal(1109, frames);
        Assert.Equal("frame 1109: no end screen after 110.90 game seconds, past the bound of 110.85 s", watcher.Breach);
    }

    /// <summary>The barrier falls twice: the revival offer (an empty screen here), then the lose screen.</summary>
    private void EndBattle()
    {
        battle.Outcome!.LoseGame();
        battle.Outcome.LoseGame();
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            watcher.BeforeFrame();
            battle.Step();
            watcher.AfterFrame();
        }
    }
}
