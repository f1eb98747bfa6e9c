using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Physics;

namespace Barricade.Game.Defenders;

/// <summary>
/// What the defenders throw at the zombies. A projectile does not look for zombies: a zombie whose
/// circle finds the projectile's collider takes its damage and hold effect and calls <see cref="Die"/>.
/// </summary>
public abstract class BaseBullets : Component
{
    /// <summary>World units per second.</summary>
    public float speedMoving;

    /// <summary>The hit also holds the zombie still for <see cref="timeEffect"/> seconds.</summary>
    public bool isEffect;

    /// <summary>Seconds.</summary>
    public float timeEffect;

    /// <summary>Normal bullet: seconds of flight before it dies by itself. Skill projectile: seconds between stopping and detonating.</summary>
    public float timeLife;

    protected CircleCollider2D? circleCollider;
    protected ChangeAnimBullet? changeAnim;
    protected float damage;
    protected Vector3 moveDir;
    protected Vector3 posContain;
    protected float currentTime;

    public float Damage => damage;

    public bool InEffect => isEffect;

    public float TimeEffect => timeEffect;

    public Vector3 MoveDir => moveDir;

    /// <summary>Seconds flown since the last set-up.</summary>
    public float CurrentTime => currentTime;

    /// <summary>Places the projectile at the muzzle and turns it along <paramref name="moveDir"/>.</summary>
    public void Setup(Vector3 endGunPos, float damage, Vector3 moveDir)
    {
        Owner.Position = endGunPos;
        posContain = endGunPos;
        this.moveDir = moveDir;
        this.damage = damage;
        Owner.Rotation = AngleOf(moveDir);
    }

    /// <summary>The projectile's reaction to a hit; called by the zombie it touches and by the projectile itself.</summary>
    public abstract void Die();

    /// <summary>Degrees in [0, 360): up 0, right 270, left 90, the zero direction 270.</summary>
    internal static float AngleOf(Vector3 direction)
    {
        var unit = Gun.Direction(direction);
        var angle = Aiming.TurnFromUp(unit);
        return angle < 0f ? angle + 360f : angle;
    }

    /// <summary>One step of flight.</summary>
    protected abstract void Moving();

    protected override void OnCreate()
    {
        circleCollider = GetComponent<CircleCollider2D>();
        changeAnim = GetComponent<ChangeAnimBullet>();
    }

    protected override void OnDisable()
    {
        currentTime = 0f;
        Owner.Position = posContain;
    }
}
