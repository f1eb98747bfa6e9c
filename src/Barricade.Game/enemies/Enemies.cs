using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;

namespace Barricade.Game.Enemies;

/// <summary>
/// Walks a zombie straight down, handles at most one touching projectile per frame, and picks the
/// zombie's animation. A dead zombie neither walks nor checks for hits, nor does any while the clock is stopped.
/// </summary>
public sealed class Enemies : Component
{
    private static readonly Vector2 Down = new(0f, -1f);

    /// <summary>World units: a projectile collider within this circle hits the zombie.</summary>
    public float circleRadius;

    /// <summary>The layers on which projectiles are looked for.</summary>
    public int layerMaskCollider;

    private EnemiesStats? stats;
    private EnemiesCombat? combat;
    private ChangeAnim? changeAnim;
    private bool isMoving = true;
    private bool onDie;

    public bool OnDie => onDie;

    public bool IsMoving => isMoving;

    public void SetMoving(bool isMoving) => this.isMoving = isMoving;

    public void SetDie() => onDie = true;

    protected override void OnCreate()
    {
        stats = GetComponent<EnemiesStats>();
        combat = GetComponent<EnemiesCombat>();
        changeAnim = GetComponent<ChangeAnim>();
    }

    protected override void OnEnable()
    {
        isMoving = true;
        onDie = false;
    }

    protected override void OnDisable() => isMoving = false;

    protected override void OnUpdate()
    {
        if (onDie)
        {
            changeAnim?.ChangeAnimation(Constant.ANIM_DEAD);
            return;
        }

        // While the clock is stopped a zombie neither walks nor is hit: a skill's damage window that
        // a pause caught open would otherwise strike it again in every paused frame.
        if (Time.DeltaTime > 0f)
        {
            HandleCollidder();
            Moving();
        }
        if (combat is { OnCombat: true })
        {
            changeAnim?.ChangeAnimation(Constant.ANIM_ATTACK);
        }
        else if (!isMoving)
        {
            changeAnim?.ChangeAnimation(Constant.ANIM_IDLE);
        }
    }

    private void HandleCollidder()
    {
        var position = Owner.Position;
        var hit = Engine.Physics.CircleCast(new Vector2(position.X, position.Y), circleRadius, Down, 0f, layerMaskCollider);
        var bullet = hit.Object?.GetComponentInParent<BaseBullets>();
        if (bullet is null)
        {
            return;
        }

        if (bullet is NormalBullet)
        {
            // Statistics only look on: a scene without them counts nothing.
            Engine.Instance<BattleStatistics>()?.AddShotHit();
        }

        stats?.TakedDamage(bullet.Damage);
        bullet.Die();
        combat?.TakeAdverseEffect(bullet.InEffect, bullet.TimeEffect);
        changeAnim?.ChangeAnimation(Constant.ANIM_TAKE_DAMAGE);
    }

    private void Moving()
    {
        if (!isMoving || stats is not { HasRecord: true })
        {
            return;
        }

        Owner.Position += new Vector3(0f, -stats.MoveSpeed * Time.DeltaTime, 0f);
        changeAnim?.ChangeAnimation(Constant.ANIM_WALKING);
    }
}
