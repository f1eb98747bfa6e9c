using Barricade.Game.Defenders;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Physics;

namespace Barricade.Game.Scenes;

/// <summary>Builders of the pooled bullet templates; a copy is named, and pooled, as the name followed by "(Clone)".</summary>
public static class BulletTemplates
{
    /// <summary>Bullets draw above zombies and the barrier.</summary>
    public const int SortingOrder = 20;

    /// <param name="name">Template name; the pool key is this followed by "(Clone)".</param>
    /// <param name="speedMoving">World units per second.</param>
    /// <param name="timeLife">Seconds of flight before the bullet dies by itself.</param>
    /// <param name="colliderRadius">World units.</param>
    /// <param name="isEffect">A hit also holds the zombie for <paramref name="timeEffect"/> seconds.</param>
    /// <param name="imageBullet">The still picture in flight.</param>
    /// <param name="hitAnim">Played from its default state on a hit or at the end of the bullet's life.</param>
    public static Template Normal(
        string name,
        float speedMoving,
        float timeLife,
        float colliderRadius,
        bool isEffect = false,
        float timeEffect = 0f,
        Sprite? imageBullet = null,
        AnimationController? hitAnim = null) =>
        new(name, root =>
        {
            root.Layer = BattleLayers.Projectile;
            root.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = imageBullet;
                r.SortingOrder = SortingOrder;
            });
            root.AddComponent<Animator>(a => a.Controller = hitAnim);
            root.AddComponent<CircleCollider2D>(c => c.Radius = colliderRadius);
            root.AddComponent<NormalBullet>(b =>
            {
                b.speedMoving = speedMoving;
                b.timeLife = timeLife;
                b.isEffect = isEffect;
                b.timeEffect = timeEffect;
                b.imageBullet = imageBullet;
            });
            root.AddComponent<AnimNormalBullet>();
        });
}
