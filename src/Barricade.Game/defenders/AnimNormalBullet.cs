using Barricade.Runtime.Graphics;

namespace Barricade.Game.Defenders;

/// <summary>A normal bullet's animation: the still picture in flight, the hit animation at its end.</summary>
public sealed class AnimNormalBullet : ChangeAnim
{
    private NormalBullet? normalBullet;
    private SpriteRenderer? spriteRenderer;

    public void OnActiveAnimator() => SetAnimatorEnabled(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer = GetComponentInChildren<SpriteRenderer>();
        normalBullet = GetComponent<NormalBullet>();
    }

    /// <summary>Each time the bullet comes out of the pool: animator off, still picture back.</summary>
    protected override void OnEnable()
    {
        SetAnimatorEnabled(false);
        if (spriteRenderer is not null && normalBullet is not null)
        {
            spriteRenderer.Sprite = normalBullet.ImageBullet;
        }
    }
}
