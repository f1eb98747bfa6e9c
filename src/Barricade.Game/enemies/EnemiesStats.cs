using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Runtime.Routines;
using WaitFor = Barricade.Runtime.Routines.Wait;

namespace Barricade.Game.Enemies;

/// <summary>
/// A zombie's health through one life. The killing hit marks it dead and unlists it (counting the
/// kill and paying its experience) at once; two seconds of game time later it goes back to the pool,
/// or, for the boss, whose name has no queue, is destroyed.
/// </summary>
public sealed class EnemiesStats : CharacterStats
{
    /// <summary>Seconds between death and the return to the pool; not configurable.</summary>
    private readonly float timeReturnToPool = 2f;

    private readonly WaitSeconds returnDelay;
    private readonly RoutineSteps dying;
    private float currentHealth;
    private Enemies? enemies;

    public EnemiesStats()
    {
        returnDelay = WaitFor.Seconds(timeReturnToPool);
        dying = Wait;
    }

    /// <summary>Every hit, the killing one included.</summary>
    public event EventHandler? OnTakedDamage;

    /// <summary>World units per second.</summary>
    public float MoveSpeed => Record.moveSpeed;

    /// <summary>Health left; may go below 0.</summary>
    public float CurrentHealth => currentHealth;

    public void TakedDamage(float damage)
    {
        var dealt = Math.Clamp(damage, 0f, Math.Max(currentHealth, 0f));
        currentHealth -= damage;
        // Statistics only look on: a scene without them (a small fixture) counts nothing.
        Engine.Instance<BattleStatistics>()?.AddDamage(this, damage, dealt);
        OnTakedDamage?.Invoke(this, EventArgs.Empty);
        if (currentHealth <= 0f)
        {
            StartRoutine(dying);
        }
    }

    protected override void OnCreate() => enemies = GetComponent<Enemies>();

    /// <summary>Each time the pool hands the zombie out a new life starts at full health.</summary>
    protected override void OnEnable()
    {
        if (HasRecord)
        {
            currentHealth = Health;
        }
    }

    protected override void OnStart()
    {
        enemies = GetComponent<Enemies>();
        if (HasRecord)
        {
            currentHealth = Health;
        }
    }

    /// <summary>The death routine: unlisted at once, back to the pool <see cref="timeReturnToPool"/> seconds later.</summary>
    private WaitFor? Wait(int step)
    {
        if (step == 0)
        {
            enemies?.SetDie();
            Engine.Require<EnemiesManager>(this)?.RemoveEnemiesToDictionary(Name, Owner);
            return returnDelay;
        }

        // A zombie placed outside a pool (a small fixture's own copy) has no queue to go back to.
        var pool = Engine.Instance<Pooling>();
        if (pool is null)
        {
            Owner.Destroy();
        }
        else
        {
            pool.AddObjToPool(Name, Owner);
        }

        return WaitFor.Done;
    }
}
