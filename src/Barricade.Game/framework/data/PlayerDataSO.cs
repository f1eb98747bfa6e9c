using Barricade.Runtime.Graphics;

namespace Barricade.Game.Framework;

/// <summary>A playable character.</summary>
public class PlayerDataSO : CharacterDataSO
{
    /// <summary>Large picture on the selection screen.</summary>
    public Sprite? visualsSelected;

    /// <summary>Coins.</summary>
    public int price;
}
