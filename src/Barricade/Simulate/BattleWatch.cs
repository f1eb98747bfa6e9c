using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;

namespace Barricade.Simulate;

/// <summary>
/// Watches one simulated battle from the outside, as a designer would with a stopwatch: when the
/// level rises, which skills are fired, how long the field stays empty while zombies are still to
/// come, and the barrier's health once a game second. It only reads the battle; it clicks nothing.
/// </summary>
internal sealed class BattleWatch
{
    private readonly Engine engine;
    private readonly double startTime;
    private readonly List<double> levelUpTimes = [];
    private readonly List<LevelUp> levelUps = [];
    private readonly List<BarrierSample> trace = [];
    private readonly List<SceneObject> onField = [];
    private readonly LevelSystem? levelSystem;
    private readonly SkillManager? skills;
    private readonly BarrierStats? barrier;
    private double nextSample;
    private double? quietSince;
    private double longestQuiet;
    private double lowest = 1;
    private double? bossAt;
    private int ice;
    private int rockets;
    private int bombs;
    private double? iceAt;
    private double? rocketsAt;
    private double? bombAt;
    private int killsBefore;

    /// <summary>Starts watching the battle scene just loaded, before its first frame.</summary>
    public BattleWatch(Engine engine)
    {
        this.engine = engine;
        startTime = engine.Time.Time;
        levelSystem = engine.Instance<LevelPlayer>()?.LevelSystem;
        skills = engine.Instance<SkillManager>();
        barrier = engine.FindComponent<BarrierStats>();
        if (levelSystem is not null)
        {
            levelSystem.OnLevelChanged += LevelSystem_OnLevelChanged;
        }

        if (skills is not null)
        {
            skills.OnBulletIce += SkillManager_OnBulletIce;
            skills.OnRocket += SkillManager_OnRocket;
            skills.OnBoom += SkillManager_OnBoom;
        }
    }

    private double Now => engine.Time.Time - startTime;

    /// <summary>Called after every frame of the battle.</summary>
    public void AfterFrame()
    {
        // Every frame, not once a second: a barrier that falls and is revived is at 0 for a moment only.
        lowest = Math.Min(lowest, BarrierShare());
        if (Now >= nextSample)
        {
            trace.Add(new BarrierSample(Now, BarrierShare()));
            nextSample = Math.Floor(Now) + 1;
        }

        // An empty field only counts while zombies are still to come: once the last is placed, the battle is ending.
        var spawning = engine.Instance<EnemiesSpawn>()?.OnSpawn ?? false;
        if (!spawning && bossAt is null && engine.Instance<EnemiesSpawn>() is not null)
        {
            bossAt = Now;
        }

        engine.Instance<EnemiesManager>()?.CheckAllEnemyKind(onField);
        if (spawning && onField.Count == 0)
        {
            quietSince ??= Now;
            longestQuiet = Math.Max(longestQuiet, Now - quietSince.Value);
        }
        else
        {
            quietSince = null;
        }
    }

    /// <summary>Stops watching and reports; the last trace sample is the battle's end.</summary>
    public BattleMeasures Finish()
    {
        if (levelSystem is not null)
        {
            levelSystem.OnLevelChanged -= LevelSystem_OnLevelChanged;
        }

        if (skills is not null)
        {
            skills.OnBulletIce -= SkillManager_OnBulletIce;
            skills.OnRocket -= SkillManager_OnRocket;
            skills.OnBoom -= SkillManager_OnBoom;
        }

        var left = BarrierShare();
        if (trace.Count == 0 || trace[^1].GameSeconds < Now)
        {
            trace.Add(new BarrierSample(Now, left));
        }

        var gaps = new List<double>();
        for (var i = 1; i < levelUpTimes.Count; i++)
        {
            gaps.Add(levelUpTimes[i] - levelUpTimes[i - 1]);
        }

        return new BattleMeasures(
            left,
            Math.Min(lowest, left),
            levelUpTimes.Count,
            gaps.Count == 0 ? null : gaps.Min(),
            gaps.Count == 0 ? null : Statistics.Median(gaps),
            longestQuiet,
            bossAt,
            ice,
            rockets,
            bombs,
            levelUpTimes,
            levelUps,
            trace,
            BossShare());
    }

    private double BossShare()
    {
        if (engine.Instance<EnemiesSpawn>()?.Boss is not { } boss)
        {
            return 1;
        }

        return boss.IsAlive && boss.ActiveInHierarchy && boss.GetComponent<EnemiesStats>() is { HasRecord: true, Health: > 0f } stats
            ? Math.Clamp(stats.CurrentHealth / stats.Health, 0f, 1f)
            : 0;
    }

    private double BarrierShare() =>
        barrier is { MaxHealth: > 0f } ? Math.Clamp(barrier.CurrentHealth / barrier.MaxHealth, 0f, 1f) : 0;

    private void LevelSystem_OnLevelChanged(object? sender, EventArgs e)
    {
        var level = levelSystem?.GetLevelNumber() ?? 0;

        // Several levels gained by one kill open one menu.
        if (levelUpTimes.Count > 0 && levelUpTimes[^1] >= Now)
        {
            levelUps[^1] = levelUps[^1] with { Level = level };
            return;
        }

        var kills = engine.Instance<EnemiesManager>()?.AmountKillEnemy ?? 0;
        levelUpTimes.Add(Now);
        levelUps.Add(new LevelUp(level, Now, kills - killsBefore, Now - iceAt, Now - rocketsAt, Now - bombAt, bossAt is not null));
        killsBefore = kills;
    }

    private void SkillManager_OnBulletIce(object? sender, EventArgs e)
    {
        ice++;
        iceAt = Now;
    }

    private void SkillManager_OnRocket(object? sender, EventArgs e)
    {
        rockets++;
        rocketsAt = Now;
    }

    private void SkillManager_OnBoom(object? sender, EventArgs e)
    {
        bombs++;
        bombAt = Now;
    }
}
