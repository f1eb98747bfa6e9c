namespace Barricade.Runtime.Physics;

/// <summary>
/// A query's test, run on each collider a layer offers. Implemented by structs, so the layer's loops
/// are compiled for each query and nothing is boxed.
/// </summary>
internal interface IColliderVisitor
{
    /// <summary>
    /// Tests one collider; false when no collider enabled after it can change the answer (a layer
    /// reading its colliders in enabling order stops there). Colliders may come in any order, and more than once.
    /// </summary>
    bool Visit(Collider2D collider);
}
