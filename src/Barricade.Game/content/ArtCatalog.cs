using System.Buffers.Binary;
using System.Numerics;
using System.Text.Json;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Content;

/// <summary>
/// The sprites of data/sprites.json and the animation controllers of data/animations.json, looked
/// up by name. A name that is not listed, or whose picture file is missing, gives a reason instead.
/// </summary>
internal sealed class ArtCatalog
{
    public const string SpritesFile = "sprites.json";
    public const string AnimationsFile = "animations.json";

    private readonly string contentDir;
    private readonly Dictionary<string, JsonElement> spriteEntries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonElement> controllerEntries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationController> controllers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);

    private ArtCatalog(string contentDir) => this.contentDir = contentDir;

    public IReadOnlyDictionary<string, Sprite> LoadedSprites => sprites;

    public IReadOnlyDictionary<string, AnimationController> LoadedControllers => controllers;

    public static ArtCatalog Open(string contentDir, ProblemList problems)
    {
        var catalog = new ArtCatalog(contentDir);
        catalog.Index(DataFile.Open(contentDir, SpritesFile, problems), "sprites", catalog.spriteEntries);
        catalog.Index(DataFile.Open(contentDir, AnimationsFile, problems), "controllers", catalog.controllerEntries);
        return catalog;
    }

    /// <summary>The sprite named <paramref name="name"/>, or null and why not.</summary>
    public Sprite? Sprite(string name, out string? reason)
    {
        reason = null;
        if (sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        if (!spriteEntries.TryGetValue(name, out var entry))
        {
            reason = $"sprite '{name}' is not listed in {SpritesFile}";
            return null;
        }

        // Forward slashes on every platform, so messages read the same everywhere.
        var file = $"sprites/{name}.png";
        var texture = Texture(file, out reason);
        if (texture is null)
        {
            reason = $"sprite '{name}': {reason}";
            return null;
        }

        var pivot = new Vector2(0.5f, 0.5f);
        if (entry.TryGetProperty("pivot", out var p) && p.ValueKind == JsonValueKind.Array && p.GetArrayLength() == 2)
        {
            pivot = new Vector2(p[0].GetSingle(), p[1].GetSingle());
        }

        var pixelsPerUnit = entry.TryGetProperty("pixelsPerUnit", out var ppu) && ppu.ValueKind == JsonValueKind.Number ? ppu.GetSingle() : 100f;
        sprite = new Sprite(name, texture, pixelsPerUnit, pivot);
        sprites[name] = sprite;
        return sprite;
    }

    /// <summary>The controller named <paramref name="name"/>, or null and why not (including a frame without a sprite).</summary>
    public AnimationController? Controller(string name, out string? reason)
    {
        reason = null;
        if (controllers.TryGetValue(name, out var controller))
        {
            return controller;
        }

        if (!controllerEntries.TryGetValue(name, out var entry))
        {
            reason = $"animation controller '{name}' is not in {AnimationsFile}";
            return null;
        }

        var states = new List<AnimationState>();
        foreach (var state in entry.GetProperty("states").EnumerateArray())
        {
            var frames = new List<Sprite>();
            foreach (var frame in state.GetProperty("frames").EnumerateArray())
            {
                var sprite = Sprite(frame.GetString() ?? string.Empty, out var frameReason);
                if (sprite is null)
                {
                    reason = $"animation controller '{name}': {frameReason}";
                    return null;
                }

                frames.Add(sprite);
            }

            states.Add(new AnimationState(
                state.GetProperty("name").GetString()!,
                frames,
                state.GetProperty("fps").GetSingle(),
                state.GetProperty("loop").GetBoolean(),
                Optional(state, "trigger"),
                Optional(state, "next")));
        }

        try
        {
            controller = new AnimationController(name, states, entry.GetProperty("defaultState").GetString()!);
        }
        catch (ArgumentException e)
        {
            reason = e.Message;
            return null;
        }

        controllers[name] = controller;
        return controller;
    }

    private static string? Optional(JsonElement element, string field) =>
        element.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private Texture? Texture(string file, out string? reason)
    {
        reason = null;
        if (textures.TryGetValue(file, out var texture))
        {
            return texture;
        }

        var path = Path.Combine(contentDir, file);
        if (!File.Exists(path))
        {
            reason = $"picture file {file} not found";
            return null;
        }

        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(path))
        {
            if (stream.Read(header) < header.Length || !header[1..4].SequenceEqual("PNG"u8))
            {
                reason = $"{file} is not a PNG picture";
                return null;
            }
        }

        texture = new Texture(file, BinaryPrimitives.ReadInt32BigEndian(header[16..20]), BinaryPrimitives.ReadInt32BigEndian(header[20..24]));
        textures[file] = texture;
        return texture;
    }

    private void Index(JsonEntry? root, string field, Dictionary<string, JsonElement> into)
    {
        if (root is null)
        {
            return;
        }

        foreach (var entry in root.Objects(field))
        {
            var name = entry.Text("name");
            if (name is not null)
            {
                into[name] = entry.Element;
            }
        }
    }
}
