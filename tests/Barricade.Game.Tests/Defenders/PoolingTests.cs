/*
 * Checks the object pool: when its queues come into being, in which order objects leave and rejoin
 * them, and what an unknown key does. A test has the battle fixture build its services, steps
 * frames where a queue needs one, then takes and gives back objects by key. Bullet queues exist as
 * soon as the services do, while zombie queues can be looked up by kind name after the first step.
 * xUnit creates a new instance per test, so no pool carries over.
 */
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;

namespace Barricade.Game.Tests.Defenders;

public sealed class PoolingTests : IDisposable
{
    private readonly BattleFixture battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void An_empty_bullet_list_and_a_map_without_kinds_make_no_queues_and_announce_nothing()
    {
        battle.Services(map: BattleFixture.MapOf("Empty"), bullets: [], registry: true);
        battle.Step();

        Assert.Empty(battle.Pool!.Owner.Children);
        Assert.Empty(battle.Registry!.ListNameEnemy);
        // A count of -1 means that no queue exists under the key, unlike 0, which is a queue with
        // nothing left in it.
        Assert.Equal(-1, battle.Pool.CountInPool("Zombie"));
    }

    [Fact]
    public void Bullets_are_made_at_creation_as_inactive_children_keyed_by_template_name_and_clone()
    {
        var template = BulletTemplates.Normal("Shell", 5f, 1f, 0.1f);
        battle.Services(bullets: [new Bullet { bulletPrefabs = template, amount = 3 }]);

        var pool = battle.Pool!;
        Assert.Equal(3, pool.CountInPool("Shell(Clone)"));
        Assert.All(pool.Owner.Children, c =>
        {
            Assert.Equal("Shell(Clone)", c.Name);
            Assert.False(c.ActiveSelf);
        });
    }

    [Fact]
    public void Objects_come_out_first_in_first_out_and_a_give_back_goes_behind_the_others()
    {
        battle.Services(bullets: [new Bullet { bulletPrefabs = BulletTemplates.Normal("Shell", 5f, 1f, 0.1f), amount = 3 }]);
        var pool = battle.Pool!;
        var made = pool.Owner.Children.ToArray();

        var a = pool.GetObjToPool("Shell(Clone)");
        var b = pool.GetObjToPool("Shell(Clone)");
        var c = pool.GetObjToPool("Shell(Clone)");
        Assert.Equal(made, [a!, b!, c!]);
        Assert.True(a!.ActiveSelf);
        // Three bullets were made and three are out, so the fourth request gets null: the pool
        // does not grow on demand.
        Assert.Null(pool.GetObjToPool("Shell(Clone)"));

        // Giving back b before a reverses the order in which they were taken, so a
        // last-in-first-out pool would hand out a first and fail.
        pool.AddObjToPool("Shell(Clone)", b!);
        pool.AddObjToPool("Shell(Clone)", a);
        Assert.False(b!.ActiveSelf);
        Assert.Same(b, pool.GetObjToPool("Shell(Clone)"));
        Assert.Same(a, pool.GetObjToPool("Shell(Clone)"));
    }

    [Fact]
    public void Taking_from_an_unknown_key_gives_nothing_and_giving_back_under_it_destroys()
    {
        battle.Services(bullets: []);
        var boss = battle.Engine.CreateObject("Boss");

        Assert.Null(battle.Pool!.GetObjToPool("Boss"));
        battle.Pool.AddObjToPool("Boss", boss);

        Assert.False(boss.IsAlive);
    }

    [Fact]
    public void Zombie_kinds_are_pooled_when_first_active_in_map_order_each_copy_with_its_own_record()
    {
        var template = BattleFixture.Zombie();
        var walker = BattleFixture.ZombieKind("Walker", template, inPool: 2, damage: 5f);
        var runner = BattleFixture.ZombieKind("Runner", template, inPool: 3);
        battle.Services(map: BattleFixture.MapOf("Town", walker, runner), bullets: [], registry: true);

        // The objects already exist here, but the kind's queue has no key until the first frame.
        Assert.Equal(-1, battle.Pool!.CountInPool("Walker"));
        battle.Step();

        Assert.Equal(["Walker", "Runner"], battle.Registry!.ListNameEnemy);
        Assert.Equal(2, battle.Pool.CountInPool("Walker"));
        Assert.Equal(3, battle.Pool.CountInPool("Runner"));

        var first = battle.Pool.GetObjToPool("Walker")!.GetComponent<EnemiesStats>()!;
        var second = battle.Pool.GetObjToPool("Walker")!.GetComponent<EnemiesStats>()!;
        // The raise must stay in one copy: 5 + 3 = 8 for the first, while the second copy and the
        // shared asset keep 5.
        first.IncreaseDamage(3f);
        Assert.Equal("Walker", first.Name);
        Assert.Equal(8f, first.Damage);
        Assert.Equal(5f, second.Damage);
        Assert.Equal(5f, walker.damage);
    }

    [Fact]
    public void Zombies_are_made_with_the_scene_after_the_bullets_and_the_first_frame_makes_none()
    {
        var walker = BattleFixture.ZombieKind("Walker", BattleFixture.Zombie(), inPool: 2);
        var shell = BulletTemplates.Normal("Shell", 5f, 1f, 0.1f);
        battle.Services(map: BattleFixture.MapOf("Town", walker), bullets: [new Bullet { bulletPrefabs = shell, amount = 1 }], registry: true);

        // The snapshot is taken before any frame, so comparing it again after the step shows that
        // the frame only queues these objects and instantiates nothing.
        var made = battle.Pool!.Owner.Children.ToArray();
        Assert.Equal(["Shell(Clone)", "Zombie(Clone)", "Zombie(Clone)"], made.Select(c => c.Name));
        Assert.All(made, c => Assert.False(c.ActiveSelf));

        battle.Step();

        Assert.Equal(made, battle.Pool.Owner.Children);
        // Index 1 is the first zombie, behind the single shell. Its queue key is the kind's name,
        // although the object itself is named after the template.
        Assert.Same(made[1], battle.Pool.GetObjToPool("Walker"));
    }
}
