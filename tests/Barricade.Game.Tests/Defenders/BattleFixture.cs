/*
 * Gives battle tests an engine of their own that runs without a window and advances only when Step
 * is called. A test makes records and templates with the static helpers, passes them to Services,
 * steps frames and reads the results from the properties, which stay null for the pieces it did
 * not ask for. Barrier adds something to strike, and ScreensNamed tells which outcome screens came
 * up. Disposing the fixture ends the registered parts first and the engine last.
 */
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Physics;

namespace Barricade.Game.Tests.Defenders;

/// <summary>
/// A fresh engine with helpers that build only the battle pieces a test asks for. Services are
/// created in the battle's order (map, pool, registry, spawner), so the pool announces the kinds
/// before the registry builds its lists.
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    /// <summary>
    /// Disposed in the order they were added.
    /// </summary>
    private readonly List<IDisposable> parts = [];

    public BattleFixture(float frameSeconds = 0.1f)
    {
        // Property initializers run before the constructor body, so the engine and the log sink
        // already exist here. Each step of the driver advances the clock by frameSeconds, which
        // lets tests state timers exactly.
        Driver = new HeadlessDriver(Engine, frameSeconds);
        Engine.Log.AddSink(LogLines);
    }

    public Engine Engine { get; } = new();

    public HeadlessDriver Driver { get; }

    public MemoryLogSink LogLines { get; } = new();

    /// <summary>
    /// This and the service properties below are filled by Services and hold null where its
    /// arguments left the piece out.
    /// </summary>
    public MapManager? Map { get; private set; }

    public Pooling? Pool { get; private set; }

    public EnemiesManager? Registry { get; private set; }

    public LevelPlayer? Levels { get; private set; }

    public EnemiesSpawn? Spawner { get; private set; }

    public WinAndLose? Outcome { get; private set; }

    public GameSystem? Clock { get; private set; }

    public void Dispose()
    {
        // Parts are built on the engine, so they go while it is still running.
        foreach (var part in parts)
        {
            part.Dispose();
        }

        // A won or lost battle leaves the time scale at 0; the clock is set running again before
        // the shutdown.
        Engine.Time.TimeScale = 1f;
        Engine.Shutdown();
    }

    /// <summary>Disposes <paramref name="part"/> with the battle, so a test that builds one needs no disposal of its own.</summary>
    public void DisposeWith(IDisposable part) => parts.Add(part);

    public void Step(int frames = 1) => Driver.Step(frames);

    /// <summary>
    /// The defaults describe a kind with no move speed, so a test names only the figures its
    /// outcome depends on.
    /// </summary>
    public static ZombieDataSO ZombieKind(
        string name,
        Template? template,
        int inPool = 3,
        float health = 10f,
        float moveSpeed = 0f,
        float exp = 10f,
        float damage = 5f,
        float attackSpeed = 1f,
        float rangeShoot = 0.5f) => new()
        {
            name = name,
            zombiePf = template,
            amountZombieInPool = inPool,
            health = health,
            moveSpeed = moveSpeed,
            exp = exp,
            damage = damage,
            attackSpeed = attackSpeed,
            rangeShoot = rangeShoot,
        };

    public static Template Zombie(string name = "Zombie", float circleRadius = 0.3f) =>
        ZombieTemplates.Zombie(name, circleRadius, Color.Red);

    /// <summary>
    /// The map asks for 0 zombies; a test that wants the spawner to work sets the amount itself.
    /// </summary>
    public static MapDataSO MapOf(string name, params ZombieDataSO[] kinds) => new()
    {
        name = name,
        characterDataSOs = kinds,
        amountSpawn = 0,
        timeSpawn = 1f,
    };

    /// <summary>Builds the chosen services in the battle's creation order; their first-active steps run in the next frame.</summary>
    public void Services(
        MapDataSO? map = null,
        IEnumerable<Bullet>? bullets = null,
        bool registry = false,
        bool levelPlayer = false,
        bool spawner = false,
        bool outcome = false,
        Vector3? spawnPoint = null)
    {
        Engine.Build(() =>
        {
            // Made whatever the arguments are. Call Services once per fixture: a second call would
            // add a second GameSystem and replace Clock.
            Clock = Engine.CreateObject("GameSystem").AddComponent<GameSystem>();
            if (map is not null)
            {
                Map = Engine.CreateObject("MapManager").AddComponent<MapManager>(m => m.listMapSOs = new ListMapSO { mapDataSOs = [map] });
            }

            // A map alone is enough to get a pool, then with an empty bullet list; without a map
            // and without bullets there is none. An empty bullet collection still asks for a pool,
            // since only null counts as not asked for.
            if (bullets is not null || map is not null)
            {
                Pool = Engine.CreateObject("Pooling").AddComponent<Pooling>(p => p.listBullet = [.. bullets ?? []]);
            }

            if (registry)
            {
                Registry = Engine.CreateObject("EnemiesManager").AddComponent<EnemiesManager>();
            }

            if (levelPlayer)
            {
                Levels = Engine.CreateObject("LevelPlayer").AddComponent<LevelPlayer>();
            }

            if (spawner)
            {
                // The spawn point is an object of its own, at x 0 and y 5.5 unless the test gives
                // another place.
                var point = Engine.CreateObject("SpawnPoint");
                point.Position = spawnPoint ?? new Vector3(0f, 5.5f, 0f);
                Spawner = Engine.CreateObject("EnemiesSpawn").AddComponent<EnemiesSpawn>(s => s.pointSpawn = point);
            }

            if (outcome)
            {
                var canvas = Engine.CreateObject("Canvas");
                Outcome = Engine.CreateObject("WinAndLose").AddComponent<WinAndLose>(w =>
                {
                    w.canvasTransform = canvas;
                    // Empty templates are enough, because their copies are counted by name. A test
                    // that needs a working screen replaces the template before the outcome event.
                    w.wonPf = new Template("Won", _ => { });
                    w.losePf = new Template("Lose", _ => { });
                    w.revivalPf = new Template("Revival", _ => { });
                });
            }
        });
    }

    /// <summary>Copies of a screen template made under the outcome's canvas.</summary>
    public int ScreensNamed(string templateName)
    {
        // Without an outcome service there is no canvas, and the answer is 0 instead of a failure.
        var canvas = Outcome?.canvasTransform;
        var count = 0;
        if (canvas is null)
        {
            return 0;
        }

        foreach (var child in canvas.Children)
        {
            // A copy carries its template's name plus the clone suffix, as in "Revival(Clone)".
            // The alive check leaves out destroyed screens that are still listed under the canvas.
            if (child.Name == templateName + Constant.CLONE_STRING && child.IsAlive)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>A barrier with a collider on the barrier layer, its top edge at <paramref name="topY"/>.</summary>
    public BarrierStats Barrier(float topY = -3f, float health = 100f)
    {
        BarrierStats? barrier = null;
        Engine.Build(() =>
        {
            var o = Engine.CreateObject("Barrier");
            o.Layer = BattleLayers.Barrier;
            // The box is 1 high and centred on its object, so the centre lies 0.5 below the top
            // edge: topY -3 gives a centre of -3.5 and a box from -4 to -3. It is 6 wide, from -3
            // to 3.
            o.Position = new Vector3(0f, topY - 0.5f, 0f);
            o.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(6f, 1f));
            // Has no health bar or sprite, so tests using it can look at the health but not at the
            // display.
            barrier = o.AddComponent<BarrierStats>();
        });
        barrier!.SetupHealth(health);
        return barrier;
    }
}
