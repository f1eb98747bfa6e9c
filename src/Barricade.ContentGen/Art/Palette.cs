/*
 * Holds the fixed colours the art is drawn with, plus two helpers that derive further colours from
 * them. Tone.Of builds a cel-shaded set by passing a base colour through Mix twice, towards
 * ShadeInk and towards LightInk, so those two inks steer the look of every Tone. The entries are
 * built from red, green and blue alone and are therefore fully opaque. Fade is the way to make one
 * translucent.
 */
using SkiaSharp;

namespace Barricade.ContentGen.Art;

/// <summary>
/// The one palette of the game. Every sprite takes its colours from here so that the
/// characters, zombies, maps and screens read as one set.
/// </summary>
internal static class Palette
{
    // Ink: the outline and the colours that shades and highlights are mixed towards.
    public static readonly SKColor Outline = new(0x2B, 0x1D, 0x2F);
    /// <summary>
    /// Tone.Of moves a base colour 34% of the way here to get its shade. RotGreen (140, 192, 99)
    /// becomes (112, 139, 97): green drops far more than blue, which gives the cool lean. Changing
    /// this ink shifts the shade of all Tones at once.
    /// </summary>
    public static readonly SKColor ShadeInk = new(0x3B, 0x25, 0x5C);
    /// <summary>
    /// The target for highlights, approached by 42% in Tone.Of. RotGreen (140, 192, 99) comes out
    /// at (188, 216, 152).
    /// </summary>
    public static readonly SKColor LightInk = new(0xFF, 0xF8, 0xE1);
    public static readonly SKColor ShadowInk = new(0x1E, 0x14, 0x26);

    // Zombie skins.
    public static readonly SKColor RotGreen = new(0x8C, 0xC0, 0x63);
    public static readonly SKColor RotTeal = new(0x79, 0xB9, 0xA3);
    public static readonly SKColor RotPale = new(0xB7, 0xC9, 0x8A);
    public static readonly SKColor RotGrey = new(0x98, 0xA8, 0x8C);
    public static readonly SKColor ToxicLime = new(0xB8, 0xE0, 0x3C);
    public static readonly SKColor MutantViolet = new(0xA7, 0x7B, 0xC8);
    public static readonly SKColor DrownedBlue = new(0x8F, 0xB4, 0xC4);

    // Human skins.
    public static readonly SKColor SkinLight = new(0xF6, 0xC9, 0xA0);
    public static readonly SKColor SkinTan = new(0xD9, 0x9A, 0x6C);
    public static readonly SKColor SkinDeep = new(0x9A, 0x64, 0x40);

    // Cloth, hair and props.
    public static readonly SKColor Red = new(0xE0, 0x48, 0x3E);
    public static readonly SKColor Crimson = new(0xB5, 0x2B, 0x3C);
    public static readonly SKColor Orange = new(0xF0, 0x8A, 0x2E);
    public static readonly SKColor Yellow = new(0xF7, 0xC6, 0x44);
    public static readonly SKColor Gold = new(0xF2, 0xB3, 0x3D);
    public static readonly SKColor Grass = new(0x5F, 0xAE, 0x4A);
    public static readonly SKColor Olive = new(0x7F, 0x8B, 0x3A);
    public static readonly SKColor Forest = new(0x3E, 0x6E, 0x3C);
    public static readonly SKColor Teal = new(0x2E, 0x9C, 0x9A);
    public static readonly SKColor Sky = new(0x5F, 0xB8, 0xE8);
    public static readonly SKColor Blue = new(0x3B, 0x78, 0xC8);
    public static readonly SKColor Denim = new(0x4F, 0x76, 0xA8);
    public static readonly SKColor Navy = new(0x2D, 0x3F, 0x73);
    public static readonly SKColor Purple = new(0x7B, 0x4F, 0xA8);
    public static readonly SKColor Plum = new(0x5A, 0x34, 0x6E);
    public static readonly SKColor Pink = new(0xE8, 0x6A, 0x9A);
    public static readonly SKColor Brown = new(0x8A, 0x5A, 0x3A);
    public static readonly SKColor DarkBrown = new(0x5C, 0x3A, 0x28);
    public static readonly SKColor Tan = new(0xD6, 0xB2, 0x7A);
    public static readonly SKColor Straw = new(0xE8, 0xC8, 0x6A);
    public static readonly SKColor Cream = new(0xF4, 0xE7, 0xC6);
    public static readonly SKColor Bone = new(0xF1, 0xEC, 0xDC);
    /// <summary>
    /// Already close to LightInk but with more blue, so its Tone highlight is (252, 247, 234):
    /// warmer rather than clearly brighter.
    /// </summary>
    public static readonly SKColor White = new(0xFA, 0xF7, 0xF0);
    public static readonly SKColor Steel = new(0xA9, 0xB4, 0xC2);
    public static readonly SKColor Iron = new(0x6C, 0x73, 0x86);
    public static readonly SKColor Gunmetal = new(0x4A, 0x4E, 0x60);
    /// <summary>
    /// ShadeInk has more red and blue than this colour, so its Tone shade is (56, 48, 76), a shift
    /// to violet more than a darkening.
    /// </summary>
    public static readonly SKColor Charcoal = new(0x36, 0x35, 0x44);

