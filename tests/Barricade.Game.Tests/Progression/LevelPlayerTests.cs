/*
 * Tests how experience becomes upgrade points and how points become stats in battle. BuildBattle
 * puts a registry, a barrier, a player and a LevelPlayer into a bare engine and runs one frame; a
 * test then adds experience, directly or through a registered kill, and spends the points with the
 * AddPointFor methods. Health goes to the barrier, the other upgrades to the player's NpcStats.
 * Frames are advanced by hand in steps of a quarter second, so times can be checked as exact sums.
 */
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;

namespace Barricade.Game.Tests.Progression;

public sealed class LevelPlayerTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly HeadlessDriver driver;
    /// <summary>
    /// The base values behind the numbers in the tests. Its exp of 50 is the first level threshold;
    /// later ones grow by 100, to 150 and 250.
    /// </summary>
    private readonly PlayerDataSO hero = new()
    {
        name = "Hero",
        exp = 50,
        health = 100,
        damage = 10,
        attackSpeed = 1,
        timeReload = 2,
        amountBullet = 6,
    };

    private BarrierStats barrier = null!;
    private NpcStats playerStats = null!;
    private EnemiesManager registry = null!;
    private LevelPlayer levelPlayer = null!;

    public LevelPlayerTests() => driver = new HeadlessDriver(engine, 0.25f);

    public void Dispose() => engine.Shutdown();

    /// <summary>
    /// A test picks the points granted per level and the length of the upgrade window; the upgrade
    /// sizes are fixed.
    /// </summary>
    private void BuildBattle(int bouncePoint = 2, float timeCountDown = 10)
    {
        engine.Build(() =>
        {
            registry = engine.CreateObject("EnemiesManager").AddComponent<EnemiesManager>();
            barrier = engine.CreateObject("Barrier").AddComponent<BarrierStats>();
            var player = new SceneObject(engine, "Player");
            playerStats = player.AddComponent<NpcStats>(s => s.barrierStats = barrier);
            // The stats are linked to the barrier and filled from the hero before engine.Add, so
            // the player joins the scene complete.
            playerStats.Setup(hero);
            engine.Add(player);
            levelPlayer = engine.CreateObject("LevelPlayer").AddComponent<LevelPlayer>(l =>
            {
                l.playerStats = playerStats;
                // Health and damage grow by fixed amounts of 50 and 5, whereas the two values of
                // 10 below are percentages of the current stat.
                l.increaseHealth = 50;
                l.increaseDamage = 5;
                l.increaseAttackSpeed = 10;
                l.decreaseTimeReload = 10;
                l.bouncePoint = bouncePoint;
                l.timeCountDown = timeCountDown;
            });
        });
        driver.Step();
    }

    [Fact]
    public void The_level_system_exists_at_creation_and_starts_on_the_characters_exp_when_first_active()
    {
        // No player or frame exists yet, so this shows what is there from creation alone: the
        // level system, but not its animation.
        levelPlayer = engine.CreateObject("LevelPlayer").AddComponent<LevelPlayer>();

        Assert.Same(levelPlayer, engine.Instance<LevelPlayer>());
        Assert.Equal(1, levelPlayer.LevelSystem.GetLevelNumber());
        Assert.Equal(0f, levelPlayer.LevelSystem.GetExperience());
        Assert.Null(levelPlayer.LevelSystemAnimation);
        // The engine is used again below, so the first LevelPlayer is shut down before BuildBattle
        // creates another.
        engine.Shutdown();

        BuildBattle();

        Assert.Equal(50f, levelPlayer.LevelSystem.GetExperienceToNextLevel());
        Assert.Equal(1, levelPlayer.LevelSystem.GetLevelNumber());
        Assert.Equal(0, levelPlayer.CurrentPoint);
        Assert.Same(levelPlayer.LevelSystem, registry.LevelSystem);
        Assert.NotNull(levelPlayer.LevelSystemAnimation);
        Assert.Equal(1, levelPlayer.LevelSystemAnimation.GetLevelNumber());
    }

    [Fact]
    public void Each_level_of_one_gain_adds_the_points_and_unspent_points_wait_for_the_next_level()
    {
        BuildBattle(bouncePoint: 2);

        // 50 + 150: two levels in one gain.
        levelPlayer.LevelSystem.AddExperience(200);
        // Two levels at two points each.
        Assert.Equal(4, levelPlayer.CurrentPoint);

        levelPlayer.AddPointForDamage();
        // The third threshold is 250, so this is exactly one more level: 4 points, less 1 spent,
        // plus 2.
        levelPlayer.LevelSystem.AddExperience(250);

        Assert.Equal(5, levelPlayer.CurrentPoint);
    }

    [Fact]
    public void A_registered_kill_pays_its_experience_into_the_level_system_and_grants_points_inside_the_kill()
    {
        BuildBattle(bouncePoint: 3);
        var zombie = new SceneObject(engine, "Walker(Clone)");
        zombie.AddComponent<EnemiesStats>().Setup(new ZombieDataSO { name = "Walker", exp = 60, health = 10 });
        engine.Add(zombie);
        var pointsSeenByLaterSubscriber = -1;
        // Subscribed after LevelPlayer, and handlers run in the order they were added, so the
        // points must already be granted when this one runs. The start value of -1 shows if it was
        // never called.
        levelPlayer.LevelSystem.OnLevelChanged += (_, _) => pointsSeenByLaterSubscriber = levelPlayer.CurrentPoint;

        registry.AddEnemiesToDictionary("Walker", zombie);
        // Taking the enemy out of the registry is what counts as the kill. Its 60 experience
        // passes the threshold of 50 once, for 3 points.
        registry.RemoveEnemiesToDictionary("Walker", zombie);

        Assert.Equal(2, levelPlayer.LevelSystem.GetLevelNumber());
        Assert.Equal(3, levelPlayer.CurrentPoint);
        Assert.Equal(3, pointsSeenByLaterSubscriber);
    }

    [Fact]
    public void Percentage_upgrades_compound_on_the_value_left_by_the_points_before()
    {
        BuildBattle(bouncePoint: 4);
        levelPlayer.LevelSystem.AddExperience(50);

        levelPlayer.AddPointForAttackSpeed();
        Assert.Equal(0.9f, playerStats.AttackSpeed, 5);
        levelPlayer.AddPointForAttackSpeed();
        // The second point takes 10% of 0.9, not of the base value; two equal steps would have
        // ended at 0.8. Reload goes the same way, 2 to 1.8 to 1.62.
        Assert.Equal(0.81f, playerStats.AttackSpeed, 5);

        levelPlayer.AddPointForTimeReload();
        Assert.Equal(1.8f, playerStats.TimeReload, 5);
        levelPlayer.AddPointForTimeReload();
        Assert.Equal(1.62f, playerStats.TimeReload, 5);

        // The upgrades work on the player's own numbers. Writing to the hero data would carry them
        // over to whatever else reads it.
        Assert.Equal(1f, hero.attackSpeed);
        Assert.Equal(2f, hero.timeReload);
    }

    [Fact]
    public void Health_and_damage_points_go_to_the_barrier_and_the_private_record()
    {
        BuildBattle(bouncePoint: 2);
        levelPlayer.LevelSystem.AddExperience(50);
        barrier.TakedDamage(20);

        levelPlayer.AddPointForHealth();

        Assert.Equal(150f, barrier.MaxHealth);
        // The barrier stood at 80 of 100 after the hit. The upgrade adds its 50 to both numbers,
        // so the 20 lost stay lost.
        Assert.Equal(130f, barrier.CurrentHealth);
        Assert.Equal(1, levelPlayer.CurrentPoint);

        levelPlayer.AddPointForDamage();

        Assert.Equal(15f, playerStats.Damage);
        Assert.Equal(10f, hero.damage);
        Assert.Equal(0, levelPlayer.CurrentPoint);
    }

    [Theory]
    [InlineData("health")]
    [InlineData("damage")]
    [InlineData("attack speed")]
    [InlineData("reload")]
    public void A_press_with_no_point_left_changes_nothing_and_borrows_nothing_from_the_next_level(string row)
    {
        BuildBattle(bouncePoint: 1);
        levelPlayer.LevelSystem.AddExperience(50);
        Action press = row switch
        {
            "health" => levelPlayer.AddPointForHealth,
            "damage" => levelPlayer.AddPointForDamage,
            "attack speed" => levelPlayer.AddPointForAttackSpeed,
            _ => levelPlayer.AddPointForTimeReload,
        };

        // Two presses in one frame, with one point.
        press();
        // All four stats are captured, so a second press that changed a different row would be
        // noticed too.
        var after = (barrier.MaxHealth, playerStats.Damage, playerStats.AttackSpeed, playerStats.TimeReload);
        press();

        Assert.Equal(0, levelPlayer.CurrentPoint);
        Assert.Equal(after, (barrier.MaxHealth, playerStats.Damage, playerStats.AttackSpeed, playerStats.TimeReload));

        // 150 is the second threshold, good for one point. Had the extra press taken the count to
        // -1, this would read 0.
        levelPlayer.LevelSystem.AddExperience(150);
        Assert.Equal(1, levelPlayer.CurrentPoint);
    }

    [Fact]
    public void The_upgrade_window_and_the_follower_run_on_real_time_while_the_battle_is_paused()
    {
        BuildBattle(timeCountDown: 10);
        engine.Time.TimeScale = 0f;
        // 25 stays below the threshold of 50, so the follower has a gain to show without a level
        // being reached.
        levelPlayer.LevelSystem.AddExperience(25);
        levelPlayer.SetupTime();

        var left = 0f;
        for (var frame = 0; frame < 4; frame++)
        {
            driver.Step();
            left = levelPlayer.GetCountDownTime();
        }

        // Four frames of 0.25 seconds take one second off the 10, although the time scale is 0.
        // The follower needs three of them to reach 30, the first step of 10 at or beyond 25.
        Assert.Equal(9f, left, 4);
        Assert.Equal(30f, levelPlayer.LevelSystemAnimation!.GetExperience());

        // Setting up again starts from the full 10 seconds, not from the 9 left.
        levelPlayer.SetupTime();
        driver.Step();
        Assert.Equal(9.75f, levelPlayer.GetCountDownTime(), 4);
    }

    [Fact]
    public void A_destroyed_service_grants_no_more_points()
    {
        BuildBattle();
        // Kept in a variable so that experience can still be added after the LevelPlayer is gone;
        // the 50 does reach a level, but no points may follow.
        var levelSystem = levelPlayer.LevelSystem;

        levelPlayer.Owner.Destroy();
        levelSystem.AddExperience(50);

        Assert.Equal(0, levelPlayer.CurrentPoint);
        Assert.Null(engine.Instance<LevelPlayer>());
    }
}
