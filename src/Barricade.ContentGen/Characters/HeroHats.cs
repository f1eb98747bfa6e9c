/*
 * Paints a hero's hat onto a head centred at h with radius r, either from behind or from the
 * front. Both methods switch on look.Hat and place their points as multiples of r around h, so a
 * hat follows the head's position and size. Y grows downwards, so subtracting from h.Y moves a
 * point up. Shapes painted later cover earlier ones, which makes the order inside each case part
 * of the picture. A Hat value without a case draws nothing.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Characters;

/// <summary>Headgear, seen from behind (battle) and from the front (portrait).</summary>
internal static class HeroHats
{
    /// <summary>
    /// Paints straight over what the canvas already holds, so the head has to be there first.
    /// Stroke widths and a few small radii are plain numbers rather than multiples of r, so they
    /// keep their thickness when the head size changes.
    /// </summary>
    public static void Back(Ink ink, HeroLook look, SKPoint h, float r)
    {
        var hat = look.HatColor;
        switch (look.Hat)
        {
            case HatKind.Cap:
            {
                // The bill points forward, up the field, so it shows above the crown.
                using var bill = Shapes.Ellipse(h.X, h.Y - (r * 0.85f), r * 0.75f, r * 0.42f);
                // Painted before the dome so that the dome hides its lower part. The bill reaches
                // up to 1.27r above the centre and the dome to about 1.05r, which leaves a strip
                // of roughly 0.22r showing.
                ink.Shape(bill, Palette.Mix(hat, Palette.ShadeInk, 0.2f), 0.6f, 0.5f);
                using var dome = Shapes.Blob(new SKPoint(h.X - (r * 1.02f), h.Y - (r * 0.05f)), new SKPoint(h.X - (r * 0.75f), h.Y - (r * 0.85f)), new SKPoint(h.X, h.Y - (r * 1.05f)), new SKPoint(h.X + (r * 0.75f), h.Y - (r * 0.85f)), new SKPoint(h.X + (r * 1.02f), h.Y - (r * 0.05f)), new SKPoint(h.X, h.Y + (r * 0.1f)));
                ink.Shape(dome, hat);
                // Hair-coloured patch laid over the dome, so it must come after it. It runs from
                // 0.12r above the centre to 0.14r below, just across the dome's lower edge, and
                // reads as hair showing through the back of the cap. The accent strap then runs
                // along its top.
                using var gap = Shapes.Round(h.X - (r * 0.28f), h.Y - (r * 0.12f), r * 0.56f, r * 0.26f, r * 0.12f);
                ink.Flat(gap, look.Hair);
                ink.Stroke(new SKPoint(h.X - (r * 0.3f), h.Y - (r * 0.14f)), new SKPoint(h.X + (r * 0.3f), h.Y - (r * 0.14f)), look.Accent, 4);
                using var button = Shapes.Circle(h.X, h.Y - (r * 0.98f), 4);
                ink.Flat(button, look.Accent);
                break;
            }

            case HatKind.RangerHat:
            {
                // The brim goes down first and the crown on top of it. With half-widths of 1.75r
                // against 0.8r, the brim stays visible all round.
                using var brim = Shapes.Ellipse(h.X, h.Y - (r * 0.3f), r * 1.75f, r * 0.95f);
                ink.Shape(brim, hat, 0.7f);
                using var crown = Shapes.Blob(new SKPoint(h.X - (r * 0.8f), h.Y - (r * 0.25f)), new SKPoint(h.X - (r * 0.75f), h.Y - (r * 0.95f)), new SKPoint(h.X, h.Y - (r * 1.15f)), new SKPoint(h.X + (r * 0.75f), h.Y - (r * 0.95f)), new SKPoint(h.X + (r * 0.8f), h.Y - (r * 0.25f)), new SKPoint(h.X, h.Y - (r * 0.05f)));
                ink.Shape(crown, hat);
                ink.Stroke(Shapes.Curve(new SKPoint(h.X, h.Y - (r * 1.05f)), new SKPoint(h.X + 2, h.Y - (r * 0.55f))), Palette.Mix(hat, Palette.ShadeInk, 0.4f), 4);
                using var band = Shapes.Curve(new SKPoint(h.X - (r * 0.8f), h.Y - (r * 0.38f)), new SKPoint(h.X, h.Y - (r * 0.18f)), new SKPoint(h.X + (r * 0.8f), h.Y - (r * 0.38f)));
                // One path stroked twice: the 10-wide outline goes under the 5-wide accent,
                // leaving a dark edge of 2.5 on each side. Swapping the two strokes would hide the
                // accent.
                ink.Stroke(band, Palette.Outline, 10);
                ink.Stroke(band, look.Accent, 5);
                break;
            }

            case HatKind.Helmet:
            {
                using var dome = Shapes.Blob(new SKPoint(h.X - (r * 1.12f), h.Y + (r * 0.1f)), new SKPoint(h.X - (r * 0.9f), h.Y - (r * 0.85f)), new SKPoint(h.X, h.Y - (r * 1.15f)), new SKPoint(h.X + (r * 0.9f), h.Y - (r * 0.85f)), new SKPoint(h.X + (r * 1.12f), h.Y + (r * 0.1f)), new SKPoint(h.X, h.Y + (r * 0.3f)));
                ink.Shape(dome, hat);
                using var rim = Shapes.Curve(new SKPoint(h.X - (r * 1.1f), h.Y + (r * 0.08f)), new SKPoint(h.X, h.Y + (r * 0.28f)), new SKPoint(h.X + (r * 1.1f), h.Y + (r * 0.08f)));
                ink.Stroke(rim, Palette.Mix(hat, Palette.ShadeInk, 0.4f), 5);
                // Here s is a sideways offset in head radii. The MathF.Abs term lifts the outer
                // rivets by 0.55 * 6 = 3.3 units and leaves the middle one alone, so the row bends
                // the same way as the rim, which hangs lowest at the centre.
                foreach (var s in new[] { -0.55f, 0f, 0.55f })
                {
                    using var rivet = Shapes.Circle(h.X + (s * r), h.Y - (r * 0.05f) + (MathF.Abs(s) * -6f), 3.5f);
                    ink.Flat(rivet, look.Accent);
                }

                break;
            }

            case HatKind.Hood:
            {
                // Deliberately uneven points: the peak sits 0.2r left of centre and the right side
                // slopes lower, so the cloth looks soft. It reaches 0.95r below the centre and so
                // covers nearly the whole back of the head.
                using var hood = Shapes.Blob(new SKPoint(h.X - (r * 1.15f), h.Y + (r * 0.6f)), new SKPoint(h.X - (r * 1.05f), h.Y - (r * 0.6f)), new SKPoint(h.X - (r * 0.2f), h.Y - (r * 1.15f)), new SKPoint(h.X + (r * 0.7f), h.Y - (r * 1.0f)), new SKPoint(h.X + (r * 1.15f), h.Y - (r * 0.2f)), new SKPoint(h.X + (r * 1.1f), h.Y + (r * 0.65f)), new SKPoint(h.X, h.Y + (r * 0.95f)));
                ink.Shape(hood, hat);
                ink.Stroke(Shapes.Curve(new SKPoint(h.X - (r * 0.1f), h.Y - (r * 0.95f)), new SKPoint(h.X + (r * 0.1f), h.Y - (r * 0.2f)), new SKPoint(h.X, h.Y + (r * 0.6f))), Palette.Mix(hat, Palette.ShadeInk, 0.45f), 4);
                // Outline for the accent trim on the next line. Both strokes build the same curve
                // from the same points, so a change to one must be made to the other or the dark
                // edge of 2 on each side becomes uneven.
                ink.Stroke(Shapes.Curve(new SKPoint(h.X - (r * 1.1f), h.Y + (r * 0.05f)), new SKPoint(h.X, h.Y + (r * 0.2f)), new SKPoint(h.X + (r * 1.12f), h.Y + (r * 0.05f))), Palette.Outline, 8);
                ink.Stroke(Shapes.Curve(new SKPoint(h.X - (r * 1.1f), h.Y + (r * 0.05f)), new SKPoint(h.X, h.Y + (r * 0.2f)), new SKPoint(h.X + (r * 1.12f), h.Y + (r * 0.05f))), look.Accent, 4);
                break;
            }
        }
    }

    /// <summary>
    /// HeroPortraitPainter.Draw calls this after the hair and face, so whatever a hat covers here
    /// is hidden for good. Shapes therefore stay mostly above the eyes, which that painter centres
    /// 0.12r below h.
    /// </summary>
    public static void Front(Ink ink, HeroLook look, SKPoint h, float r)
    {
        var hat = look.HatColor;
        switch (look.Hat)
        {
            case HatKind.Cap:
            {
                using var dome = Shapes.Blob(new SKPoint(h.X - (r * 1.02f), h.Y - (r * 0.3f)), new SKPoint(h.X - (r * 0.7f), h.Y - (r * 0.95f)), new SKPoint(h.X, h.Y - (r * 1.12f)), new SKPoint(h.X + (r * 0.7f), h.Y - (r * 0.95f)), new SKPoint(h.X + (r * 1.02f), h.Y - (r * 0.3f)), new SKPoint(h.X, h.Y - (r * 0.4f)));
                ink.Shape(dome, hat);
                // Painted after the dome, the reverse of the back view, because from the front the
                // bill is nearer the viewer. It reaches 1.25r to the right but only 1.05r to the
                // left, which makes the cap look slightly turned.
                using var bill = Shapes.Blob(new SKPoint(h.X - (r * 1.05f), h.Y - (r * 0.32f)), new SKPoint(h.X, h.Y - (r * 0.48f)), new SKPoint(h.X + (r * 1.25f), h.Y - (r * 0.3f)), new SKPoint(h.X + (r * 0.2f), h.Y - (r * 0.08f)));
                ink.Shape(bill, Palette.Mix(hat, Palette.ShadeInk, 0.15f), 0.7f);
                using var badge = Shapes.Star(h.X, h.Y - (r * 0.72f), r * 0.2f, r * 0.09f, 5);
                ink.Flat(badge, look.Accent);
                break;
            }

            case HatKind.RangerHat:
            {
                using var brim = Shapes.Blob(new SKPoint(h.X - (r * 1.7f), h.Y - (r * 0.35f)), new SKPoint(h.X, h.Y - (r * 0.7f)), new SKPoint(h.X + (r * 1.7f), h.Y - (r * 0.35f)), new SKPoint(h.X, h.Y - (r * 0.15f)));
                ink.Shape(brim, hat, 0.8f);
                using var crown = Shapes.Blob(new SKPoint(h.X - (r * 0.8f), h.Y - (r * 0.5f)), new SKPoint(h.X - (r * 0.75f), h.Y - (r * 1.2f)), new SKPoint(h.X, h.Y - (r * 1.35f)), new SKPoint(h.X + (r * 0.75f), h.Y - (r * 1.2f)), new SKPoint(h.X + (r * 0.8f), h.Y - (r * 0.5f)));
                ink.Shape(crown, hat);
                // As wide as the crown's base, 2 * 0.8r, and ending at 0.52r above the centre,
                // just over the crown's lowest points at 0.5r.
                using var band = Shapes.Round(h.X - (r * 0.8f), h.Y - (r * 0.72f), r * 1.6f, r * 0.2f, 4);
                ink.Flat(band, look.Accent);
                break;
            }

            case HatKind.Helmet:
            {
                using var dome = Shapes.Blob(new SKPoint(h.X - (r * 1.12f), h.Y - (r * 0.2f)), new SKPoint(h.X - (r * 0.9f), h.Y - (r * 0.95f)), new SKPoint(h.X, h.Y - (r * 1.2f)), new SKPoint(h.X + (r * 0.9f), h.Y - (r * 0.95f)), new SKPoint(h.X + (r * 1.12f), h.Y - (r * 0.2f)), new SKPoint(h.X, h.Y - (r * 0.32f)));
                ink.Shape(dome, hat);
                // Joined into one path so that a single Shape call paints both frames. The circles
                // don't touch: their centres are 0.72r apart and their radii add up to 0.5r.
                using var goggles = Shapes.Union(Shapes.Circle(h.X - (r * 0.36f), h.Y - (r * 0.52f), r * 0.25f), Shapes.Circle(h.X + (r * 0.36f), h.Y - (r * 0.52f), r * 0.25f));
                ink.Shape(goggles, Palette.Gunmetal, 0.4f, 0f);
                foreach (var s in new[] { -1f, 1f })
                {
                    // Shares its centre with the goggle frame above, so the offsets 0.36r and
                    // 0.52r must change together. The radii 0.25r and 0.16r leave a frame 0.09r
                    // wide.
                    using var lens = Shapes.Circle(h.X + (s * r * 0.36f), h.Y - (r * 0.52f), r * 0.16f);
                    ink.Shape(lens, Palette.Sky, 0.5f, 1.4f);
                }

                break;
            }

            case HatKind.Hood:
            {
                using var hood = Shapes.Blob(new SKPoint(h.X - (r * 1.2f), h.Y + (r * 0.9f)), new SKPoint(h.X - (r * 1.15f), h.Y - (r * 0.6f)), new SKPoint(h.X - (r * 0.2f), h.Y - (r * 1.25f)), new SKPoint(h.X + (r * 0.7f), h.Y - (r * 1.1f)), new SKPoint(h.X + (r * 1.2f), h.Y - (r * 0.3f)), new SKPoint(h.X + (r * 1.2f), h.Y + (r * 0.9f)), new SKPoint(h.X, h.Y + (r * 1.05f)));
                using var opening = Shapes.Ellipse(h.X, h.Y + (r * 0.12f), r * 0.88f, r * 0.86f);
                // The opening is cut out of the hood because the face is already painted; filling
                // the whole hood would cover it.
                using var rim = Shapes.Minus(hood, opening);
                ink.Shape(rim, hat);
                using var mask = Shapes.Round(h.X - (r * 0.85f), h.Y + (r * 0.45f), r * 1.7f, r * 0.55f, r * 0.25f);
                // Clipped to the opening because the mask is wider than it: at the mask's top edge
                // the opening is about 0.81r to each side, the mask 0.85r. The mask covers the
                // mouth area, which is why HeroPortraitPainter.Face draws no mouth for a hood.
                ink.Within(opening, () => ink.Shape(mask, Palette.Charcoal, 0.5f, 0.4f));
                break;
            }
        }
    }
}
