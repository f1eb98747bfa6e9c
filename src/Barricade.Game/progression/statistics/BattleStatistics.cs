using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Runtime.Events;

namespace Barricade.Game.Progression;

/// <summary>
/// Tallies one battle for its end screen and the records: game time, damage the hits took off,
/// shots fired by every gun and the bullets that hit. The battle's end freezes the tally once and
/// writes it to the records; later asks get the same report.
/// </summary>
public sealed class BattleStatistics : Singleton<BattleStatistics>
{
    private readonly Handlers<Action<EnemiesStats, float>> damageDealtHandlers = new();
    private readonly EventHandler shotHandler;
    private double gameSeconds;
    private float damageDealt;
    private int shotsFired;
    private int shotsHit;
    private BattleReport? final;

    public BattleStatistics() => shotHandler = Gun_OnShoot;

    /// <summary>Every hit on a zombie: the zombie and the hit's full damage (the number players see).</summary>
    public event Action<EnemiesStats, float>? OnDamageDealt
    {
        add => damageDealtHandlers.Add(value);
        remove => damageDealtHandlers.Remove(value);
    }

    public bool Finished => final is not null;

    public double GameSeconds => gameSeconds;

    public float DamageDealt => damageDealt;

    public int ShotsFired => shotsFired;

    public int ShotsHit => shotsHit;

    /// <summary>A hit: <paramref name="damage"/> as the projectile dealt it, <paramref name="dealt"/> the health it took off.</summary>
    public void AddDamage(EnemiesStats target, float damage, float dealt)
    {
        if (final is null)
        {
            damageDealt += dealt;
        }

        damageDealtHandlers.Invoke(target, damage);
    }

    /// <summary>A gun fired a bullet (every gun's shot is announced through the guns' class-wide event).</summary>
    public void AddShotFired()
    {
        if (final is null)
        {
            shotsFired++;
        }
    }

    /// <summary>A gun's bullet hit a zombie (each bullet hits one at most).</summary>
    public void AddShotHit()
    {
        if (final is null)
        {
            shotsHit++;
        }
    }

    /// <summary>The tally so far, or the frozen one once the battle has ended.</summary>
    public BattleReport Report(bool won) => final ?? Tally(won);

    /// <summary>Ends the tally on the first call and records it; later calls return the same report.</summary>
    public BattleReport Finish(bool won)
    {
        if (final is { } done)
        {
            return done;
        }

        var report = Tally(won);
        final = report;
        RecordBook.Add(Engine, report);
        return report;
    }

    protected override void OnEnable() => Gun.Events(Engine).OnShoot += shotHandler;

    protected override void OnDisable() => Gun.Events(Engine).OnShoot -= shotHandler;

    protected override void OnDestroy() => Gun.Events(Engine).OnShoot -= shotHandler;

    protected override void OnUpdate()
    {
        if (final is null)
        {
            gameSeconds += Time.DeltaTime;
        }
    }

    // A report asked for outside a whole battle (a small fixture) reads what is there, zeros for the rest.
    private BattleReport Tally(bool won)
    {
        var barrier = Engine.Instance<WinAndLose>()?.BarrierStats;
        return new BattleReport(
            Engine.Instance<MapManager>()?.GetNameMap() ?? string.Empty,
            won,
            Engine.Instance<EnemiesManager>()?.AmountKillEnemy ?? 0,
            gameSeconds,
            damageDealt,
            shotsFired,
            shotsHit,
            barrier?.CurrentHealth ?? 0f,
            barrier?.MaxHealth ?? 0f,
            Engine.Instance<LevelPlayer>()?.LevelSystem.GetLevelNumber() ?? 1);
    }

    private void Gun_OnShoot(object? sender, EventArgs e) => AddShotFired();
}
