using SkiaSharp;

namespace Barricade.ContentGen.Art;

/// <summary>A cel-shaded colour: the base, its one shade and its one highlight.</summary>
internal readonly record struct Tone(SKColor Base, SKColor Shade, SKColor Light)
{
    /// <summary>Shades lean cool and highlights warm, so every material shares the same light.</summary>
    public static Tone Of(SKColor c) => new(c, Palette.Mix(c, Palette.ShadeInk, 0.34f), Palette.Mix(c, Palette.LightInk, 0.42f));

    public static implicit operator Tone(SKColor c) => Of(c);
}
