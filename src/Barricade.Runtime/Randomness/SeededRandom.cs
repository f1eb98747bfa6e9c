namespace Barricade.Runtime.Randomness;

/// <summary>
/// A small xoshiro128** generator seeded through SplitMix64. Written out here rather than taken
/// from the framework so that a seed replays the same battle on every machine and .NET version.
/// </summary>
public sealed class SeededRandom : IRandom
{
    private uint s0, s1, s2, s3;

    public SeededRandom(ulong seed)
    {
        var x = seed;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (ulong)((long)maxExclusive - minInclusive);
        // Lemire's multiply-shift keeps the choice unbiased enough for gameplay without a loop.
        var pick = ((ulong)NextUInt() * span) >> 32;
        return (int)(minInclusive + (long)pick);
    }

    public float Range(float min, float max)
    {
        // 24 random bits over 2^24 - 1 steps reach both ends of the range exactly.
        var unit = (NextUInt() >> 8) / (float)((1 << 24) - 1);
        return min + ((max - min) * unit);
    }

    public uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
