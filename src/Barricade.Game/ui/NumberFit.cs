namespace Barricade.Game.UI;

/// <summary>
/// The font size at which a whole number fits a label's width: the balance can be any whole number (the
/// developer panel sets any), so a long one shrinks rather than running into what stands beside it.
/// Counted, not measured, so it costs a battle frame nothing.
/// </summary>
public static class NumberFit
{
    /// <summary>A digit's advance in the bold face, with its outline, as a share of the font size.</summary>
    public const float DigitWidth = 0.72f;

    /// <summary>The characters <paramref name="value"/> takes in plain decimal, its sign included.</summary>
    public static int Characters(int value)
    {
        var count = value < 0 ? 2 : 1;
        for (var rest = value; rest is >= 10 or <= -10; rest /= 10)
        {
            count++;
        }

        return count;
    }

    /// <summary>The size, at most <paramref name="size"/>, at which <paramref name="value"/> fits <paramref name="width"/> canvas pixels.</summary>
    public static float Size(int value, float size, float width) =>
        Math.Min(size, width / (Characters(value) * DigitWidth));

    /// <summary>The width <paramref name="value"/> takes at <paramref name="size"/>, canvas pixels.</summary>
    public static float Width(int value, float size) => Characters(value) * DigitWidth * size;
}
