using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Ui;

/// <summary>
/// The gamepad's buttons as the prompts show them (128 px): the four face buttons as round caps with
/// their letter and a mark of where the button sits in the diamond, the shoulders as wide caps, Start
/// and Back as small pills with their own sign. Outlined like the game's other badges.
/// </summary>
internal static class PadGlyphs
{
    /// <summary>The caps' face colour, shared with <see cref="KeyCaps"/>.</summary>
    internal static readonly SKColor Face = new(0x3A, 0x34, 0x4A);

    /// <summary>A face button: <paramref name="place"/> 0 left, 1 top, 2 right, 3 bottom.</summary>
    public static void FaceButton(Ink ink, string letter, int place)
    {
        using var cap = Shapes.Circle(64, 64, 54);
        ink.Outline(cap);
        ink.Fill(cap, Face);

        // Four dots round the letter, the button's own filled: it reads without the letter too.
        for (var i = 0; i < 4; i++)
        {
            var at = Shapes.Polar(64, 64, 40, 180f + (i * 90f));
            using var dot = Shapes.Circle(at.X, at.Y, i == place ? 8f : 4.5f);
            ink.Fill(dot, i == place ? Palette.White : Palette.Fade(Palette.White, 0.45f));
        }

        Letters(ink, letter, 58f, 64f, 84f);
    }

    /// <summary>A shoulder: a wide cap rounded on the outer top corner.</summary>
    public static void Shoulder(Ink ink, string letters, bool left)
    {
        using var cap = new SKPath();
        cap.AddRoundRect(new SKRoundRect(new SKRect(8, 30, 120, 100), 18, 18));
        using var corner = Shapes.Round(left ? 8 : 64, 22, 56, 40, 28);
        using var whole = Shapes.Union(cap, corner);
        ink.Outline(whole);
        ink.Fill(whole, Face);
        Letters(ink, letters, 44f, 64f, 84f);
    }

    /// <summary>Start: a pill with three lines, the menu's sign.</summary>
    public static void Start(Ink ink)
    {
        Pill(ink);
        for (var i = 0; i < 3; i++)
        {
            using var line = Shapes.Round(42, 46 + (i * 15), 44, 8, 4);
            ink.Fill(line, Palette.White);
        }
    }

    /// <summary>Back (or Select): a pill with two overlapping windows.</summary>
    public static void Back(Ink ink)
    {
        Pill(ink);
        using var behind = Shapes.Round(40, 42, 30, 24, 4);
        using var front = Shapes.Round(56, 56, 32, 26, 4);
        using var hole = Shapes.Round(61, 61, 22, 16, 2);
        using var frame = Shapes.Minus(front, hole);
        using var visible = Shapes.Minus(behind, front);
        ink.Fill(visible, Palette.Fade(Palette.White, 0.7f));
        ink.Fill(frame, Palette.White);
    }

    private static void Pill(Ink ink)
    {
        using var pill = Shapes.Round(14, 30, 100, 68, 34);
        ink.Outline(pill);
        ink.Fill(pill, Face);
    }

    /// <summary>White letters centred on <paramref name="cx"/>, standing on <paramref name="baseline"/>.</summary>
    internal static void Letters(Ink ink, string text, float size, float cx, float baseline)
    {
        using var typeface = Typefaces.Bold("prompt");
        using var font = new SKFont(typeface, size) { Subpixel = true };
        var width = font.MeasureText(text);
        using var path = font.GetTextPath(text, new SKPoint(cx - (width / 2f), baseline));
        ink.Fill(path, Palette.White);
    }
}
