/*
 * Paints one frame from back to front, with the origin on the ground between the feet and y
 * growing downwards. Draw builds a rig from look and pose, lays down the shadow and puddle, then
 * turns the canvas for the fall and draws the legs, and turns it again at the hip for the torso,
 * head and arms. Gear hooks run between these steps, so their place in the order decides what they
 * cover and which transforms they inherit. Each Save needs its matching Restore, also inside a
 * hook.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Zombies;

/// <summary>
/// Draws the shared zombie body (front view, walking towards the viewer) for any look and pose;
/// the kinds differ by proportions, colours and gear.
/// </summary>
internal static class ZombiePainter
{
    public static void Draw(Ink ink, ZombieLook look, ZombiePose pose)
    {
        var c = ink.Canvas;
        var rig = new ZombieRig(look, pose);
        // Fall is in degrees: 0 is upright and 90 lies flat, which gives 1 here. Lerp does not
        // clamp, so a larger angle would stretch the shadow further.
        var fall = MathF.Abs(pose.Fall) / 90f;
        var fallSin = MathF.Sin(MathF.Abs(pose.Fall) * MathF.PI / 180f);

        // The shadow stays on the ground and stretches as the body comes down.
        ink.Shadow(fallSin * look.Height * 0.02f, 0, Lerp(look.BodyW * 0.62f, look.Height * 0.55f, fall), Lerp(10, 16, fall));
        // Drawn before the canvas turns, so it stays flat on the ground while the body tips over.
        if (pose.Puddle)
        {
            Puddle(ink, look);
        }

        c.Save();
        // A turn about the feet would leave the body lying to one side and half sunk in the
        // ground. At Fall 90 the default build, 148 tall, is moved about 68 left to centre it and
        // 36 up to rest on its side. At 0 both offsets vanish.
        c.Translate(fallSin * look.Height * 0.46f * MathF.Sign(-pose.Fall), -fallSin * ((look.BodyW * 0.5f) + 8f));
        c.RotateDegrees(pose.Fall);

        look.Back?.Invoke(ink, rig);
        Legs(ink, rig);

        c.Save();
        // Moving to the hip and back makes it the fixed point of lean and stretch. The legs are
        // already drawn, so the feet stay planted. Stretch 0.1 gives 1.1 times the height and 0.95
        // times the width.
        c.Translate(rig.Hip.X, rig.HipY);
        c.RotateDegrees(pose.Lean + look.Hunch);
        c.Scale(1f - (pose.Stretch * 0.5f), 1f + pose.Stretch);
        c.Translate(-rig.Hip.X, -rig.HipY);
        Body(ink, rig);
        look.Torso?.Invoke(ink, rig);
        HeadAndFace(ink, rig);
        Arms(ink, rig);
        look.Front?.Invoke(ink, rig);
        c.Restore();

        c.Restore();
    }

    private static void Legs(Ink ink, ZombieRig rig)
    {
        var look = rig.Look;
        foreach (var (foot, side) in new[] { (rig.FootL, -1f), (rig.FootR, 1f) })
        {
            // The leg starts below the hip line but above the shirt's lower edge, so the torso
            // drawn later hides the joint.
            var hip = new SKPoint(rig.X + (side * look.Stance * 0.8f), rig.HipY + 4);
            var ankle = new SKPoint(foot.X, foot.Y - 8);
            if (look.Shorts < 1f)
            {
                ink.Limb(hip, ankle, look.LegW * 0.8f, look.Skin);
                ink.Limb(hip, Shapes.Lerp(hip, ankle, look.Shorts), look.LegW + 3, look.Pants);
            }
            else
            {
                ink.Limb(hip, ankle, look.LegW, look.Pants);
            }

            // The shoe covers the ankle, 8 above the foot point, and is shifted 2 outwards on
            // either side.
            using var shoe = Shapes.Round(foot.X - 13 + (side * 2), foot.Y - 14, 26, 16, 8);
            ink.Shape(shoe, look.Shoes, 0.9f, 0.8f);
        }
    }

    private static void Body(Ink ink, ZombieRig rig)
    {
        var look = rig.Look;
        var x = rig.X;
        float top = rig.TorsoTop, bottom = rig.HipY + 8;
        var hw = look.BodyW / 2f;
        var hb = look.HipW / 2f;
        var belly = look.Belly * 14f;
        // The points run clockwise from the left shoulder. The hem must therefore be added from
        // right to left, or the outline would cross itself.
        var pts = new List<SKPoint>
        {
            new(x - hw + 4, top + 2),
            new(x, top - 3),
            new(x + hw - 4, top + 2),
            new(x + hw + (belly * 0.4f), top + (look.BodyH * 0.45f)),
            new(x + hb + (belly * 0.2f), bottom - 4),
        };
        if (look.TornHem)
        {
            pts.Add(new SKPoint(x + (hb * 0.5f), bottom + 3));
            pts.Add(new SKPoint(x + (hb * 0.15f), bottom - 3));
            pts.Add(new SKPoint(x - (hb * 0.25f), bottom + 4));
            pts.Add(new SKPoint(x - (hb * 0.6f), bottom - 2));
        }
        else
        {
            pts.Add(new SKPoint(x, bottom + 2));
        }

        pts.Add(new SKPoint(x - hb - (belly * 0.2f), bottom - 4));
        pts.Add(new SKPoint(x - hw - (belly * 0.4f), top + (look.BodyH * 0.45f)));
        using var torso = Shapes.Blob([.. pts]);
        ink.Shape(torso, look.Shirt);

        // A rip shows the skin beneath; its place is fixed per kind.
        var dice = new Dice(look.Seed);
        var rx = x + dice.Range(-hw * 0.4f, hw * 0.3f);
        var ry = top + (look.BodyH * dice.Range(0.45f, 0.65f));
        using var rip = Shapes.Poly(2f, new SKPoint(rx - 7, ry - 4), new SKPoint(rx + 2, ry - 7), new SKPoint(rx + 8, ry + 2), new SKPoint(rx - 1, ry + 6));
        ink.Fill(rip, Palette.Mix(look.Skin, Palette.ShadeInk, 0.15f));
        ink.Stroke(rip, Palette.Outline, 2.5f);
    }

    private static void Arms(Ink ink, ZombieRig rig)
    {
        var look = rig.Look;
        foreach (var (shoulder, hand, gear) in new[] { (rig.ShoulderL, rig.HandL, look.LeftHand), (rig.ShoulderR, rig.HandR, look.RightHand) })
        {
            ink.Limb(shoulder, hand, look.ArmW * 0.85f, look.Skin, look.ArmW);
            if (look.Sleeve > 0)
            {
                // Slightly wider than the arm so that it covers the skin, and drawn before the
                // hand and its gear, which stay on top.
                ink.Limb(shoulder, Shapes.Lerp(shoulder, hand, look.Sleeve), look.ArmW + 4, look.Shirt);
            }

            Hand(ink, shoulder, hand, look);
            gear?.Invoke(ink, shoulder, hand, look);
        }
    }

    private static void Hand(Ink ink, SKPoint shoulder, SKPoint hand, ZombieLook look)
    {
        var (dir, side) = Shapes.Along(shoulder, hand);
        var r = look.HandR;
        var fingers = new List<SKPath> { Shapes.Circle(hand.X, hand.Y, r) };
        for (var i = -1; i <= 1; i++)
        {
            // Three fingertips lie ahead of the palm along the arm's direction. At r = 11 they are
            // 6.8 apart with a radius of 4.6, so they overlap.
            var tip = hand + Shapes.Mul(dir, r * 0.95f) + Shapes.Mul(side, i * r * 0.62f);
            fingers.Add(Shapes.Circle(tip.X, tip.Y, r * 0.42f));
        }

        // Merging the circles first gives the hand one outline instead of a line around each
        // finger.
        using var palm = Shapes.Union([.. fingers]);
        ink.Shape(palm, look.Skin, 0.8f, 0.5f);
        foreach (var f in fingers)
        {
            f.Dispose();
        }
    }

    private static void HeadAndFace(Ink ink, ZombieRig rig)
    {
        var look = rig.Look;
        var h = rig.Head;
        var r = look.HeadR;
        ink.Canvas.Save();
        // Tilts about a point one radius below the head centre, near the chin, so the head nods
        // without leaving the neck. Face and head gear are drawn before the Restore and tilt with
        // it.
        ink.Canvas.RotateDegrees(rig.Pose.HeadTilt, h.X, h.Y + r);
        // Ears come before the skull, which hides their inner halves.
        using (var ears = Shapes.Union(Shapes.Ellipse(h.X - r, h.Y + (r * 0.1f), r * 0.22f, r * 0.28f), Shapes.Ellipse(h.X + r, h.Y + (r * 0.1f), r * 0.22f, r * 0.28f)))
        {
            ink.Shape(ears, look.Skin, 0.6f, 0f);
        }

        using var skull = Shapes.Ellipse(h.X, h.Y, r, r * 0.94f);
        ink.Shape(skull, look.Skin);
        Blotches(ink, rig, skull);
        if (look.FaceOverride is { } face)
        {
            face(ink, rig);
        }
        else
        {
            ZombieFace.Draw(ink, rig);
        }

        look.Head?.Invoke(ink, rig);
        ink.Canvas.Restore();
    }

    private static void Blotches(Ink ink, ZombieRig rig, SKPath skull)
    {
        // The multiplied seed gives rolls separate from those of the rip, yet the same in each
        // frame.
        var dice = new Dice(rig.Look.Seed * 31);
        var h = rig.Head;
        var r = rig.HeadR;
        ink.Within(skull, () =>
        {
            for (var i = 0; i < 2; i++)
            {
                var bx = h.X + dice.Range(-0.6f, 0.6f) * r;
                // Keeps spots on the forehead: the lowest reaches 0.16 of the radius above the
                // centre, just clear of the larger eye's top at 0.15.
                var by = h.Y + dice.Range(-0.7f, -0.3f) * r;
                using var spot = Shapes.Ellipse(bx, by, r * dice.Range(0.1f, 0.18f), r * dice.Range(0.08f, 0.14f));
                ink.Fill(spot, Palette.Mix(rig.Look.Skin, Palette.ShadeInk, 0.22f));
            }
        });
    }

    private static void Puddle(Ink ink, ZombieLook look)
    {
        var w = look.Height * 0.42f;
        using var goo = Shapes.Blob(
            new SKPoint(-w, -2), new SKPoint(-w * 0.6f, -12), new SKPoint(0, -9), new SKPoint(w * 0.7f, -13),
            new SKPoint(w * 1.05f, -1), new SKPoint(w * 0.5f, 9), new SKPoint(-w * 0.2f, 7), new SKPoint(-w * 0.8f, 8));
        ink.Shape(goo, Palette.Goo, 0.6f, 0.8f);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
