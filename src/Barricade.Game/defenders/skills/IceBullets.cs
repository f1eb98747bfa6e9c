using System.Numerics;

namespace Barricade.Game.Defenders;

/// <summary>
/// The ice projectile: rises straight up in world y until it is within 0.2 of the field's centre, then
/// detonates there. Its spawn point must lie below the origin on the vertical through it, or it never arrives.
/// </summary>
public sealed class IceBullets : SkillProjectile
{
    /// <summary>A touching zombie, or the arrival, starts the detonation.</summary>
    public override void Die() => StartDetonation();

    protected override void OnEnable() => PrepareFlight();

    protected override void OnUpdate()
    {
        Moving();
        var position = Owner.Position;
        if (new Vector2(position.X, position.Y).Length() <= ArrivalDistance)
        {
            Die();
        }
    }

    /// <summary>Scaled frame time, so a pause holds it in the air.</summary>
    protected override void Moving() => Owner.Position += new Vector3(0f, speedMoving * Time.DeltaTime, 0f);
}
