namespace Barricade.Game.Scenes.Battle;

/// <summary>
/// Where things stand on the battle field, in world units. The field's centre is the world origin;
/// it is <see cref="Height"/> tall and <see cref="Width"/> wide (the portrait screen).
/// </summary>
public static class BattleField
{
    public const float Height = 10f;

    public const float Width = 5.625f;

    /// <summary>
    /// Zombies appear with their feet on this line: the field's visible top edge, where the tallest
    /// ordinary kind (<see cref="ZombieHeadroom"/>) stands clear of the HUD's lowest row over the
    /// spawn line (the magazine's reload bar and the coin balance, 156 canvas pixels from the top).
    /// </summary>
    public const float SpawnY = 2.35f;

    /// <summary>How far the drawn body of the tallest ordinary zombie reaches above its feet.</summary>
    public const float ZombieHeadroom = 1f;

    /// <summary>Centre of the barrier's picture and collider.</summary>
    public const float BarrierY = -2.6f;

    /// <summary>Height of the barrier's collider; zombies stop where their downward ray meets its top.</summary>
    public const float BarrierThickness = 0.6f;

    /// <summary>The player character stands behind the barrier.</summary>
    public const float PlayerY = -3.7f;

    /// <summary>The muzzle's offset from the gun's pivot, along the gun's up direction.</summary>
    public const float MuzzleOffset = 0.55f;

    /// <summary>Drawing order: background, barrier, player, zombies (10), bullets (20), effects.</summary>
    public const int BackgroundOrder = -10;

    public const int BarrierOrder = 0;

    public const int PlayerOrder = 5;

    public const int GunOrder = 6;

    public const int EffectOrder = 30;
}
