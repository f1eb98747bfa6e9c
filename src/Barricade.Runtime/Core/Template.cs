using System.Numerics;

namespace Barricade.Runtime.Core;

/// <summary>
/// A named builder of a fresh object tree with its configured values. Copies are named after the
/// template followed by "(Clone)". Building runs no lifecycle step; adding the copy to the scene does.
/// </summary>
public sealed class Template
{
    public const string CloneSuffix = "(Clone)";

    private readonly Action<SceneObject> build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>The local position a copy made as a child takes under its parent.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>The local rotation (degrees) of a copy.</summary>
    public float Rotation { get; init; }

    /// <summary>Builds a detached copy; the caller places it and adds it to the scene.</summary>
    public SceneObject Build(Engine engine)
    {
        var root = new SceneObject(engine, Name + CloneSuffix)
        {
            LocalPosition = Offset,
            LocalRotation = Rotation,
        };
        build(root);
        return root;
    }

    public override string ToString() => Name;
}