    // Faces.
    public static readonly SKColor EyeWhite = new(0xFF, 0xF6, 0xD6);
    public static readonly SKColor EyeGlow = new(0xFF, 0xE6, 0x4D);
    public static readonly SKColor Mouth = new(0x4A, 0x1F, 0x33);
    public static readonly SKColor Tongue = new(0xD9, 0x5B, 0x6E);
    public static readonly SKColor Blush = new(0xF0, 0x8E, 0x8E);

    // Goo and energy.
    public static readonly SKColor Goo = new(0x7F, 0xD1, 0x3B);
    /// <summary>
    /// A literal, not derived from Goo. The Tone shade of Goo would be (104, 151, 70) against (78,
    /// 147, 42) here, so a change to Goo does not carry over and the pair must be adjusted
    /// together.
    /// </summary>
    public static readonly SKColor GooDark = new(0x4E, 0x93, 0x2A);
    public static readonly SKColor Ice = new(0x9E, 0xE6, 0xFF);
    public static readonly SKColor IceDeep = new(0x4F, 0xA9, 0xE6);
    public static readonly SKColor Fire = new(0xFF, 0x9A, 0x2E);
    public static readonly SKColor FireCore = new(0xFF, 0xE8, 0x7A);
    public static readonly SKColor Ember = new(0xE0, 0x4A, 0x2A);
    public static readonly SKColor Smoke = new(0x8A, 0x86, 0x94);
    public static readonly SKColor Energy = new(0x6C, 0xF2, 0xC0);

    // Ground.
    public static readonly SKColor Asphalt = new(0x57, 0x5B, 0x6C);
    public static readonly SKColor AsphaltLight = new(0x68, 0x6C, 0x7E);
    public static readonly SKColor Kerb = new(0xA9, 0xA8, 0xB3);
    public static readonly SKColor Pavement = new(0xBD, 0xB3, 0xA0);
    public static readonly SKColor Dirt = new(0xA0, 0x6E, 0x45);
    public static readonly SKColor DirtDark = new(0x7C, 0x53, 0x36);
    public static readonly SKColor Corn = new(0x6B, 0xA8, 0x3A);
    public static readonly SKColor Wood = new(0xB9, 0x80, 0x4C);
    public static readonly SKColor WoodDark = new(0x8A, 0x5A, 0x33);
    public static readonly SKColor Water = new(0x3C, 0x8D, 0xC4);
    public static readonly SKColor WaterDeep = new(0x2A, 0x5E, 0x9A);
    public static readonly SKColor Foam = new(0xD8, 0xF1, 0xFA);
    public static readonly SKColor Waste = new(0x6E, 0x5A, 0x78);
    public static readonly SKColor WasteDark = new(0x4E, 0x3E, 0x5A);
    public static readonly SKColor Sludge = new(0x8B, 0xE0, 0x4A);
    public static readonly SKColor Concrete = new(0xB4, 0xB0, 0xA8);

    // Screens.
    public static readonly SKColor Parchment = new(0xF6, 0xE7, 0xC8);
    public static readonly SKColor PanelWood = new(0xC9, 0x8A, 0x4B);
    public static readonly SKColor ButtonGreen = new(0x5C, 0xC2, 0x4A);
    public static readonly SKColor ButtonBlue = new(0x3E, 0x8E, 0xE0);
    public static readonly SKColor ButtonRed = new(0xE5, 0x48, 0x4D);
    public static readonly SKColor ButtonYellow = new(0xF5, 0xBE, 0x2E);
    public static readonly SKColor ButtonGrey = new(0x90, 0x96, 0xA6);
    public static readonly SKColor Sheet = new(0x7A, 0x7D, 0x86);

    /// <summary>
    /// Gives a at t = 0 and b at t = 1. Alpha is blended as well, so mixing with a translucent
    /// colour changes opacity too.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // The byte subtraction is done in int, so y may be smaller than x. A t outside 0 to 1
        // extrapolates, and the clamp holds the result in byte range before the cast. From 140 to
        // 59 at 0.34 gives 112.46, stored as 112.
        static byte Lerp(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + ((y - x) * t)), 0, 255);
        return new SKColor(Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    /// <summary>
    /// Replaces the alpha instead of scaling it, so fading an already translucent colour forgets
    /// its old opacity. An alpha of 0.5 gives 127.5, which rounds to 128; values outside 0 to 1 are
    /// clamped.
    /// </summary>
    public static SKColor Fade(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));
}
