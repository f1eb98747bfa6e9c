/*
 * Checks that a balance's text size shrinks with its character count, minus sign included, until
 * it fits the width.
 */
using Barricade.Game.UI;

namespace Barricade.Game.Tests.UI;

public sealed class NumberFitTests
{
    [Theory]
    [InlineData(0, 1, 32f)]
    [InlineData(12345, 5, 31.11f)]
    [InlineData(1234567, 7, 22.22f)]
    [InlineData(-1234567890, 11, 14.14f)]
    [InlineData(int.MinValue, 11, 14.14f)]
    public void A_long_balance_shrinks_to_fit_its_width_and_a_short_one_keeps_its_size(int balance, int characters, float size)
    {
        // int.MinValue has no positive int counterpart, yet must count as 11 characters.
        Assert.Equal(characters, NumberFit.Characters(balance));
        Assert.Equal(size, NumberFit.Size(balance, 32f, 112f), 2);
        Assert.True(NumberFit.Width(balance, NumberFit.Size(balance, 32f, 112f)) <= 112.001f);
    }
}
