using System.Numerics;

namespace Barricade.Runtime.Physics;

/// <summary>Where a cast meets a shape: distance along the cast (world units), the point on the shape's surface, and the shape's outward normal there.</summary>
public readonly record struct ShapeHit(float Distance, Vector2 Point, Vector2 Normal);
