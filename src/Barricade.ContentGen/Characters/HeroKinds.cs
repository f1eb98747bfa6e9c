/*
 * Defines the playable heroes as fixed HeroLook values that the painters read for colours, build,
 * hat and gun.
 */
using Barricade.ContentGen.Art;

namespace Barricade.ContentGen.Characters;

/// <summary>The four playable characters.</summary>
internal static class HeroKinds
{
    public static readonly HeroLook Scout = new("scout", Palette.SkinLight, Palette.Orange, Palette.Teal, Palette.Navy, Palette.White, Palette.Tan)
    {
        Build = 0.92f,
        Hat = HatKind.Cap,
        HatColor = Palette.Red,
        Accent = Palette.Yellow,
        Gun = GunKind.Smg,
    };

    /// <summary>
    /// Sets no Build, so it keeps the HeroLook default of 1 and is the reference width for the
    /// others.
    /// </summary>
    public static readonly HeroLook Ranger = new("ranger", Palette.SkinTan, Palette.DarkBrown, Palette.Forest, Palette.Tan, Palette.Brown, Palette.Olive)
    {
        Hat = HatKind.RangerHat,
        HatColor = Palette.Tan,
        Accent = Palette.Orange,
        Gun = GunKind.Rifle,
    };

    /// <summary>
    /// A Build above 1.1 also changes the portrait: HeroPortraitPainter.Face then lowers the outer
    /// ends of the brows.
    /// </summary>
    public static readonly HeroLook Heavy = new("heavy", Palette.SkinDeep, Palette.Charcoal, Palette.Red, Palette.Gunmetal, Palette.Charcoal, Palette.Iron)
    {
        Build = 1.22f,
        Hat = HatKind.Helmet,
        HatColor = Palette.Olive,
        Accent = Palette.Gold,
        Gun = GunKind.Cannon,
    };

    public static readonly HeroLook Sniper = new("sniper", Palette.SkinLight, Palette.Bone, Palette.Plum, Palette.Charcoal, Palette.Charcoal, Palette.Navy)
    {
        Build = 0.9f,
        Hat = HatKind.Hood,
        HatColor = Palette.Purple,
        Accent = Palette.Sky,
        Gun = GunKind.LongRifle,
    };

    /// <summary>
    /// Must stay below the heroes: static fields are initialised in the order they are written, so
    /// moving this up would fill the list with nulls.
    /// </summary>
    public static readonly IReadOnlyList<HeroLook> All = [Scout, Ranger, Heavy, Sniper];
}
