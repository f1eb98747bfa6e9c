using Barricade.Runtime.Graphics;

namespace Barricade.Runtime.UI;

/// <summary>
/// Colours along 0 to 1 (a health bar's colour by filled fraction). Between two keys the colour is
/// interpolated linearly, channel by channel; before the first key it is the first key's, after the last
/// the last key's. Without keys it is white.
/// </summary>
public sealed class UiGradient
{
    private UiGradientKey[] keys = [];

    public UiGradient()
    {
    }

    public UiGradient(params UiGradientKey[] keys)
    {
        SetKeys(keys);
    }

    public IReadOnlyList<UiGradientKey> Keys => keys;

    /// <summary>Replaces the keys; times are clamped to 0..1 and sorted (keys at one time keep their order).</summary>
    public void SetKeys(params UiGradientKey[] newKeys)
    {
        var copy = new UiGradientKey[newKeys.Length];
        for (var i = 0; i < newKeys.Length; i++)
        {
            copy[i] = newKeys[i] with { Time = Math.Clamp(newKeys[i].Time, 0f, 1f) };
        }

        // Insertion sort: stable, and the lists are short.
        for (var i = 1; i < copy.Length; i++)
        {
            var key = copy[i];
            var j = i - 1;
            while (j >= 0 && copy[j].Time > key.Time)
            {
                copy[j + 1] = copy[j];
                j--;
            }

            copy[j + 1] = key;
        }

        keys = copy;
    }

    public Color Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return Color.White;
        }

        var t = float.IsNaN(time) ? 0f : Math.Clamp(time, 0f, 1f);
        if (t <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (t <= next.Time)
            {
                var previous = keys[i - 1];
                var span = next.Time - previous.Time;
                return span <= 0f ? next.Color : Color.Lerp(previous.Color, next.Color, (t - previous.Time) / span);
            }
        }

        return keys[^1].Color;
    }
}
