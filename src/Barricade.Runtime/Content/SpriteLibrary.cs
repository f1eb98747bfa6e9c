using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Graphics;

namespace Barricade.Runtime.Content;

/// <summary>
/// The sprites named in <c>data/sprites.json</c> under a content folder; the picture of sprite
/// "a/b" is <c>sprites/a/b.png</c>. Only each PNG's header is read (for its size); the backend loads
/// the pixels. Nothing here throws on bad content: each problem is logged as an error and kept in
/// <see cref="Problems"/>, and a sprite whose picture is missing or broken gets a placeholder texture.
/// </summary>
public sealed class SpriteLibrary
{
    public const string IndexFile = "sprites.json";

    /// <summary>Pixel size of the stand-in texture for a missing or unreadable picture.</summary>
    public const int PlaceholderSize = 32;

    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    private readonly List<Sprite> sprites = [];
    private readonly List<Texture> textures = [];
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private readonly ProblemList problems;
    private readonly Log? log;
    private readonly DecodedFiles? decoded;
    private Sprite? missing;

    private SpriteLibrary(ProblemList problems, Log? log, DecodedFiles? decoded)
    {
        this.problems = problems;
        this.log = log;
        this.decoded = decoded;
    }

    /// <summary>Every problem found while reading, in file order.</summary>
    public IReadOnlyList<ContentProblem> Problems => problems.All;

    /// <summary>In file order.</summary>
    public IReadOnlyList<Sprite> Sprites => sprites;

    /// <summary>One per sprite, in file order, for the backend to load (placeholders included).</summary>
    public IReadOnlyList<Texture> Textures => textures;

    /// <summary>
    /// Reads <c>contentRoot/data/sprites.json</c> and the headers of <c>contentRoot/sprites/*.png</c>
    /// (through <paramref name="decoded"/> when given, so an unchanged picture is read once).
    /// </summary>
    public static SpriteLibrary Load(string contentRoot, Log? log = null, DecodedFiles? decoded = null)
    {
        var library = new SpriteLibrary(new ProblemList(log), log, decoded);
        library.Read(Path.Combine(contentRoot, "data", IndexFile), Path.Combine(contentRoot, "sprites"));
        return library;
    }

    /// <summary>The stand-in sprite for a name the library does not know.</summary>
    public Sprite Missing => missing ??= new Sprite("(missing)", new Texture("(missing)", PlaceholderSize, PlaceholderSize) { IsPlaceholder = true });

    public bool Contains(string name) => byName.ContainsKey(name);

    public bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite) => byName.TryGetValue(name, out sprite);

    /// <summary>The sprite, or (with one error line per unknown name) a placeholder so the game goes on.</summary>
    public Sprite Get(string name)
    {
        if (byName.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        if (reportedUnknown.Add(name))
        {
            log?.Error($"No sprite named '{name}'.");
        }

        return Missing;
    }

    private void Read(string indexPath, string picturesFolder)
    {
        var root = JsonFile.Open(indexPath, IndexFile, problems);
        if (root is null)
        {
            return;
        }

        foreach (var entry in root.Objects("sprites"))
        {
            ReadEntry(entry, picturesFolder);
        }

        root.RejectUnknown();
    }

    private void ReadEntry(JsonEntry entry, string picturesFolder)
    {
        var name = entry.Text("name");
        var pivot = entry.Numbers("pivot", 2);
        var pixelsPerUnit = entry.NumberBetween("pixelsPerUnit", 1f, 100_000f);
        var border = entry.Has("border") ? entry.Numbers("border", 4) : null;
        entry.RejectUnknown();

        if (name is not null && !ContentPath.IsSafe(name))
        {
            entry.Report("name", $"must be {ContentPath.Rule}, found '{name}'");
            name = null;
        }

        if (name is not null && byName.ContainsKey(name))
        {
            entry.Report("name", $"duplicate sprite name '{name}'");
            return;
        }

        if (pivot is not null && (pivot[0] is < 0f or > 1f || pivot[1] is < 0f or > 1f))
        {
            entry.Report("pivot", $"must be two numbers from 0 to 1 (fractions of the picture from its top-left corner), found {Show(pivot)}");
            pivot = null;
        }

        if (border is not null && Array.Exists(border, b => b < 0f))
        {
            entry.Report("border", $"must be four numbers of 0 or more (left, top, right, bottom pixels), found {Show(border)}");
            border = null;
        }

        if (name is null)
        {
            return;
        }

        var path = Path.Combine(picturesFolder, name + ".png");
        Texture texture;
        var read = decoded is null
            ? PngHeader.TryReadSize(path, out var width, out var height, out var error)
            : decoded.TryReadPngSize(path, out width, out height, out error);
        if (read)
        {
            texture = new Texture(path, width, height);
        }
        else
        {
            entry.Report($"picture '{path}' {error}; a placeholder is shown");
            texture = new Texture(path, PlaceholderSize, PlaceholderSize) { IsPlaceholder = true };
        }

        if (border is not null && !texture.IsPlaceholder && (border[0] + border[2] > texture.Width || border[1] + border[3] > texture.Height))
        {
            entry.Report("border", $"is wider or taller than the picture ({texture.Width}x{texture.Height}), found {Show(border)}");
            border = null;
        }

        var sprite = new Sprite(name, texture, pixelsPerUnit > 0f ? pixelsPerUnit : 100f, pivot is null ? null : new Vector2(pivot[0], pivot[1]))
        {
            Border = border is null ? Vector4.Zero : new Vector4(border[0], border[1], border[2], border[3]),
        };
        byName.Add(name, sprite);
        sprites.Add(sprite);
        textures.Add(texture);
    }

    private static string Show(float[] numbers) => string.Join(", ", numbers.Select(n => n.ToString(CultureInfo.InvariantCulture)));
}
