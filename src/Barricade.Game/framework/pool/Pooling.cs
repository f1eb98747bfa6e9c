using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Runtime.Core;

namespace Barricade.Game.Framework;

/// <summary>
/// Makes every bullet and zombie of the battle up front and recycles them by key: a bullet's key is
/// its template's name followed by "(Clone)", a zombie's the name of its kind. Queued objects are
/// inactive children of the pool, handed out first in, first out.
/// </summary>
public sealed class Pooling : Singleton<Pooling>
{
    /// <summary>The bullets to prepare, in order.</summary>
    public List<Bullet> listBullet = [];

    private readonly Dictionary<string, Queue<SceneObject>> nameToQueueGO = new(StringComparer.Ordinal);
    private readonly Dictionary<Template, string> bulletKeys = [];

    // The zombie queues made with the scene, kind by kind in the map's order, handed out from the first-active step.
    private readonly List<(string Key, Queue<SceneObject> Queue)> zombieQueues = [];
    private const int OtherRoutines = 16;

    private int bulletsPooled;

    /// <summary>The pool key of a bullet template: its copies' name.</summary>
    public static string BulletKey(Template bullet) => bullet.Name + Constant.CLONE_STRING;

    /// <summary>The key of a pooled bullet's template, made once with the pool; any other template's is made now.</summary>
    public string KeyOf(Template bullet) => bulletKeys.TryGetValue(bullet, out var key) ? key : BulletKey(bullet);

    /// <summary>Zombies of every kind made with the pool: the most that can be out at once.</summary>
    public int ZombiesPooled { get; private set; }

    /// <summary>The map's zombie kinds, each with its queue (the boss not among them).</summary>
    public int ZombieKinds { get; private set; }

    /// <summary>Number of queued (inactive) objects under <paramref name="nameKey"/>; -1 when the key has no queue.</summary>
    public int CountInPool(string nameKey) => nameToQueueGO.TryGetValue(nameKey, out var queue) ? queue.Count : -1;

    /// <summary>Gives an object back: deactivated and queued behind the others of its key, or destroyed when the key has no queue.</summary>
    public void AddObjToPool(string nameKey, SceneObject gObj)
    {
        if (!nameToQueueGO.TryGetValue(nameKey, out var queue))
        {
            gObj.Destroy();
            return;
        }

        gObj.SetActive(false);
        queue.Enqueue(gObj);
    }

    /// <summary>Takes the oldest queued object of the key and activates it; null when there is none.</summary>
    public SceneObject? GetObjToPool(string nameLayer)
    {
        if (!nameToQueueGO.TryGetValue(nameLayer, out var queue) || !queue.TryDequeue(out var gObj))
        {
            return null;
        }

        gObj.SetActive(true);
        return gObj;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FillBulletQueues();
        FillZombieQueues();
        nameToQueueGO.EnsureCapacity(nameToQueueGO.Count + zombieQueues.Count);
        ZombieKinds = zombieQueues.Count;

        // Each pooled zombie may run its death and its hit flash at once, each bullet its return; and
        // the battle's own few (a growl, a detonation, the win) besides.
        Engine.Routines.Reserve((2 * ZombiesPooled) + bulletsPooled + OtherRoutines);
    }

    /// <summary>
    /// The zombie queues open at the first-active step; the enemy registry, first active after the
    /// pool, builds its lists from the kinds announced here, in the map's order.
    /// </summary>
    protected override void OnStart()
    {
        var registry = Engine.Require<EnemiesManager>(this);
        foreach (var (key, queue) in zombieQueues)
        {
            registry?.AddNameEnemiesToList(key);
            nameToQueueGO[key] = queue;
        }

        zombieQueues.Clear();
    }

    private void FillBulletQueues()
    {
        foreach (var entry in listBullet)
        {
            if (entry.bulletPrefabs is null)
            {
                Log.Error("A bullet entry of the pool has no template.");
                continue;
            }

            var key = BulletKey(entry.bulletPrefabs);
            bulletKeys.TryAdd(entry.bulletPrefabs, key);
            nameToQueueGO[key] = new Queue<SceneObject>(Math.Max(entry.amount, 0));
            for (var i = 0; i < entry.amount; i++)
            {
                AddObjToPool(key, Engine.Instantiate(entry.bulletPrefabs, Owner));
                bulletsPooled++;
            }
        }
    }

    /// <summary>
    /// The zombies are made with the scene, right after the bullets, so that the battle's first frame
    /// has none of this work. The map service, made before the pool, has read the map at its creation,
    /// and nothing else joins the scene between the bullets and the first-active step, so the zombies
    /// keep the place in creation order they would have had there.
    /// </summary>
    private void FillZombieQueues()
    {
        foreach (var kind in Engine.Require<MapManager>(this)?.MapDataSO?.characterDataSOs ?? [])
        {
            var key = kind.name;
            var queue = new Queue<SceneObject>();
            zombieQueues.Add((key, queue));
            if (kind is not ZombieDataSO { zombiePf: { } template } zombieKind)
            {
                Log.Error($"The zombie kind '{key}' has no template.");
                continue;
            }

            queue.EnsureCapacity(Math.Max(zombieKind.amountZombieInPool, 0));
            for (var i = 0; i < zombieKind.amountZombieInPool; i++)
            {
                var copy = Engine.Instantiate(template, Owner);
                copy.GetComponent<EnemiesStats>()?.Setup(zombieKind);
                copy.SetActive(false);
                queue.Enqueue(copy);
                ZombiesPooled++;
            }
        }
    }
}
