/*
 * Maps layer numbers to names through a 32-slot array indexed by layer, searched linearly and
 * case-sensitively for the reverse lookup.
 */
namespace Barricade.Runtime.Physics;

/// <summary>Optional names for the 32 physics layers, so configuration can say "Bullet" rather than 8.</summary>
public sealed class LayerNames
{
    private readonly string?[] names = new string?[32];

    public void Set(int layer, string name)
    {
        if (!LayerMask.IsValidLayer(layer))
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        }

        // Checked before writing, so a name belongs to one layer at most; giving a layer its own
        // name again passes, and a new name replaces its old one.
        var existing = LayerOf(name);
        if (existing >= 0 && existing != layer)
        {
            throw new ArgumentException($"Layer {existing} is already named '{name}'.", nameof(name));
        }

        names[layer] = name;
    }

    /// <summary>
    /// Null means either an unnamed layer or a number outside 0 to 31.
    /// </summary>
    public string? NameOf(int layer) => LayerMask.IsValidLayer(layer) ? names[layer] : null;

    /// <summary>The layer with this name, or -1.</summary>
    public int LayerOf(string name) => Array.IndexOf(names, name);

    /// <summary>
    /// An unknown name throws rather than being skipped; names on layers 3 and 5 give 8 | 32 = 40.
    /// </summary>
    public int MaskOf(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = LayerOf(name);
            if (layer < 0)
            {
                throw new ArgumentException($"No layer is named '{name}'.", nameof(layerNames));
            }

            mask |= 1 << layer;
        }

        return mask;
    }
}
