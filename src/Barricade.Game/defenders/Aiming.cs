using System.Numerics;

namespace Barricade.Game.Defenders;

/// <summary>How guns and projectiles turn towards a direction: pictures are drawn pointing up.</summary>
internal static class Aiming
{
    /// <summary>Degrees in a radian, at the float precision every turn has been computed with.</summary>
    public const float DegreesPerRadian = 57.29578f;

    /// <summary>The rotation, in degrees from -270 to 90, that turns a picture pointing up towards <paramref name="direction"/>.</summary>
    public static float TurnFromUp(Vector3 direction) => (MathF.Atan2(direction.Y, direction.X) * DegreesPerRadian) - 90f;
}
