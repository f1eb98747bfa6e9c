using Barricade.Runtime.Physics;
using Barricade.Runtime.Routines;

namespace Barricade.Game.Defenders;

/// <summary>
/// What the three skill projectiles share: made by the skill service and destroyed after use, never
/// pooled. Once arrived they stop, play their detonation, wait <see cref="BaseBullets.timeLife"/>
/// seconds of game time, and then open a damage window of <see cref="DamageWindow"/> seconds (in
/// practice the next frame) in which every zombie touching the damage collider is hit.
/// </summary>
public abstract class SkillProjectile : BaseBullets
{
    /// <summary>Seconds of game time the damage collider stays on before the projectile is destroyed.</summary>
    public const float DamageWindow = 0.01f;

    /// <summary>World units: a projectile this close to its arrival point has arrived.</summary>
    public const float ArrivalDistance = 0.2f;

    private static readonly WaitSeconds DamageWindowWait = Wait.Seconds(DamageWindow);

    /// <summary>The damage the projectile deals; copied into the damage when it becomes live.</summary>
    public float damageSkill;

    private readonly RoutineSteps detonation;
    private bool detonating;

    protected SkillProjectile() => detonation = Detonation;

    /// <summary>The detonation has started; later starts change nothing.</summary>
    public bool IsDetonating => detonating;

    /// <summary>The collider that deals the damage, switched on only for the damage window; the projectile's own unless it has a separate zone.</summary>
    public virtual CircleCollider2D? DamageCollider => circleCollider;

    /// <summary>Stops the flight at the start of the detonation; a projectile that moves itself just loses its speed.</summary>
    protected virtual void StopFlight() => speedMoving = 0f;

    /// <summary>Makes the projectile ready to fly: the damage collider off and the skill's damage taken.</summary>
    protected void PrepareFlight()
    {
        var damageCollider = DamageCollider;
        if (damageCollider is not null)
        {
            damageCollider.Enabled = false;
        }

        damage = damageSkill;
    }

    /// <summary>Only the first start counts: zombies touching an arrived projectile may ask again.</summary>
    protected void StartDetonation()
    {
        if (detonating)
        {
            return;
        }

        detonating = true;
        StartRoutine(detonation);
    }

    // Steps rather than an iterator, and the life's wait shared by every copy (its length is content's): a detonation allocates nothing.
    private Wait? Detonation(int step)
    {
        switch (step)
        {
            case 0:
                StopFlight();
                changeAnim?.OnActiveAnimator();
                return Wait.Shared(timeLife);
            case 1:
                var damageCollider = DamageCollider;
                if (damageCollider is not null)
                {
                    damageCollider.Enabled = true;
                }

                return DamageWindowWait;
            default:
                Owner.Destroy();
                return Wait.Done;
        }
    }
}
