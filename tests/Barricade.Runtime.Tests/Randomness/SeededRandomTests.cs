using Barricade.Runtime.Randomness;

namespace Barricade.Runtime.Tests.Randomness;

/// <summary>
/// A seed must replay the same battle on every machine, so the generator's numbers are pinned here:
/// worked out by hand from SplitMix64 seeding and the xoshiro128** step, not read back from the code.
/// </summary>
public sealed class SeededRandomTests
{
    [Theory]
    [InlineData(0UL, new uint[] { 3413504692, 1230390642, 393209181, 2793473942 })]
    [InlineData(42UL, new uint[] { 204391854, 1829846404, 4021786942, 3145627450 })]
    public void A_seed_gives_the_same_first_numbers_everywhere(ulong seed, uint[] expected)
    {
        var random = new SeededRandom(seed);

        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(_ => random.NextUInt()));
    }

    [Fact]
    public void Whole_and_fractional_ranges_map_the_same_numbers_the_same_way()
    {
        var whole = new SeededRandom(7);
        Assert.Equal([3, 3, 8, 0, 0, 3, 9, 4], Enumerable.Range(0, 8).Select(_ => whole.Range(0, 10)));
        Assert.Equal([1, 1, 2, -1], Enumerable.Range(0, 4).Select(_ => whole.Range(-5, 5)));

        var fraction = new SeededRandom(7);
        Assert.Equal([0.3084941804409027f, 0.3096950352191925f, 0.884650707244873f], Enumerable.Range(0, 3).Select(_ => fraction.Range(0f, 1f)));
    }

    [Fact]
    public void An_empty_whole_range_gives_its_lower_end_without_drawing()
    {
        var random = new SeededRandom(0);

        Assert.Equal(4, random.Range(4, 4));
        Assert.Equal(4, random.Range(4, 1));
        Assert.Equal(3413504692u, random.NextUInt());
    }
}
