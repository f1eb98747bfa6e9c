using System.Numerics;

namespace Barricade.Runtime.Graphics;

/// <summary>The orthographic main camera: where it looks and how many world units the view is tall.</summary>
public sealed class Camera
{
    public Vector3 Position { get; set; }

    public float ViewHeight { get; set; } = 10f;
}
