namespace Barricade.ContentGen.Characters;

/// <summary>The guns: one per playable character and the drone's.</summary>
internal enum GunKind
{
    Smg,
    Rifle,
    Cannon,
    LongRifle,
    DroneBlaster,
}
