using SkiaSharp;

namespace Barricade.ContentGen.Art;

/// <summary>The system's DejaVu faces that the generated pictures set their letters in.</summary>
internal static class Typefaces
{
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>The bold face; a missing file stops the run, saying whose <paramref name="use"/> font it is.</summary>
    public static SKTypeface Bold(string use) =>
        SKTypeface.FromFile(BoldPath) ?? throw new FileNotFoundException($"{use} font missing", BoldPath);
}
