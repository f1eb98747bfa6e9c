/*
 * Checks that LabelNumbers.Show writes into a label the same text that joining prefix, formatted
 * number and suffix as strings would give, for general floats, two-decimal values and a prefix of
 * 200 characters.
 */
using Barricade.Game.UI.Battle;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.UI;

public sealed class LabelNumbersTests
{
    [Theory]
    [InlineData(120f, "Health: ", "", "Health: 120")]
    [InlineData(7.5f, "", "", "7.5")]
    [InlineData(-12.25f, "", "%", "-12.25%")]
    [InlineData(1e9f, "+", "", "+1E+09")]
    [InlineData(0.1f, "Damage: ", "", "Damage: 0.1")]
    public void Written_number_reads_as_the_string_form(float value, string prefix, string suffix, string expected)
    {
        var label = new UiText();
        LabelNumbers.Show(label, prefix, value, suffix);

        Assert.Equal(expected, label.Text);
        // Ties Show to General as well as to the literal, so the two ways of formatting cannot
        // drift apart.
        Assert.Equal(prefix + LabelNumbers.General(value) + suffix, label.Text);
    }

    [Theory]
    [InlineData(0.125f, "0.12")]
    [InlineData(0.135f, "0.14")]
    [InlineData(2f, "2")]
    public void Rounded_two_decimals_read_as_the_string_form(float value, string expected)
    {
        // 0.125 is held exactly by a float, so it is a true tie and goes to the even digit, 0.12.
        var label = new UiText();
        LabelNumbers.Show(label, "Reload: ", LabelNumbers.RoundedTwoDecimals(value));

        Assert.Equal("Reload: " + expected, label.Text);
        Assert.Equal("Reload: " + LabelNumbers.TwoDecimals(value), label.Text);
    }

    [Fact]
    public void A_prefix_too_long_for_the_buffer_still_reads_whole()
    {
        var label = new UiText();
        var prefix = new string('x', 200);
        LabelNumbers.Show(label, prefix, 42);

        Assert.Equal(prefix + "42", label.Text);
    }
}
