/*
 * Assembles the player as a three-level tree: the body at the root, the gun as its child, the
 * muzzle as the gun's child. Each component that others refer to is created first, so the body
 * renderer precedes the animator, the muzzle precedes the gun's script and the flash precedes its
 * trigger. The returned root still has to be added to the scene by the caller, and PlayerGunLook
 * leaves the gun picture as it is if the record is missing when it starts.
 */
using System.Numerics;
using Barricade.Game.Content;
using Barricade.Game.Defenders;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Scenes.Battle;

/// <summary>
/// The player character, built detached: the scene adds it only after the player service, whose
/// set-up gives it its record, so its components are created with the stats already in place.
/// </summary>
public static class PlayerCharacterBuilder
{
    public static SceneObject BuildDetached(Engine engine, GameContent content, BarrierStats barrier, SceneArt art)
    {
        var player = new SceneObject(engine, "Player");
        player.Position = new Vector3(0f, BattleField.PlayerY, 0f);
        var body = player.AddComponent<SpriteRenderer>(r => r.SortingOrder = BattleField.PlayerOrder);
        player.AddComponent<Animator>(a => a.Renderer = body);
        player.AddComponent<NpcStats>(s => s.barrierStats = barrier);
        player.AddComponent<ChangeAnimCharacter>();
        player.AddComponent<CharacterVisuals>(v => v.characterVisuals = body);
        player.AddComponent<CalculateDistance>();
        player.AddComponent<Npc>();

        var gun = player.CreateChild("Gun");
        gun.LocalPosition = new Vector3(0f, 0.35f, 0f);
        var gunSprite = gun.AddComponent<SpriteRenderer>(r => r.SortingOrder = BattleField.GunOrder);
        var muzzle = gun.CreateChild("PointEndGun");
        // Child offsets add up: with the gun unrotated the muzzle sits at -3.7 + 0.35 + 0.55 =
        // -2.8, and it swings round the gun's pivot when the gun turns.
        muzzle.LocalPosition = new Vector3(0f, BattleField.MuzzleOffset, 0f);
        gun.AddComponent<GunPlayer>(g =>
        {
            g.pointEndGun = muzzle;
            g.gunVisuals = gunSprite;
        });
        // Shares the gun's renderer with GunPlayer, so a change to the picture or its flip is seen
        // by both.
        gun.AddComponent<PlayerGunLook>(l =>
        {
            l.guns = content.PlayerGuns;
            l.gunVisuals = gunSprite;
        });

        var flash = muzzle.AddComponent<ParticleEffect>(p =>
        {
            p.Sprite = art.Sprite("effects/spark");
            p.Count = 6;
            p.Lifetime = 0.12f;
            p.StartSpeedMin = 1.5f;
            p.StartSpeedMax = 3f;
            p.StartSize = 0.18f;
            p.EndSize = 0.04f;
            p.StartColor = new Color(1f, 0.9f, 0.5f);
            p.EndColor = new Color(1f, 0.5f, 0.1f, 0f);
            p.SortingOrder = BattleField.EffectOrder;
        });
        muzzle.AddComponent<ShootParticle>(s => s.shootParticle = flash);
        return player;
    }
}
