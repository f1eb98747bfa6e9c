namespace Barricade.Runtime.Graphics;

/// <summary>A rectangle of a texture in pixels, from its top-left corner.</summary>
public readonly record struct SpriteRegion(int X, int Y, int Width, int Height);
