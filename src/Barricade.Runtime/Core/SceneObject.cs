using System.Numerics;

namespace Barricade.Runtime.Core;

/// <summary>
/// An object of the scene: a name, an active flag, a place in the hierarchy, a transform in world
/// units (rotation in degrees, anticlockwise about the screen axis) and its components.
/// An object made with <c>new</c> is detached: building it runs no lifecycle step until it is added
/// to the scene (<see cref="Engine.Add"/>), which is what templates and scene builders rely on.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];
    private bool activeSelf = true;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private int layer;

    public SceneObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer != value)
            {
                layer = value;
                Engine.Physics.LayerChanged(this);
            }
        }
    }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>False once destroyed; a destroyed object is gone for every reader.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True while the object is part of the running scene (its lifecycle steps run).</summary>
    public bool InScene { get; internal set; }

    internal bool Destroying { get; set; }

    /// <summary>Colliders taking part in physics on this object and below it, kept by the physics world so that moving an object without any costs it nothing.</summary>
    internal int CollidersInWorld { get; set; }

    /// <summary>Marked objects stay when another scene is loaded.</summary>
    public bool SurvivesSceneChanges { get; private set; }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Engine.RootIndexOf(this);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;

            // The physics world re-files this object's colliders (and those below it) before its next query.
            Engine.Physics.TransformChanged(this);
        }
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Engine.Physics.TransformChanged(this);
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Engine.Physics.TransformChanged(this);
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees, anticlockwise.</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + localRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale (product of the local scales up the hierarchy).</summary>
    public Vector3 Scale => Parent is null ? localScale : Parent.Scale * localScale;

    /// <summary>The object's up direction in the world; setting it turns the object.</summary>
    public Vector3 Up
    {
        get
        {
            var radians = Rotation * MathF.PI / 180f;
            return new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0f);
        }
        set
        {
            if (value.X == 0 && value.Y == 0)
            {
                return;
            }

            Rotation = MathF.Atan2(-value.X, value.Y) * 180f / MathF.PI;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * Scale;
        var radians = Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var rotated = new Vector3((scaled.X * cos) - (scaled.Y * sin), (scaled.X * sin) + (scaled.Y * cos), scaled.Z);
        return Position + rotated;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var offset = world - Position;
        var radians = -Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var rotated = new Vector3((offset.X * cos) - (offset.Y * sin), (offset.X * sin) + (offset.Y * cos), offset.Z);
        var scale = Scale;
        return new Vector3(
            scale.X == 0 ? 0 : rotated.X / scale.X,
            scale.Y == 0 ? 0 : rotated.Y / scale.Y,
            scale.Z == 0 ? 0 : rotated.Z / scale.Z);
    }

    /// <summary>Adds a component; on an object in the scene its lifecycle starts at once.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component configured before any of its lifecycle steps run.</summary>
    public T AddComponent<T>(Action<T> configure)
        where T : Component, new()
    {
        var component = new T();
        configure(component);
        return AddComponent(component);
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to the destroyed object '{Name}'.");
        }

        component.Attach(this);
        components.Add(component);
        Engine.Ui.TreeChanged(this);
        if (InScene)
        {
            Engine.Lifecycle.ComponentAdded(component);
        }

        return component;
    }

    /// <summary>Makes room for <paramref name="count"/> children now, so that copies placed under this object mid-battle grow nothing.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    /// <summary>Makes a child object; a child of an object in the scene joins the scene at once.</summary>
    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(Engine, name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the object under <paramref name="parent"/> (null: top level), keeping its local values.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }

        // The user interface lays out both the tree it leaves and the one it joins again.
        Engine.Ui.TreeChanged(this);
        var wasInScene = InScene;
        if (Parent is not null)
        {
            Parent.children.Remove(this);
        }
        else if (wasInScene)
        {
            Engine.RemoveRoot(this);
        }

        var oldParent = Parent;
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
        }

        Engine.Ui.TreeChanged(this);
        Physics.PhysicsWorld.ParentChanged(this, oldParent);
        Engine.Physics.TransformChanged(this);

        if (parent is { InScene: true } && !wasInScene)
        {
            Engine.Add(this);
        }
        else if (wasInScene)
        {
            if (parent is null)
            {
                Engine.AddRoot(this);
            }

            Engine.Lifecycle.HierarchyActivationChanged(this);
        }
    }

    public void SetSiblingIndex(int index)
    {
        Engine.Ui.TreeChanged(this);
        var list = Parent?.children;
        if (list is null)
        {
            Engine.SetRootIndex(this, index);
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        if (InScene)
        {
            Engine.Ui.TreeChanged(this);
            Engine.Lifecycle.HierarchyActivationChanged(this);
        }
    }

    /// <summary>Marks this top-level object to stay when another scene is loaded.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException($"Only a top-level object can survive scene changes; '{Name}' has a parent.");
        }

        SurvivesSceneChanges = true;
    }

    public void Destroy() => Engine.Destroy(this);

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.Destroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first match on this object, then depth-first in its children (active or not).</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first match on this object, then on each parent up to the top.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.Destroyed)
            {
                results.Add(match);
            }
        }

        foreach (var child in children)
        {
            child.GetComponentsInChildren(results);
        }
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?.children.Remove(this);
    }

    public override string ToString() => Name;
}
