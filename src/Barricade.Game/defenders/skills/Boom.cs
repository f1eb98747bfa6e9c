using System.Numerics;

namespace Barricade.Game.Defenders;

/// <summary>
/// The bomb: falls straight down one fixed step at a time until it is within 0.2 of the field's centre
/// (z included), then detonates. Touching zombies neither stop nor trigger it: its collider is off in
/// flight and its <see cref="Die"/> does nothing.
/// </summary>
public sealed class Boom : SkillProjectile
{
    public override void Die()
    {
    }

    protected override void OnEnable() => PrepareFlight();

    protected override void OnFixedUpdate()
    {
        if (Owner.Position.Length() <= ArrivalDistance)
        {
            StartDetonation();
            return;
        }

        Moving();
    }

    /// <summary>One fixed step down; no steps run while the game is paused.</summary>
    protected override void Moving() => Owner.Position += new Vector3(0f, -speedMoving * Time.FixedDeltaTime, 0f);
}
