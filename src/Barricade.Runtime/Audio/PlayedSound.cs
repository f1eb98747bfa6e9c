using System.Numerics;

namespace Barricade.Runtime.Audio;

/// <summary>One one-shot play seen by the headless output. Time is unscaled seconds since the engine started.</summary>
public readonly record struct PlayedSound(AudioClip Clip, Vector3 Position, float Volume, long Frame, double Time);
