/*
 * Paints the drone from back to front around a ground point at the origin, with y negative
 * upwards. The hover value lifts all but the shadow, and spin turns the rotor blades in degrees.
 * Later shapes cover earlier ones, so the order of calls matters.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Characters;

/// <summary>The hovering helper robot, from above and a little in front.</summary>
internal static class DronePainter
{
    /// <summary>Where the drone's gun grip goes, in sprite pixels from the ground point.</summary>
    public static readonly SKPoint GunMount = new(0, -70);

    public static void Draw(Ink ink, float hover, float spin)
    {
        // The shadow narrows as the drone rises, from 30 to 27.5 at a hover of 5, which sells the
        // height.
        ink.Shadow(0, 0, 30 - (hover * 0.5f), 8, 0.28f);
        var y = -70f - hover;
        foreach (var s in new[] { -1f, 1f })
        {
            var hub = new SKPoint(s * 44, y - 20);
            ink.Limb(new SKPoint(s * 14, y - 6), hub, 9, Palette.Iron);
            using var blur = Shapes.Ellipse(hub.X, hub.Y, 24, 8);
            using var paint = new SKPaint { IsAntialias = true, Color = Palette.Fade(Palette.Steel, 0.45f) };
            ink.Canvas.DrawPath(blur, paint);
            // The rotors are set 80 degrees apart so they do not turn as mirror copies.
            var a = spin + (s * 40);
            ink.Stroke(Shapes.Polar(hub.X, hub.Y, 22, a), Shapes.Polar(hub.X, hub.Y, 22, a + 180), Palette.Fade(Palette.Charcoal, 0.6f), 4);
            using var cap = Shapes.Circle(hub.X, hub.Y, 6);
            ink.Flat(cap, Palette.Charcoal);
        }

        using var body = Shapes.Ellipse(0, y, 34, 30);
        ink.Shape(body, Palette.White);
        using var band = Shapes.Round(-34, y + 2, 68, 12, 6);
        // The band is as wide as the body at its middle, so it is clipped to keep its ends inside
        // the curve.
        ink.Within(body, () => ink.Fill(band, Palette.Teal));
        using var visor = Shapes.Round(-22, y - 16, 44, 22, 11);
        ink.Flat(visor, Palette.Charcoal);
        // The eye drifts right with hover, 3 px at 5, and still fits inside the visor.
        using var eye = Shapes.Round(-12 + (hover * 0.6f), y - 11, 24, 12, 6);
        ink.Glow(eye, Palette.Fade(Palette.Energy, 0.8f), 5);
        ink.Fill(eye, Palette.Energy);
        using var antenna = Shapes.Circle(10, y - 40, 5);
        ink.Stroke(new SKPoint(6, y - 28), new SKPoint(10, y - 38), Palette.Outline, 4);
        ink.Flat(antenna, Palette.Orange);
    }
}
