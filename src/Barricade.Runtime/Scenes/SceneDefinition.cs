using Barricade.Runtime.Core;

namespace Barricade.Runtime.Scenes;

/// <summary>
/// A scene registered by name: a builder that makes its objects, and optional preparation work
/// (loading textures and sounds, for example) that a background load spreads over frames,
/// yielding its progress from 0 to 1, and an immediate load does at once.
/// </summary>
public sealed class SceneDefinition(string name, Action<Engine> build, Func<IEnumerable<float>>? prepare = null)
{
    public string Name { get; } = name;

    public Action<Engine> Build { get; } = build;

    public Func<IEnumerable<float>>? Prepare { get; } = prepare;
}
