namespace Barricade.Runtime.Raylib.Text;

/// <summary>One character of a rasterised face: its rectangle on the face's texture and its placement, in pixels.</summary>
internal readonly record struct Glyph(float SourceX, float SourceY, float Width, float Height, float OffsetX, float OffsetY, float Advance);
