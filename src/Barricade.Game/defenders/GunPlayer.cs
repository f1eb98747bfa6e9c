using Barricade.Game.Framework;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Defenders;

/// <summary>The player character's gun: its sprite mirrors and the character's pose follows the aiming side.</summary>
public sealed class GunPlayer : Gun
{
    public SpriteRenderer? gunVisuals;

    public override void HandleRotationGun()
    {
        base.HandleRotationGun();
        if (gunVisuals is not null)
        {
            gunVisuals.FlipX = onRotation;
        }

        changeAnim?.ChangeAnimation(onRotation ? Constant.ANIM_SHOOT_120 : Constant.ANIM_SHOOT_60);
    }
}
