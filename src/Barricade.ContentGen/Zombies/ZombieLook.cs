using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Zombies;

/// <summary>Hook that draws a kind's own gear on top of (or behind) the shared body.</summary>
internal delegate void Gear(Ink ink, ZombieRig rig);

/// <summary>Hook that draws something held in, or worn on, one hand.</summary>
internal delegate void HandGear(Ink ink, SKPoint shoulder, SKPoint hand, ZombieLook look);

/// <summary>
/// How one zombie kind or boss is built: proportions in design pixels (a plain zombie is about
/// 170 tall before <see cref="Scale"/>), colours from the palette, and its own gear.
/// </summary>
internal sealed record ZombieLook(string Name, SKColor Skin, SKColor Shirt, SKColor Pants, SKColor Shoes)
{
    public float Scale { get; init; } = 1f;
    public float HeadR { get; init; } = 30f;
    public float BodyW { get; init; } = 56f;
    public float HipW { get; init; } = 48f;
    public float BodyH { get; init; } = 54f;
    public float Belly { get; init; }
    public float LegLen { get; init; } = 40f;
    public float LegW { get; init; } = 19f;
    public float Stance { get; init; } = 12f;
    public float ArmW { get; init; } = 16f;
    public float ArmLen { get; init; } = 50f;
    public float HandR { get; init; } = 11f;
    public float Sleeve { get; init; } = 0.45f;
    public float Shorts { get; init; } = 1f;
    public float Hunch { get; init; }
    public float Stride { get; init; } = 1f;
    public float ArmSpread { get; init; }
    public bool GlowEyes { get; init; }
    public bool TornHem { get; init; } = true;
    public ulong Seed { get; init; } = 1;
    public Gear? Back { get; init; }
    public Gear? Torso { get; init; }
    public Gear? Head { get; init; }
    public Gear? Front { get; init; }
    public HandGear? LeftHand { get; init; }
    public HandGear? RightHand { get; init; }
    public Gear? FaceOverride { get; init; }

    public float Height => LegLen + BodyH + (HeadR * 1.8f);
}
