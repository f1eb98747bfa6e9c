using Barricade.Runtime.Graphics;

namespace Barricade.Game.Framework;

/// <summary>One map: its name, zombie kinds and boss, pictures and spawn pace.</summary>
public class MapDataSO : ListCharacterDataSO
{
    /// <summary>Battle background.</summary>
    public Sprite? mapSprite;

    /// <summary>Picture on the map selection screen.</summary>
    public Sprite? choiceMapSprite;

    /// <summary>Barrier looks from intact (first) to destroyed (last).</summary>
    public Sprite[] basesVisuals = [];

    /// <summary>Ordinary zombies spawned before the boss.</summary>
    public int amountSpawn;

    /// <summary>Seconds between two spawns at the start of a battle.</summary>
    public float timeSpawn;
}
