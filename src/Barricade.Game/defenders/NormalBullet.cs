using Barricade.Game.Framework;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Routines;
using WaitFor = Barricade.Runtime.Routines.Wait;

namespace Barricade.Game.Defenders;

/// <summary>
/// The pooled bullet a gun fires along a straight line. At a hit or at the end of its life it stops,
/// turns its collider off (so it hits one zombie at most), plays its hit animation and goes back to
/// the pool 0.1 s of game time later.
/// </summary>
public sealed class NormalBullet : BaseBullets
{
    private static readonly WaitSeconds ReturnDelay = WaitFor.Seconds(0.1f);

    /// <summary>The still picture shown in flight.</summary>
    public Sprite? imageBullet;

    private readonly RoutineSteps dying;
    private AnimNormalBullet? animNormalBullet;
    private bool isDie;

    public NormalBullet() => dying = Wait;

    public Sprite? ImageBullet => imageBullet;

    public bool IsDie => isDie;

    public override void Die()
    {
        if (isDie)
        {
            return;
        }

        StartRoutine(dying);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        animNormalBullet = GetComponent<AnimNormalBullet>();
    }

    protected override void OnEnable()
    {
        isDie = false;
        if (circleCollider is not null)
        {
            circleCollider.Enabled = true;
        }
    }

    protected override void OnUpdate()
    {
        if (isDie)
        {
            return;
        }

        Moving();
        currentTime += Time.DeltaTime;
        if (currentTime >= timeLife)
        {
            Die();
        }
    }

    protected override void Moving() => Owner.Position += moveDir * (speedMoving * Time.DeltaTime);

    /// <summary>The bullet's end: it stops hitting at once and goes back to the pool 0.1 s later.</summary>
    private WaitFor? Wait(int step)
    {
        if (step == 0)
        {
            isDie = true;
            if (circleCollider is not null)
            {
                circleCollider.Enabled = false;
            }

            animNormalBullet?.OnActiveAnimator();
            return ReturnDelay;
        }

        // A bullet fired outside a pool (a small fixture's own copy) has no queue to go back to.
        var pool = Engine.Instance<Pooling>();
        if (pool is null)
        {
            Owner.Destroy();
        }
        else
        {
            pool.AddObjToPool(Owner.Name, Owner);
        }

        return WaitFor.Done;
    }
}
