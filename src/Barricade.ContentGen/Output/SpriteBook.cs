using SkiaSharp;

namespace Barricade.ContentGen.Output;

/// <summary>Every sprite made in one run, in the order it was made.</summary>
internal sealed class SpriteBook
{
    private readonly List<SpriteEntry> entries = [];
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    public IReadOnlyList<SpriteEntry> Entries => entries;

    public string Add(string name, SKBitmap bitmap, float pivotX, float pivotY, int[]? border = null)
    {
        if (!names.Add(name))
        {
            throw new InvalidOperationException($"sprite '{name}' is made twice");
        }

        entries.Add(new SpriteEntry(name, bitmap, new SKPoint(pivotX, pivotY), border));
        return name;
    }

    /// <summary>Centred pivot: bullets, particles, effects and screens.</summary>
    public string AddCentred(string name, SKBitmap bitmap, int[]? border = null) => Add(name, bitmap, 0.5f, 0.5f, border);

    public bool Has(string name) => names.Contains(name);
}
