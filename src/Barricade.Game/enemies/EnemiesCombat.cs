using System.Collections;
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Runtime.Core;
using Barricade.Runtime.Routines;

namespace Barricade.Game.Enemies;

/// <summary>
/// Stops the zombie when its downward ray meets the barrier and strikes the barrier on a timer:
/// <c>attackSpeed</c> seconds gathered at the barrier, then a 0.8 s wind-up, the strike, and 0.1 s more.
/// Also carries out the hold an effect projectile puts on the zombie. A dead zombie does not strike.
/// </summary>
public sealed class EnemiesCombat : Component
{
    private static readonly Vector2 Down = new(0f, -1f);
    private static readonly WaitSeconds WindUp = new(0.8f);
    private static readonly WaitSeconds AfterStrike = new(0.1f);

    /// <summary>The layers on which the barrier is looked for.</summary>
    public int layerMaskAttack;

    private EnemiesStats? stats;
    private Enemies? enemies;
    private float currentTimeAttack;
    private bool onCombat;

    /// <summary>A strike is under way.</summary>
    public bool OnCombat => onCombat;

    /// <summary>Seconds gathered towards the next strike; kept across lives in the pool.</summary>
    public float CurrentTimeAttack => currentTimeAttack;

    /// <summary>Starts a hold of <paramref name="time"/> seconds when <paramref name="effect"/> is true.</summary>
    public void TakeAdverseEffect(bool effect, float time)
    {
        if (!effect)
        {
            return;
        }

        enemies?.SetMoving(false);
        if (Owner.ActiveInHierarchy)
        {
            StartRoutine(EffectLife(time));
        }
    }

    protected override void OnCreate()
    {
        stats = GetComponent<EnemiesStats>();
        enemies = GetComponent<Enemies>();
    }

    protected override void OnEnable() => onCombat = false;

    protected override void OnUpdate() => Attack();

    private void Attack()
    {
        // Death ends the attack step: a fallen zombie does not strike during its return delay.
        if (enemies is null || enemies.OnDie || stats is not { HasRecord: true })
        {
            return;
        }

        var position = Owner.Position;
        var hit = Engine.Physics.Raycast(new Vector2(position.X, position.Y), Down, stats.RangeShoot, layerMaskAttack);
        var barrier = hit.Object?.GetComponent<BarrierStats>();
        if (barrier is null)
        {
            return;
        }

        enemies.SetMoving(false);
        if (onCombat)
        {
            return;
        }

        currentTimeAttack += Time.DeltaTime;
        if (currentTimeAttack >= stats.AttackSpeed)
        {
            StartRoutine(Combat(barrier));
            currentTimeAttack = 0f;
        }
    }

    private IEnumerator Combat(BarrierStats barrierStats)
    {
        onCombat = true;
        yield return WindUp;
        if (enemies is { OnDie: false })
        {
            barrierStats.TakedDamage(stats!.Damage);
        }

        yield return AfterStrike;
        onCombat = false;
    }

    private IEnumerator EffectLife(float time)
    {
        enemies?.SetMoving(false);
        yield return new WaitSeconds(time);
        enemies?.SetMoving(true);
    }
}
