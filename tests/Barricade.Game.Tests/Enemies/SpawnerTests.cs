/*
 * Runs the enemy spawner frame by frame against a map made in code, and checks when it places
 * zombies, which kinds it picks, where they stand and how the boss ends the wave. Build must come
 * first in a test: it creates the services, sets the first level's need to 10 and subscribes to
 * the danger warning. The test then steps the battle and reads the result from the registry, the
 * pool, the log and the spawner's own counters.
 */
using System.Numerics;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.Tests.Defenders;
using Barricade.Runtime.Core;

namespace Barricade.Game.Tests.Enemies;

public sealed class SpawnerTests : IDisposable
{
    /// <summary>
    /// A frame is a quarter of a second, so four steps make one second; the frame counts in the
    /// tests rest on this.
    /// </summary>
    private readonly BattleFixture battle = new(0.25f);
    private LevelSystem levels = null!;
    private int dangers;

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Makes a map with kinds named Kind0, Kind1 and so on, each with its own pool of inPool
    /// objects. The warning is subscribed to before any Step, so one raised in the first frame is
    /// counted too.
    /// </summary>
    private EnemiesSpawn Build(int amountSpawn, float timeSpawn = 1f, int inPool = 10, bool boss = true, int kinds = 1, Vector3? spawnPoint = null)
    {
        var template = BattleFixture.Zombie();
        var map = BattleFixture.MapOf(
            "Field",
            [.. Enumerable.Range(0, kinds).Select(i => BattleFixture.ZombieKind($"Kind{i}", template, inPool: inPool))]);
        map.amountSpawn = amountSpawn;
        map.timeSpawn = timeSpawn;
        if (boss)
        {
            map.bossDataSO = BattleFixture.ZombieKind("Boss", template, health: 50f);
        }

        battle.Services(map: map, registry: true, levelPlayer: true, spawner: true, spawnPoint: spawnPoint);
        levels = battle.Levels!.LevelSystem;
        levels.SetExpNextLevel(10f);
        battle.Spawner!.OnDanger += (_, _) => dangers++;
        return battle.Spawner;
    }

    /// <summary>
    /// Counts the boss as well. The registry offers at most ten of a kind, so this equals the
    /// number alive only while a kind has ten or fewer.
    /// </summary>
    private int Registered() => battle.Registry!.CheckAllEnemyKind().Count;

    [Fact]
    public void The_first_zombie_comes_in_the_first_frame_and_the_second_one_interval_later()
    {
        var spawner = Build(amountSpawn: 5, timeSpawn: 1f);

        battle.Step();
        Assert.Equal(1, Registered());
        Assert.Equal(4, spawner.AmountSpawn);

        // Three frames are 0.75 s, short of the interval of 1 s; the fourth completes it.
        battle.Step(3);
        Assert.Equal(1, Registered());
        battle.Step();
        Assert.Equal(2, Registered());
    }

    [Fact]
    public void Each_level_up_takes_a_tenth_off_the_interval_from_the_next_placement_on()
    {
        var spawner = Build(amountSpawn: 5, timeSpawn: 2f);
        battle.Step();
        Assert.Equal(2f, spawner.CurrrentTimeSpawn);

        // The need starts at 10 and grows by 100 a level, so these three awards are exactly one
        // level each.
        levels.AddExperience(10f);
        levels.AddExperience(110f);
        levels.AddExperience(210f);
        Assert.Equal(4, levels.GetLevelNumber());
        // 2 x 0.9 x 0.9 x 0.9 = 1.458, which comes out as 1.4579999 in float arithmetic.
        Assert.Equal(1.4579999f, spawner.CountDownSpawn);
        // The wait already running keeps its 2 s; the shorter interval is taken over at the next
        // placement, eight frames after the first.
        Assert.Equal(2f, spawner.CurrrentTimeSpawn);

        battle.Step(8);
        Assert.Equal(2, Registered());
        Assert.Equal(1.4579999f, spawner.CurrrentTimeSpawn);
    }

    [Fact]
    public void A_zombie_stands_on_the_spawn_line_whatever_the_x_of_the_spawn_point()
    {
        var spawner = Build(amountSpawn: 8, timeSpawn: 0.25f, spawnPoint: new Vector3(3f, 5.5f, 0f));
        battle.Step(8);

        // The boss arrives in the same frame as the eighth zombie and is left out by name, because
        // its place is not drawn along the line.
        var placed = battle.Registry!.CheckAllEnemyKind().Where(z => z.GetComponent<EnemiesStats>()!.Name != "Boss").ToList();
        Assert.Equal(8, placed.Count);
        Assert.All(placed, z =>
        {
            Assert.InRange(z.Position.X, -spawner.limitPosX, spawner.limitPosX);
            Assert.Equal(5.5f, z.Position.Y);
            Assert.Equal(0f, z.Position.Z);
        });
    }

