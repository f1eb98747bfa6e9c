namespace Barricade.Game.Defenders;

/// <summary>A pet's gun; the pet's record may come after the gun's creation, so the magazine is filled again when first active.</summary>
public sealed class GunPetSurpport : Gun
{
    protected override void OnStart() => FillMagazine();
}
