using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Randomness;

namespace Barricade.Bench.Battle;

/// <summary>
/// Keeps a fixed number of harmless bullets in flight: between frames, every bullet of its own that
/// is back in the pool is fired again (the pool's own copies of that bullet included) from behind the
/// barrier, a little sideways: up into the zombies, or down, past them all, with the damage given.
/// </summary>
internal sealed class BulletStream
{
    private readonly List<NormalBullet> bullets = [];
    private readonly string key;
    private readonly SeededRandom random = new(11);
    private readonly float upward;
    private readonly float damage;
    private readonly Engine engine;

    public BulletStream(Engine engine, Template template, int count, bool intoZombies, float damage)
    {
        this.engine = engine;
        this.damage = damage;
        upward = intoZombies ? 1f : -1f;
        key = template.Name + Constant.CLONE_STRING;
        var pool = engine.Instance<Pooling>()!;

        // The pool's own copies of this bullet join the stream, so the count in flight is exact.
        foreach (var child in pool.Owner.Children)
        {
            if (child.Name == key && child.GetComponent<NormalBullet>() is { } pooled)
            {
                bullets.Add(pooled);
            }
        }

        for (var i = bullets.Count; i < count; i++)
        {
            var copy = engine.Instantiate(template, pool.Owner);
            bullets.Add(copy.GetComponent<NormalBullet>()!);
            pool.AddObjToPool(key, copy);
        }
    }

    /// <summary>Bullets flying now (active and not yet hit).</summary>
    public int Flying
    {
        get
        {
            var flying = 0;
            foreach (var bullet in bullets)
            {
                flying += bullet.Owner.ActiveInHierarchy && !bullet.IsDie ? 1 : 0;
            }

            return flying;
        }
    }

    public void TopUp(int target)
    {
        var pool = engine.Instance<Pooling>()!;
        for (var flying = Flying; flying < target; flying++)
        {
            var bullet = pool.GetObjToPool(key);
            if (bullet is null)
            {
                return;
            }

            var start = new Vector3(random.Range(-2.5f, 2.5f), random.Range(-4f, -2f), 0f);
            var direction = Vector3.Normalize(new Vector3(random.Range(-0.4f, 0.4f), upward, 0f));
            bullet.GetComponent<NormalBullet>()!.Setup(start, damage, direction);
        }
    }
}
