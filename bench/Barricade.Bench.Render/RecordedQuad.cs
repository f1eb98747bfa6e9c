using System.Numerics;
using Raylib_cs;

namespace Barricade.Bench.Render;

/// <summary>One recorded quad: the index of its texture in the recording, its corners in window pixels and their texture coordinates.</summary>
internal readonly record struct RecordedQuad(int Texture, Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, Vector2 T0, Vector2 T1, Vector2 T2, Vector2 T3, Color Tint);
