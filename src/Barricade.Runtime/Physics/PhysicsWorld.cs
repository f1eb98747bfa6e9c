namespace Barricade.Runtime.Physics;

/// <summary>Colliders, rigid bodies and the scene queries against them.</summary>
public sealed class PhysicsWorld
{
    /// <summary>One fixed step: integrates the rigid bodies.</summary>
    internal void Step(float deltaTime)
    {
        _ = deltaTime;
    }
}
