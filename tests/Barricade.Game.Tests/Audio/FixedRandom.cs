using Barricade.Runtime.Randomness;

namespace Barricade.Game.Tests.Audio;

/// <summary>Answers every integer draw with a chosen value and remembers the ranges asked for.</summary>
internal sealed class FixedRandom(int answer) : IRandom
{
    public List<(int Min, int Max)> IntRanges { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        IntRanges.Add((minInclusive, maxExclusive));
        return answer;
    }

    public float Range(float min, float max) => min;
}
