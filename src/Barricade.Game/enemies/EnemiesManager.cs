using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;

namespace Barricade.Game.Enemies;

/// <summary>
/// Every living registered zombie, grouped by kind in registration order. A death counts the kill,
/// pays the zombie's experience and unlists it, in that order, inside the killing hit.
/// </summary>
public sealed class EnemiesManager : Singleton<EnemiesManager>
{
    /// <summary>The most zombies of one kind handed out as candidates.</summary>
    public int amountCheck = 10;

    private readonly List<string> listNameEnemy = [];
    private readonly Dictionary<string, LinkedList<SceneObject>> nameToListEnemies = new(StringComparer.Ordinal);
    private readonly HashSet<string> unlistedKindsReported = new(StringComparer.Ordinal);

    // Nodes of unlisted zombies, reused by the next registration so that re-spawns allocate nothing.
    private readonly Stack<LinkedListNode<SceneObject>> spareNodes = [];

    // The lists of the map's kinds and of the boss, made with the registry rather than in the battle's frames.
    private readonly Stack<LinkedList<SceneObject>> spareLists = [];
    private LevelSystem? levelSystem;
    private int amountKillEnemy;

    /// <summary>The kind names in the order they became known (the live list).</summary>
    public IReadOnlyList<string> ListNameEnemy => listNameEnemy;

    /// <summary>Zombies, the boss included, that died in this battle.</summary>
    public int AmountKillEnemy => amountKillEnemy;

    /// <summary>The battle's level system, handed over by the level service when first active.</summary>
    public LevelSystem? LevelSystem => levelSystem;

    private LinkedList<SceneObject> NewList() => spareLists.TryPop(out var list) ? list : new LinkedList<SceneObject>();

    public void AddNameEnemiesToList(string name) => listNameEnemy.Add(name);

    public void SetLevelSystem(LevelSystem levelSystem) => this.levelSystem = levelSystem;

    /// <summary>Registers a zombie at the tail of its kind; an unknown name joins the kind names last.</summary>
    public void AddEnemiesToDictionary(string nameEnemies, SceneObject enemyTransform)
    {
        if (!nameToListEnemies.TryGetValue(nameEnemies, out var list))
        {
            list = NewList();
            nameToListEnemies[nameEnemies] = list;
            listNameEnemy.Add(nameEnemies);
        }

        if (spareNodes.TryPop(out var node))
        {
            node.Value = enemyTransform;
            list.AddLast(node);
        }
        else
        {
            list.AddLast(enemyTransform);
        }
    }

    /// <summary>Counts the kill, pays the experience (level events run inside), then unlists the zombie.</summary>
    public void RemoveEnemiesToDictionary(string nameEnemies, SceneObject enemyTransform)
    {
        amountKillEnemy++;
        var stats = enemyTransform.GetComponent<EnemiesStats>();
        if (stats is { HasRecord: true })
        {
            levelSystem?.AddExperience(stats.Exp);
        }

        if (nameToListEnemies.TryGetValue(nameEnemies, out var list) && list.Find(enemyTransform) is { } node)
        {
            list.Remove(node);
            spareNodes.Push(node);
        }
    }

    /// <summary>A fresh list: for each kind in order, its first <see cref="amountCheck"/> registered zombies, oldest first.</summary>
    public List<SceneObject> CheckAllEnemyKind()
    {
        var capacity = 0;
        for (var i = 0; i < listNameEnemy.Count; i++)
        {
            if (nameToListEnemies.TryGetValue(listNameEnemy[i], out var list))
            {
                capacity += Math.Min(list.Count, Math.Max(amountCheck, 0));
            }
        }

        var result = new List<SceneObject>(capacity);
        CheckAllEnemyKind(result);
        return result;
    }

    /// <summary>The same candidates as <see cref="CheckAllEnemyKind()"/>, into a list the caller owns (cleared first), so a search every frame allocates nothing.</summary>
    public void CheckAllEnemyKind(List<SceneObject> into)
    {
        into.Clear();
        for (var i = 0; i < listNameEnemy.Count; i++)
        {
            LootUntilAmount(listNameEnemy[i], amountCheck, into);
        }
    }

    // A kind asked for before its list exists (the registry asked before its set-up ran) has no
    // zombies to offer: it answers none, with one error line per kind rather than one per frame.
    private LinkedList<SceneObject>? ListOf(string name)
    {
        if (nameToListEnemies.TryGetValue(name, out var list))
        {
            return list;
        }

        if (unlistedKindsReported.Add(name))
        {
            Log.Error($"The enemy registry was asked for '{name}' before it made that kind's list; it answers none.");
        }

        return null;
    }

    /// <summary>Makes a node for every zombie the pool holds, and the boss, made before: registering one never allocates.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        // Sizes only: without a pool the lists start small and grow.
        var nodes = (Engine.Instance<Pooling>()?.ZombiesPooled ?? 0) + 1;
        spareNodes.EnsureCapacity(nodes);
        for (var i = 0; i < nodes; i++)
        {
            spareNodes.Push(new LinkedListNode<SceneObject>(Owner));
        }

        // Sizes only, as above.
        var kinds = (Engine.Instance<Pooling>()?.ZombieKinds ?? 0) + 1;
        listNameEnemy.EnsureCapacity(kinds);
        nameToListEnemies.EnsureCapacity(kinds);
        for (var i = 0; i < kinds; i++)
        {
            spareLists.Push(new LinkedList<SceneObject>());
        }
    }

    /// <summary>Builds the per-kind lists from the names the pool announced before.</summary>
    protected override void OnStart()
    {
        foreach (var name in listNameEnemy)
        {
            nameToListEnemies[name] = NewList();
        }
    }

    /// <summary>
    /// Appends the first <paramref name="amount"/> zombies listed under <paramref name="enemyName"/>,
    /// earliest registered first (all of them when fewer; none for 0 or less), to the caller's list
    /// rather than a new one, so that a search every frame allocates nothing.
    /// </summary>
    private void LootUntilAmount(string enemyName, int amount, List<SceneObject> into)
    {
        if (ListOf(enemyName) is not { } list)
        {
            return;
        }

        var copied = 0;
        for (var node = list.First; node is not null && copied < amount; node = node.Next)
        {
            into.Add(node.Value);
            copied++;
        }
    }
}
