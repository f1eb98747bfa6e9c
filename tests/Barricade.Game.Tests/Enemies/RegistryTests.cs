/*
 * Checks how EnemiesManager offers living enemies, in what order, and what a removal does to the
 * kill count and the experience. The constructor names kinds A and B and then steps the battle
 * once, because that step makes the kind lists and a query before it finds none. The tests
 * register objects through the Zombie helper and compare the offered list with the objects they
 * kept. xUnit builds a new instance for each test, so the lists and the kill count start empty.
 */
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.Tests.Defenders;
using Barricade.Runtime.Core;

namespace Barricade.Game.Tests.Enemies;

public sealed class RegistryTests : IDisposable
{
    private readonly BattleFixture battle = new();
    private readonly EnemiesManager registry;

    public RegistryTests()
    {
        battle.Services(registry: true);
        registry = battle.Registry!;
        registry.AddNameEnemiesToList("A");
        registry.AddNameEnemiesToList("B");
        // Runs the registry's set-up. "Boss" also gets its list here, although only A and B were
        // named above.
        battle.Step();
    }

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Gives the object its stats before registering it, since exp is the amount a later removal
    /// pays to the level system.
    /// </summary>
    private SceneObject Zombie(string kind, float exp = 10f)
    {
        var o = battle.Engine.CreateObject(kind);
        o.AddComponent<EnemiesStats>().Setup(new ZombieDataSO { name = kind, exp = exp });
        registry.AddEnemiesToDictionary(kind, o);
        return o;
    }

    [Fact]
    public void Of_fifteen_zombies_of_a_kind_the_ten_registered_first_are_offered_and_a_death_lets_the_eleventh_in()
    {
        var zombies = Enumerable.Range(0, 15).Select(_ => Zombie("A")).ToList();

        Assert.Equal(zombies.Take(10), registry.CheckAllEnemyKind());

        registry.RemoveEnemiesToDictionary("A", zombies[3]);
        // Taking eleven and dropping index 3 leaves 0 to 2 and 4 to 10: ten again, with the
        // survivors in their old order.
        Assert.Equal(zombies.Take(11).Where(z => z != zombies[3]), registry.CheckAllEnemyKind());
    }

    [Fact]
    public void Asked_before_its_set_up_made_the_kind_lists_the_registry_answers_none_with_one_error_line()
    {
        using var early = new BattleFixture();
        early.Services(registry: true);
        var fresh = early.Registry!;
        // No Step follows, so the name is known while its list does not exist yet.
        fresh.AddNameEnemiesToList("A");

        Assert.Empty(fresh.CheckAllEnemyKind());
        var into = new List<SceneObject>();
        fresh.CheckAllEnemyKind(into);
        Assert.Empty(into);
        // Both forms of the query ran, yet one line is expected: the error is not repeated for the
        // second.
        Assert.Equal(["The enemy registry was asked for 'A' before it made that kind's list; it answers none."], early.LogLines.Errors);
    }

    [Fact]
    public void Candidates_come_in_the_order_of_the_kinds_then_of_registration_with_the_boss_last()
    {
        Assert.Empty(registry.CheckAllEnemyKind());
        // Registered as B, Boss, A, so an order taken from registration alone would fail the check
        // below.
        var b = Zombie("B");
        var boss = Zombie("Boss");
        var a = Zombie("A");

        Assert.Equal(["A", "B", "Boss"], registry.ListNameEnemy);
        Assert.Equal([a, b, boss], registry.CheckAllEnemyKind());
        // The form without an argument builds a new list per call, so changing one result does not
        // change the next.
        Assert.NotSame(registry.CheckAllEnemyKind(), registry.CheckAllEnemyKind());
    }

    [Fact]
    public void The_search_list_a_shooter_reuses_is_cleared_and_refilled_with_the_same_candidates()
    {
        var stale = battle.Engine.CreateObject("Stale");
        var into = new List<SceneObject> { stale };
        var b = Zombie("B");
        var a = Zombie("A");

        registry.CheckAllEnemyKind(into);
        Assert.Equal([a, b], into);

        registry.RemoveEnemiesToDictionary("A", a);
        registry.CheckAllEnemyKind(into);
        Assert.Equal([b], into);
    }

    [Fact]
    public void A_death_counts_and_pays_its_experience_while_still_listed_then_unlists_the_zombie()
    {
        var levels = new LevelSystem();
        levels.SetExpNextLevel(50f);
        registry.SetLevelSystem(levels);
        var zombie = Zombie("A", exp: 60f);
        var listedDuringLevelUp = false;
        // Runs inside RemoveEnemiesToDictionary, when the level rises, and so records the state
        // between the payment and the unlisting.
        levels.OnLevelChanged += (_, _) => listedDuringLevelUp = registry.CheckAllEnemyKind().Contains(zombie) && registry.AmountKillEnemy == 1;

        registry.RemoveEnemiesToDictionary("A", zombie);

        Assert.True(listedDuringLevelUp);
        // 60 experience against a need of 50 gives level 2 with 10 left over.
        Assert.Equal(2, levels.GetLevelNumber());
        Assert.Equal(10f, levels.GetExperience());
        Assert.Empty(registry.CheckAllEnemyKind());

        // Unlisted already: the count and the payment happen all the same.
        registry.RemoveEnemiesToDictionary("A", zombie);
        Assert.Equal(2, registry.AmountKillEnemy);
        // 10 + 60 = 70, which stays as it is because level 2 needs more than that.
        Assert.Equal(70f, levels.GetExperience());
    }

    [Fact]
    public void A_zombie_placed_a_second_time_stands_behind_those_registered_after_its_first_placement()
    {
        var first = Zombie("A");
        var second = Zombie("A");
        registry.RemoveEnemiesToDictionary("A", first);
        registry.AddEnemiesToDictionary("A", first);

        Assert.Equal([second, first], registry.CheckAllEnemyKind());
    }
}