    [Fact]
    public void The_last_ordinary_zombie_and_the_boss_come_in_one_frame_with_one_danger_warning()
    {
        var spawner = Build(amountSpawn: 3, timeSpawn: 0.25f);

        battle.Step(2);
        Assert.Equal(2, Registered());
        Assert.Equal(0, dangers);

        // The third frame places the last ordinary zombie and the boss, so the count goes from 2
        // to 4.
        battle.Step();
        Assert.Equal(["Kind0", "Boss"], battle.Registry!.ListNameEnemy);
        Assert.Equal(4, Registered());
        Assert.Equal(1, dangers);
        Assert.False(spawner.OnSpawn);
        var boss = battle.Registry.CheckAllEnemyKind()[^1];
        Assert.Equal(new Vector3(0f, 5.5f, 0f), boss.Position);
        Assert.Null(boss.Parent);

        // Ten more frames show that neither the boss nor the warning comes again.
        battle.Step(10);
        Assert.Equal(1, dangers);
        Assert.Equal(4, Registered());
    }

    [Fact]
    public void While_the_pool_has_none_of_the_kind_the_placement_waits_and_comes_in_the_first_frame_one_is_back()
    {
        var spawner = Build(amountSpawn: 5, timeSpawn: 0.25f, inPool: 2);
        // Five frames would be enough for all five zombies, but the pool runs dry after two. A
        // placement that waits does not use up AmountSpawn, hence 5 - 2 = 3.
        battle.Step(5);
        Assert.Equal(2, Registered());
        Assert.Equal(3, spawner.AmountSpawn);

        var first = battle.Registry!.CheckAllEnemyKind()[0];
        battle.Registry.RemoveEnemiesToDictionary("Kind0", first);
        // Unlisting does not refill the pool; the object has to be handed back before the spawner
        // can place it again.
        battle.Pool!.AddObjToPool("Kind0", first);
        battle.Step();
        // One left and one came, so the registry still holds 2 while AmountSpawn drops from 3 to
        // 2.
        Assert.Equal(2, Registered());
        Assert.Equal(2, spawner.AmountSpawn);
    }

    [Fact]
    public void Up_to_level_four_only_the_first_kind_comes_and_from_level_five_every_kind()
    {
        // Map and pools hold 200 against 80 frames, so neither a dry pool nor the boss can disturb
        // the choice of kinds.
        Build(amountSpawn: 200, timeSpawn: 0.25f, inPool: 200, kinds: 3);
        battle.Step(20);
        Assert.All(battle.Registry!.CheckAllEnemyKind(), z => Assert.Equal("Kind0", z.GetComponent<EnemiesStats>()!.Name));

        // One award of 640 covers the needs of levels 1 to 4 together and lifts the player
        // straight to level 5.
        levels.AddExperience(10f + 110f + 210f + 310f);
        Assert.Equal(5, levels.GetLevelNumber());
        battle.Step(60);
        // 60 placements drawn among three kinds: each of the later kinds has come out of its pool of 200.
        var leftInPool = new[] { "Kind1", "Kind2" }.Select(k => battle.Pool!.CountInPool(k)).ToArray();
        // At most 199 left means at least one was taken; at least 150 left means one kind got no
        // more than 50 of the 60.
        Assert.All(leftInPool, left => Assert.InRange(left, 150, 199));
    }

    [Fact]
    public void A_map_without_a_boss_logs_it_raises_the_warning_and_stops()
    {
        // With one zombie to spawn, the boss's turn falls in the very first frame.
        var spawner = Build(amountSpawn: 1, boss: false);
        battle.Step();

        Assert.Contains("Dont have boss", battle.LogLines.Errors);
        Assert.Equal(1, dangers);
        Assert.False(spawner.OnSpawn);
        Assert.Equal(1, Registered());
    }

    [Fact]
    public void A_map_with_zombies_to_come_but_no_kinds_says_so_once_and_sends_the_boss_instead_of_stalling()
    {
        var spawner = Build(amountSpawn: 3, kinds: 0);
        battle.Step(5);

        // Only lines that start with "The map" are compared; a single match after five frames
        // shows the message is not repeated.
        Assert.Equal(["The map has 3 zombies to spawn but no zombie kinds; the boss comes now."], battle.LogLines.Errors.Where(e => e.StartsWith("The map", StringComparison.Ordinal)));
        Assert.Equal(1, dangers);
        Assert.False(spawner.OnSpawn);
        Assert.Equal(0, spawner.AmountSpawn);
        // The one registered enemy is the boss.
        Assert.Equal(1, Registered());
    }

    [Fact]
    public void While_paused_no_zombie_is_placed()
    {
        var spawner = Build(amountSpawn: 5, timeSpawn: 0.25f);
        battle.Step();
        battle.Clock!.PauseGame();
        // Twenty frames are 5 s, enough for all the remaining zombies if the wait ran on during
        // the pause.
        battle.Step(20);
        Assert.Equal(1, Registered());
        Assert.Equal(4, spawner.AmountSpawn);

        battle.Clock.ContinueGame();
        battle.Step();
        Assert.Equal(2, Registered());
    }
}
