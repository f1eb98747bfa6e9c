/*
 * Prepares a BattleFixture for tests of a single zombie kind and hands out its pooled objects
 * ready for use. The constructor creates the services, adds the barrier if asked and steps once,
 * so the pool and registry are set up before Spawn or Bullet is called. The battle belongs to the
 * caller, who also disposes it.
 */
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Game.Tests.Defenders;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Tests.Enemies;

/// <summary>One zombie kind in the pool, a registry, still bullets to throw at zombies and a barrier whose top is at y = -3.</summary>
internal sealed class ZombieFixture
{
    /// <summary>
    /// Bullets are pooled under the template's name with "(Clone)" added, while zombies are pooled
    /// under the plain Kind.name.
    /// </summary>
    public const string Shell = "Shell(Clone)";
    public const string Ice = "Ice(Clone)";

    private readonly BattleFixture battle;

    public ZombieFixture(BattleFixture battle, ZombieDataSO kind, bool barrier = true)
    {
        this.battle = battle;
        Kind = kind;
        // Writes the default prefab into the caller's data object; a prefab already set there is
        // kept.
        kind.zombiePf ??= BattleFixture.Zombie("Zombie", 0.3f);
        // Four bullets of each sort are pooled. The two differ in the effect: Ice carries one of 3
        // s, the length of hold that tests count frames against.
        battle.Services(
            map: BattleFixture.MapOf("Field", kind),
            bullets:
            [
                new Bullet { bulletPrefabs = BulletTemplates.Normal("Shell", 0f, 100f, 0.1f), amount = 4 },
                new Bullet { bulletPrefabs = BulletTemplates.Normal("Ice", 0f, 100f, 0.1f, isEffect: true, timeEffect: 3f), amount = 4 },
            ],
            registry: true,
            outcome: true);
        if (barrier)
        {
            Barrier = battle.Barrier(topY: -3f, health: 100f);
        }

        battle.Step();
    }

    public ZombieDataSO Kind { get; }

    public BarrierStats? Barrier { get; }

    /// <summary>Takes a zombie out of the pool, places it and registers it, as the spawner does.</summary>
    public Zombie Spawn(Vector3 position)
    {
        // The pool must still have one of the kind; with none left the next line fails on null.
        var o = battle.Pool!.GetObjToPool(Kind.name)!;
        o.Position = position;
        battle.Registry!.AddEnemiesToDictionary(Kind.name, o);
        return new Zombie(o);
    }

    /// <summary>A still bullet at <paramref name="position"/> with the given damage.</summary>
    public NormalBullet Bullet(Vector3 position, float damage, string key = Shell)
    {
        // Only the two keys above fit here, since the object must carry a NormalBullet.
        var bullet = battle.Pool!.GetObjToPool(key)!.GetComponent<NormalBullet>()!;
        bullet.Setup(position, damage, Vector3.Zero);
        return bullet;
    }

    /// <summary>
    /// Looks the components up once. The null-forgiving marks check nothing, so a prefab that lacks
    /// one shows up only when the test first uses that property.
    /// </summary>
    internal sealed class Zombie(SceneObject o)
    {
        public SceneObject Object { get; } = o;

        public Barricade.Game.Enemies.Enemies Walk { get; } = o.GetComponent<Barricade.Game.Enemies.Enemies>()!;

        public EnemiesStats Stats { get; } = o.GetComponent<EnemiesStats>()!;

        public EnemiesCombat Combat { get; } = o.GetComponent<EnemiesCombat>()!;

        public ChangeAnim Anim { get; } = o.GetComponent<ChangeAnim>()!;

        public Animator Animator { get; } = o.GetComponent<Animator>()!;

        public SpriteRenderer Body { get; } = o.GetComponent<SpriteRenderer>()!;
    }
}
