using Barricade.Runtime.Graphics;

namespace Barricade.Game.Framework;

/// <summary>A playable character.</summary>
public class PlayerDataSO : CharacterDataSO
{
    /// <summary>Large picture on the selection screen.</summary>
    public Sprite? visualsSelected;

    /// <summary>Coins.</summary>
    public int price;

    /// <summary>One line on the selection screen saying what sets the hero apart; may be empty.</summary>
    public string description = string.Empty;
}
