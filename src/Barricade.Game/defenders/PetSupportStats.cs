using Barricade.Game.Framework;

namespace Barricade.Game.Defenders;

/// <summary>A pet's stats, copied from the pet's own record when it is created.</summary>
public sealed class PetSupportStats : CharacterStats
{
    public CharacterDataSO? originCharacterData;

    protected override void OnCreate()
    {
        if (originCharacterData is null)
        {
            Log.Error("Pet support don't have SO");
            return;
        }

        Setup(originCharacterData);
    }
}
