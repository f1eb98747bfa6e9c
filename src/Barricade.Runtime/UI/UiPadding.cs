/*
 * Carries four side insets as an immutable value; default means no inset.
 */
namespace Barricade.Runtime.UI;

/// <summary>Insets in canvas pixels.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    /// <summary>
    /// All(8) gives 8 on each side; negatives pass unchecked.
    /// </summary>
    public static UiPadding All(float pixels) => new(pixels, pixels, pixels, pixels);
}
