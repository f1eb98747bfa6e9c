/*
 * Builds each gun from bars, stripes and hands stacked along the y axis, with the grip at the
 * origin and the muzzle at negative y. Parts are painted in call order, so later ones hide the
 * joints of earlier ones. Extent gives the reach that CharacterFamily uses to size the canvas and
 * place the pivot, so it has to grow with any part that Draw moves further out.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Characters;

/// <summary>
/// Guns seen from above, pointing up, with the grip at the origin so the game can turn
/// them about it. The hands are part of the gun, so they turn with it.
/// </summary>
internal static class GunPainter
{
    /// <summary>How far the gun reaches above the grip and below it, in pixels.</summary>
    public static (float Up, float Down, float Half) Extent(GunKind kind) => kind switch
    {
        GunKind.Smg => (104, 26, 26),
        GunKind.Rifle => (140, 44, 24),
        GunKind.Cannon => (118, 34, 36),
        GunKind.LongRifle => (186, 46, 24),
        _ => (66, 18, 28),
    };

    /// <summary>
    /// Each case overlaps neighbouring bars by a few pixels so no gap shows between them. Gloved
    /// hands come last, so they lie over the gun.
    /// </summary>
    public static void Draw(Ink ink, GunKind kind, SKColor glove, SKColor accent)
    {
        switch (kind)
        {
            case GunKind.Smg:
                Bar(ink, 0, 22, 12, Palette.Charcoal);
                Bar(ink, -62, 6, 20, Palette.Gunmetal);
                Bar(ink, -94, -58, 9, Palette.Iron);
                Bar(ink, -100, -92, 13, Palette.Charcoal);
                Stripe(ink, -48, 18, accent);
                Hands(ink, glove, -44);
                break;
            case GunKind.Rifle:
                Bar(ink, -4, 40, 12, Palette.Brown, 20);
                Bar(ink, -70, 6, 18, Palette.Gunmetal);
                Bar(ink, -106, -64, 16, Palette.Wood);
                // Runs up from -100, under the wood's end at -106, and the muzzle bar below tops
                // out at -140, exactly the reach Extent gives for this gun.
                Bar(ink, -134, -100, 8, Palette.Iron);
                Bar(ink, -140, -128, 12, Palette.Charcoal);
                Stripe(ink, -30, 16, accent);
                Hands(ink, glove, -86);
                break;
            case GunKind.Cannon:
                Bar(ink, -4, 30, 22, Palette.Iron, 30);
                Bar(ink, -66, 12, 40, Palette.Gunmetal);
                // The drum sits off to the left and reaches x = -36, which is what sets this gun's
                // half width in Extent. The braces are needed because C# does not allow a using
                // declaration directly in a switch section.
                using (var drum = Shapes.Circle(-20, -34, 16))
                {
                    ink.Shape(drum, Palette.Crimson);
                }

                Bar(ink, -106, -60, 26, Palette.Iron);
                Bar(ink, -116, -100, 32, Palette.Charcoal);
                Stripe(ink, -20, 38, accent);
                Stripe(ink, -56, 38, accent);
                Hands(ink, glove, -80);
                break;
            case GunKind.LongRifle:
                Bar(ink, -4, 42, 12, Palette.Navy, 20);
                Bar(ink, -80, 6, 16, Palette.Gunmetal);
                Bar(ink, -178, -76, 7, Palette.Iron);
                Bar(ink, -184, -170, 12, Palette.Charcoal);
                Bar(ink, -70, -14, 14, Palette.Charcoal);
                using (var lens = Shapes.Round(-6, -74, 12, 7, 3))
                {
                    ink.Shape(lens, accent, 0.4f, 1.5f);
                }

                // The hand goes on the barrel ahead of the receiver, which ends at -80.
                Hands(ink, glove, -96);
                break;
            // Draws the drone's gun, and any kind without its own case, just as Extent falls back.
            // It has no hands, so the glove colour is not used.
            default:
                foreach (var x in new[] { -12f, 12f })
                {
                    // The bottom width equals the top one and is passed only to reach the sideways
                    // offset. The body drawn afterwards covers the barrels' lower ends.
                    Bar(ink, -62, -20, 10, Palette.Iron, 10, x);
                    using var tip = Shapes.Circle(x, -60, 6);
                    ink.Shape(tip, Palette.Energy, 0.4f, 1.2f);
                }

                Bar(ink, -30, 14, 46, Palette.Steel);
                using (var light = Shapes.Circle(0, -10, 7))
                {
                    ink.Glow(light, Palette.Fade(Palette.Energy, 0.8f), 6);
                    ink.Shape(light, Palette.Energy, 0.4f, 1f);
                }

                break;
        }
    }

    /// <summary>A rounded bar along the gun's axis from y top to y bottom.</summary>
    private static void Bar(Ink ink, float top, float bottom, float width, SKColor color, float bottomWidth = -1, float x = 0)
    {
        // A negative bottom width means a straight bar. Otherwise it tapers: the Rifle's stock
        // goes from 12 wide at the top to 20 at the bottom.
        var bw = bottomWidth < 0 ? width : bottomWidth;
        // The corner radius shrinks with thin bars so they keep a flat end: width 7 gets about
        // 2.3, while 15 and above get 5.
        using var bar = Shapes.Poly(Math.Min(5, width / 3), new SKPoint(x - (width / 2), top), new SKPoint(x + (width / 2), top), new SKPoint(x + (bw / 2), bottom), new SKPoint(x - (bw / 2), bottom));
        ink.Shape(bar, color, 0.9f, 1f);
    }

    private static void Stripe(Ink ink, float y, float width, SKColor color)
    {
        // Centred on y and 6 px high, so a stripe at -30 covers -33 to -27.
        using var s = Shapes.Round(-width / 2, y - 3, width, 6, 3);
        ink.Fill(s, color);
    }

    private static void Hands(Ink ink, SKColor glove, float foregrip)
    {
        // One hand is always on the grip at the origin, the point the gun turns about; only the
        // other one moves with the gun's shape.
        foreach (var y in new[] { 0f, foregrip })
        {
            using var hand = Shapes.Round(-15, y - 10, 30, 20, 9);
            ink.Shape(hand, glove, 0.7f, 0.8f);
            // Two darker strokes split the glove into fingers.
            ink.Stroke(new SKPoint(-6, y - 8), new SKPoint(-6, y + 2), Palette.Mix(glove, Palette.ShadeInk, 0.45f), 2.5f);
            ink.Stroke(new SKPoint(3, y - 8), new SKPoint(3, y + 2), Palette.Mix(glove, Palette.ShadeInk, 0.45f), 2.5f);
        }
    }
}
