using SkiaSharp;

namespace Barricade.ContentGen.Zombies;

/// <summary>
/// One frame's pose. Lengths are design pixels, up is positive for <see cref="Bob"/>; hands are
/// offsets from the shoulders in arm lengths, x outward, y down (0.6 down is "reaching at you").
/// </summary>
internal readonly record struct ZombiePose(
    float Bob = 0,
    float Sway = 0,
    float Lean = 0,
    float LiftL = 0,
    float LiftR = 0,
    SKPoint HandL = default,
    SKPoint HandR = default,
    float Stretch = 0,
    float HeadTilt = 0,
    Face Face = Face.Calm,
    float Fall = 0,
    bool Puddle = false);
