using Barricade.Game.Framework;

namespace Barricade.Game.Defenders;

/// <summary>A pet's stats, copied from the pet's own record when it is created.</summary>
public sealed class PetSupportStats : CharacterStats
{
    public CharacterDataSO? originCharacterData;

    private CharacterDataSO? preparedRecord;

    /// <summary>Copies the record now (a pet built while the battle loads), for the creation to take instead of copying it then.</summary>
    public void PrepareRecord() => preparedRecord = originCharacterData?.CreateCopy();

    protected override void OnCreate()
    {
        if (originCharacterData is null)
        {
            Log.Error("Pet support don't have SO");
            return;
        }

        if (preparedRecord is not null)
        {
            SetupFromCopy(preparedRecord);
            preparedRecord = null;
            return;
        }

        Setup(originCharacterData);
    }
}
