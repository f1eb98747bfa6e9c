/*
 * Supplies the drawing hooks that ZombieKinds plugs into its looks. ZombiePainter calls a torso
 * hook after the shirt, a head hook after the face and inside the head's tilt, and a front hook
 * after the arms, so each piece can cover what was drawn before it. Head pieces are measured in
 * fractions of the head radius, while torso pieces mostly use fixed design pixels around the
 * body's centre line and top, and so suit the build of the kind that wears them. Stitches is a
 * shared helper rather than a hook.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Zombies;

/// <summary>Hats, clothes and props of the ordinary kinds.</summary>
internal static class ZombieGear
{
    /// <summary>
    /// The hair spans from 0.85 of the radius on the left to 0.75 on the right, with its lower edge
    /// above the eyes. The scar comes after it so that the hair cannot hide the seam.
    /// </summary>
    public static void CombOver(Ink ink, ZombieRig rig)
    {
        var h = rig.Head;
        var r = rig.HeadR;
        using var hair = Shapes.Blob(
            new SKPoint(h.X - (r * 0.85f), h.Y - (r * 0.35f)), new SKPoint(h.X - (r * 0.5f), h.Y - (r * 0.9f)),
            new SKPoint(h.X + (r * 0.3f), h.Y - (r * 1.02f)), new SKPoint(h.X + (r * 0.75f), h.Y - (r * 0.55f)),
            new SKPoint(h.X + (r * 0.2f), h.Y - (r * 0.62f)), new SKPoint(h.X - (r * 0.45f), h.Y - (r * 0.45f)));
        ink.Shape(hair, Palette.DarkBrown, 0.6f);
        ink.Stroke(Shapes.Curve(new SKPoint(h.X + (r * 0.25f), h.Y - (r * 0.45f)), new SKPoint(h.X + (r * 0.55f), h.Y - (r * 0.25f))), Palette.Outline, 3);
        Stitches(ink, new SKPoint(h.X + (r * 0.2f), h.Y - (r * 0.4f)), new SKPoint(h.X + (r * 0.62f), h.Y - (r * 0.15f)), 3);
    }

    /// <summary>
    /// The collar and pocket colours are mixed from Sky, the walker's shirt colour, and not read
    /// from the look, so another shirt colour would need a change here.
    /// </summary>
    public static void ShirtCollar(Ink ink, ZombieRig rig)
    {
        var x = rig.X;
        var t = rig.TorsoTop;
        using var collar = Shapes.Poly(3, new SKPoint(x - 14, t + 1), new SKPoint(x, t + 14), new SKPoint(x + 14, t + 1), new SKPoint(x, t + 4));
        ink.Flat(collar, Palette.Mix(Palette.Sky, Palette.LightInk, 0.35f));
        using var pocket = Shapes.Round(x + 8, t + 22, 13, 11, 3);
        ink.Stroke(pocket, Palette.Mix(Palette.Sky, Palette.ShadeInk, 0.4f), 3);
    }

    /// <summary>
    /// The spikes come first so that the band hides their flat base. At r = 27 the base lies 8.1
    /// above the head centre and the band covers 14 to 5.9 above it.
    /// </summary>
    public static void Sweatband(Ink ink, ZombieRig rig)
    {
        var h = rig.Head;
        var r = rig.HeadR;
        using var spikes = Shapes.Poly(3,
            new SKPoint(h.X - (r * 0.9f), h.Y - (r * 0.3f)), new SKPoint(h.X - (r * 0.8f), h.Y - (r * 1.15f)), new SKPoint(h.X - (r * 0.35f), h.Y - (r * 0.8f)),
            new SKPoint(h.X - (r * 0.05f), h.Y - (r * 1.3f)), new SKPoint(h.X + (r * 0.3f), h.Y - (r * 0.85f)), new SKPoint(h.X + (r * 0.85f), h.Y - (r * 1.1f)),
            new SKPoint(h.X + (r * 0.9f), h.Y - (r * 0.3f)));
        ink.Shape(spikes, Palette.Charcoal);
        using var band = Shapes.Round(h.X - r - 1, h.Y - (r * 0.52f), (r * 2) + 2, r * 0.3f, r * 0.14f);
        ink.Shape(band, Palette.Yellow, 0.6f, 0.6f);
    }

    public static void TankStripe(Ink ink, ZombieRig rig)
    {
        var x = rig.X;
        var t = rig.TorsoTop;
        // Skin painted over the shirt makes the neckline; nothing is cut out of the torso shape.
        using var neck = Shapes.Ellipse(x, t + 2, 11, 8);
        ink.Flat(neck, rig.Look.Skin);
        ink.Stroke(new SKPoint(x - 16, t + 18), new SKPoint(x - 10, rig.HipY), Palette.White, 5);
        ink.Stroke(new SKPoint(x + 16, t + 18), new SKPoint(x + 10, rig.HipY), Palette.White, 5);
        // The red bar is 8 long on a disc 16 across, which leaves 4 of white above and below it.
        using var number = Shapes.Circle(x, t + 28, 8);
        ink.Flat(number, Palette.White);
        ink.Stroke(new SKPoint(x, t + 24), new SKPoint(x, t + 32), Palette.Red, 3.5f);
    }

    /// <summary>
    /// The brim is drawn over the finished face and reaches 0.05 of the radius below the head
    /// centre, so it hides the tops of the eyes.
    /// </summary>
    public static void StrawHat(Ink ink, ZombieRig rig)
    {
        var h = rig.Head;
        var r = rig.HeadR;
        var brimY = h.Y - (r * 0.45f);
        using var brim = Shapes.Ellipse(h.X, brimY, r * 1.65f, r * 0.5f);
        ink.Shape(brim, Palette.Straw, 0.7f);
        // The crown rises from the brim's middle line, which leaves the front half of the brim in
        // view. It must follow the brim to cover its rear half.
        using var crown = Shapes.Blob(
            new SKPoint(h.X - (r * 0.75f), brimY), new SKPoint(h.X - (r * 0.7f), brimY - (r * 0.55f)),
            new SKPoint(h.X, brimY - (r * 0.75f)), new SKPoint(h.X + (r * 0.7f), brimY - (r * 0.55f)), new SKPoint(h.X + (r * 0.75f), brimY));
        ink.Shape(crown, Palette.Straw);
        using var band = Shapes.Round(h.X - (r * 0.74f), brimY - (r * 0.22f), r * 1.48f, r * 0.2f, 3);
        ink.Flat(band, Palette.Red);
    }

    public static void Overalls(Ink ink, ZombieRig rig)
    {
        var x = rig.X;
        var t = rig.TorsoTop;
        // Matches the lower edge that Body uses for the shirt. The bib is 24 wide to each side
        // there against the farmer's hip half-width of 26, so a little shirt shows.
        var bottom = rig.HipY + 8;
        using var bib = Shapes.Poly(4, new SKPoint(x - 18, t + 20), new SKPoint(x + 18, t + 20), new SKPoint(x + 24, bottom), new SKPoint(x - 24, bottom));
        ink.Shape(bib, Palette.Denim);
        // The straps start 1 below the bib's top edge, so no gap opens at the join, and the
        // buttons are drawn later to sit on top.
        ink.Stroke(new SKPoint(x - 16, t + 21), new SKPoint(x - 20, t + 1), Palette.Denim, 7);
        ink.Stroke(new SKPoint(x + 16, t + 21), new SKPoint(x + 20, t + 1), Palette.Denim, 7);
        foreach (var bx in new[] { x - 13, x + 13 })
        {
            using var button = Shapes.Circle(bx, t + 24, 3.5f);
            ink.Flat(button, Palette.Gold);
        }

        using var pocket = Shapes.Round(x - 9, t + 30, 18, 12, 3);
        ink.Stroke(pocket, Palette.Mix(Palette.Denim, Palette.ShadeInk, 0.45f), 3);
        // Plaid lines on the visible shirt.
        var plaid = Palette.Mix(Palette.Red, Palette.ShadeInk, 0.45f);
        ink.Stroke(new SKPoint(x - 26, t + 12), new SKPoint(x - 22, bottom - 16), plaid, 3);
        ink.Stroke(new SKPoint(x + 26, t + 12), new SKPoint(x + 22, bottom - 16), plaid, 3);
    }

    /// <summary>
    /// The band climbs by 0.2 of the radius from left to right and keeps a thickness of 0.33 of it.
    /// At r = 25 that is a rise of 5 and a thickness of about 8.
    /// </summary>
    public static void Bandage(Ink ink, ZombieRig rig)
    {
        var h = rig.Head;
        var r = rig.HeadR;
        using var band = Shapes.Poly(3, new SKPoint(h.X - r, h.Y - (r * 0.55f)), new SKPoint(h.X + r, h.Y - (r * 0.75f)), new SKPoint(h.X + r, h.Y - (r * 0.42f)), new SKPoint(h.X - r, h.Y - (r * 0.22f)));
        // The clip is the skull's ellipse grown by 3, so the band follows the head's curve but may
        // still cover the skull's edge.
        ink.Within(Shapes.Ellipse(h.X, h.Y, r + 3, r * 0.94f + 3), () => ink.Shape(band, Palette.Bone, 0.5f, 0.3f));
        // The loose end lies outside the skull, so it has to be drawn after and outside the clip.
        using var tail = Shapes.Poly(2, new SKPoint(h.X + r - 2, h.Y - (r * 0.62f)), new SKPoint(h.X + (r * 1.5f), h.Y - (r * 0.9f)), new SKPoint(h.X + (r * 1.4f), h.Y - (r * 0.5f)));
        ink.Flat(tail, Palette.Bone);
        using var stain = Shapes.Circle(h.X - (r * 0.3f), h.Y - (r * 0.45f), r * 0.12f);
        ink.Fill(stain, Palette.Crimson);
    }

    /// <summary>
    /// The straps are what is left of the shirt: a patch of skin is laid over the chest, inset 10
    /// from each side. For the brute's width of 96 it runs 38 to either side of the centre.
    /// </summary>
    public static void TankStraps(Ink ink, ZombieRig rig)
    {
        var x = rig.X;
        var t = rig.TorsoTop;
        var hw = rig.Look.BodyW / 2f;
        using var chest = Shapes.Blob(new SKPoint(x - hw + 10, t + 2), new SKPoint(x, t + 18), new SKPoint(x + hw - 10, t + 2), new SKPoint(x, t - 4));
        ink.Flat(chest, rig.Look.Skin);
        ink.Stroke(Shapes.Curve(new SKPoint(x - 22, t + 26), new SKPoint(x - 8, t + 32)), Palette.Mix(Palette.Bone, Palette.ShadeInk, 0.35f), 3);
        ink.Stroke(Shapes.Curve(new SKPoint(x + 8, t + 32), new SKPoint(x + 22, t + 26)), Palette.Mix(Palette.Bone, Palette.ShadeInk, 0.35f), 3);
        // Belt and chest follow the look's widths, but the chest lines and buckle are fixed sizes.
        using var belt = Shapes.Round(x - (rig.Look.HipW / 2f) - 2, rig.HipY - 4, rig.Look.HipW + 4, 11, 4);
        ink.Flat(belt, Palette.DarkBrown);
        using var buckle = Shapes.Round(x - 7, rig.HipY - 5, 14, 13, 3);
        ink.Flat(buckle, Palette.Gold);
    }

    /// <summary>
    /// Drawn over the finished face. The dome stays above the eye centres, and the visor covers
    /// from 0.2 of the radius above the head centre to 0.55 below, so it crosses the eyes and part
    /// of the mouth.
    /// </summary>
    public static void RiotHelmet(Ink ink, ZombieRig rig)
    {
        var h = rig.Head;
        var r = rig.HeadR;
        using var dome = Shapes.Blob(
            new SKPoint(h.X - (r * 1.08f), h.Y + (r * 0.05f)), new SKPoint(h.X - (r * 0.95f), h.Y - (r * 0.75f)),
            new SKPoint(h.X, h.Y - (r * 1.12f)), new SKPoint(h.X + (r * 0.95f), h.Y - (r * 0.75f)),
            new SKPoint(h.X + (r * 1.08f), h.Y + (r * 0.05f)), new SKPoint(h.X, h.Y - (r * 0.15f)));
        ink.Shape(dome, Palette.Charcoal);
        using var visor = Shapes.Round(h.X - (r * 0.95f), h.Y - (r * 0.2f), r * 1.9f, r * 0.75f, r * 0.3f);
        using var tint = new SKPaint { IsAntialias = true, Color = Palette.Fade(Palette.Sky, 0.45f) };
        ink.Outline(visor);
        // The tint is painted straight onto the canvas as a faded colour, so the expression
        // beneath still shows through.
        ink.Canvas.DrawPath(visor, tint);
        ink.Stroke(new SKPoint(h.X - (r * 0.6f), h.Y - (r * 0.05f)), new SKPoint(h.X - (r * 0.3f), h.Y + (r * 0.35f)), Palette.Fade(Palette.White, 0.8f), 4);
        using var badge = Shapes.Star(h.X, h.Y - (r * 0.62f), r * 0.22f, r * 0.1f, 5);
        ink.Flat(badge, Palette.Gold);
    }

    public static void Vest(Ink ink, ZombieRig rig)
    {
        var x = rig.X;
        var t = rig.TorsoTop;
        // Ends 4 above the shirt's own lower edge, so a strip of shirt stays visible under the
        // vest.
        var bottom = rig.HipY + 4;
        using var vest = Shapes.Poly(6, new SKPoint(x - 26, t + 6), new SKPoint(x + 26, t + 6), new SKPoint(x + 28, bottom), new SKPoint(x - 28, bottom));
        ink.Shape(vest, Palette.Gunmetal);
        foreach (var px in new[] { x - 20, x + 4 })
        {
            using var pouch = Shapes.Round(px, bottom - 18, 16, 13, 3);
            ink.Flat(pouch, Palette.Charcoal);
        }
    }

    /// <summary>
    /// Anchored to the left hand, so it moves with the arm in each pose. As a front hook it is
    /// drawn after both arms and covers the hand that holds it.
    /// </summary>
    public static void RiotShield(Ink ink, ZombieRig rig)
    {
        var hand = rig.HandL;
        var w = 46f;
        var hgt = 70f;
        // The 0.55 factors shift the shield off centre: it reaches 25.3 left and 20.7 right of the
        // hand, 38.5 above and 31.5 below. The highlight and crack use fixed offsets chosen within
        // that area, so a change of size must move them too.
        using var shield = Shapes.Round(hand.X - (w * 0.55f), hand.Y - (hgt * 0.55f), w, hgt, 8);
        using var glass = new SKPaint { IsAntialias = true, Color = Palette.Fade(Palette.Sky, 0.55f) };
        ink.Outline(shield);
        ink.Canvas.DrawPath(shield, glass);
        using var stripe = Shapes.Round(hand.X - (w * 0.55f) + 4, hand.Y - 6, w - 8, 9, 3);
        ink.Fill(stripe, Palette.Fade(Palette.White, 0.85f));
        ink.Stroke(new SKPoint(hand.X - 14, hand.Y - 30), new SKPoint(hand.X - 4, hand.Y - 14), Palette.Fade(Palette.White, 0.8f), 4);
        using var crack = Shapes.Curve(new SKPoint(hand.X + 10, hand.Y + 30), new SKPoint(hand.X + 4, hand.Y + 18), new SKPoint(hand.X + 12, hand.Y + 10));
        ink.Stroke(crack, Palette.Fade(Palette.Outline, 0.7f), 2.5f);
    }

    /// <summary>
    /// The belly scales with the look but the bumps do not. With the toxic kind's 66 by 58 body the
    /// belly is centred about 36 below the torso top and reaches 23.8 sideways, which just holds
    /// the bump at (16, 22).
    /// </summary>
    public static void Pustules(Ink ink, ZombieRig rig)
    {
        var x = rig.X;
        var t = rig.TorsoTop;
        using var belly = Shapes.Ellipse(x, t + (rig.Look.BodyH * 0.62f), rig.Look.BodyW * 0.36f, rig.Look.BodyH * 0.34f);
        ink.Shape(belly, rig.Look.Skin, 0.7f, 1f);
        foreach (var (dx, dy, rr) in new[] { (-10f, 26f, 6f), (9f, 36f, 4.5f), (-2f, 44f, 5f), (16f, 22f, 3.5f) })
        {
            using var bump = Shapes.Circle(x + dx, t + dy, rr);
            ink.Flat(bump, Palette.Sludge);
            using var shine = Shapes.Circle(x + dx - (rr * 0.3f), t + dy - (rr * 0.3f), rr * 0.35f);
            ink.Fill(shine, Palette.LightInk);
        }
    }

    /// <summary>
    /// The drip starts near the mouth's centre and ends 1.1 radii below the head centre, past the
    /// chin at 0.94, so it hangs free of the face.
    /// </summary>
    public static void Drool(Ink ink, ZombieRig rig)
    {
        var h = rig.Head;
        var r = rig.HeadR;
        using var drip = Shapes.Blob(new SKPoint(h.X - 3, h.Y + (r * 0.6f)), new SKPoint(h.X + 5, h.Y + (r * 0.62f)), new SKPoint(h.X + 3, h.Y + (r * 1.05f)), new SKPoint(h.X - 1, h.Y + (r * 1.1f)));
        ink.Flat(drip, Palette.Goo);
        using var bubble = Shapes.Circle(h.X - (r * 0.55f), h.Y - (r * 0.6f), r * 0.16f);
        ink.Flat(bubble, Palette.Sludge);
        using var bubble2 = Shapes.Circle(h.X + (r * 0.3f), h.Y - (r * 0.78f), r * 0.1f);
        ink.Flat(bubble2, Palette.Sludge);
    }

    /// <summary>
    /// Draws a seam from a to b with count cross stitches. The points must differ, because the
    /// direction is divided by its length; a count of zero leaves the bare seam.
    /// </summary>
    public static void Stitches(Ink ink, SKPoint a, SKPoint b, int count)
    {
        ink.Stroke(a, b, Palette.Outline, 2.5f);
        var d = b - a;
        // A quarter turn of the direction, scaled to length 4, so each stitch is 8 long whatever
        // the seam's length.
        var n = new SKPoint(-d.Y / d.Length * 4, d.X / d.Length * 4);
        for (var i = 1; i <= count; i++)
        {
            // Dividing by count + 1 keeps stitches off both ends: three of them fall at 0.25, 0.5
            // and 0.75. The float literal avoids integer division, which would give 0 each time.
            var p = Shapes.Lerp(a, b, i / (count + 1f));
            ink.Stroke(p - n, p + n, Palette.Outline, 2.5f);
        }
    }
}
