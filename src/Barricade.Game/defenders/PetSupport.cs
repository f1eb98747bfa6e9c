namespace Barricade.Game.Defenders;

/// <summary>Marks a pet's shooter; it targets and fires as the player character does.</summary>
public sealed class PetSupport : Npc
{
}
