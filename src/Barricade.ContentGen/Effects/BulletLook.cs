using SkiaSharp;

namespace Barricade.ContentGen.Effects;

/// <summary>A bullet's shape (in pixels, pointing up) and colours; the hit burst takes the same colours.</summary>
internal sealed record BulletLook(string Name, float Width, float Length, SKColor Color, SKColor Core, bool Orb = false);
