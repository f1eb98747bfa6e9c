using System.Globalization;

namespace Barricade.Game.UI.Battle;

/// <summary>How numbers read in the battle's labels.</summary>
public static class LabelNumbers
{
    /// <summary>Plain decimal: "12".</summary>
    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The shortest form that reads back as the same float: 120 reads "120", 7.5 reads "7.5".</summary>
    public static string General(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Widened to a double and rounded to 2 decimals, ties to the even digit: 0.125 reads "0.12".</summary>
    public static string TwoDecimals(float value) =>
        Math.Round((double)value, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
}
