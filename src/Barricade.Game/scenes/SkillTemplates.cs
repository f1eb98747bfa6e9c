using System.Numerics;
using Barricade.Game.Content;
using Barricade.Game.Defenders;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Physics;
using Barricade.Runtime.Routines;

namespace Barricade.Game.Scenes;

/// <summary>
/// Builders of the three skill projectile templates from their tuning. Each copy carries its damage
/// collider on the projectile layer (off until the damage window), its still picture on one child and
/// its detonation on another, scaled so that the burst covers the collider's circle.
/// </summary>
public static class SkillTemplates
{
    /// <summary>Skill projectiles fly above the bullets.</summary>
    public const int SortingOrder = 25;

    /// <summary>Detonations draw above everything on the field.</summary>
    public const int BurstSortingOrder = 30;

    public static Template Ice(SkillProjectileData data) =>
        new(ShareWaits(data).Name, root =>
        {
            Collider(root, data);
            root.AddComponent<IceBullets>(b => Configure(b, data));
            Visuals(root, data);
        });

    public static Template Bomb(SkillProjectileData data) =>
        new(ShareWaits(data).Name, root =>
        {
            Collider(root, data);
            root.AddComponent<Boom>(b => Configure(b, data));
            Visuals(root, data);
        });

    /// <summary>
    /// A rocket without a collider besides its damage zone: zombies it flies over do not stop it, and
    /// it detonates where its path ends.
    /// </summary>
    public static Template Rocket(SkillProjectileData data) =>
        new(ShareWaits(data).Name, root =>
        {
            var damageZone = Collider(root, data);
            root.AddComponent<Rigidbody2D>();
            root.AddComponent<RocketBullet>(b =>
            {
                Configure(b, data);
                b.speedRotation = data.SpeedRotation;
                b.damageZone = damageZone;
            });
            Visuals(root, data);
        });

    /// <summary>The scale that makes the detonation's first frame as wide as the damage circle.</summary>
    public static float BurstScale(SkillProjectileData data)
    {
        var frames = data.Detonation?.DefaultState.Frames;
        var width = frames is { Count: > 0 } ? frames[0].WorldSize.X : 0f;
        return width > 0f ? 2f * data.ColliderRadius / width : 1f;
    }

    /// <summary>The waits of a copy's life and of the hold it puts on a zombie, made with the template rather than in a battle frame.</summary>
    private static SkillProjectileData ShareWaits(SkillProjectileData data)
    {
        _ = Wait.Shared(data.TimeLife);
        _ = Wait.Shared(data.TimeEffect);
        return data;
    }

    private static CircleCollider2D Collider(SceneObject root, SkillProjectileData data)
    {
        root.Layer = BattleLayers.Projectile;
        return root.AddComponent<CircleCollider2D>(c => c.Radius = data.ColliderRadius);
    }

    private static void Configure(SkillProjectile projectile, SkillProjectileData data)
    {
        projectile.speedMoving = data.SpeedMoving;
        projectile.timeLife = data.TimeLife;
        projectile.damageSkill = data.DamageSkill;
        projectile.isEffect = data.IsEffect;
        projectile.timeEffect = data.TimeEffect;
    }

    /// <summary>The still picture, hidden at the detonation, and the burst whose renderer stays empty until the animator is switched on.</summary>
    private static void Visuals(SceneObject root, SkillProjectileData data)
    {
        var picture = root.CreateChild("Picture");
        var still = picture.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = data.Picture;
            r.SortingOrder = SortingOrder;
        });
        root.AddComponent<ChangeAnimBullet>(c => c.still = still);

        var burst = root.CreateChild("Burst");
        var scale = BurstScale(data);
        burst.LocalScale = new Vector3(scale, scale, 1f);
        var burstRenderer = burst.AddComponent<SpriteRenderer>(r => r.SortingOrder = BurstSortingOrder);
        // Off from the start, not only from the first active step: a projectile made during a frame's
        // update would otherwise show its burst's first frame for that frame.
        var animator = burst.AddComponent<Animator>(a =>
        {
            a.Controller = data.Detonation;
            a.Renderer = burstRenderer;
        });
        animator.Enabled = false;
    }
}
