namespace Barricade.ContentGen.Audio;

/// <summary>Seeded white noise in -1..1, the same on every run.</summary>
internal sealed class Noise(ulong seed)
{
    private ulong state = seed * 0x9E3779B97F4A7C15UL + 1;

    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return ((state >> 11) / (double)(1UL << 53) * 2) - 1;
    }
}
