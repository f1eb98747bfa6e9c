using System.Globalization;
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Physics;

namespace Barricade.Game.Tools;

/// <summary>
/// Looks on at one battle, frame by frame, and names the first frame in which something that must always
/// hold does not:
/// <list type="number">
/// <item>No living zombie is below the barrier's line (its collider's top) while the barrier stands, and
/// none stopped at the barrier walks again.</item>
/// <item>A frame that starts and ends with the clock stopped moves nothing: no zombie, projectile or
/// game time, no health, no kill, no experience, no spawner, gun, skill or strike timer.</item>
/// <item>Once an end screen shows, it is the only one, the clock stays stopped and the coins are paid
/// once, until the player leaves.</item>
/// <item>The battle reaches its end screen within <see cref="BattleBound"/>.</item>
/// </list>
/// Call <see cref="BeforeFrame"/> just before each frame (after anything the player clicked) and
/// <see cref="AfterFrame"/> just after; at fast-forward a real frame's game frames are watched as one.
/// It only reads the battle.
/// </summary>
public sealed class BattleWatcher
{
    private readonly Engine engine;
    private readonly long startFrame;
    private readonly double startTime;
    private readonly MapDataSO? map;
    private readonly BarrierStats? barrier;
    private readonly float barrierTop;
    private readonly List<SceneObject> zombies = new(256);
    private readonly List<(SceneObject Zombie, Vector3 Place, float Health, float Gathered)> before = new(256);
    private readonly List<(BaseBullets Bullet, Vector3 Place)> projectilesBefore = new(256);
    private readonly StoppedState stateBefore = new();
    private readonly StoppedState stateAfter = new();
    private readonly List<BaseBullets> projectiles = new(256);
    private readonly List<Gun> guns = new(4);
    private readonly List<SkillButton> skills = new(4);
    private long scannedAt = -1;
    private bool stoppedBefore;
    private float highestBarrier;
    private Component? endScreen;
    private int framesSinceEnd;
    private int coinsAfterPayment;

    /// <summary>Starts watching the battle scene just loaded.</summary>
    public BattleWatcher(Engine engine)
    {
        this.engine = engine;
        startFrame = engine.Time.FrameCount;
        startTime = engine.Time.Time;
        map = engine.Instance<MapManager>()?.MapDataSO;
        barrier = engine.Instance<WinAndLose>()?.BarrierStats;
        var box = barrier?.GetComponent<BoxCollider2D>();
        barrierTop = box is null ? float.NegativeInfinity : box.WorldMax.Y;
        highestBarrier = barrier?.MaxHealth ?? 0f;
    }

    /// <summary>What broke first, with the frame it broke in; null while everything holds.</summary>
    public string? Breach { get; private set; }

    /// <summary>The frame of <see cref="Breach"/>, counted from 1 for the battle's first watched frame.</summary>
    public long? BreachFrame { get; private set; }

    /// <summary>True once an end screen is up.</summary>
    public bool Ended => endScreen is not null;

    /// <summary>Game seconds since watching began.</summary>
    public double GameSeconds => engine.Time.Time - startTime;

    /// <summary>The bound this battle must end within, as far as its barrier has grown.</summary>
    public double BoundSeconds => map is null ? double.PositiveInfinity : BattleBound.Seconds(map, highestBarrier, barrierTop);

    private long Frame => engine.Time.FrameCount - startFrame;

    /// <summary>Notes what a stopped clock must keep as it is.</summary>
    public void BeforeFrame()
    {
        stoppedBefore = engine.Time.TimeScale <= 0f;
        if (!stoppedBefore || Breach is not null)
        {
            return;
        }

        Rescan();
        stateBefore.Fill(engine, barrier, guns, skills);
        before.Clear();
        engine.Instance<EnemiesManager>()?.CheckAllEnemyKind(zombies);
        foreach (var zombie in zombies)
        {
            var stats = zombie.GetComponent<EnemiesStats>();
            var combat = zombie.GetComponent<EnemiesCombat>();
            before.Add((zombie, zombie.Position, stats?.CurrentHealth ?? 0f, combat?.CurrentTimeAttack ?? 0f));
        }

        projectilesBefore.Clear();
        foreach (var projectile in projectiles)
        {
            if (projectile.IsAlive && projectile.IsActiveAndEnabled)
            {
                projectilesBefore.Add((projectile, projectile.Owner.Position));
            }
        }
    }

    /// <summary>Checks the frame just run; the first breach is kept and later ones are not looked for.</summary>
    public void AfterFrame()
    {
        if (Breach is not null)
        {
            return;
        }

        if (barrier is not null)
        {
            highestBarrier = Math.Max(highestBarrier, barrier.MaxHealth);
        }

        CheckBarrierLine();
        if (Breach is null && stoppedBefore && engine.Time.TimeScale <= 0f)
        {
            CheckNothingMoved();
        }

        if (Breach is null)
        {
            CheckEnd();
        }

        if (Breach is null && endScreen is null && GameSeconds > BoundSeconds)
        {
            Fail(string.Create(CultureInfo.InvariantCulture, $"no end screen after {GameSeconds:0.00} game seconds, past the bound of {BoundSeconds:0.00} s"));
        }
    }

