using System.Numerics;
using Barricade.Runtime.Core;

namespace Barricade.Runtime.Physics;

/// <summary>
/// A shape that scene queries can find. It takes part while it is active and enabled: it joins the
/// physics world when enabled and leaves it when disabled or destroyed, so queries meet colliders in
/// the order they were last enabled. Its layer is its object's <see cref="SceneObject.Layer"/>.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 offset;

    private protected Collider2D()
    {
    }

    /// <summary>Centre of the shape in the object's local space (world units before the object's scale and rotation).</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeChanged();
        }
    }

    public int Layer => Owner.Layer;

    /// <summary>When it was last enabled, counted across the world: smaller is earlier, which breaks ties between hits.</summary>
    internal long EnableOrder { get; set; }

    /// <summary>True from enabling to disabling: the world's queries consider it.</summary>
    internal bool InWorld { get; set; }

    /// <summary>The layer whose bucket holds it, or -1 while it is not in one (not registered, or on a layer outside 0 to 31).</summary>
    internal int BucketLayer { get; set; } = -1;

    /// <summary>World bounds as of the last time the world filed it (refreshed before a query once it moved).</summary>
    internal Vector2 BoundsMin { get; private set; }

    internal Vector2 BoundsMax { get; private set; }

    /// <summary>Its entry in its layer's grid, unless it is in the wide list (-1 while in neither).</summary>
    internal int GridEntry { get; set; } = -1;

    internal bool InWideList { get; set; }

    /// <summary>Waiting in the world's list of colliders to re-file.</summary>
    internal bool Moved { get; set; }

    /// <summary>Marks the query round that already took it as a candidate.</summary>
    internal int CandidateStamp { get; set; }

    /// <summary>The shape's centre in the world: the offset carried through the object's transform.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var owner = Owner;
            var center = Offset == Vector2.Zero ? owner.Position : owner.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(center.X, center.Y);
        }
    }

    /// <summary>The layer whose bucket kept room for it when it joined the scene, or -1.</summary>
    internal int ReservedLayer { get; set; } = -1;

    internal override void JoinedScene() => Engine.Physics.Joined(this);

    internal override void LeftScene() => Engine.Physics.Left(this);

    protected sealed override void OnEnable() => Engine.Physics.Register(this);

    protected sealed override void OnDisable() => Engine.Physics.Unregister(this);

    /// <summary>
    /// Re-reads the world centre, shape and bounds from the transform. The world calls it when the
    /// collider is enabled and before a query once it moved, so the shape tests read plain fields
    /// instead of walking up the hierarchy for every collider of every query.
    /// </summary>
    internal void RefreshWorldShape()
    {
        CacheShape(WorldCenter, out var min, out var max);
        BoundsMin = Vector2.Min(min, max);
        BoundsMax = Vector2.Max(min, max);
    }

    /// <summary>Size or offset changed: the world re-files it before the next query.</summary>
    private protected void ShapeChanged()
    {
        if (InWorld)
        {
            Engine.Physics.MarkMoved(this);
        }
    }

    /// <summary>Keeps the world-space shape around <paramref name="center"/> for the shape tests and gives its axis-aligned bounds.</summary>
    private protected abstract void CacheShape(Vector2 center, out Vector2 min, out Vector2 max);

    // The shape tests below read the shape as of the last RefreshWorldShape.
    internal abstract bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out ShapeHit hit);

    internal abstract bool CircleCast(Vector2 origin, float radius, Vector2 direction, float maxDistance, out ShapeHit hit);

    internal abstract bool OverlapsCircle(Vector2 center, float radius);
}
