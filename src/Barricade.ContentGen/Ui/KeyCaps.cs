using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Ui;

/// <summary>
/// The keyboard's keys as the prompts show them (128 px), beside the pad's buttons: a square cap seen
/// from above, its top face over a darker rim, the key's letter on it. Same face colour, outline and
/// letters as <see cref="PadGlyphs"/>, so the two sets read as one family; a word ("Esc") is set smaller.
/// </summary>
internal static class KeyCaps
{
    private static readonly SKColor Rim = new(0x24, 0x20, 0x2E);

    public static void Key(Ink ink, string label)
    {
        using var cap = Shapes.Round(12, 12, 104, 106, 20);
        ink.Outline(cap);
        ink.Fill(cap, Rim);

        // The top face sits up and in from the rim, as a cap pressed from above looks.
        using var top = Shapes.Round(20, 16, 88, 84, 14);
        ink.Fill(top, PadGlyphs.Face);
        using var gloss = Shapes.Round(28, 22, 72, 6, 3);
        ink.Fill(gloss, Palette.Fade(Palette.White, 0.18f));

        var size = label.Length == 1 ? 60f : 34f;
        PadGlyphs.Letters(ink, label, size, 64f, 58f + (size * 0.36f));
    }
}
