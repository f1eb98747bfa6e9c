namespace Barricade.Game.Defenders;

/// <summary>A skill projectile's animation: still while it flies, played when it detonates.</summary>
public sealed class ChangeAnimBullet : ChangeAnim
{
    public void OnActiveAnimator() => SetAnimatorEnabled(true);

    protected override void OnStart() => SetAnimatorEnabled(false);
}
