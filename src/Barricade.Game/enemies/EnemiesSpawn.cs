using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.Events;

namespace Barricade.Game.Enemies;

/// <summary>
/// Places the map's ordinary zombies one by one on a countdown (scaled seconds) at a random x of the
/// spawn line, then the boss, and raises <see cref="OnDanger"/> once. Every level-up takes a tenth
/// off the interval, from the next placement on.
/// </summary>
public sealed class EnemiesSpawn : Singleton<EnemiesSpawn>
{
    /// <summary>The share of the spawn interval each level-up takes off (a rule of the game, not of a map).</summary>
    public const float IntervalCutPerLevel = 0.1f;

    /// <summary>Below this level number only the map's first zombie kind comes; from it on every kind alike.</summary>
    public const int AllKindsFromLevel = 5;

    /// <summary>Ordinary zombies are placed at its height, the boss at its position.</summary>
    public SceneObject? pointSpawn;

    /// <summary>Replaced by the map's value at set-up.</summary>
    public int amountSpawn;

    /// <summary>Seconds between placements; replaced by the map's value at set-up.</summary>
    public float countDownSpawn;

    /// <summary>World units: half the width of the spawn line, centred on x = 0.</summary>
    public float limitPosX = 2f;

    private readonly Handlers<EventHandler> danger = new();
    private readonly EventHandler levelSystemOnLevelChangedHandler;
    private readonly PreparedCopies preparedBoss = new();
    private bool onSpawn;
    private float currrentTimeSpawn;
    private SceneObject? boss;
    private ZombieDataSO? preparedBossKind;
    private CharacterDataSO? preparedBossRecord;
    private int amountTotal;
    private LevelSystem? levelSystem;

    /// <summary>Once per battle, when the ordinary zombies are all placed (with the boss).</summary>
    public event EventHandler? OnDanger
    {
        add => danger.Add(value);
        remove => danger.Remove(value);
    }

    /// <summary>Ordinary zombies still to place.</summary>
    public int AmountSpawn => amountSpawn;

    public bool OnSpawn => onSpawn;

    /// <summary>The boss once it is placed (it stays set after its death; check <c>IsAlive</c> and its health).</summary>
    public SceneObject? Boss => boss;

    /// <summary>Ordinary zombies of the map in all, as set up from the map.</summary>
    public int AmountTotal => amountTotal;

    /// <summary>Seconds left until the next placement.</summary>
    public float CurrrentTimeSpawn => currrentTimeSpawn;

    public float CountDownSpawn => countDownSpawn;

    public EnemiesSpawn()
    {
        levelSystemOnLevelChangedHandler = LevelSystem_OnLevelChanged;
    }

    // The boss, built while the battle loads; it joins the scene when it comes, as a copy made then would.
    protected override void OnCreate()
    {
        base.OnCreate();

        // Only a head start: a missing map service is reported, and stops the spawner, at set-up.
        if (Engine.Instance<MapManager>()?.MapDataSO?.bossDataSO is ZombieDataSO { zombiePf: { } template } kind)
        {
            preparedBoss.Prepare(Engine, [template]);
            preparedBossKind = kind;
            preparedBossRecord = kind.CreateCopy();
        }
    }

    protected override void OnStart() => Setup();

    protected override void OnUpdate()
    {
        if (onSpawn)
        {
            SpawnEnemies();
        }
    }

    private void Setup()
    {
        // Without the map there is nothing to place: the spawner stops, so the battle is neither fought nor won.
        var mapManager = Engine.Require<MapManager>(this);
        if (mapManager is null)
        {
            Enabled = false;
            return;
        }

        var map = mapManager.MapDataSO;
        if (map is not null)
        {
            amountSpawn = map.amountSpawn;
            amountTotal = map.amountSpawn;
            countDownSpawn = map.timeSpawn;
        }

        onSpawn = true;

        // Never unsubscribed: the level system lives exactly as long as this battle scene.
        // Without a level system (a fixture of the spawner alone) the level rules do not apply: the
        // first kind only, the interval as the map gives it.
        levelSystem = Engine.Instance<LevelPlayer>()?.LevelSystem;
        if (levelSystem is not null)
        {
            levelSystem.OnLevelChanged += levelSystemOnLevelChangedHandler;
        }
    }

    private void LevelSystem_OnLevelChanged(object? sender, EventArgs e) =>
        countDownSpawn += countDownSpawn * -IntervalCutPerLevel;

    private void SpawnEnemies()
    {
        var a = amountSpawn;
        currrentTimeSpawn -= Time.DeltaTime;
        if (currrentTimeSpawn > 0f)
        {
            if (a > 0)
            {
                return;
            }
        }
        else if (a >= 1)
        {
            var registry = Engine.Require<EnemiesManager>(this);
            var pool = Engine.Require<Pooling>(this);
            if (registry is null || pool is null)
            {
                return;
            }

            if (registry.ListNameEnemy.Count == 0)
            {
                // Content checking refuses such a map; met anyway, the battle must not stall without a
                // word: the zombies that cannot come are given up and the boss comes now.
                Log.Error($"The map has {amountSpawn} zombies to spawn but no zombie kinds; the boss comes now.");
                amountSpawn = 0;
                SpawnBoss();
                danger.Invoke(this, EventArgs.Empty);
                return;
            }

            var zombie = pool.GetObjToPool(registry.ListNameEnemy[RandomEnemiesSpawn()]);
            if (zombie is null)
            {
                return;
            }

            zombie.Position = RandomPosSpawnEnemies();
            var stats = zombie.GetComponent<EnemiesStats>();
            if (stats is { HasRecord: true })
            {
                registry.AddEnemiesToDictionary(stats.Name, zombie);
            }

            currrentTimeSpawn = countDownSpawn;
            amountSpawn--;
            if (amountSpawn > 0)
            {
                return;
            }
        }

        SpawnBoss();
        danger.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Below <see cref="AllKindsFromLevel"/> only the map's first kind comes; from it on every kind alike.</summary>
    private int RandomEnemiesSpawn()
    {
        var level = levelSystem?.GetLevelNumber() ?? 1;
        if (level < AllKindsFromLevel)
        {
            return 0;
        }

        return Engine.Random.Range(0, Engine.Require<EnemiesManager>(this)!.ListNameEnemy.Count);
    }

    private Vector3 RandomPosSpawnEnemies()
    {
        var x = Engine.Random.Range(-limitPosX, limitPosX);
        var y = pointSpawn?.Position.Y ?? 0f;
        return new Vector3(x, y, 0f);
    }

    private void SpawnBoss()
    {
        var boss = Engine.Require<MapManager>(this)?.MapDataSO?.bossDataSO as ZombieDataSO;
        if (boss?.zombiePf is null)
        {
            Log.Error("Dont have boss");
            onSpawn = false;
            return;
        }

        var copy = Engine.Place(preparedBoss.Take(Engine, boss.zombiePf), pointSpawn?.Position ?? Vector3.Zero);
        this.boss = copy;
        copy.Rotation = 0f;
        var stats = copy.GetComponent<EnemiesStats>();
        if (preparedBossRecord is not null && ReferenceEquals(preparedBossKind, boss))
        {
            stats?.SetupFromCopy(preparedBossRecord);
            preparedBossRecord = null;
        }
        else
        {
            stats?.Setup(boss);
        }

        Engine.Require<EnemiesManager>(this)?.AddEnemiesToDictionary(boss.name, copy);
        onSpawn = false;
    }
}
