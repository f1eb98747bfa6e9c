using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Defenders;

/// <summary>
/// Switches the animator's triggers: a switch resets the previous trigger before setting the new one,
/// and asking for the current one sets nothing, so callers may ask every frame.
/// </summary>
public abstract class ChangeAnim : Component
{
    protected Animator? animator;
    protected string animName = string.Empty;

    /// <summary>The trigger set last; empty before the first switch.</summary>
    public string AnimName => animName;

    public void ChangeAnimation(string animNameType)
    {
        if (animNameType == animName)
        {
            return;
        }

        if (animName.Length > 0)
        {
            animator?.ResetTrigger(animName);
        }

        animName = animNameType;
        animator?.SetTrigger(animNameType);
    }

    protected override void OnCreate() => animator = GetComponentInChildren<Animator>();

    /// <summary>Switches the animator on or off; nothing without one.</summary>
    protected void SetAnimatorEnabled(bool enabled)
    {
        if (animator is not null)
        {
            animator.Enabled = enabled;
        }
    }
}
