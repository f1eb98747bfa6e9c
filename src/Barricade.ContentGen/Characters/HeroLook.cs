using SkiaSharp;

namespace Barricade.ContentGen.Characters;

/// <summary>How one playable character looks: colours, build, hat and gun.</summary>
internal sealed record HeroLook(string Name, SKColor Skin, SKColor Hair, SKColor Jacket, SKColor Pants, SKColor Boots, SKColor Pack)
{
    public float Build { get; init; } = 1f;
    public HatKind Hat { get; init; }
    public SKColor HatColor { get; init; }
    public SKColor Accent { get; init; }
    public GunKind Gun { get; init; }
}
