namespace Barricade.Game.Defenders;

/// <summary>A skill projectile's animation: still while it flies, played when it detonates.</summary>
public sealed class ChangeAnimBullet : ChangeAnim
{
    public void OnActiveAnimator()
    {
        if (animator is not null)
        {
            animator.Enabled = true;
        }
    }

    protected override void OnStart()
    {
        if (animator is not null)
        {
            animator.Enabled = false;
        }
    }
}
