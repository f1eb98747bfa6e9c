using Barricade.Game.Content;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Scenes;

/// <summary>
/// What the scene builders need from outside: sprites by content name (null when there is none),
/// the work a background load spreads over frames (uploading pictures and sounds), yielding its progress,
/// and the loaded content that the home and battle scenes are configured from (null in tests of the scene flow).
/// </summary>
public sealed class SceneArt(Func<string, Sprite?> sprite, Func<IEnumerable<float>>? prepare = null)
{
    public Sprite? Sprite(string name) => sprite(name);

    public Func<IEnumerable<float>>? Prepare { get; } = prepare;

    public GameContent? Content { get; init; }

    public static SceneArt None { get; } = new(_ => null);

    /// <summary>Sprites straight from the content's sprite library.</summary>
    public static SceneArt From(GameContent content, Func<IEnumerable<float>>? prepare = null) =>
        new(name => content.SpriteLibrary.TryGet(name, out var found) && !found.Texture.IsPlaceholder ? found : null, prepare)
        {
            Content = content,
        };
}
