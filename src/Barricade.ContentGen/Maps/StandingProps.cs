/*
 * Builds each prop upward from its foot, with smaller y being higher, and paints from back to
 * front: ground shadow, body, then the fittings that sit on it. Details that must follow a curved
 * or sloping side are drawn too wide and trimmed by the body's shape. Cone and FallenCone share
 * ConeBody, the second by turning the canvas first. Callers should draw props with a lower foot
 * later when two overlap.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>
/// Set dressing that stands up off the ground, drawn from the front and a little above like the zombies,
/// so nothing on a map reads as a round button seen from above. (x, y) is always the foot.
/// </summary>
internal static class StandingProps
{
    private static readonly SKColor ConeFoot = Palette.Mix(Palette.Orange, Palette.DarkBrown, 0.35f);

    public static void Cone(Ink ink, float x, float y)
    {
        ink.Shadow(x + 4, y + 4, 38, 10);
        using var foot = Shapes.Poly(4, new SKPoint(x - 34, y - 2), new SKPoint(x - 22, y - 14), new SKPoint(x + 22, y - 14), new SKPoint(x + 34, y - 2), new SKPoint(x + 24, y + 8), new SKPoint(x - 24, y + 8));
        ink.Shape(foot, ConeFoot, 0.6f, 0f);
        // The body's base is set 6 above the foot point, inside the plate, so the plate shows all
        // round it. The tip ends up 80 above the foot.
        ConeBody(ink, x, y - 6);
    }

    /// <summary>A cone knocked over on its side, its tip turned <paramref name="deg"/> from pointing right.</summary>
    public static void FallenCone(Ink ink, float x, float y, float deg)
    {
        // Drawn before the canvas turns, so the shadow stays level on the ground whatever the
        // angle.
        ink.Shadow(x + 6, y + 18, 56, 16);
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(deg, x, y);
        using var foot = Shapes.Poly(4, new SKPoint(x - 44, y - 34), new SKPoint(x - 32, y - 28), new SKPoint(x - 32, y + 28), new SKPoint(x - 44, y + 34));
        ink.Shape(foot, ConeFoot, 0.6f, 0f);
        // Adds a quarter turn to deg, since ConeBody draws upward and the tip must point right at
        // 0. The base offset of 34 then becomes 34 to the left, inside the plate, and the tip lies
        // 40 to the right of (x, y). A deg of 24 lowers that tip by about 16.
        ink.Canvas.RotateDegrees(90, x, y);
        ConeBody(ink, x, y + 34);
        ink.Canvas.Restore();
    }

    public static void Hydrant(Ink ink, float x, float y)
    {
        ink.Shadow(x + 5, y + 2, 36, 10);
        using var flange = Shapes.Union(Shapes.Round(x - 28, y - 16, 56, 14, 4), Shapes.Ellipse(x, y - 3, 28, 7));
        ink.Shape(flange, Palette.Crimson, 0.6f, 0f);
        // One bar runs behind the body. It reaches 36 each way and the body 20, so 16 shows on
        // each side as an outlet.
        using var arms = Shapes.Round(x - 36, y - 60, 72, 18, 5);
        ink.Shape(arms, Palette.Crimson, 0.6f, 0.3f);
        using var body = Shapes.Union(Shapes.Round(x - 20, y - 72, 40, 58, 6), Shapes.Ellipse(x, y - 72, 20, 14));
        ink.Shape(body, Palette.Red, 0.8f, 0.6f);
        using var collar = Shapes.Round(x - 24, y - 76, 48, 10, 4);
        ink.Flat(collar, Palette.Crimson);
        // Starts at y - 86, the top of the dome, whose centre is at y - 72 with a height of 14.
        using var nut = Shapes.Poly(2, new SKPoint(x - 7, y - 86), new SKPoint(x + 7, y - 86), new SKPoint(x + 9, y - 96), new SKPoint(x - 9, y - 96));
        ink.Flat(nut, Palette.Iron);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each cap is centred on an end of the bar and is 2 taller above and below, so it
            // closes the outlet.
            using var cap = Shapes.Round(x + (side * 36) - 6, y - 62, 12, 22, 3);
            ink.Flat(cap, Palette.Iron);
        }

        // Flaking paint shows the iron under it.
        using var chip = Shapes.Blob(new SKPoint(x + 4, y - 40), new SKPoint(x + 14, y - 44), new SKPoint(x + 16, y - 32), new SKPoint(x + 8, y - 28));
        ink.Fill(chip, Palette.Mix(Palette.Iron, Palette.Red, 0.25f));
    }

    /// <summary>An oil drum, rusting from the bottom up; a leaking one drips sludge into a pool at its foot.</summary>
    public static void Drum(Ink ink, float x, float y, SKColor paint, bool leaking)
    {
        // Half the width, unlike h, which is the full height.
        const float w = 38;
        const float h = 88;
        var top = y - h;
        // The pool is painted before the drum so that the drum stands in it. The drip has its own
        // check further down because it must go over the finished lid.
        if (leaking)
        {
            using var spill = Shapes.Blob(new SKPoint(x - 20, y + 2), new SKPoint(x + 30, y - 4), new SKPoint(x + 74, y + 8), new SKPoint(x + 60, y + 26), new SKPoint(x + 10, y + 22));
            ink.Glow(spill, Palette.Fade(Palette.Sludge, 0.5f), 14);
            ink.Shape(spill, Palette.Sludge, 0.6f, 1f);
        }

        ink.Shadow(x + 6, y + 2, w + 12, 12);
        // The ellipse rounds off the bottom edge to match a view from slightly above. The ribs bow
        // 9 downward for the same reason.
        using var body = Shapes.Union(Shapes.Round(x - w, top, w * 2, h - 4, 4), Shapes.Ellipse(x, y - 6, w, 10));
        ink.Shape(body, paint, 0.9f, 0.6f);
        ink.Within(body, () =>
        {
            using var rust = Shapes.Blob(new SKPoint(x - w - 4, y - 18), new SKPoint(x - 10, y - 30), new SKPoint(x + 16, y - 14), new SKPoint(x + 4, y + 6), new SKPoint(x - w, y + 6));
            ink.Fill(rust, Palette.Fade(Palette.Mix(Palette.Ember, Palette.DarkBrown, 0.55f), 0.75f));
            // Ribs sit at about a third and two thirds of the height, near 30 and 58 below the
            // top. Their ends pass the sides by 2 and are cut off there.
            foreach (var ry in new[] { top + (h * 0.34f), top + (h * 0.66f) })
            {
                using var rib = Shapes.Curve(new SKPoint(x - w - 2, ry), new SKPoint(x, ry + 9), new SKPoint(x + w + 2, ry));
                ink.Stroke(rib, Palette.Mix(paint, Palette.Outline, 0.5f), 5);
                using var lit = Shapes.Moved(rib, 0, -5);
                ink.Stroke(lit, Palette.Mix(paint, Palette.LightInk, 0.3f), 3);
            }
        });
        // Covers the straight top edge of the body, so it has to follow the body and its ribs.
        using var lid = Shapes.Ellipse(x, top, w, 12);
        ink.Flat(lid, Palette.Mix(paint, Palette.LightInk, 0.18f));
        using var rim = Shapes.Ellipse(x, top + 1, w - 8, 7);
        ink.Stroke(rim, Palette.Mix(paint, Palette.ShadeInk, 0.4f), 3);
        using var bung = Shapes.Ellipse(x + 16, top - 1, 6, 3);
        ink.Flat(bung, Palette.Iron);
        if (leaking)
        {
            // Runs from the bung down over the front, ending 38 below the top.
            using var drip = Shapes.Union(Shapes.Capsule(new SKPoint(x + 20, top + 4), new SKPoint(x + 23, top + 26), 12, 10), Shapes.Circle(x + 23, top + 30, 8), Shapes.Ellipse(x + 14, top + 6, 14, 6));
            ink.Flat(drip, Palette.Sludge);
        }
    }

    /// <summary>A wooden barrel of bellied staves held by two iron hoops.</summary>
    public static void WoodenBarrel(Ink ink, float x, float y, ulong seed)
    {
        const float w = 36;
        const float h = 84;
        var top = y - h;
        var dice = new Dice(seed);
        ink.Shadow(x + 6, y + 2, w + 12, 12);
        // The half-width goes from 32 at the top to 40 halfway down and back to 32, which gives
        // the belly.
        using var body = Shapes.Blob(new SKPoint(x - w + 4, top), new SKPoint(x - w - 4, top + (h * 0.5f)), new SKPoint(x - w + 4, y - 6), new SKPoint(x, y + 4), new SKPoint(x + w - 4, y - 6), new SKPoint(x + w + 4, top + (h * 0.5f)), new SKPoint(x + w - 4, top));
        // The only roll here: the seed changes the tone of the staves, never the shape, and the
        // lid keeps its own fixed tone.
        var wood = Palette.Mix(Palette.Wood, Palette.WoodDark, dice.Range(0.1f, 0.35f));
        ink.Shape(body, wood, 0.9f, 0.5f);
        ink.Within(body, () =>
        {
            for (var k = -2; k <= 2; k++)
            {
                var sx = x + (k * 15);
                // Seams bend outward with the belly, more the further they are from the middle:
                // for k 1 the offset is 16.5 at the ends and 18 halfway, while k 0 stays straight.
                using var stave = Shapes.Curve(new SKPoint(sx + (k * 1.5f), top), new SKPoint(sx + (k * 3), top + (h * 0.5f)), new SKPoint(sx + (k * 1.5f), y));
                ink.Stroke(stave, Palette.Mix(wood, Palette.ShadeInk, 0.35f), 3);
            }

            foreach (var ry in new[] { top + 14, y - 18 })
            {
                // The ends reach 42 from the centre, past the belly's 40, so the trimmed hoop
                // meets both sides at any height.
                using var hoop = Shapes.Curve(new SKPoint(x - w - 6, ry), new SKPoint(x, ry + 9), new SKPoint(x + w + 6, ry));
                ink.Stroke(hoop, Palette.Outline, 11);
                ink.Stroke(hoop, Palette.Iron, 6);
            }
        });
        using var lid = Shapes.Ellipse(x, top, w - 4, 11);
        ink.Flat(lid, Palette.Mix(Palette.Wood, Palette.LightInk, 0.12f));
        // The lid's radius of 32 matches the body's top, and its board lines are cut to the
        // ellipse in the same way as the hoops.
        ink.Within(lid, () =>
        {
            for (var k = -1; k <= 1; k++)
            {
                ink.Stroke(new SKPoint(x - w, top + (k * 6)), new SKPoint(x + w, top + (k * 6)), Palette.Mix(Palette.Wood, Palette.ShadeInk, 0.3f), 2);
            }
        });
    }

    /// <summary>The cone itself pointing up, its foot's centre at (x, y), before any turn of the canvas.</summary>
    private static void ConeBody(Ink ink, float x, float y)
    {
        using var cone = Shapes.Poly(5, new SKPoint(x - 22, y), new SKPoint(x - 7, y - 74), new SKPoint(x + 7, y - 74), new SKPoint(x + 22, y));
        ink.Shape(cone, Palette.Orange, 0.9f, 0.5f);
        ink.Within(cone, () =>
        {
            // Two stripes 12 high with 12 of orange between them. They are plain boxes wider than
            // the cone, and the trim gives them its slope. Being drawn in the cone's own frame,
            // they turn with it when it lies on its side.
            foreach (var (y0, y1) in new[] { (y - 52f, y - 40f), (y - 28f, y - 16f) })
            {
                using var band = Shapes.Poly(0, new SKPoint(x - 30, y0), new SKPoint(x + 30, y0), new SKPoint(x + 30, y1), new SKPoint(x - 30, y1));
                ink.Fill(band, Palette.White);
            }
        });
    }
}
