using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Scenes;

/// <summary>
/// What the scene builders need from outside: sprites by content name (null when there is none),
/// the work that comes before a scene is built (its pictures loaded and those it does not show let go),
/// yielding its progress, and the loaded content that the home and battle scenes are configured from
/// (null in tests of the scene flow).
/// </summary>
public sealed class SceneArt(Func<string, Sprite?> sprite, Func<Loader.Scene, IEnumerable<float>>? prepare = null)
{
    public Sprite? Sprite(string name) => sprite(name);

    /// <summary>The work before <paramref name="scene"/> is built: a background load spreads it over frames, an immediate one does it at once.</summary>
    public Func<IEnumerable<float>>? PrepareFor(Loader.Scene scene) => prepare is null ? null : () => prepare(scene);

    public GameContent? Content { get; init; }

    public static SceneArt None { get; } = new(_ => null);

    /// <summary>Sprites straight from the content's sprite library.</summary>
    public static SceneArt From(GameContent content, Func<Loader.Scene, IEnumerable<float>>? prepare = null) =>
        new(name => content.SpriteLibrary.TryGet(name, out var found) && !found.Texture.IsPlaceholder ? found : null, prepare)
        {
            Content = content,
        };
}
