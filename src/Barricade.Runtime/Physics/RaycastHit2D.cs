using System.Numerics;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.Physics;

/// <summary>
/// The first collider a query met, or nothing (<see cref="Collider"/> null; reads as false).
/// <see cref="Point"/> is on the collider's surface (the cast's start when it began inside),
/// <see cref="Normal"/> points out of the collider, <see cref="Distance"/> is in world units along the cast.
/// </summary>
public readonly struct RaycastHit2D(Collider2D? collider, Vector2 point, Vector2 normal, float distance)
{
    public Collider2D? Collider { get; } = collider;

    public Vector2 Point { get; } = point;

    public Vector2 Normal { get; } = normal;

    public float Distance { get; } = distance;

    public bool Hit => Collider is not null;

    /// <summary>The object the hit collider is on.</summary>
    public SceneObject? Object => Collider?.Owner;

    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;

    public override string ToString() => Collider is null ? "no hit" : $"{Collider} at {Distance}";
}
