namespace Barricade.Game.Framework;

/// <summary>
/// A named list of characters and a boss: the playable characters in selection order, or a map's
/// zombie kinds in pool order.
/// </summary>
public class ListCharacterDataSO
{
    public string name = string.Empty;

    public CharacterDataSO[] characterDataSOs = [];

    /// <summary>Comes when the ordinary zombies run out; a <see cref="ZombieDataSO"/> when set. May be empty.</summary>
    public CharacterDataSO? bossDataSO;

    public override string ToString() => name;
}
