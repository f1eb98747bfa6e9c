using System.Numerics;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Events;

namespace Barricade.Game.Defenders;

/// <summary>
/// A shooter's gun. One timer measures both the attack interval and the reload: each frame with a
/// target it advances by the scaled frame time, fires a pooled bullet when the interval has passed and
/// the magazine holds bullets, and refills an empty magazine once the timer exceeds the reload time.
/// Stats are read at the moment of use, so upgrades act on the next shot or reload.
/// </summary>
public abstract class Gun : Component
{
    /// <summary>The muzzle; bullets start at its position.</summary>
    public SceneObject? pointEndGun;

    protected CharacterStats? stats;
    protected ChangeAnim? changeAnim;
    protected SceneObject? target;
    protected float currentAttackTime;
    protected int currentAmountBullet;
    protected bool onRotation;

    private Template? keyTemplate;
    private string bulletKey = string.Empty;

    /// <summary>The class-wide events of the guns of <paramref name="engine"/>: <c>OnShoot</c> and <c>OnLoadGun</c>.</summary>
    public static GunEvents Events(Engine engine) => engine.Services.Shared<GunEvents>();

    public int CurrentAmountBullet => currentAmountBullet;

    /// <summary>0 to 1 through a reload while the magazine is empty; 1 while it holds bullets.</summary>
    public float ReloadProgress =>
        currentAmountBullet > 0 || stats is not { TimeReload: > 0f } ? 1f : Math.Clamp(currentAttackTime / stats.TimeReload, 0f, 1f);

    /// <summary>Seconds since the last shot or reload.</summary>
    public float CurrentAttackTime => currentAttackTime;

    /// <summary>The last aiming angle was negative: the target is to the right.</summary>
    public bool OnRotation => onRotation;

    public SceneObject? Target => target;

    public void SetTarget(SceneObject? target) => this.target = target;

    /// <summary>The gun's frame step: turns to the target, then fires or reloads.</summary>
    public virtual void HandleRotationGun()
    {
        if (target is not { IsAlive: true })
        {
            return;
        }

        var moveDir = Direction(target.Position - Owner.Position);
        var angle = Aiming.TurnFromUp(moveDir);
        Owner.Rotation = angle;
        onRotation = angle < 0f;
        HandleShooting(moveDir);
    }

    /// <summary>The vector divided by its length, or zero when it is shorter than 1e-5.</summary>
    internal static Vector3 Direction(Vector3 vector)
    {
        var length = vector.Length();
        return length > 0.00001f ? vector / length : Vector3.Zero;
    }

    protected override void OnCreate()
    {
        stats = GetComponentInParent<CharacterStats>();
        changeAnim = GetComponentInParent<ChangeAnim>();
        FillMagazine();

        // The pool's key of the bullet is made now rather than at the first shot, in a battle frame.
        _ = BulletKey();
    }

    protected virtual void HandleShooting(Vector3 moveDir)
    {
        // A stopped clock fires and reloads nothing: an attack-speed or reload point spent in the upgrade
        // menu would otherwise let the gun shoot, or refill, behind the menu on the time it had gathered.
        if (stats is not { HasRecord: true } || Time.DeltaTime <= 0f)
        {
            return;
        }

        currentAttackTime += Time.DeltaTime;
        if (currentAttackTime >= stats.AttackSpeed && currentAmountBullet > 0)
        {
            var bullet = Engine.Require<Pooling>(this)?.GetObjToPool(BulletKey());
            if (bullet is null)
            {
                return;
            }

            var start = (pointEndGun ?? Owner).Position;
            bullet.GetComponent<BaseBullets>()?.Setup(start, stats.Damage, moveDir);
            currentAmountBullet--;
            Events(Engine).RaiseShoot(this);
            currentAttackTime = 0f;
            return;
        }

        if (currentAmountBullet > 0)
        {
            return;
        }

        Reload();
    }

    protected void Reload()
    {
        if (stats is null || !(currentAttackTime > stats.TimeReload))
        {
            return;
        }

        Events(Engine).RaiseLoadGun(this);
        currentAttackTime = 0f;
        currentAmountBullet = stats.AmountBullet;
    }

    /// <summary>Fills the magazine from the shooter's current magazine size.</summary>
    protected void FillMagazine()
    {
        if (stats is { HasRecord: true })
        {
            currentAmountBullet = stats.AmountBullet;
        }
    }

    /// <summary>The pool key of the shooter's bullet, kept so that a shot builds no text.</summary>
    private string BulletKey()
    {
        var template = stats?.BulletPb;
        if (!ReferenceEquals(template, keyTemplate))
        {
            keyTemplate = template;
            // Without a pool the key is the rule's; the shot that needs the pool reports it missing.
            bulletKey = template is null ? string.Empty : Engine.Instance<Pooling>()?.KeyOf(template) ?? Pooling.BulletKey(template);
        }

        return bulletKey;
    }
}
