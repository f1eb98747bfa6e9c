/*
 * Draws the eyes and mouth for one expression, with every main size a fraction of the head radius
 * so that the face fits any build. Draw takes the head position and expression from the rig,
 * places the features and hands over to Eyes and Mouth, which can also be called alone with
 * explicit positions. The code keeps no state, and later shapes cover earlier ones, so the order
 * of calls is part of the picture. Calm has no case of its own: it falls to the default branch in
 * both switches.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Zombies;

/// <summary>
/// The zombie face: mismatched eyes and a toothy mouth, set low on the head because the
/// camera looks slightly down on the field.
/// </summary>
internal static class ZombieFace
{
    /// <summary>
    /// Runs in the head's tilted canvas space, after the skull and before the head gear. With r =
    /// 30 the left eye sits 12 left and 3.6 below the head centre, the right one 11.4 right and 4.5
    /// below, which gives the uneven look.
    /// </summary>
    public static void Draw(Ink ink, ZombieRig rig)
    {
        var h = rig.Head;
        var r = rig.HeadR;
        var face = rig.Pose.Face;
        var eyeY = h.Y + (r * 0.12f);
        Eyes(ink, new SKPoint(h.X - (r * 0.4f), eyeY), new SKPoint(h.X + (r * 0.38f), eyeY + (r * 0.03f)), r, face, rig.Look.GlowEyes);
        Mouth(ink, new SKPoint(h.X + (r * 0.04f), h.Y + (r * 0.58f)), r, face);
    }

    /// <summary>
    /// Glow changes only the open eyes of the default branch; the dead and hurt eyes are plain
    /// outline strokes and ignore it.
    /// </summary>
    public static void Eyes(Ink ink, SKPoint left, SKPoint right, float r, Face face, bool glow)
    {
        var white = glow ? Palette.EyeGlow : Palette.EyeWhite;
        switch (face)
        {
            case Face.Dead:
                foreach (var e in new[] { left, right })
                {
                    var k = r * 0.17f;
                    ink.Stroke(new SKPoint(e.X - k, e.Y - k), new SKPoint(e.X + k, e.Y + k), Palette.Outline, 5);
                    ink.Stroke(new SKPoint(e.X + k, e.Y - k), new SKPoint(e.X - k, e.Y + k), Palette.Outline, 5);
                }

                break;
            case Face.Hurt:
                // The sign s mirrors the chevron so that both tips point at the nose: the left eye
                // gets the shape of a greater-than sign, the right eye a less-than sign.
                foreach (var (e, s) in new[] { (left, 1f), (right, -1f) })
                {
                    var k = r * 0.18f;
                    using var chevron = Shapes.Curve(new SKPoint(e.X - (s * k), e.Y - k), new SKPoint(e.X + (s * k), e.Y), new SKPoint(e.X - (s * k), e.Y + k));
                    ink.Stroke(chevron, Palette.Outline, 5);
                }

                break;
            default:
                // Calm and Roar share these open eyes. At r = 30 the left radius is 8.1 and the
                // right 6.
                var big = r * 0.27f;
                var small = r * 0.2f;
                using (var eyeL = Shapes.Circle(left.X, left.Y, big))
                {
                    ink.Flat(eyeL, white);
                }

                using (var eyeR = Shapes.Circle(right.X, right.Y, small))
                {
                    ink.Flat(eyeR, white);
                }

                // Pupils drift apart and look down, at the barrier and the player.
                var pupil = glow ? Palette.Crimson : Palette.Outline;
                // The offset and radius together reach about 0.73 of the eye radius, so the pupil
                // stays inside the white without a clip. The same holds for the right eye.
                using (var pl = Shapes.Circle(left.X - (big * 0.25f), left.Y + (big * 0.25f), big * 0.38f))
                {
                    ink.Fill(pl, pupil);
                }

                using (var pr = Shapes.Circle(right.X + (small * 0.2f), right.Y + (small * 0.2f), small * 0.45f))
                {
                    ink.Fill(pr, pupil);
                }

                if (face == Face.Roar)
                {
                    // Both brows start high on the outer side and drop towards the nose, which
                    // reads as anger.
                    ink.Stroke(new SKPoint(left.X - big, left.Y - big - 4), new SKPoint(left.X + big * 0.8f, left.Y - (big * 0.5f)), Palette.Outline, 5);
                    ink.Stroke(new SKPoint(right.X + small + 3, right.Y - small - 5), new SKPoint(right.X - small, right.Y - (small * 0.5f)), Palette.Outline, 5);
                }
                else
                {
                    // A heavy lid makes the calm face sleepy rather than cute.
                    using var lid = Shapes.Ellipse(left.X, left.Y - (big * 0.75f), big * 1.05f, big * 0.45f);
                    // The lid is wider than the eye, so it is clipped to the eye's circle. Its
                    // lower edge stops 0.3 of the radius above the centre, just short of the
                    // pupil's top at 0.13.
                    ink.Within(Shapes.Circle(left.X, left.Y, big), () => ink.Fill(lid, Palette.Outline));
                }

                break;
        }
    }

    public static void Mouth(Ink ink, SKPoint m, float r, Face face) => MouthImpl(ink, m, r, face);

    private static void MouthImpl(Ink ink, SKPoint m, float r, Face face)
    {
        var w = r * 0.42f;
        switch (face)
        {
            case Face.Roar:
            case Face.Hurt:
            {
                // With r = 30 a roar opens 9 up and down from the centre and a hurt mouth 6.
                var open = face == Face.Roar ? r * 0.3f : r * 0.2f;
                using var hole = Shapes.Ellipse(m.X, m.Y, w, open);
                ink.Flat(hole, Palette.Mouth);
                using var tongue = Shapes.Ellipse(m.X + (w * 0.15f), m.Y + (open * 0.6f), w * 0.5f, open * 0.45f);
                // The tongue reaches 1.05 times the opening below the centre, slightly past the
                // lip, so the clip is what keeps it in the mouth.
                ink.Within(hole, () => ink.Fill(tongue, Palette.Tongue));
                Teeth(ink, hole, m, w, m.Y - open);
                break;
            }

            case Face.Dead:
            {
                ink.Stroke(Shapes.Curve(new SKPoint(m.X - w, m.Y), new SKPoint(m.X, m.Y - 3), new SKPoint(m.X + w, m.Y + 1)), Palette.Outline, 5);
                // Unlike the open mouth's tongue this one is not clipped, since it must hang out
                // over the lip line, right of the centre.
                using var tongue = Shapes.Round(m.X + (w * 0.1f), m.Y - 2, w * 0.55f, r * 0.3f, w * 0.27f);
                ink.Flat(tongue, Palette.Tongue);
                break;
            }

            default:
            {
                using var grin = Shapes.Blob(new SKPoint(m.X - w, m.Y - 2), new SKPoint(m.X, m.Y - 5), new SKPoint(m.X + w, m.Y - 1), new SKPoint(m.X + (w * 0.3f), m.Y + (r * 0.16f)), new SKPoint(m.X - (w * 0.5f), m.Y + (r * 0.13f)));
                ink.Flat(grin, Palette.Mouth);
                Teeth(ink, grin, m, w, m.Y - 6);
                break;
            }
        }
    }

    /// <summary>
    /// Top is the height of the upper lip. The teeth start 2 above it and rely on the clip to cut
    /// them along the lip's curve, so no gap shows between lip and tooth.
    /// </summary>
    private static void Teeth(Ink ink, SKPath mouth, SKPoint m, float w, float top)
    {
        ink.Within(mouth, () =>
        {
            foreach (var tx in new[] { -0.45f, 0.1f })
            {
                using var tooth = Shapes.Round(m.X + (tx * w), top - 2, w * 0.34f, w * 0.45f, 2);
                ink.Fill(tooth, Palette.Bone);
            }
        });
    }
}
