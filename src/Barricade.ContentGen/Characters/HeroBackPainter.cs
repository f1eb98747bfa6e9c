/*
 * Paints a hero from behind around a feet point at the origin, y negative upwards. Draw works out
 * the joints from the pose, paints the shadow and legs upright, then leans the canvas and paints
 * torso, arms and head, each over the last. The look's build factor widens limbs and torso but
 * leaves heights, head size and gun mount alone, so the same mount serves all builds.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Characters;

/// <summary>
/// The character as the battle shows it: from behind and a little above, facing up the field,
/// arms raised to where the separate gun sprite is mounted.
/// </summary>
internal static class HeroBackPainter
{
    /// <summary>
    /// Where the gun's grip goes, in sprite pixels from the feet (x right, y down): beside the
    /// head on the right shoulder, so the stock rests on the shoulder and the barrel rises past the head.
    /// </summary>
    public static readonly SKPoint GunMount = new(32, -118);

    public static void Draw(Ink ink, HeroLook look, HeroPose pose)
    {
        var c = ink.Canvas;
        var b = look.Build;
        ink.Shadow(0, 0, 42 * b, 12);
        var drop = pose.Recoil * 3f;
        var hipY = -46f + drop;
        var topY = -104f + (drop * 1.3f);

        // Legs are painted before the canvas is turned, and the feet keep a fixed height, so the
        // character stays planted while the upper body leans and the knees take the recoil.
        foreach (var s in new[] { -1f, 1f })
        {
            var hip = new SKPoint(s * 12 * b, hipY + 4);
            var foot = new SKPoint(s * (14 * b) + (pose.Turn * 2), -10);
            ink.Limb(hip, foot, 21 * b, look.Pants);
            using var boot = Shapes.Round(foot.X - (13 * b), -16, 26 * b, 18, 8);
            ink.Shape(boot, look.Boots, 0.8f, 0.6f);
        }

        c.Save();
        // Leans up to 5 degrees about the hips, clockwise for a positive turn. All that follows
        // until Restore leans too, the hands included: at turn 1 the right hand lands near (38,
        // -115) instead of (32, -118).
        c.RotateDegrees(pose.Turn * 5f, 0, hipY);
        var shoulderL = new SKPoint(-27 * b, topY + 10);
        var shoulderR = new SKPoint(27 * b, topY + 10);
        // Not scaled by build, because the gun sprite is separate and needs one fixed point.
        // Recoil pulls the hand down 4 px.
        var mount = new SKPoint(GunMount.X, GunMount.Y + (pose.Recoil * 4f));
        // The left hand reaches forward of the grip and shifts with the turn: 30 px to its left at
        // -1, 20 at rest, 10 at 1.
        var support = mount + new SKPoint((pose.Turn * 10f) - 20f, -18 + (pose.Recoil * 2f));
        var elbowL = new SKPoint(-34 * b, topY - 14 + (pose.Recoil * 2f));
        var elbowR = new SKPoint(48 * b, topY + 4 + (pose.Recoil * 2f));

        // Torso, then the raised arms over it, then the head: the hands reach forward past it.
        Torso(ink, look, hipY, topY);
        Arm(ink, look, shoulderL, elbowL, support);
        Arm(ink, look, shoulderR, elbowR, mount);
        Head(ink, look, new SKPoint(pose.Turn * 3f, topY - 26), pose.Turn);
        c.Restore();
    }

    private static void Arm(Ink ink, HeroLook look, SKPoint shoulder, SKPoint elbow, SKPoint hand)
    {
        var b = look.Build;
        // The forearm goes first so the thicker upper arm covers the joint at the elbow, and the
        // glove then covers the wrist.
        ink.Limb(elbow, hand, 14 * b, look.Jacket, 12 * b);
        ink.Limb(shoulder, elbow, 18 * b, look.Jacket, 15 * b);
        using var glove = Shapes.Circle(hand.X, hand.Y, 8 * b);
        ink.Shape(glove, look.Boots, 0.6f, 0.5f);
    }

    private static void Torso(Ink ink, HeroLook look, float hipY, float topY)
    {
        var b = look.Build;
        // Points run clockwise from the left shoulder. The top ones hang from topY and the bottom
        // ones from hipY, so recoil moves the two ends separately.
        using var body = Shapes.Blob(
            new SKPoint(-30 * b, topY + 6), new SKPoint(0, topY - 2), new SKPoint(30 * b, topY + 6),
            new SKPoint(30 * b, topY + 34), new SKPoint(25 * b, hipY + 6), new SKPoint(0, hipY + 10), new SKPoint(-25 * b, hipY + 6), new SKPoint(-30 * b, topY + 34));
        ink.Shape(body, look.Jacket);
        using var belt = Shapes.Round(-26 * b, hipY - 4, 52 * b, 10, 4);
        ink.Flat(belt, Palette.DarkBrown);
        using var pack = Shapes.Round(-17 * b, topY + 10, 34 * b, 36, 10);
        ink.Shape(pack, look.Pack);
        using var flap = Shapes.Round(-17 * b, topY + 10, 34 * b, 13, 6);
        // Shares the pack's top edge and width, and is darkened from the pack's own colour so it
        // reads as a lid on any look.
        ink.Flat(flap, Palette.Mix(look.Pack, Palette.ShadeInk, 0.25f));
        using var clip = Shapes.Round(-4, topY + 18, 8, 8, 2);
        ink.Flat(clip, look.Accent);
        foreach (var s in new[] { -1f, 1f })
        {
            ink.Stroke(new SKPoint(s * 15 * b, topY + 4), new SKPoint(s * 17 * b, topY + 12), Palette.DarkBrown, 5);
        }
    }

    private static void Head(Ink ink, HeroLook look, SKPoint h, float turn)
    {
        const float r = 29f;
        using var neck = Shapes.Round(h.X - 10, h.Y + 14, 20, 18, 6);
        ink.Flat(neck, Palette.Mix(look.Skin, Palette.ShadeInk, 0.15f));
        // Painted before the skull, which hides their inner halves. A turn slides both ears 3 px
        // further than the head.
        using var ears = Shapes.Union(Shapes.Ellipse(h.X - r + (turn * 3), h.Y + 4, 7, 9), Shapes.Ellipse(h.X + r + (turn * 3), h.Y + 4, 7, 9));
        ink.Shape(ears, look.Skin, 0.6f, 0f);
        using var skull = Shapes.Ellipse(h.X, h.Y, r, r * 0.96f);
        ink.Shape(skull, look.Skin);
        using var hair = Shapes.Blob(
            new SKPoint(h.X - r, h.Y + 2), new SKPoint(h.X - (r * 0.8f), h.Y - (r * 0.75f)), new SKPoint(h.X, h.Y - r),
            new SKPoint(h.X + (r * 0.8f), h.Y - (r * 0.75f)), new SKPoint(h.X + r, h.Y + 2), new SKPoint(h.X + (r * 0.5f), h.Y + (r * 0.75f)), new SKPoint(h.X - (r * 0.5f), h.Y + (r * 0.75f)));
        // Clipped to the skull so the hair cannot spill past its outline. Its lowest points stop
        // at 0.75 of the radius, leaving skin at the nape.
        ink.Within(skull, () => ink.Shape(hair, look.Hair, 0.8f, 0.8f));
        // The hat comes last so it sits over the hair, and it gets the same centre and radius to
        // fit the skull.
        HeroHats.Back(ink, look, h, r);
    }
}
