using System.Numerics;

namespace Barricade.Runtime.Graphics;

/// <summary>One live particle, in world units and seconds; size and colour are already interpolated for its age.</summary>
public struct Particle
{
    public Vector2 Position;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation;

    /// <summary>Width and height of its square, in world units.</summary>
    public float Size;

    public Color Color;

    public float Age;

    public float Lifetime;

    /// <summary>Age over lifetime, 0 to 1.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
