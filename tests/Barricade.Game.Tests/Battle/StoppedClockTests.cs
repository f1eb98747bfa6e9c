using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.Scenes;
using Barricade.Game.Tests.Defenders;
using Barricade.Game.Tests.Enemies;
using Barricade.Game.Tests.Progression.Skills;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;

namespace Barricade.Game.Tests.Battle;

/// <summary>
/// Three ways a battle once went on where it must not: a boss stepping through the barrier on the
/// holds of its hits, a battle running behind its lose screen, and a skill's damage window striking
/// in every frame of a pause.
/// </summary>
public sealed class StoppedClockTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hold_slows_a_walking_zombie_but_never_walks_one_stopped_at_the_barrier(bool atBarrier)
    {
        using var battle = new BattleFixture(Frame);
        var zombies = new ZombieFixture(battle, BattleFixture.ZombieKind("Boss", null, health: 1e6f, moveSpeed: 1f, rangeShoot: 0.5f, attackSpeed: 100f));

        // The barrier's top is at y = -3; the ray of 0.5 meets it from y = -2.5 down.
        var zombie = zombies.Spawn(new Vector3(0f, atBarrier ? -2.4f : 2f, 0f));
        battle.Step(atBarrier ? 10 : 1);
        Assert.Equal(!atBarrier, zombie.Walk.IsMoving);
        var start = zombie.Object.Position.Y;

        // A hit every fifth frame holding 0.06 s, as the heavy gun's bullets do, for 5 game seconds: each
        // hold ends a frame or so before the next hit.
        for (var hit = 0; hit < 60; hit++)
        {
            zombie.Combat.TakeAdverseEffect(true, 0.06f);
            battle.Step(5);
            Assert.True(zombie.Object.Position.Y > -3f, $"the zombie is at y {zombie.Object.Position.Y} below the barrier after hit {hit}");
        }

        battle.Step(10);
        if (atBarrier)
        {
            Assert.Equal(start, zombie.Object.Position.Y);
            Assert.False(zombie.Walk.IsMoving);
        }
        else
        {
            // Held the whole time but for the frames between a hold's end and the next hit, then free again.
            Assert.InRange(start - zombie.Object.Position.Y, 0.3f, 2f);
            Assert.True(zombie.Walk.IsMoving);
        }
    }

    [Theory]
    [InlineData("pause menu")]
    [InlineData("upgrade menu")]
    [InlineData("revival offer")]
    public void A_skill_window_caught_open_by_a_stopped_clock_strikes_once_after_it_runs_again(string stopper)
    {
        using var fixture = new SkillFixture(frameSeconds: Frame);
        var zombie = fixture.Zombies.Spawn(new Vector3(0.3f, 0.2f, 0f));
        var ice = fixture.Launch<IceBullets>(SkillTemplates.Ice(SkillFixture.Tuning(speedMoving: 6f, timeLife: 0.1f, damageSkill: 5f)), new Vector3(0f, -0.5f, 0f));
        Assert.True(fixture.Battle.Driver.RunUntil(() => ice.DamageCollider!.Enabled, 120));
        Assert.Equal(100f, zombie.Stats.CurrentHealth);

        var clock = fixture.Battle.Clock!;
        var screen = new object();
        switch (stopper)
        {
            case "pause menu":
                clock.PauseGame();
                break;
            case "upgrade menu":
                clock.PauseGame(screen);
                break;
            default:
                fixture.Battle.Outcome!.LoseGame();
                break;
        }

        fixture.Step(60);
        Assert.Equal(100f, zombie.Stats.CurrentHealth);
        Assert.True(ice.IsAlive);

        if (stopper == "revival offer")
        {
            return;
        }

        clock.ContinueGame();
        clock.ContinueGame(screen);
        fixture.Step(5);
        Assert.Equal(95f, zombie.Stats.CurrentHealth);
        Assert.False(ice.IsAlive);
    }

    [Fact]
    public void A_level_up_in_the_frame_the_barrier_falls_leaves_the_battle_stopped_behind_its_lose_screen()
    {
        using var battle = new ShippedBattle(seed: 763);
        battle.StartBattle(map: 3, character: 2);
        Assert.True(battle.Driver.RunUntil(() => battle.Engine.Instance<EnemiesManager>()!.CheckAllEnemyKind().Count >= 2, 60 * 60));
        var (menu, zombies) = LevelUpAsTheBarrierFalls(battle.Engine);
        Assert.NotNull(battle.Screen<RevivalGameUI>());

        // Nobody answers: the offer runs out into the lose screen, and then the menu's own window runs out.
        Assert.True(battle.Driver.RunUntil(() => battle.Screen<LoseGameUI>() is not null, 60 * 6));
        var kills = battle.Engine.Instance<EnemiesManager>()!.AmountKillEnemy;
        var places = Places(zombies);
        battle.Driver.Step(60 * 12);

        Assert.False(menu.Owner.ActiveSelf);
        Assert.Equal(0f, battle.Engine.Time.TimeScale);
        Assert.Equal(kills, battle.Engine.Instance<EnemiesManager>()!.AmountKillEnemy);
        Assert.Equal(places, Places(zombies));
        Assert.Null(battle.Screen<WonGameUI>());
    }

    [Fact]
    public void A_revival_paid_while_the_upgrade_menu_is_open_leaves_the_battle_stopped_until_the_menu_closes()
    {
        using var battle = new ShippedBattle(seed: 763);
        battle.Engine.Store.SetInt(Constant.COIN, 100);
        battle.StartBattle(map: 3, character: 2);
        Assert.True(battle.Driver.RunUntil(() => battle.Engine.Instance<EnemiesManager>()!.CheckAllEnemyKind().Count >= 2, 60 * 60));
        var (menu, zombies) = LevelUpAsTheBarrierFalls(battle.Engine);
        battle.Driver.Step();
        var places = Places(zombies);

        Assert.True(battle.Engine.Ui.Click(battle.Screen<RevivalGameUI>()!.yesButton!));
        battle.Driver.Step(30);
        Assert.True(menu.Owner.ActiveSelf);
        Assert.Equal(0f, battle.Engine.Time.TimeScale);
        Assert.Equal(places, Places(zombies));

        Assert.True(battle.Engine.Ui.Click(menu.exitButton!));
        Assert.Equal(1f, battle.Engine.Time.TimeScale);
        Assert.Equal(battle.Engine.Instance<WinAndLose>()!.BarrierStats!.MaxHealth, battle.Engine.Instance<WinAndLose>()!.BarrierStats!.CurrentHealth);
    }

    /// <summary>Between two frames, as in one: a kill's experience opens the upgrade menu and a strike brings the barrier down.</summary>
    private static (IncreaseStatsMenuUI Menu, List<SceneObject> Zombies) LevelUpAsTheBarrierFalls(Engine engine)
    {
        var levels = engine.Instance<LevelPlayer>()!.LevelSystem;
        levels.AddExperience(levels.GetExperienceToNextLevel());
        var barrier = engine.Instance<WinAndLose>()!.BarrierStats!;
        barrier.TakedDamage(barrier.CurrentHealth);

        var menu = engine.FindComponent<IncreaseStatsMenuUI>()!;
        Assert.True(menu.Owner.ActiveSelf);
        var zombies = engine.Instance<EnemiesManager>()!.CheckAllEnemyKind().ToList();
        Assert.NotEmpty(zombies);
        return (menu, zombies);
    }

    private static List<Vector3> Places(List<SceneObject> zombies) => [.. zombies.Select(z => z.Position)];
}
