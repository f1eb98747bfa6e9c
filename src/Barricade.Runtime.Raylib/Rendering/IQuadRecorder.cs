using System.Numerics;
using Raylib_cs;

namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// Sees every quad a <see cref="QuadBatch"/> sends to raylib, in order and as sent, so that a frame can
/// be replayed through raylib alone (the render benchmark's bare side does).
/// </summary>
public interface IQuadRecorder
{
    /// <param name="texture">The texture the quad samples.</param>
    /// <param name="corners">Four corners in render-target pixels, in the order raylib is given them.</param>
    /// <param name="uvs">The texture coordinates of those corners, 0 to 1.</param>
    /// <param name="tint">The colour every corner is given.</param>
    void Quad(Texture2D texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint);
}
