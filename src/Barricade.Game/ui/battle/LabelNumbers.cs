using System.Globalization;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>How numbers read in the battle's labels.</summary>
public static class LabelNumbers
{
    /// <summary>Plain decimal: "12".</summary>
    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The shortest form that reads back as the same float: 120 reads "120", 7.5 reads "7.5".</summary>
    public static string General(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Widened to a double and rounded to 2 decimals, ties to the even digit: 0.125 reads "0.12".</summary>
    public static string TwoDecimals(float value) => RoundedTwoDecimals(value).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes <paramref name="prefix"/>, the number and <paramref name="suffix"/> into the label without
    /// making a string: what a label that changes during a battle uses. The number reads as <see cref="Whole"/>,
    /// <see cref="General"/> or (for a double rounded as in <see cref="TwoDecimals"/>) as that double does.
    /// </summary>
    public static void Show<T>(UiText label, ReadOnlySpan<char> prefix, T value, ReadOnlySpan<char> suffix = default)
        where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[128];
        if (prefix.TryCopyTo(buffer)
            && value.TryFormat(buffer[prefix.Length..], out var written, default, CultureInfo.InvariantCulture)
            && suffix.TryCopyTo(buffer[(prefix.Length + written)..]))
        {
            label.SetText(buffer[..(prefix.Length + written + suffix.Length)]);
            return;
        }

        label.Text = string.Concat(prefix, value.ToString(null, CultureInfo.InvariantCulture), suffix);
    }

    /// <summary>The value <see cref="TwoDecimals"/> shows, as a number.</summary>
    public static double RoundedTwoDecimals(float value) => Math.Round((double)value, 2, MidpointRounding.ToEven);
}
