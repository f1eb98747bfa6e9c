using Barricade.Runtime.Graphics;

namespace Barricade.Game.Defenders;

/// <summary>A skill projectile's animation: still while it flies, played when it detonates.</summary>
public sealed class ChangeAnimBullet : ChangeAnim
{
    /// <summary>The still picture of the flight, hidden once the detonation shows; configured, may be unset.</summary>
    public SpriteRenderer? still;

    public void OnActiveAnimator()
    {
        SetAnimatorEnabled(true);

        // The burst takes the projectile's place: a bomb left lying in its own blast looks like a dud.
        if (still is not null)
        {
            still.Enabled = false;
        }
    }

    protected override void OnStart() => SetAnimatorEnabled(false);
}
