/*
 * Builds and tests 32-bit layer masks, with one range check shared by both.
 */
namespace Barricade.Runtime.Physics;

/// <summary>Layer masks are plain ints: bit n selects layer n (0 to 31).</summary>
public static class LayerMask
{
    public const int Everything = -1;

    public const int Nothing = 0;

    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if (!IsValidLayer(layer))
            {
                throw new ArgumentOutOfRangeException(nameof(layers), layer, "A layer is a number from 0 to 31.");
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>
    /// The range check comes first because an int shift uses only the low five bits: layer 32 would
    /// test bit 0.
    /// </summary>
    public static bool Contains(int mask, int layer) => IsValidLayer(layer) && (mask & (1 << layer)) != 0;

    /// <summary>
    /// The cast turns negatives into huge values, so one comparison rejects both ends.
    /// </summary>
    public static bool IsValidLayer(int layer) => (uint)layer < 32u;
}
