/*
 * Paints panels, buttons, tabs, bars and badges for the user interface, with their sizes and slice
 * borders kept beside the methods. A button or tab is built in layers: a dark body, a shorter face
 * over it that leaves a lip below, then shade and gloss strips. Shade strips come from subtracting
 * a shifted copy of a shape from itself. Sizes, drawing coordinates and borders depend on each
 * other, so a change to a radius, lip or gloss has to be checked against the border.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Ui;

/// <summary>
/// Stretchable screen frames. Everything that is not flat sits inside the slice border, so the
/// middle rows and columns repeat cleanly when the game stretches them.
/// </summary>
internal static class FramePainter
{
    public const int PanelSize = 256;
    /// <summary>
    /// Must exceed the reach of the rounded corners: the outer one ends at 6 + 44 = 50 and the
    /// inner at 30 + 26 = 56, or 60 from the bottom. That leaves 256 - 144 = 112 pixels to stretch.
    /// </summary>
    public const int PanelBorder = 72;

    public static void Panel(Ink ink)
    {
        using var outer = Shapes.Round(6, 6, PanelSize - 12, PanelSize - 12, 44);
        ink.Outline(outer);
        ink.Fill(outer, Palette.PanelWood);
        // Taking away a copy moved up 8 leaves a strip along the bottom edge; the inset further
        // down uses a copy moved down and so gets a strip along the top.
        using var lip = Shapes.Minus(outer, Shapes.Moved(outer, 0, -8));
        ink.Fill(lip, Palette.Mix(Palette.PanelWood, Palette.ShadeInk, 0.35f));
        using var rim = Shapes.Round(12, 10, PanelSize - 24, 18, 9);
        ink.Fill(rim, Palette.Mix(Palette.PanelWood, Palette.LightInk, 0.3f));
        using var inner = Shapes.Round(30, 30, PanelSize - 60, PanelSize - 64, 26);
        ink.Outline(inner);
        ink.Fill(inner, Palette.Parchment);
        using var inset = Shapes.Minus(inner, Shapes.Moved(inner, 0, 8));
        ink.Fill(inset, Palette.Mix(Palette.Parchment, Palette.ShadeInk, 0.15f));
        foreach (var (x, y) in new[] { (22f, 22f), (PanelSize - 22f, 22f), (22f, PanelSize - 26f), (PanelSize - 22f, PanelSize - 26f) })
        {
            using var stud = Shapes.Circle(x, y, 7);
            ink.Shape(stud, Palette.Gold, 0.5f, 0.8f);
        }
    }

    public const int ButtonW = 240;
    public const int ButtonH = 112;
    /// <summary>
    /// The numbers fit the drawing in the order left, top, right, bottom. The shade's lower curve
    /// begins at y 94 - 26 - 7 = 61, which is 51 from the bottom and so just inside 52; the gloss
    /// ends at y 32, inside 40.
    /// </summary>
    public static readonly int[] ButtonBorder = [44, 40, 44, 52];

    public static void Button(Ink ink, SKColor color)
    {
        using var body = Shapes.Round(6, 6, ButtonW - 12, ButtonH - 12, 26);
        ink.Outline(body);
        ink.Fill(body, Palette.Mix(color, Palette.ShadeInk, 0.4f));
        // Twelve shorter than the body with the same top, so the darker body shows as a lip below.
        using var face = Shapes.Round(6, 6, ButtonW - 12, ButtonH - 24, 26);
        ink.Fill(face, color);
        using var shade = Shapes.Minus(face, Shapes.Moved(face, 0, -7));
        ink.Fill(shade, Palette.Mix(color, Palette.ShadeInk, 0.18f));
        using var gloss = Shapes.Round(22, 14, ButtonW - 44, 18, 9);
        ink.Fill(gloss, Palette.Fade(Palette.Mix(color, Palette.LightInk, 0.6f), 0.9f));
        using var dot = Shapes.Circle(22, 23, 6);
        ink.Fill(dot, Palette.Fade(Palette.White, 0.85f));
    }

    public const int TabW = 200;
    public const int TabH = 160;

    /// <summary>Slice border of the tab: its rounded corners, the lip below and the gloss above stay in it.</summary>
    public static readonly int[] TabBorder = [40, 36, 40, 60];

    /// <summary>A home-screen tab, pale so that the screen's tint gives it its idle or active colour.</summary>
    public static void Tab(Ink ink)
    {
        using var body = Shapes.Round(6, 6, TabW - 12, TabH - 12, 28);
        ink.Outline(body);
        ink.Fill(body, Palette.Mix(Palette.White, Palette.ShadeInk, 0.3f));
        using var face = Shapes.Round(6, 6, TabW - 12, TabH - 24, 28);
        ink.Fill(face, Palette.White);
        using var shade = Shapes.Minus(face, Shapes.Moved(face, 0, -8));
        ink.Fill(shade, Palette.Mix(Palette.White, Palette.ShadeInk, 0.14f));
        using var gloss = Shapes.Round(24, 16, TabW - 48, 16, 8);
        ink.Fill(gloss, Palette.Fade(Palette.LightInk, 0.95f));
    }

    public const int RoundSize = 160;

    public static void RoundButton(Ink ink, SKColor color)
    {
        var c = RoundSize / 2f;
        using var body = Shapes.Circle(c, c, c - 6);
        ink.Outline(body);
        ink.Fill(body, Palette.Mix(color, Palette.ShadeInk, 0.4f));
        // The body spans y 6 to 154 and the face, raised by 6 and 6 smaller in radius, spans 6 to
        // 142: the tops meet and a lip of 12 is left below.
        using var face = Shapes.Circle(c, c - 6, c - 12);
        ink.Fill(face, color);
        using var gloss = Shapes.Ellipse(c - 14, c - 38, 34, 16);
        ink.Fill(gloss, Palette.Fade(Palette.Mix(color, Palette.LightInk, 0.6f), 0.9f));
    }

    public static void Overlay(SKCanvas c, int size)
    {
        using var paint = new SKPaint { Color = Palette.Fade(Palette.ShadowInk, 0.62f) };
        c.DrawRect(0, 0, size, size, paint);
    }

    public const int BarW = 400;
    public const int BarH = 56;

    /// <summary>Slice border of the bar back: the rounded ends and the inner shadow stay in it.</summary>
    public static readonly int[] BarBorder = [28, 28, 28, 22];

    /// <summary>Slice border of the bar fill: the gloss on top and the shade below stay in it.</summary>
    public static readonly int[] FillBorder = [14, 11, 14, 14];

    public static void BarBack(Ink ink)
    {
        using var back = Shapes.Round(4, 4, BarW - 8, BarH - 8, 18);
        ink.Outline(back);
        ink.Fill(back, Palette.Charcoal);
        using var inset = Shapes.Minus(back, Shapes.Moved(back, 0, 4));
        ink.Fill(inset, Palette.ShadowInk);
    }

    public static void BarFill(Ink ink, SKColor color)
    {
        // Drawn from 0, 0 at 376 by 32, which is 24 less each way than the bar's full size and
        // leaves 12 on each side when centred on it.
        using var fill = Shapes.Round(0, 0, BarW - 24, BarH - 24, 8);
        ink.Fill(fill, color);
        using var shade = Shapes.Minus(fill, Shapes.Moved(fill, 0, -5));
        ink.Fill(shade, Palette.Mix(color, Palette.ShadeInk, 0.3f));
        using var gloss = Shapes.Round(8, 4, BarW - 24 - 16, 6, 3);
        ink.Fill(gloss, Palette.Fade(Palette.Mix(color, Palette.LightInk, 0.6f), 0.9f));
    }

    public const int CapsuleW = 36;
    public const int CapsuleH = 72;

    public static void Capsule(Ink ink, bool on)
    {
        // A radius of half the width, 12, makes both ends full half circles.
        using var cap = Shapes.Round(6, 6, CapsuleW - 12, CapsuleH - 12, (CapsuleW - 12) / 2f);
        var color = on ? Palette.ButtonGreen : Palette.Gunmetal;
        if (on)
        {
            ink.Glow(cap, Palette.Fade(Palette.ButtonGreen, 0.6f), 4);
        }

        ink.Shape(cap, color, 0.8f, on ? 1.2f : 0.4f);
    }

    public static void LevelBadge(Ink ink)
    {
        const float c = 80;
        // The inner radius is 60 and the disc's is 48, so at least 12 of gold stays visible all
        // round.
        using var round = Shapes.Star(c, c + 2, 76, 60, 12);
        ink.Shape(round, Palette.Gold, 1f, 1f);
        using var disc = Shapes.Circle(c, c + 2, 48);
        ink.Shape(disc, Palette.Blue, 0.8f, 0.6f);
        using var ring = Shapes.Circle(c, c + 2, 40);
        ink.Stroke(ring, Palette.Fade(Palette.White, 0.35f), 4);
    }
}
