using SkiaSharp;

namespace Barricade.ContentGen.Output;

/// <summary>
/// One sprite: its name (its path under sprites/ without ".png"), its picture, its pivot
/// (0..1 of the image, origin top-left, y down) and, for 9-slice frames, its border in pixels.
/// </summary>
internal sealed record SpriteEntry(string Name, SKBitmap Bitmap, SKPoint Pivot, int[]? Border = null)
{
    public const int PixelsPerUnit = 192;

    /// <summary>The family it belongs to on the contact sheet ("zombies/walker", "ui/icons").</summary>
    public string Group => Name[..Name.LastIndexOf('/')];
}
