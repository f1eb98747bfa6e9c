/*
 * Checks the colours a UiGradient gives on, between and outside its keys. Each test builds its own
 * gradient and calls Evaluate directly, so no engine or frame is involved.
 */
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class UiGradientTests
{
    private static readonly Color Orange = new(1f, 0.5f, 0f);

    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.25f, 1f, 0.5f, 0f)]
    [InlineData(0.5f, 1f, 1f, 0f)]
    [InlineData(0.75f, 0.5f, 1f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-3f, 1f, 0f, 0f)]
    [InlineData(7f, 0f, 1f, 0f)]
    public void Evaluate_interpolates_between_keys_and_clamps_outside(float t, float r, float g, float b)
    {
        // Keys given out of order: the gradient sorts them.
        var gradient = new UiGradient(
            new UiGradientKey(1f, Color.Green),
            new UiGradientKey(0f, Color.Red),
            new UiGradientKey(0.5f, new Color(1f, 1f, 0f)));

        // At t = 0.25, halfway from red at 0 to yellow at 0.5, green has risen to 0.5. The inputs
        // -3 and 7 give the end colours, red and green.
        var colour = gradient.Evaluate(t);

        Assert.Equal(r, colour.R, 1e-6f);
        Assert.Equal(g, colour.G, 1e-6f);
        Assert.Equal(b, colour.B, 1e-6f);
    }

    [Fact]
    public void Before_the_first_key_and_after_the_last_the_end_colours_hold_and_alpha_blends_too()
    {
        var gradient = new UiGradient(new UiGradientKey(0.2f, Color.Red.WithAlpha(0f)), new UiGradientKey(0.6f, Orange));

        Assert.Equal(Color.Red.WithAlpha(0f), gradient.Evaluate(0.1f));
        Assert.Equal(Orange, gradient.Evaluate(0.9f));
        // 0.4 is halfway between the keys at 0.2 and 0.6, so alpha going from 0 to 1 gives 0.5 and
        // green going from 0 to 0.5 gives 0.25.
        Assert.Equal(0.5f, gradient.Evaluate(0.4f).A, 1e-6f);
        Assert.Equal(0.25f, gradient.Evaluate(0.4f).G, 1e-6f);
    }

    [Fact]
    public void One_key_gives_its_colour_everywhere_and_no_keys_give_white()
    {
        Assert.Equal(Orange, new UiGradient(new UiGradientKey(0.3f, Orange)).Evaluate(0.9f));
        // With no keys there is nothing to blend, and Evaluate must answer white rather than
        // throw.
        Assert.Equal(Color.White, new UiGradient().Evaluate(0.5f));
    }
}
