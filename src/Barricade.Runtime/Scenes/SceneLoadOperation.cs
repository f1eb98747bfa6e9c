namespace Barricade.Runtime.Scenes;

/// <summary>A background scene load: its progress runs from 0 to 1 and it reports when it is done.</summary>
public sealed class SceneLoadOperation
{
    private readonly IEnumerator<float>? preparation;

    internal SceneLoadOperation(SceneDefinition scene)
    {
        Scene = scene;
        preparation = scene.Prepare?.Invoke().GetEnumerator();
    }

    public SceneDefinition Scene { get; }

    /// <summary>0 to 1; preparation fills the first nine tenths, the switch itself the rest.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Does one frame's share of the preparation; true when it is all done.</summary>
    internal bool Advance()
    {
        if (preparation is not null && preparation.MoveNext())
        {
            Progress = 0.9f * Math.Clamp(preparation.Current, 0f, 1f);
            return false;
        }

        preparation?.Dispose();
        return true;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
