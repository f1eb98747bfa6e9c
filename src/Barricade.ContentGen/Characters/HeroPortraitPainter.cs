/*
 * Paints a hero's portrait from back to front at fixed coordinates in a 300 by 300 square:
 * backdrop, clipped torso, neck, head, hair, face, hat and finally the gun. Draw sets one head
 * centre and radius and hands them to Fringe, Face and HeroHats.Front, so the parts line up. Build
 * widens the body but leaves the head as it is. The kind of hat also decides which hair is drawn,
 * the eye and brow colours and whether there is a mouth.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Characters;

/// <summary>The selection-screen picture: the character from the front, gun in hand, on a round badge.</summary>
internal static class HeroPortraitPainter
{
    /// <summary>Design size; drawn at twice this.</summary>
    public const float Design = 300f;

    /// <summary>
    /// Works in design units, so any enlargement must already be set on the canvas and in
    /// ink.Scale.
    /// </summary>
    public static void Draw(Ink ink, HeroLook look)
    {
        var c = ink.Canvas;
        Backdrop(ink, look);
        var b = look.Build;

        // Body, cut off by the bottom of the badge.
        using var badge = Shapes.Circle(150, 150, 136);
        // The clip is the disc plus the full lower half of the square, so broad shoulders may pass
        // the disc's curve. With a build of 1.22 the torso's half-width at y 236 is about 107,
        // while the disc's is about 105.
        var bottom = Shapes.Union(badge, Shapes.Round(0, 150, 300, 150, 0));
        ink.Within(bottom, () =>
        {
            // Only the distances from the centre line x = 150 are multiplied by b; heights stay
            // the same, so the neck and head fit each build. The lowest point lies at 320, beyond
            // the square, so no lower edge shows.
            using var torso = Shapes.Blob(new SKPoint(150 - (92 * b), 300), new SKPoint(150 - (88 * b), 236), new SKPoint(150 - (50 * b), 206), new SKPoint(150, 200), new SKPoint(150 + (50 * b), 206), new SKPoint(150 + (88 * b), 236), new SKPoint(150 + (92 * b), 300), new SKPoint(150, 320));
            ink.Shape(torso, look.Jacket);
            using var collar = Shapes.Poly(4, new SKPoint(126, 200), new SKPoint(150, 232), new SKPoint(174, 200), new SKPoint(150, 208));
            ink.Flat(collar, Palette.Mix(look.Jacket, Palette.LightInk, 0.3f));
            ink.Stroke(new SKPoint(150 - (40 * b), 210), new SKPoint(150 - (30 * b), 300), Palette.DarkBrown, 9);
            ink.Stroke(new SKPoint(150 + (40 * b), 210), new SKPoint(150 + (30 * b), 300), Palette.DarkBrown, 9);
            using var patch = Shapes.Round(150 + (48 * b), 232, 24, 18, 5);
            ink.Flat(patch, look.Accent);
        });

        // Painted over the collar and before the skull, which ends near y 197 and hides the neck's
        // top.
        using var neck = Shapes.Round(134, 178, 32, 34, 10);
        ink.Flat(neck, Palette.Mix(look.Skin, Palette.ShadeInk, 0.18f));
        var h = new SKPoint(150, 140);
        const float r = 58f;
        // Centred on the sides of the skull and painted before it, so the inner half of each ear
        // is hidden.
        using var ears = Shapes.Union(Shapes.Ellipse(h.X - r, h.Y + 8, 11, 14), Shapes.Ellipse(h.X + r, h.Y + 8, 11, 14));
        ink.Shape(ears, look.Skin, 0.6f, 0f);
        using var skull = Shapes.Ellipse(h.X, h.Y, r, r * 0.98f);
        ink.Shape(skull, look.Skin);
        Fringe(ink, look, h, r);
        Face(ink, look, h, r);
        HeroHats.Front(ink, look, h, r);

        // The gun across the chest, held by the same gloves as in battle.
        c.Save();
        // Puts the gun's own origin at (170, 262), then turns it 38 degrees clockwise and shrinks
        // it. The surrounding Save and Restore keep this from leaking into later drawing.
        c.Translate(170, 262);
        c.RotateDegrees(38);
        c.Scale(0.85f);
        // A new Ink on the same canvas, its scale multiplied by the same 0.85 so that it agrees
        // with the canvas. Change both factors together.
        GunPainter.Draw(new Ink(c, ink.Scale * 0.85f), look.Gun, look.Boots, look.Accent);
        c.Restore();
    }

    private static void Backdrop(Ink ink, HeroLook look)
    {
        // Same circle as the badge in Draw; the two must stay equal for the torso's clip to match
        // the disc.
        using var disc = Shapes.Circle(150, 150, 136);
        var tone = Palette.Mix(look.Jacket, Palette.LightInk, 0.55f);
        ink.Flat(disc, tone);
        ink.Within(disc, () =>
        {
            for (var i = 0; i < 12; i++)
            {
                // Each ray covers 14 of its 30 degrees, so the second runs from 30 to 44 and plain
                // tone follows up to 60. Its length of 220 overshoots the 136 disc, and the clip
                // trims it round.
                using var ray = Shapes.Poly(0, new SKPoint(150, 150), Shapes.Polar(150, 150, 220, i * 30f), Shapes.Polar(150, 150, 220, (i * 30f) + 14f));
                ink.Fill(ray, Palette.Mix(tone, Palette.LightInk, 0.35f));
            }

            using var rim = Shapes.Circle(150, 150, 128);
            ink.Stroke(rim, Palette.Fade(Palette.White, 0.6f), 6);
        });
    }

    /// <summary>
    /// Draws just the hair that the hat leaves visible. It runs before Face and the hat, so brows
    /// lie over the hair and the hat covers its upper edge.
    /// </summary>
    private static void Fringe(Ink ink, HeroLook look, SKPoint h, float r)
    {
        switch (look.Hat)
        {
            case HatKind.Cap:
            case HatKind.RangerHat:
                foreach (var s in new[] { -1f, 1f })
                {
                    using var tuft = Shapes.Poly(4, new SKPoint(h.X + (s * r * 0.55f), h.Y - (r * 0.55f)), new SKPoint(h.X + (s * r * 1.02f), h.Y - (r * 0.4f)), new SKPoint(h.X + (s * r * 0.98f), h.Y + (r * 0.1f)), new SKPoint(h.X + (s * r * 0.85f), h.Y - (r * 0.1f)), new SKPoint(h.X + (s * r * 0.72f), h.Y + (r * 0.05f)));
                    ink.Shape(tuft, look.Hair, 0.7f);
                }

                break;
            case HatKind.Helmet:
                foreach (var s in new[] { -1f, 1f })
                {
                    // Subtracting 6, half the width of 12, centres the sideburn at 0.92r from the
                    // middle.
                    using var burn = Shapes.Round(h.X + (s * r * 0.92f) - 6, h.Y - (r * 0.3f), 12, r * 0.55f, 5);
                    ink.Flat(burn, look.Hair);
                }

                break;
            case HatKind.Hood:
                using (var bangs = Shapes.Poly(5, new SKPoint(h.X - (r * 0.85f), h.Y - (r * 0.1f)), new SKPoint(h.X - (r * 0.6f), h.Y - (r * 0.8f)), new SKPoint(h.X + (r * 0.7f), h.Y - (r * 0.8f)), new SKPoint(h.X + (r * 0.8f), h.Y - (r * 0.05f)), new SKPoint(h.X + (r * 0.3f), h.Y - (r * 0.35f)), new SKPoint(h.X - (r * 0.1f), h.Y - (r * 0.15f)), new SKPoint(h.X - (r * 0.4f), h.Y - (r * 0.4f))))
                {
                    ink.Shape(bangs, look.Hair, 0.8f);
                }

                break;
        }
    }

    private static void Face(Ink ink, HeroLook look, SKPoint h, float r)
    {
        var eyeY = h.Y + (r * 0.12f);
        foreach (var s in new[] { -1f, 1f })
        {
            var e = new SKPoint(h.X + (s * r * 0.36f), eyeY);
            using var white = Shapes.Ellipse(e.X, e.Y, r * 0.17f, r * 0.21f);
            ink.Flat(white, Palette.White);
            // The shift to the right isn't multiplied by s, so both eyes look the same way instead
            // of crossing or parting. The glint is likewise up and left in both.
            using var iris = Shapes.Ellipse(e.X + (r * 0.03f), e.Y + (r * 0.03f), r * 0.12f, r * 0.15f);
            ink.Fill(iris, look.Hat == HatKind.Hood ? Palette.Purple : Palette.DarkBrown);
            using var pupil = Shapes.Circle(e.X + (r * 0.03f), e.Y + (r * 0.04f), r * 0.06f);
            ink.Fill(pupil, Palette.Outline);
            using var glint = Shapes.Circle(e.X - (r * 0.03f), e.Y - (r * 0.06f), r * 0.045f);
            ink.Fill(glint, Palette.White);
            // Multiplying by s mirrors the brow, making the last point its outer end. For a build
            // above 1.1 the subtracted -4 adds 4 to y, which lowers that end.
            using var brow = Shapes.Curve(new SKPoint(e.X - (s * r * 0.2f), eyeY - (r * 0.3f)), new SKPoint(e.X, eyeY - (r * 0.36f)), new SKPoint(e.X + (s * r * 0.2f), eyeY - (r * 0.28f) - (look.Build > 1.1f ? -4 : 0)));
            // The hood is tested first, so its brows are bone whatever the hair colour. Charcoal
            // hair takes the full outline colour, and other hair is mixed halfway towards it.
            ink.Stroke(brow, look.Hat == HatKind.Hood ? Palette.Bone : look.Hair == Palette.Charcoal ? Palette.Outline : Palette.Mix(look.Hair, Palette.Outline, 0.5f), 6);
            using var blush = Shapes.Ellipse(h.X + (s * r * 0.6f), h.Y + (r * 0.45f), r * 0.14f, r * 0.08f);
            ink.Fill(blush, Palette.Fade(Palette.Blush, 0.55f));
        }

        ink.Stroke(Shapes.Curve(new SKPoint(h.X - 3, h.Y + (r * 0.32f)), new SKPoint(h.X + 3, h.Y + (r * 0.38f))), Palette.Mix(look.Skin, Palette.ShadeInk, 0.5f), 4);
        // HeroHats.Front later lays a mask from 0.45r to 1.0r below the centre, right over where
        // the mouth would be.
        if (look.Hat == HatKind.Hood)
        {
            return;
        }

        using var smile = Shapes.Blob(new SKPoint(h.X - (r * 0.28f), h.Y + (r * 0.52f)), new SKPoint(h.X + (r * 0.3f), h.Y + (r * 0.5f)), new SKPoint(h.X + (r * 0.1f), h.Y + (r * 0.72f)), new SKPoint(h.X - (r * 0.12f), h.Y + (r * 0.7f)));
        ink.Flat(smile, Palette.Mouth);
        using var teeth = Shapes.Round(h.X - (r * 0.24f), h.Y + (r * 0.48f), r * 0.5f, r * 0.1f, 3);
        // The teeth begin slightly above the smile, at 0.48r against 0.5r, so the clip gives them
        // the lip's curve.
        ink.Within(smile, () => ink.Fill(teeth, Palette.White));
    }
}
