using Barricade.Runtime.Audio;
using Barricade.Runtime.Content;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Storage;

namespace Barricade.Game.Content;

/// <summary>What every section reader shares: the content folder, the problems found, the art and the sounds.</summary>
internal sealed class LoadContext
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    private readonly DecodedFiles? decoded;

    public LoadContext(string contentDir, ProblemList problems, ArtCatalog art, TemplateFactories factories, DecodedFiles? decoded)
    {
        this.decoded = decoded;
        ContentDir = contentDir;
        Problems = problems;
        Art = art;
        Factories = factories;
    }

    public string ContentDir { get; }

    public ProblemList Problems { get; }

    public ArtCatalog Art { get; }

    public TemplateFactories Factories { get; }

    /// <summary>The root object of data/<paramref name="fileName"/>, or null when it is missing or not JSON (reported).</summary>
    public JsonEntry? OpenData(string fileName) => JsonFile.Open(Path.Combine(ContentDir, "data", fileName), fileName, Problems);

    /// <summary>Reads the sprite named by <paramref name="field"/>; a missing name or picture is reported there.</summary>
    public Sprite? Sprite(JsonEntry entry, string field)
    {
        var name = entry.Text(field);
        return name is null ? null : SpriteAt(entry.File, entry.Where(field), name);
    }

    public Sprite? SpriteAt(string file, string where, string name)
    {
        var sprite = Art.Sprite(name, out var reason);
        if (sprite is null)
        {
            Problems.Add(file, where, reason!);
        }

        return sprite;
    }

    /// <summary>
    /// Reads the animation controller named by <paramref name="field"/> and reports each of
    /// <paramref name="triggers"/> (those its users set) that it does not define.
    /// </summary>
    public AnimationController? Controller(JsonEntry entry, string field, IReadOnlyList<string> triggers)
    {
        var name = entry.Text(field);
        if (name is null)
        {
            return null;
        }

        var controller = Art.Controller(name, out var reason);
        if (controller is null)
        {
            entry.Report(field, reason!);
            return null;
        }

        foreach (var trigger in triggers)
        {
            if (!controller.HasTrigger(trigger))
            {
                entry.Report(field, $"animation controller '{name}' lacks the trigger '{trigger}'");
            }
        }

        return controller;
    }

    /// <summary>The clip of the WAV file at <paramref name="relativePath"/> under the content folder; a missing or broken file is reported.</summary>
    public AudioClip? Clip(string file, string where, string relativePath)
    {
        if (clips.TryGetValue(relativePath, out var clip))
        {
            return clip;
        }

        if (!ContentPath.IsSafe(relativePath))
        {
            Problems.Add(file, where, $"must be {ContentPath.Rule}, found '{relativePath}'");
            return null;
        }

        var path = Path.Combine(ContentDir, relativePath);
        if (RegularFile.KindOf(path) == RegularFile.Kind.Missing)
        {
            Problems.Add(file, where, $"sound file {relativePath} not found");
            return null;
        }

        try
        {
            clip = decoded is null ? WavReader.Read(path) : decoded.ReadWav(path);
        }
        catch (InvalidDataException e)
        {
            Problems.Add(file, where, $"sound file {relativePath} cannot be read: {e.Message}");
            return null;
        }

        clips[relativePath] = clip;
        return clip;
    }
}