    private void CheckBarrierLine()
    {
        if (barrier is null || !barrier.IsAlive)
        {
            return;
        }

        engine.Instance<EnemiesManager>()?.CheckAllEnemyKind(zombies);
        foreach (var zombie in zombies)
        {
            var y = zombie.Position.Y;
            if (y < barrierTop)
            {
                Fail(string.Create(CultureInfo.InvariantCulture, $"{zombie.Name} is at y {y:0.###}, below the barrier's line at {barrierTop:0.###}"));
                return;
            }

            if (zombie.GetComponent<EnemiesCombat>() is { AtBarrier: true } && zombie.GetComponent<Barricade.Game.Enemies.Enemies>() is { IsMoving: true, OnDie: false })
            {
                Fail(string.Create(CultureInfo.InvariantCulture, $"{zombie.Name} walks again at y {y:0.###} after it stopped at the barrier"));
                return;
            }
        }
    }

    private void CheckNothingMoved()
    {
        stateAfter.Fill(engine, barrier, guns, skills);
        var changed = stateBefore.Difference(stateAfter);
        if (changed is not null)
        {
            Fail(changed + " while the clock stood");
            return;
        }

        foreach (var (zombie, place, health, gathered) in before)
        {
            if (!zombie.IsAlive)
            {
                continue;
            }

            if (zombie.Position != place)
            {
                Fail(string.Create(CultureInfo.InvariantCulture, $"{zombie.Name} moved from y {place.Y:0.####} to {zombie.Position.Y:0.####} while the clock stood"));
                return;
            }

            // A registered zombie without health has not had its first frame yet (the boss is given its
            // record as it is placed): it takes its health then, which is no hit.
            var stats = zombie.GetComponent<EnemiesStats>();
            if (stats is not null && health > 0f && stats.CurrentHealth != health)
            {
                Fail(string.Create(CultureInfo.InvariantCulture, $"{zombie.Name}'s health went from {health:0.##} to {stats.CurrentHealth:0.##} while the clock stood"));
                return;
            }

            var combat = zombie.GetComponent<EnemiesCombat>();
            if (combat is not null && combat.CurrentTimeAttack != gathered)
            {
                Fail(string.Create(CultureInfo.InvariantCulture, $"{zombie.Name}'s strike timer went from {gathered:0.###} to {combat.CurrentTimeAttack:0.###} s while the clock stood"));
                return;
            }
        }

        foreach (var (projectile, place) in projectilesBefore)
        {
            if (projectile.IsAlive && projectile.Owner.Position != place)
            {
                Fail(string.Create(CultureInfo.InvariantCulture, $"{projectile.Owner.Name} moved from ({place.X:0.###}, {place.Y:0.###}) to ({projectile.Owner.Position.X:0.###}, {projectile.Owner.Position.Y:0.###}) while the clock stood"));
                return;
            }
        }
    }

    /// <summary>Finds the guns, skill buttons and projectiles again only when a component has come since the last look.</summary>
    private void Rescan()
    {
        if (engine.ComponentsAdded == scannedAt)
        {
            return;
        }

        scannedAt = engine.ComponentsAdded;
        engine.FindComponents(projectiles);
        engine.FindComponents(guns);
        engine.FindComponents(skills);
    }

    private void CheckEnd()
    {
        var canvas = engine.Instance<WinAndLose>()?.canvasTransform;
        if (canvas is null)
        {
            return;
        }

        var shown = 0;
        Component? screen = null;
        foreach (var child in canvas.Children)
        {
            if (!child.IsAlive || !child.ActiveInHierarchy)
            {
                continue;
            }

            var ending = child.GetComponent<WonGameUI>() ?? (Component?)child.GetComponent<LoseGameUI>();
            if (ending is not null)
            {
                shown++;
                screen ??= ending;
            }
        }

        if (endScreen is null)
        {
            endScreen = screen;
            framesSinceEnd = 0;
        }
        else
        {
            framesSinceEnd++;
        }

        if (endScreen is null)
        {
            return;
        }

        if (shown != 1 || !ReferenceEquals(screen, endScreen))
        {
            Fail($"{shown} end screens are up where one was");
            return;
        }

        if (engine.Time.TimeScale > 0f)
        {
            Fail($"the clock runs behind the {(endScreen is WonGameUI ? "win" : "lose")} screen");
            return;
        }

        // The win screen pays as it is made, the lose screen in its first frame: settled two frames on.
        var coins = engine.Instance<CoinManager>()?.GetCoin() ?? 0;
        if (framesSinceEnd == 2)
        {
            coinsAfterPayment = coins;
        }
        else if (framesSinceEnd > 2 && coins != coinsAfterPayment)
        {
            Fail($"the coins went from {coinsAfterPayment} to {coins} after the end screen had paid");
        }
    }

    private void Fail(string what)
    {
        BreachFrame = Frame;
        Breach = string.Create(CultureInfo.InvariantCulture, $"frame {Frame}: {what}");
    }
}
