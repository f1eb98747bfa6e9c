/*
 * Describes the ordinary kinds as data: each look overrides some ZombieLook defaults and names
 * hooks from ZombieGear. ZombieFamily renders the list at the end, and ZombiePainter reads the
 * numbers and calls the hooks. Much of the torso gear has fixed sizes, so check it when changing a
 * kind's body width or height.
 */
using Barricade.ContentGen.Art;

namespace Barricade.ContentGen.Zombies;

/// <summary>The six ordinary zombie kinds, each with its own build, colours and gear.</summary>
internal static class ZombieKinds
{
    public static readonly ZombieLook Walker = new("walker", Palette.RotGreen, Palette.Sky, Palette.Brown, Palette.DarkBrown)
    {
        Seed = 11,
        Head = ZombieGear.CombOver,
        Torso = ZombieGear.ShirtCollar,
    };

    /// <summary>
    /// Shorts 0.45 makes the painter draw a skin leg first and then trousers over the first 45
    /// percent from hip to ankle.
    /// </summary>
    public static readonly ZombieLook Runner = new("runner", Palette.RotTeal, Palette.Red, Palette.Navy, Palette.White)
    {
        Seed = 23,
        HeadR = 27,
        BodyW = 44,
        HipW = 38,
        BodyH = 50,
        LegLen = 52,
        LegW = 15,
        ArmW = 13,
        ArmLen = 54,
        HandR = 9.5f,
        Stance = 10,
        Sleeve = 0f,
        Shorts = 0.45f,
        Stride = 1.4f,
        Hunch = 0,
        Head = ZombieGear.Sweatband,
        Torso = ZombieGear.TankStripe,
    };

    public static readonly ZombieLook Farmer = new("farmer", Palette.RotPale, Palette.Red, Palette.Denim, Palette.Brown)
    {
        Seed = 37,
        BodyW = 58,
        HipW = 52,
        Sleeve = 0.55f,
        Head = ZombieGear.StrawHat,
        Torso = ZombieGear.Overalls,
    };

    /// <summary>
    /// Its scale multiplies the family's base scale, 1.12 times 1.12, which raises the frame from
    /// 272 to 304 pixels.
    /// </summary>
    public static readonly ZombieLook Brute = new("brute", Palette.RotGrey, Palette.Bone, Palette.Olive, Palette.Charcoal)
    {
        Seed = 41,
        Scale = 1.12f,
        HeadR = 25,
        BodyW = 96,
        HipW = 70,
        BodyH = 66,
        LegLen = 36,
        LegW = 24,
        Stance = 17,
        ArmW = 25,
        ArmLen = 50,
        HandR = 17,
        Sleeve = 0f,
        ArmSpread = 0.12f,
        Head = ZombieGear.Bandage,
        Torso = ZombieGear.TankStraps,
    };

    /// <summary>
    /// The shield uses Front rather than LeftHand so that it is drawn after both arms.
    /// </summary>
    public static readonly ZombieLook Riot = new("riot", Palette.RotGreen, Palette.Navy, Palette.Charcoal, Palette.Charcoal)
    {
        Seed = 53,
        BodyW = 60,
        HipW = 50,
        TornHem = false,
        Sleeve = 0.7f,
        Head = ZombieGear.RiotHelmet,
        Torso = ZombieGear.Vest,
        Front = ZombieGear.RiotShield,
    };

    /// <summary>
    /// Belly 1.4 widens each side of the waist by about 7.8 design pixels.
    /// </summary>
    public static readonly ZombieLook Toxic = new("toxic", Palette.ToxicLime, Palette.Plum, Palette.Plum, Palette.Charcoal)
    {
        Seed = 67,
        BodyW = 66,
        HipW = 60,
        BodyH = 58,
        Belly = 1.4f,
        LegLen = 36,
        GlowEyes = true,
        Sleeve = 0.3f,
        Torso = ZombieGear.Pustules,
        Head = ZombieGear.Drool,
    };

    /// <summary>
    /// Keep this last: fields initialise in text order, so looks declared after it would enter the
    /// list as null.
    /// </summary>
    public static readonly IReadOnlyList<ZombieLook> All = [Walker, Runner, Farmer, Brute, Riot, Toxic];
}
