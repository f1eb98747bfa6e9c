/*
 * Holds the bosses' proportions, colours and gear as plain data, with no drawing of its own.
 * ZombieFamily joins this list to the ordinary kinds and renders every look in it, and
 * ZombiePainter calls the gear hooks stored here at set points of the body drawing. Values left
 * out fall back to the defaults in ZombieLook.
 */
using Barricade.ContentGen.Art;

namespace Barricade.ContentGen.Zombies;

/// <summary>The four bosses, one per map, each about 1.6 world units tall.</summary>
internal static class BossKinds
{
    /// <summary>
    /// Belly 1.6 becomes 22.4 design pixels in the painter, which pushes each side of the waist out
    /// by 40 percent of that, about 9.
    /// </summary>
    public static readonly ZombieLook Butcher = new("butcher", Palette.Mix(Palette.RotGreen, Palette.RotPale, 0.55f), Palette.Bone, Palette.Charcoal, Palette.DarkBrown)
    {
        Seed = 101,
        Scale = 1.75f,
        HeadR = 30,
        BodyW = 88,
        HipW = 76,
        BodyH = 68,
        Belly = 1.6f,
        LegLen = 32,
        LegW = 23,
        Stance = 16,
        ArmW = 22,
        HandR = 14,
        Sleeve = 0.35f,
        TornHem = false,
        Head = BossGear.BaldStitches,
        Torso = BossGear.Apron,
        RightHand = BossGear.Cleaver,
    };

    /// <summary>
    /// FaceOverride replaces the shared eyes and mouth, while ears, skull and blotches are still
    /// drawn beneath it.
    /// </summary>
    public static readonly ZombieLook Scarecrow = new("scarecrow", Palette.Tan, Palette.Olive, Palette.Brown, Palette.DarkBrown)
    {
        Seed = 113,
        Scale = 1.7f,
        HeadR = 32,
        BodyW = 54,
        HipW = 44,
        BodyH = 62,
        LegLen = 52,
        LegW = 14,
        Stance = 11,
        ArmW = 14,
        ArmLen = 58,
        HandR = 10,
        Sleeve = 0.8f,
        ArmSpread = 0.35f,
        FaceOverride = BossGear.SackFace,
        Head = BossGear.FloppyHat,
        Torso = BossGear.Patches,
        LeftHand = BossGear.StrawCuff,
        RightHand = BossGear.StrawCuff,
    };

    public static readonly ZombieLook Captain = new("captain", Palette.DrownedBlue, Palette.Navy, Palette.Navy, Palette.Charcoal)
    {
        Seed = 127,
        Scale = 1.8f,
        HeadR = 31,
        BodyW = 74,
        HipW = 62,
        BodyH = 64,
        Belly = 0.6f,
        LegLen = 38,
        LegW = 21,
        Stance = 14,
        ArmW = 19,
        HandR = 13,
        Sleeve = 0.75f,
        Head = BossGear.CaptainHat,
        Torso = BossGear.Coat,
        LeftHand = BossGear.Hook,
    };

    /// <summary>
    /// Sleeve 0 skips the sleeve limb, so the arms stay bare. Back is drawn before the legs and
    /// ends up behind the whole body.
    /// </summary>
    public static readonly ZombieLook Tyrant = new("tyrant", Palette.MutantViolet, Palette.Mix(Palette.MutantViolet, Palette.ShadeInk, 0.2f), Palette.Charcoal, Palette.Charcoal)
    {
        Seed = 131,
        Scale = 1.85f,
        HeadR = 24,
        BodyW = 100,
        HipW = 64,
        BodyH = 72,
        LegLen = 36,
        LegW = 24,
        Stance = 16,
        ArmW = 26,
        ArmLen = 56,
        HandR = 18,
        Sleeve = 0f,
        TornHem = false,
        GlowEyes = true,
        ArmSpread = 0.1f,
        Back = BossGear.Spikes,
        Torso = BossGear.Heart,
        Head = BossGear.ThirdEye,
        LeftHand = BossGear.Claws,
        RightHand = BossGear.Claws,
    };

    /// <summary>
    /// Must stay below the looks: static fields initialise in text order, so a list placed earlier
    /// would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<ZombieLook> All = [Butcher, Scarecrow, Captain, Tyrant];
}
