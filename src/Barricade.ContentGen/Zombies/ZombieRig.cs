/*
 * Turns a look's proportions and a pose's offsets into joint positions, all computed once in the
 * constructor. Each joint builds on the one before: hips, torso top, shoulders, then hands.
 */
using SkiaSharp;

namespace Barricade.ContentGen.Zombies;

/// <summary>
/// Joint positions of one frame, in the upper body's own space (before lean and stretch).
/// Origin is the point between the feet on the ground; y grows downwards.
/// </summary>
internal sealed class ZombieRig
{
    public ZombieRig(ZombieLook look, ZombiePose pose)
    {
        Look = look;
        Pose = pose;
        var x = pose.Sway;
        // Up is negative here, so a positive Bob is subtracted: LegLen 40 and Bob 2 give -42.
        HipY = -look.LegLen - pose.Bob;
        Hip = new SKPoint(x, HipY);
        // Feet leave out Sway, so they stay planted while the body shifts above them.
        FootL = new SKPoint(-look.Stance - 3, -pose.LiftL * look.Stride);
        FootR = new SKPoint(look.Stance + 3, -pose.LiftR * look.Stride);
        TorsoTop = HipY - look.BodyH;
        var shoulderX = (look.BodyW / 2f) - (look.ArmW * 0.35f);
        ShoulderL = new SKPoint(x - shoulderX, TorsoTop + (look.ArmW * 0.7f));
        ShoulderR = new SKPoint(x + shoulderX, TorsoTop + (look.ArmW * 0.7f));
        // Negated because outward is left on this side: ArmLen 50, ArmSpread 0.1 and HandL.X 0.3
        // put the hand 20 left of the shoulder.
        HandL = ShoulderL + new SKPoint(-(pose.HandL.X + look.ArmSpread) * look.ArmLen, pose.HandL.Y * look.ArmLen);
        HandR = ShoulderR + new SKPoint((pose.HandR.X + look.ArmSpread) * look.ArmLen, pose.HandR.Y * look.ArmLen);
        Head = new SKPoint(x + (pose.HeadTilt * 0.4f), TorsoTop - (look.HeadR * 0.72f));
    }

    public ZombieLook Look { get; }

    public ZombiePose Pose { get; }

    public float HipY { get; }

    public SKPoint Hip { get; }

    public SKPoint FootL { get; }

    public SKPoint FootR { get; }

    public float TorsoTop { get; }

    public SKPoint ShoulderL { get; }

    public SKPoint ShoulderR { get; }

    public SKPoint HandL { get; }

    public SKPoint HandR { get; }

    public SKPoint Head { get; }

    public float HeadR => Look.HeadR;

    public float X => Pose.Sway;
}
