namespace Barricade.Runtime.Physics;

/// <summary>
/// A query's test, run on each collider a layer offers. Implemented by structs, so the layer's loops
/// are compiled for each query and nothing is boxed.
/// </summary>
internal interface IColliderVisitor
{
    /// <summary>
    /// The latest enabling order that can still change the answer: a layer reading its colliders in
    /// enabling order stops at the first one enabled after it. <see cref="long.MaxValue"/> while every collider counts.
    /// </summary>
    long LatestUseful { get; }

    /// <summary>Tests one collider. Colliders may come in any order, and more than once.</summary>
    void Visit(Collider2D collider);
}
