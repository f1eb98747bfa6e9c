using Barricade.Runtime.Core;

namespace Barricade.Runtime.Graphics;

/// <summary>
/// Something the backend draws in the world (a sprite or a particle effect). Enabled renderers are
/// listed in <see cref="RenderList"/>; they are drawn by ascending <see cref="SortingOrder"/>, then in creation order.
/// </summary>
public abstract class Renderer2D : Component
{
    private protected Renderer2D()
    {
    }

    public int SortingOrder { get; set; }

    /// <summary>Creation order of the component; the tie-break after <see cref="SortingOrder"/>.</summary>
    public long DrawSequence => Sequence;

    /// <summary>Where the render list holds this renderer, or -1 while it is not listed.</summary>
    internal int ListIndex { get; set; } = -1;

    internal override void JoinedScene() => Engine.Renderers.Reserve(1);

    internal override void LeftScene() => Engine.Renderers.Reserve(-1);

    protected override void OnEnable() => Engine.Renderers.Add(this);

    protected override void OnDisable() => Engine.Renderers.Remove(this);
}
