/*
 * Holds the pose tables for walking, idling, attacking, being hit and dying, one entry per frame.
 * ZombieRig combines an entry with a ZombieLook to get joint positions, so hands given in arm
 * lengths suit any build. The arrays are shared and their elements writable, so callers must only
 * read them.
 */
using SkiaSharp;

namespace Barricade.ContentGen.Zombies;

/// <summary>The frames of every zombie state, shared by all kinds so they move as one family.</summary>
internal static class ZombiePoses
{
    /// <summary>
    /// Frames one and three mirror each other: left and right values swap, Sway and HeadTilt change
    /// sign. Edit them as a pair, and keep frames two and four equal, or the gait limps.
    /// </summary>
    public static readonly ZombiePose[] Walk =
    [
        new(Bob: 2, Sway: -3, LiftR: 12, HandL: P(-0.05f, 0.55f), HandR: P(0.05f, 0.68f), HeadTilt: -4),
        new(Bob: -1, Sway: 0, HandL: P(0f, 0.62f), HandR: P(0f, 0.62f), HeadTilt: 0, Stretch: -0.02f),
        new(Bob: 2, Sway: 3, LiftL: 12, HandL: P(0.05f, 0.68f), HandR: P(-0.05f, 0.55f), HeadTilt: 4),
        new(Bob: -1, Sway: 0, HandL: P(0f, 0.62f), HandR: P(0f, 0.62f), HeadTilt: 0, Stretch: -0.02f),
    ];

    public static readonly ZombiePose[] Idle =
    [
        new(HandL: P(0.1f, 0.72f), HandR: P(0.05f, 0.75f), HeadTilt: -3),
        new(Bob: -2, Stretch: -0.03f, HandL: P(0.12f, 0.8f), HandR: P(0.07f, 0.82f), HeadTilt: 3),
    ];

    /// <summary>
    /// Hands swing from 1.05 arm lengths above the shoulders to 1.12 below, then ease to 0.8.
    /// </summary>
    public static readonly ZombiePose[] Attack =
    [
        new(Bob: 4, Stretch: 0.06f, HandL: P(0.3f, -1.05f), HandR: P(0.3f, -1.05f), HeadTilt: -4, Face: Face.Roar),
        new(Bob: -6, Stretch: -0.1f, HandL: P(-0.12f, 1.12f), HandR: P(-0.12f, 1.12f), HeadTilt: 3, Face: Face.Roar),
        new(Bob: -2, Stretch: -0.03f, HandL: P(0.15f, 0.8f), HandR: P(0.15f, 0.8f), HeadTilt: 0, Face: Face.Roar),
    ];

    /// <summary>
    /// The second frame is partway back from the recoil: Lean goes from -5 to -2.
    /// </summary>
    public static readonly ZombiePose[] Hit =
    [
        new(Bob: 6, Stretch: 0.04f, Lean: -5, HandL: P(0.85f, 0f), HandR: P(0.8f, -0.1f), HeadTilt: -9, Face: Face.Hurt),
        new(Bob: 2, Lean: -2, HandL: P(0.5f, 0.35f), HandR: P(0.45f, 0.3f), HeadTilt: -4, Face: Face.Hurt),
    ];

    // The body falls to its right (the viewer's left); by the last frame its left arm lies
    // across it rather than under the ground line.
    public static readonly ZombiePose[] Dead =
    [
        new(Bob: 3, Fall: -12, HandL: P(0.8f, -0.2f), HandR: P(0.75f, -0.3f), HeadTilt: -8, Face: Face.Hurt),
        new(Bob: -4, Fall: -38, LiftR: 6, HandL: P(0.7f, -0.4f), HandR: P(0.6f, 0.1f), HeadTilt: -10, Face: Face.Hurt),
        new(Bob: -6, Fall: -68, LiftR: 4, HandL: P(-0.1f, 0.6f), HandR: P(0.45f, 0.5f), HeadTilt: -6, Face: Face.Dead, Puddle: true),
        new(Bob: -6, Fall: -90, HandL: P(-0.35f, 0.7f), HandR: P(0.4f, 0.7f), HeadTilt: 0, Face: Face.Dead, Puddle: true),
    ];

    /// <summary>
    /// x points outward for either hand, so equal values give symmetric arms.
    /// </summary>
    private static SKPoint P(float x, float y) => new(x, y);
}
