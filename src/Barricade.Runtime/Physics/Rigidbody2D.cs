using System.Numerics;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.Physics;

/// <summary>
/// A kinematic body: each fixed step while it is active and enabled, the physics world moves its
/// object by <see cref="Velocity"/> and turns it by <see cref="AngularVelocity"/>. There is no collision response.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    internal override void JoinedScene() => Engine.Physics.ReserveBodies(1);

    internal override void LeftScene() => Engine.Physics.ReserveBodies(-1);

    protected override void OnEnable() => Engine.Physics.Register(this);

    protected override void OnDisable() => Engine.Physics.Unregister(this);
}
