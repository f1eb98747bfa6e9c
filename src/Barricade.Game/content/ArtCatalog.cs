using Barricade.Runtime.Content;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Content;

/// <summary>
/// The sprite and animation libraries of the content folder, looked up by the names the data
/// uses. A name that is not there, or whose picture is missing or broken (the library shows a
/// placeholder for it), gives a reason instead, so the field that names it is reported.
/// </summary>
internal sealed class ArtCatalog
{
    private readonly Dictionary<string, Sprite> usedSprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationController> usedControllers = new(StringComparer.Ordinal);

    private ArtCatalog(SpriteLibrary sprites, AnimationLibrary animations)
    {
        SpriteLibrary = sprites;
        AnimationLibrary = animations;
    }

    public SpriteLibrary SpriteLibrary { get; }

    public AnimationLibrary AnimationLibrary { get; }

    /// <summary>The sprites the data named, and the frames of the controllers it named.</summary>
    public IReadOnlyDictionary<string, Sprite> UsedSprites => usedSprites;

    public IReadOnlyDictionary<string, AnimationController> UsedControllers => usedControllers;

    /// <summary>Loads both libraries; their own problems (in sprites.json and animations.json) join the list.</summary>
    public static ArtCatalog Open(string contentDir, ProblemList problems, DecodedFiles? decoded)
    {
        var sprites = SpriteLibrary.Load(contentDir, decoded: decoded);
        var animations = AnimationLibrary.Load(contentDir, sprites);
        problems.AddRange(sprites.Problems);
        problems.AddRange(animations.Problems);
        return new ArtCatalog(sprites, animations);
    }

    /// <summary>The sprite named <paramref name="name"/>, or null and why not.</summary>
    public Sprite? Sprite(string name, out string? reason)
    {
        reason = null;
        if (!SpriteLibrary.TryGet(name, out var sprite))
        {
            reason = $"sprite '{name}' is not listed in {SpriteLibrary.IndexFile}";
            return null;
        }

        if (sprite.Texture.IsPlaceholder)
        {
            reason = $"sprite '{name}' has no readable picture (sprites/{name}.png)";
            return null;
        }

        usedSprites[name] = sprite;
        return sprite;
    }

    /// <summary>The controller named <paramref name="name"/>, or null and why not (including a frame without a picture).</summary>
    public AnimationController? Controller(string name, out string? reason)
    {
        reason = null;
        if (!AnimationLibrary.TryGet(name, out var controller))
        {
            reason = $"animation controller '{name}' is not in {AnimationLibrary.IndexFile}";
            return null;
        }

        foreach (var state in controller.States)
        {
            foreach (var frame in state.Frames)
            {
                if (frame.Texture.IsPlaceholder)
                {
                    reason = $"animation controller '{name}': state '{state.Name}' shows a frame without a picture ({frame.Texture.Path})";
                    return null;
                }
            }
        }

        foreach (var state in controller.States)
        {
            foreach (var frame in state.Frames)
            {
                usedSprites[frame.Name] = frame;
            }
        }

        usedControllers[name] = controller;
        return controller;
    }
}
