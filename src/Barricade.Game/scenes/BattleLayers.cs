using Barricade.Runtime.Physics;

namespace Barricade.Game.Scenes;

/// <summary>The physics layers of the battle: zombies look for projectiles on one and for the barrier on the other.</summary>
public static class BattleLayers
{
    public const int Projectile = 8;

    public const int Barrier = 9;

    public static int ProjectileMask => LayerMask.Of(Projectile);

    public static int BarrierMask => LayerMask.Of(Barrier);
}
