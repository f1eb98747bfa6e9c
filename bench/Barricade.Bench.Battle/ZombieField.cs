using System.Numerics;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Randomness;

namespace Barricade.Bench.Battle;

/// <summary>
/// Keeps every zombie of the benchmark's pool on the field: whatever is queued (at the start, or back
/// from a death) is taken out and placed on the upper field and registered, as the spawner places one.
/// </summary>
internal sealed class ZombieField
{
    private readonly List<SceneObject> zombies = [];
    private readonly List<SceneObject> onField = [];
    private readonly string[] kinds;
    private readonly SeededRandom random = new(5);
    private readonly Engine engine;

    public ZombieField(Engine engine, MapDataSO map)
    {
        this.engine = engine;
        kinds = Array.ConvertAll(map.characterDataSOs, kind => kind.name);
        foreach (var child in engine.Instance<Pooling>()!.Owner.Children)
        {
            if (child.GetComponent<EnemiesStats>() is not null)
            {
                zombies.Add(child);
            }
        }

        foreach (var root in engine.Roots)
        {
            if (root.ActiveInHierarchy && root.GetComponent<EnemiesStats>() is not null)
            {
                zombies.Add(root);
            }
        }
    }

    /// <summary>Zombies the benchmark keeps on the field.</summary>
    public int Count => zombies.Count;

    public void Refill()
    {
        var pool = engine.Instance<Pooling>()!;
        var registry = engine.Instance<EnemiesManager>()!;
        foreach (var kind in kinds)
        {
            for (var zombie = pool.GetObjToPool(kind); zombie is not null; zombie = pool.GetObjToPool(kind))
            {
                zombie.Position = new Vector3(random.Range(-2.5f, 2.5f), random.Range(-1f, 4.8f), 0f);
                registry.AddEnemiesToDictionary(kind, zombie);
            }
        }
    }

    /// <summary>The zombies active now.</summary>
    public List<SceneObject> OnField()
    {
        onField.Clear();
        foreach (var zombie in zombies)
        {
            if (zombie.ActiveInHierarchy)
            {
                onField.Add(zombie);
            }
        }

        return onField;
    }
}
