using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Scenes;

/// <summary>
/// The support pet: a shooter with its own record (stats, body, hover animation, bullet), standing on
/// its slot's point. Its gun sits behind the body with the barrels showing above it, and fires the
/// record's pooled bullet from the muzzle at the barrels' ends.
/// </summary>
public static class PetTemplates
{
    /// <summary>Pets stand with the player character, in front of its gun.</summary>
    public const int BodyOrder = 7;

    public const int GunOrder = 6;

    /// <summary>The gun's pivot above the pet's feet, world units.</summary>
    public static readonly Vector3 GunOffset = new(0f, 0.6f, 0f);

    /// <summary>The barrels' ends above the gun's pivot, along the gun's up direction.</summary>
    public static readonly Vector3 MuzzleOffset = new(0f, 0.38f, 0f);

    /// <param name="originCharacterData">The pet's record; each copy works on a private copy of it.</param>
    /// <param name="gunSprite">The gun's picture.</param>
    public static Template Drone(CharacterDataSO originCharacterData, Sprite? gunSprite) =>
        new(originCharacterData.name.Length > 0 ? originCharacterData.name : "Pet", root =>
        {
            var body = root.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = originCharacterData.visuals;
                r.SortingOrder = BodyOrder;
            });
            root.AddComponent<Animator>();
            root.AddComponent<PetSupportStats>(s => s.originCharacterData = originCharacterData);
            root.AddComponent<ChangeAnimCharacter>();
            root.AddComponent<CharacterVisuals>(v => v.characterVisuals = body);
            root.AddComponent<CalculateDistance>();
            root.AddComponent<PetSupport>();

            var gun = root.CreateChild("Gun");
            gun.LocalPosition = GunOffset;
            gun.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = gunSprite;
                r.SortingOrder = GunOrder;
            });
            var muzzle = gun.CreateChild("Muzzle");
            muzzle.LocalPosition = MuzzleOffset;
            gun.AddComponent<GunPetSurpport>(g => g.pointEndGun = muzzle);
        });
}
