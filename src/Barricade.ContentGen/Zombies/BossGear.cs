/*
 * Draws the bosses' gear onto a zombie with the given Ink. Head and body pieces take the
 * ZombieRig: head pieces scale with the head's radius, while body pieces mostly use pixel offsets
 * from the body's middle and the torso's top. Hand pieces take the shoulder and hand points
 * instead, and some of them turn with the arm. Within a method the pieces are painted from back to
 * front, so the order of calls decides what covers what. Straw is the shared helper behind the
 * hat, the patches and the cuffs.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Zombies;

/// <summary>Hats, clothes and weapons of the bosses.</summary>
internal static class BossGear
{
    public static void BaldStitches(Ink ink, ZombieRig rig)
    {
        var h = rig.Head;
        var r = rig.HeadR;
        ZombieGear.Stitches(ink, new SKPoint(h.X - (r * 0.6f), h.Y - (r * 0.55f)), new SKPoint(h.X + (r * 0.1f), h.Y - (r * 0.8f)), 4);
        // Here and in the methods below, s is -1 for the left side and 1 for the right, so one set
        // of offsets gives a mirrored pair. The brow's inner end is 0.08 r above the head's centre
        // and its outer end 0.32 r, so the brows slope down towards the nose in a scowl.
        foreach (var s in new[] { -1f, 1f })
        {
            using var brow = Shapes.Poly(2, new SKPoint(h.X + (s * r * 0.15f), h.Y - (r * 0.08f)), new SKPoint(h.X + (s * r * 0.72f), h.Y - (r * 0.32f)), new SKPoint(h.X + (s * r * 0.7f), h.Y - (r * 0.14f)));
            ink.Flat(brow, Palette.Charcoal);
        }
    }

    public static void Apron(Ink ink, ZombieRig rig)
    {
        var x = rig.X;
        var t = rig.TorsoTop;
        var bottom = rig.HipY + 20;
        // The apron widens from 48 px at the chest to 80 px at its hem, 20 px below the hips.
        using var apron = Shapes.Poly(6, new SKPoint(x - 24, t + 10), new SKPoint(x + 24, t + 10), new SKPoint(x + 40, bottom), new SKPoint(x - 40, bottom));
        ink.Shape(apron, Palette.White);
        // Stains are placed relative to the torso's top and kept inside the apron by Within, so a
        // moved or enlarged stain does not spill onto the body.
        ink.Within(apron, () =>
        {
            foreach (var (dx, dy, rr) in new[] { (-14f, 34f, 9f), (12f, 52f, 7f), (-4f, 64f, 5f), (18f, 26f, 4f) })
            {
                using var stain = Shapes.Blob(new SKPoint(x + dx - rr, t + dy), new SKPoint(x + dx, t + dy - (rr * 0.8f)), new SKPoint(x + dx + rr, t + dy + 1), new SKPoint(x + dx + 2, t + dy + (rr * 0.9f)));
                ink.Fill(stain, Palette.Crimson);
            }
        });
        // The straps start 1 px below the apron's top edge, so they join it without a gap, and run
        // outwards to the torso's top.
        ink.Stroke(new SKPoint(x - 22, t + 11), new SKPoint(x - 30, t), Palette.White, 6);
        ink.Stroke(new SKPoint(x + 22, t + 11), new SKPoint(x + 30, t), Palette.White, 6);
    }

    public static void Cleaver(Ink ink, SKPoint shoulder, SKPoint hand, ZombieLook look)
    {
        var dir = hand - shoulder;
        // Atan2 measures from the positive x axis, so taking off 90 makes an arm that hangs
        // straight down give 0.
        var angle = (MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI) - 90f;
        // The cleaver is drawn upright below the hand and the canvas is turned around the hand
        // instead. With the extra 180 degrees, the blade points from the hand back along the arm's
        // line: for an arm hanging straight down it stands above the hand. Restore must follow the
        // last piece, or whatever is drawn next would be turned too.
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(angle + 180f, hand.X, hand.Y);
        using var handle = Shapes.Round(hand.X - 5, hand.Y - 6, 10, 26, 4);
        ink.Shape(handle, Palette.DarkBrown, 0.6f, 0.4f);
        // The blade starts 18 px from the hand while the handle runs to 20, so the two overlap by
        // 2 px.
        using var blade = Shapes.Poly(4, new SKPoint(hand.X - 10, hand.Y + 18), new SKPoint(hand.X + 28, hand.Y + 18), new SKPoint(hand.X + 30, hand.Y + 62), new SKPoint(hand.X - 10, hand.Y + 58));
        ink.Shape(blade, Palette.Steel);
        using var hole = Shapes.Circle(hand.X + 20, hand.Y + 27, 4);
        ink.Flat(hole, Palette.Gunmetal);
        ink.Canvas.Restore();
    }

    public static void SackFace(Ink ink, ZombieRig rig)
    {
        var h = rig.Head;
        var r = rig.HeadR;
        var face = rig.Pose.Face;
        // Calm and roaring faces get glowing triangular holes. Other faces go to ZombieFace.Eyes,
        // with the eyes at the same two points, so they don't jump when the expression changes.
        if (face is Face.Calm or Face.Roar)
        {
            foreach (var s in new[] { -1f, 1f })
            {
                var e = new SKPoint(h.X + (s * r * 0.38f), h.Y + (r * 0.1f));
                using var eye = Shapes.Poly(2, new SKPoint(e.X - (r * 0.2f), e.Y + (r * 0.14f)), new SKPoint(e.X, e.Y - (r * 0.2f)), new SKPoint(e.X + (r * 0.2f), e.Y + (r * 0.14f)));
                // The glow is painted first so that the bright eye stays crisp on top of it.
                ink.Glow(eye, Palette.Fade(Palette.Fire, 0.9f), 8);
                ink.Flat(eye, Palette.FireCore);
            }
        }
        else
        {
            ZombieFace.Eyes(ink, new SKPoint(h.X - (r * 0.38f), h.Y + (r * 0.1f)), new SKPoint(h.X + (r * 0.38f), h.Y + (r * 0.1f)), r, face, false);
        }

        // A roar pulls the middle of the mouth down by 0.12 r, while its corners stay where they
        // are.
        var open = face == Face.Roar ? r * 0.12f : 0f;
        using var mouth = Shapes.Curve(new SKPoint(h.X - (r * 0.55f), h.Y + (r * 0.5f)), new SKPoint(h.X, h.Y + (r * 0.62f) + open), new SKPoint(h.X + (r * 0.55f), h.Y + (r * 0.48f)));
        ink.Stroke(mouth, Palette.Outline, 5);
        for (var i = -2; i <= 2; i++)
        {
            // Stitches follow the sagging mouth, with the full drop in the middle and less towards
            // the corners. For r = 50 in a roar, open is 6, so the drops are 6 px at i = 0, 3.6 at
            // 1 and -1, and 1.2 at 2 and -2.
            var p = new SKPoint(h.X + (i * r * 0.22f), h.Y + (r * 0.56f) + (open * (1 - (MathF.Abs(i) / 2.5f))));
            ink.Stroke(new SKPoint(p.X, p.Y - 6), new SKPoint(p.X, p.Y + 6), Palette.Outline, 3);
        }

        // Burlap weave.
        using var weave = Shapes.Ellipse(h.X, h.Y, r, r * 0.94f);
        ink.Within(weave, () =>
        {
            for (var k = -3; k <= 3; k++)
            {
                ink.Stroke(new SKPoint(h.X - r, h.Y + (k * r * 0.28f)), new SKPoint(h.X + r, h.Y + (k * r * 0.28f) + 3), Palette.Fade(Palette.DarkBrown, 0.18f), 2);
            }
        });
    }

    public static void FloppyHat(Ink ink, ZombieRig rig)
    {
        var h = rig.Head;
        var r = rig.HeadR;
        var brimY = h.Y - (r * 0.5f);
        // The brim goes down before the crown, whose base sits on brimY and hides the brim's
        // middle.
        using var brim = Shapes.Blob(
            new SKPoint(h.X - (r * 1.7f), brimY + (r * 0.25f)), new SKPoint(h.X - (r * 0.9f), brimY - (r * 0.35f)),
            new SKPoint(h.X + (r * 0.9f), brimY - (r * 0.38f)), new SKPoint(h.X + (r * 1.75f), brimY + (r * 0.1f)),
            new SKPoint(h.X + (r * 0.8f), brimY + (r * 0.3f)), new SKPoint(h.X - (r * 0.8f), brimY + (r * 0.35f)));
        ink.Shape(brim, Palette.Brown, 0.7f);
        using var crown = Shapes.Poly(8, new SKPoint(h.X - (r * 0.75f), brimY), new SKPoint(h.X - (r * 0.5f), brimY - (r * 1.1f)), new SKPoint(h.X + (r * 0.2f), brimY - (r * 1.3f)), new SKPoint(h.X + (r * 0.35f), brimY - (r * 0.9f)), new SKPoint(h.X + (r * 0.75f), brimY));
        ink.Shape(crown, Palette.Brown);
        using var patch = Shapes.Round(h.X - (r * 0.35f), brimY - (r * 0.75f), r * 0.45f, r * 0.4f, 3);
        ink.Flat(patch, Palette.Olive);
        // Angles grow clockwise from the right, so 200 points left and slightly up, and -20 is its
        // mirror image. The tufts come after the hat and so lie over the brim.
        Straw(ink, new SKPoint(h.X - (r * 1.1f), brimY + (r * 0.25f)), 200, 5, r * 0.5f);
        Straw(ink, new SKPoint(h.X + (r * 1.1f), brimY + (r * 0.2f)), -20, 5, r * 0.5f);
    }

    public static void Patches(Ink ink, ZombieRig rig)
    {
        var x = rig.X;
        var t = rig.TorsoTop;
        // An angle of -90 points straight up, so these seven stalks stick out of the collar.
        Straw(ink, new SKPoint(x, t + 2), -90, 7, 16);
        using var patch = Shapes.Round(x + 6, t + 24, 16, 14, 2);
        ink.Flat(patch, Palette.Red);
        ZombieGear.Stitches(ink, new SKPoint(x + 8, t + 26), new SKPoint(x + 20, t + 36), 2);
        // The rope is 4 px wider than the hips and starts 2 px to their left, so it shows 2 px
        // past each side.
        using var rope = Shapes.Round(x - (rig.Look.HipW / 2) - 2, rig.HipY - 6, rig.Look.HipW + 4, 8, 4);
        ink.Flat(rope, Palette.Straw);
        foreach (var bx in new[] { -1f, 1f })
        {
            // Here bx picks the upper or lower button, not a side: -1 gives (x - 12, t + 20) and 1
            // gives (x - 8, t + 48).
            using var button = Shapes.Circle(x - 10 + (bx * 2), t + 20 + (bx * 14) + 14, 4);
            ink.Flat(button, Palette.Gold);
        }
    }

    public static void StrawCuff(Ink ink, SKPoint shoulder, SKPoint hand, ZombieLook look)
    {
        var d = hand - shoulder;
        var a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // Look.Sleeve is the fraction of the way from shoulder to hand where the sleeve ends. The
        // middle stalk follows the arm and the other two lie 16 degrees to either side.
        Straw(ink, Shapes.Lerp(shoulder, hand, look.Sleeve), a, 3, 12);
    }

    public static void CaptainHat(Ink ink, ZombieRig rig)
    {
        var h = rig.Head;
        var r = rig.HeadR;
        var y = h.Y - (r * 0.55f);
        using var top = Shapes.Ellipse(h.X, y - (r * 0.45f), r * 1.15f, r * 0.5f);
        using var band = Shapes.Round(h.X - (r * 0.9f), y - (r * 0.45f), r * 1.8f, r * 0.5f, 6);
        // The top and band are joined so that the cap is shaded as one piece. The white cover and
        // then the visor are laid over it.
        using var cap = Shapes.Union(top, band);
        ink.Shape(cap, Palette.Navy);
        using var white = Shapes.Ellipse(h.X, y - (r * 0.52f), r * 1.05f, r * 0.36f);
        ink.Shape(white, Palette.White, 0.5f, 0.6f);
        using var visor = Shapes.Blob(new SKPoint(h.X - (r * 0.9f), y), new SKPoint(h.X, y - 2), new SKPoint(h.X + (r * 0.9f), y), new SKPoint(h.X, y + (r * 0.28f)));
        ink.Shape(visor, Palette.Charcoal, 0.5f);
        using var anchor = Shapes.Star(h.X, y - (r * 0.2f), r * 0.2f, r * 0.09f, 6);
        ink.Flat(anchor, Palette.Gold);
        // A great white beard hides the mouth of the drowned captain.
        using var beard = Shapes.Blob(
            new SKPoint(h.X - (r * 0.95f), h.Y + (r * 0.2f)), new SKPoint(h.X - (r * 0.4f), h.Y + (r * 0.4f)), new SKPoint(h.X, h.Y + (r * 0.3f)),
            new SKPoint(h.X + (r * 0.4f), h.Y + (r * 0.4f)), new SKPoint(h.X + (r * 0.95f), h.Y + (r * 0.2f)),
            new SKPoint(h.X + (r * 0.6f), h.Y + (r * 1.1f)), new SKPoint(h.X, h.Y + (r * 1.35f)), new SKPoint(h.X - (r * 0.6f), h.Y + (r * 1.1f)));
        ink.Shape(beard, Palette.Bone);
        // The beard has just covered the face, so the mouth is painted again on top of it. A roar
        // or a hurt face makes it 0.2 r in half height, and other faces leave a slit of 0.08 r.
        var open = rig.Pose.Face is Face.Roar or Face.Hurt;
        using var mouth = open ? Shapes.Ellipse(h.X, h.Y + (r * 0.62f), r * 0.3f, r * 0.2f) : Shapes.Ellipse(h.X, h.Y + (r * 0.6f), r * 0.25f, r * 0.08f);
        ink.Flat(mouth, Palette.Mouth);
    }

    public static void Coat(Ink ink, ZombieRig rig)
    {
        var x = rig.X;
        var t = rig.TorsoTop;
        foreach (var s in new[] { -1f, 1f })
        {
            using var lapel = Shapes.Poly(3, new SKPoint(x + (s * 4), t + 2), new SKPoint(x + (s * 22), t + 4), new SKPoint(x + (s * 6), t + 30));
            ink.Shape(lapel, Palette.Mix(Palette.Navy, Palette.LightInk, 0.15f), 0.5f);
            for (var i = 0; i < 3; i++)
            {
                // The buttons form two columns, 13 px either side of the middle, at 34, 45 and 56
                // px below the torso's top.
                using var button = Shapes.Circle(x + (s * 13), t + 34 + (i * 11), 3.5f);
                ink.Flat(button, Palette.Gold);
            }

            // The centre is 8 px inside the body's edge and the half width is 12, so the epaulette
            // juts out by 4 px. With BodyW = 80 it is centred 32 px from the middle and reaches
            // 44.
            using var epaulette = Shapes.Ellipse(x + (s * ((rig.Look.BodyW / 2) - 8)), t + 4, 12, 6);
            ink.Shape(epaulette, Palette.Gold, 0.6f);
        }

        using var weed = Shapes.Curve(new SKPoint(x - 30, t + 2), new SKPoint(x - 36, t + 16), new SKPoint(x - 30, t + 30), new SKPoint(x - 34, t + 42));
        // The wide dark stroke must come first; the 5 px green one over it leaves a 2 px outline
        // on each side.
        ink.Stroke(weed, Palette.Outline, 9);
        ink.Stroke(weed, Palette.Grass, 5);
    }

    public static void Hook(Ink ink, SKPoint shoulder, SKPoint hand, ZombieLook look)
    {
        // At 1.05 times the hand's radius, the cuff just covers the hand. The hook's offsets are
        // fixed, so it hangs downwards whatever the arm's angle.
        using var cuff = Shapes.Circle(hand.X, hand.Y, look.HandR * 1.05f);
        ink.Shape(cuff, Palette.DarkBrown, 0.6f, 0.5f);
        using var hook = Shapes.Curve(new SKPoint(hand.X, hand.Y + 6), new SKPoint(hand.X, hand.Y + 22), new SKPoint(hand.X - 10, hand.Y + 30), new SKPoint(hand.X - 16, hand.Y + 20));
        ink.Stroke(hook, Palette.Outline, 11);
        ink.Stroke(hook, Palette.Steel, 5);
    }

    public static void Spikes(Ink ink, ZombieRig rig)
    {
        var t = rig.TorsoTop;
        var hw = rig.Look.BodyW / 2;
        foreach (var s in new[] { -1f, 1f })
        {
            for (var i = 0; i < 3; i++)
            {
                // Spikes are counted from the outside in. With BodyW = 100 they stand 36, 22 and 8
                // px from the middle, and their tips rise 26, 18 and 10 px above the torso's top.
                // The tips lean 8 px outwards, while the bases lie 14 px below the top, within the
                // body.
                var bx = rig.X + (s * (hw - 14 - (i * 14)));
                using var spike = Shapes.Poly(2, new SKPoint(bx - 8, t + 14), new SKPoint(bx + (s * 8), t - 26 + (i * 8)), new SKPoint(bx + 8, t + 14));
                ink.Shape(spike, Palette.Bone, 0.7f);
            }
        }
    }

    public static void Heart(Ink ink, ZombieRig rig)
    {
        var x = rig.X;
        var t = rig.TorsoTop;
        // The ribs come before the heart, which reaches 12 px to each side and so covers their
        // inner ends at 8 px.
        for (var i = 0; i < 3; i++)
        {
            foreach (var s in new[] { -1f, 1f })
            {
                using var rib = Shapes.Curve(new SKPoint(x + (s * 8), t + 22 + (i * 10)), new SKPoint(x + (s * 24), t + 20 + (i * 10)), new SKPoint(x + (s * 34), t + 28 + (i * 10)));
                ink.Stroke(rib, Palette.Mix(Palette.MutantViolet, Palette.ShadeInk, 0.45f), 4);
            }
        }

        using var heart = Shapes.Blob(new SKPoint(x - 12, t + 24), new SKPoint(x, t + 18), new SKPoint(x + 12, t + 24), new SKPoint(x + 8, t + 40), new SKPoint(x, t + 46), new SKPoint(x - 8, t + 40));
        ink.Glow(heart, Palette.Fade(Palette.Sludge, 0.9f), 10);
        ink.Shape(heart, Palette.Sludge, 0.6f);
    }

    public static void ThirdEye(Ink ink, ZombieRig rig)
    {
        var h = rig.Head;
        var r = rig.HeadR;
        using var eye = Shapes.Ellipse(h.X, h.Y - (r * 0.5f), r * 0.2f, r * 0.16f);
        ink.Flat(eye, Palette.EyeGlow);
        // The pupil sits 0.02 r below the eye's centre and is painted over it, so it has to follow
        // the eye.
        using var pupil = Shapes.Circle(h.X, h.Y - (r * 0.48f), r * 0.08f);
        ink.Fill(pupil, Palette.Crimson);
        foreach (var s in new[] { -1f, 1f })
        {
            using var horn = Shapes.Poly(2, new SKPoint(h.X + (s * r * 0.45f), h.Y - (r * 0.75f)), new SKPoint(h.X + (s * r * 1.05f), h.Y - (r * 1.55f)), new SKPoint(h.X + (s * r * 0.8f), h.Y - (r * 0.45f)));
            ink.Shape(horn, Palette.Bone, 0.7f);
        }
    }

    public static void Claws(Ink ink, SKPoint shoulder, SKPoint hand, ZombieLook look)
    {
        var (dir, side) = Shapes.Along(shoulder, hand);
        for (var i = -1; i <= 1; i++)
        {
            // Here dir runs along the arm and side across it, so the claws turn with the arm. With
            // HandR = 10 the roots lie 12 px beyond the hand's centre and 6 px apart; the tips are
            // 14 px further on and 9 px apart, which spreads the claws.
            var root = hand + Shapes.Mul(dir, look.HandR * 1.2f) + Shapes.Mul(side, i * look.HandR * 0.6f);
            var tip = root + Shapes.Mul(dir, 14) + Shapes.Mul(side, i * 3);
            using var claw = Shapes.Poly(1.5f, root + Shapes.Mul(side, -4), tip, root + Shapes.Mul(side, 4));
            ink.Flat(claw, Palette.Bone);
        }
    }

    public static void Straw(Ink ink, SKPoint at, float deg, int count, float length)
    {
        for (var i = 0; i < count; i++)
        {
            // The stalks are 16 degrees apart and centred on deg: a count of 5 gives offsets of
            // -32, -16, 0, 16 and 32. An even count has no stalk on deg itself, and a count of 0
            // draws nothing.
            var a = deg + ((i - ((count - 1) / 2f)) * 16f);
            // Stalks with an even index get 0.75 of the length and odd ones the whole, so the tuft
            // looks ragged. A length of 12 with three stalks gives 9, 12 and 9.
            var tip = Shapes.Polar(at.X, at.Y, length * (0.75f + (0.25f * (i % 2))), a);
            // The dark stroke goes under its own straw and leaves a rim of 1.75 px. Since stalks
            // are finished one by one, a later stalk's outline separates it from the one before
            // near the shared root.
            ink.Stroke(at, tip, Palette.Outline, 7);
            ink.Stroke(at, tip, Palette.Straw, 3.5f);
        }
    }
}
