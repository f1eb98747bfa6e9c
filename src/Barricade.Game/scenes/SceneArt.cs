using Barricade.Runtime.Graphics;

namespace Barricade.Game.Scenes;

/// <summary>
/// What the scene builders need from outside: sprites by content name (null when there is none),
/// and the work a background load spreads over frames (uploading pictures and sounds), yielding its progress.
/// </summary>
public sealed class SceneArt(Func<string, Sprite?> sprite, Func<IEnumerable<float>>? prepare = null)
{
    public Sprite? Sprite(string name) => sprite(name);

    public Func<IEnumerable<float>>? Prepare { get; } = prepare;

    public static SceneArt None { get; } = new(_ => null);
}
