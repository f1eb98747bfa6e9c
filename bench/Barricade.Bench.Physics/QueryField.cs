using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Physics;

namespace Barricade.Bench.Physics;

/// <summary>
/// A battle-like field for the benchmark: bullets flying up, zombies walking down towards a barrier
/// near the bottom. Each query frame every walker does one overlap cast against the bullets and one
/// short ray down against the barrier, as the zombies do; a bullet that hits goes back to the bottom. World units; the field is 5.625 x 10.
/// </summary>
internal sealed class QueryField
{
    public const int BulletLayer = 8;
    public const int BarrierLayer = 9;
    public const int ZombieLayer = 10;
    private const float HalfWidth = 2.8125f;
    private const float HalfHeight = 5f;
    private const float BulletStep = 0.08f;
    private const float WalkStep = 0.004f;

    private static readonly Vector2 Down = -Vector2.UnitY;
    private static readonly int BulletMask = LayerMask.Of(BulletLayer);
    private static readonly int BarrierMask = LayerMask.Of(BarrierLayer);

    private readonly Engine engine = new();
    private readonly SceneObject[] bullets;
    private readonly SceneObject[] walkers;
    private readonly bool crowded;
    private readonly float castRadius;
    private int hits;

    /// <param name="walkers">Objects that query each frame.</param>
    /// <param name="bullets">Colliders on the bullet layer.</param>
    /// <param name="walkersCollide">Whether the walkers carry colliders of their own (on the zombie layer).</param>
    /// <param name="depth">How many parents above each collider's object (0: colliders on top-level objects).</param>
    /// <param name="crowded">
    /// The horde's front under fire, held still: zombies in the upper part of the field, every bullet
    /// packed into the band just below them, and the largest zombie's cast radius; nothing moves or is spent.
    /// </param>
    public QueryField(int walkers, int bullets, bool walkersCollide, int depth, int seed, bool crowded = false)
    {
        var random = new Random(seed);
        this.crowded = crowded;
        castRadius = crowded ? 0.85f : 0.3f;
        this.bullets = new SceneObject[bullets];
        for (var i = 0; i < bullets; i++)
        {
            this.bullets[i] = engine.CreateObject($"bullet {i}");
            this.bullets[i].LocalPosition = crowded ? RandomPoint(random, -1.5f, 0f) : RandomPoint(random);
            Innermost(this.bullets[i], depth, BulletLayer).AddComponent<CircleCollider2D>(c => c.Radius = 0.12f);
        }

        this.walkers = new SceneObject[walkers];
        for (var i = 0; i < walkers; i++)
        {
            this.walkers[i] = engine.CreateObject($"zombie {i}");
            this.walkers[i].LocalPosition = crowded ? RandomPoint(random, -1f, 4.8f) : RandomPoint(random);
            var inner = Innermost(this.walkers[i], depth, ZombieLayer);
            if (walkersCollide)
            {
                inner.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            }
        }

        var barrier = engine.CreateObject("barrier");
        barrier.Layer = BarrierLayer;
        barrier.LocalPosition = new Vector3(0f, -4f, 0f);
        barrier.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(HalfWidth * 2f, 0.3f));
    }

    public int Colliders => engine.Physics.Colliders.Count;

    public int Walkers => walkers.Length;

    /// <summary>How many queries hit something so far (keeps the work observable).</summary>
    public int Hits => hits;

    /// <summary>Bullets fly up and wrap; walkers creep down and wrap.</summary>
    public void Move()
    {
        if (crowded)
        {
            return;
        }

        foreach (var bullet in bullets)
        {
            var p = bullet.LocalPosition;
            p.Y = p.Y + BulletStep > HalfHeight ? -HalfHeight : p.Y + BulletStep;
            bullet.LocalPosition = p;
        }

        foreach (var walker in walkers)
        {
            var p = walker.LocalPosition;
            p.Y = p.Y - WalkStep < -HalfHeight ? HalfHeight : p.Y - WalkStep;
            walker.LocalPosition = p;
        }
    }

    /// <summary>A query that selects no layer: all it does is bring the moved colliders up to date.</summary>
    public void Refile() => engine.Physics.OverlapCircle(Vector2.Zero, 0f, LayerMask.Nothing);

    public void Query()
    {
        var physics = engine.Physics;
        foreach (var walker in walkers)
        {
            var position = walker.Position;
            var at = new Vector2(position.X, position.Y);
            var struck = physics.CircleCast(at, castRadius, Down, 0f, BulletMask);
            if (struck && crowded)
            {
                hits++;
            }
            else if (struck)
            {
                // As in a battle the bullet is spent: it goes back to the gun at the bottom.
                hits++;
                Recycle(struck.Object!);
            }

            if (physics.Raycast(at, Down, 0.5f, BarrierMask))
            {
                hits++;
            }
        }
    }

    private void Recycle(SceneObject bullet)
    {
        var top = bullet;
        while (top.Parent is not null)
        {
            top = top.Parent;
        }

        var x = top.LocalPosition.X;
        top.LocalPosition = new Vector3(x, -HalfHeight, 0f);
    }

    private static Vector3 RandomPoint(Random random, float lowest, float highest) =>
        new((float)((random.NextDouble() * 2.0) - 1.0) * HalfWidth, lowest + ((highest - lowest) * (float)random.NextDouble()), 0f);

    private static Vector3 RandomPoint(Random random) =>
        new((float)((random.NextDouble() * 2.0) - 1.0) * HalfWidth, (float)((random.NextDouble() * 2.0) - 1.0) * HalfHeight, 0f);

    /// <summary>Nests <paramref name="depth"/> children under the top object (which is the one that moves) and returns the innermost.</summary>
    private static SceneObject Innermost(SceneObject top, int depth, int layer)
    {
        var inner = top;
        for (var i = 0; i < depth; i++)
        {
            inner = inner.CreateChild($"{top.Name} part {i}");
            inner.LocalPosition = new Vector3(0.01f, 0f, 0f);
        }

        inner.Layer = layer;
        return inner;
    }
}
