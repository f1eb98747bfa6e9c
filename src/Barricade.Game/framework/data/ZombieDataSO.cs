using Barricade.Runtime.Core;

namespace Barricade.Game.Framework;

/// <summary>A zombie kind or a boss.</summary>
public class ZombieDataSO : CharacterDataSO
{
    public Template? zombiePf;

    /// <summary>Copies made in the pool at the start of a battle.</summary>
    public int amountZombieInPool = 100;
}
