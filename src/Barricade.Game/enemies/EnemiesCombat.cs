using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Runtime.Core;
using Barricade.Runtime.Routines;

namespace Barricade.Game.Enemies;

/// <summary>
/// Stops the zombie when its downward ray meets the barrier and strikes the barrier on a timer:
/// <c>attackSpeed</c> seconds gathered at the barrier, then a 0.8 s wind-up, the strike, and 0.1 s more.
/// Also carries out the hold an effect projectile puts on the zombie. A dead zombie does not strike.
/// A hold slows a walking zombie and never starts one walking that stands at the barrier: once the ray
/// has met the barrier the zombie stays there for the rest of its life.
/// </summary>
public sealed class EnemiesCombat : Component
{
    private static readonly Vector2 Down = new(0f, -1f);
    private static readonly WaitSeconds WindUp = Wait.Seconds(0.8f);
    private static readonly WaitSeconds AfterStrike = Wait.Seconds(0.1f);

    /// <summary>The layers on which the barrier is looked for.</summary>
    public int layerMaskAttack;

    private readonly RoutineSteps strike;
    private readonly RoutineSteps hold;
    private EnemiesStats? stats;
    private Enemies? enemies;
    private BarrierStats? strikeTarget;
    private WaitSeconds? holdWait;
    private float currentTimeAttack;
    private bool onCombat;
    private bool atBarrier;

    public EnemiesCombat()
    {
        strike = Combat;
        hold = EffectLife;
    }

    /// <summary>A strike is under way.</summary>
    public bool OnCombat => onCombat;

    /// <summary>The ray has met the barrier in this life: the zombie stands there and walks no more.</summary>
    public bool AtBarrier => atBarrier;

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
            // The length is the projectile's, read from content: every zombie shares its wait.
            holdWait = Wait.Shared(time);

            StartRoutine(hold);
        }
    }

    protected override void OnCreate()
    {
        stats = GetComponent<EnemiesStats>();
        enemies = GetComponent<Enemies>();
    }

    protected override void OnEnable()
    {
        onCombat = false;
        atBarrier = false;
    }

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

        atBarrier = true;
        enemies.SetMoving(false);
        if (onCombat)
        {
            return;
        }

        currentTimeAttack += Time.DeltaTime;
        if (currentTimeAttack >= stats.AttackSpeed)
        {
            strikeTarget = barrier;
            StartRoutine(strike);
            currentTimeAttack = 0f;
        }
    }

    /// <summary>One strike at the barrier the ray met (kept in <c>strikeTarget</c>, so that starting it allocates nothing).</summary>
    private Wait? Combat(int step)
    {
        switch (step)
        {
            case 0:
                onCombat = true;
                return WindUp;
            case 1:
                if (enemies is { OnDie: false })
                {
                    strikeTarget!.TakedDamage(stats!.Damage);
                }

                return AfterStrike;
            default:
                onCombat = false;
                return Wait.Done;
        }
    }

    // One hold, of the length kept in holdWait. The end of a hold lets a zombie walk on only if it was not stopped at the barrier: a boss held at
    // the barrier by every hit would otherwise step down a frame's walk per hit, through the barrier.
    private Wait? EffectLife(int step)
    {
        enemies?.SetMoving(step != 0 && !atBarrier);
        return step == 0 ? holdWait : Wait.Done;
    }
}
