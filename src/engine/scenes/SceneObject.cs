namespace Tavren.Engine;

/// <summary>A named node of a scene, with ordered children and components.</summary>
public sealed class SceneObject : EngineObject
{
    /// <summary>The tag of an object that nobody has tagged.</summary>
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private Scene rootScene;

    /// <summary>Makes an object at the root of the active scene, holding the given components and children.</summary>
    public SceneObject(string name, params ReadOnlySpan<EngineObject?> contents)
    {
        Name = name;
        Transform = new Transform(this);
        rootScene = Game.Current.Scenes.Receiving;
        Siblings.Add(this);
        With(contents);
    }

    public string Name { get; set; }

    /// <summary>What kind of thing it is to the code that meets it, by a ray or an overlap; <see cref="Untagged"/> unless set.</summary>
    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public Scene Scene => Parent?.Scene ?? rootScene;

    /// <summary>The object's own flag.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether it and all its ancestors are active.</summary>
    public bool IsActiveInHierarchy { get; private set; } = true;

    /// <summary>The place among its siblings, which is also the order of drawing on a canvas. Too large a value means the last.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(int.Clamp(value, 0, Siblings.Count), this);
            }
        }
    }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal int Depth => Parent is null ? 0 : Parent.Depth + 1;

    private List<SceneObject> Siblings => Parent?.children ?? rootScene.RootList;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        if (IsDestroyed)
        {
            component.End();
            return component;
        }

        components.Add(component);
        Game.Current.Components.Added(component);
        return component;
    }

    /// <summary>Adds components and children, in order, skipping nulls. A component that is already on an object stands for that object.</summary>
    public SceneObject With(params ReadOnlySpan<EngineObject?> contents)
    {
        foreach (var content in contents)
        {
            switch (content)
            {
                case SceneObject child:
                    child.SetParent(this);
                    break;
                case Component { IsAttached: true } placed:
                    placed.Object.SetParent(this);
                    break;
                case Component component:
                    Add(component);
                    break;
            }
        }

        return this;
    }

    /// <summary>Makes this the parent's last child, or a root of its scene. It keeps its local place unless told otherwise.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = false)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new ArgumentException($"{Name} cannot be put inside itself.", nameof(parent));
        }

        var (position, rotation, scale) = keepWorldPlace ? (Transform.Position, Transform.Rotation, Transform.Scale) : default;
        Relink(parent, Scene);
        if (keepWorldPlace)
        {
            (Transform.Position, Transform.Rotation, Transform.Scale) = (position, rotation, scale);
        }

        if (parent is { IsDestroyed: true })
        {
            Destroy();
        }
    }

    /// <summary>Makes this a root of a scene; <see cref="Scenes.Persistent"/> outlives every load.</summary>
    public void MoveTo(Scene scene) => Relink(null, scene);

    /// <summary>Whether this is the given object or lies under it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public override string ToString() => Path;

    internal void Detach(Component component) => components.Remove(component);

    internal override void DestroyNow()
    {
        if (!IsDestroyed)
        {
            End();
            Siblings.Remove(this);
        }
    }

    private void End()
    {
        foreach (var component in components.ToArray())
        {
            component.End();
        }

        IsActiveInHierarchy = false;
        EndLife();
        foreach (var child in children.ToArray())
        {
            if (child.Parent == this && !child.IsDestroyed)
            {
                child.End();
            }
        }
    }

    private void Relink(SceneObject? parent, Scene scene)
    {
        // From the end: while a tree is being built, the object to move is among the newest roots.
        Siblings.RemoveAt(Siblings.LastIndexOf(this));
        (Parent, rootScene) = (parent, scene);
        Siblings.Add(this);
        Transform.Invalidate();
        RefreshActivity();
    }

    private void RefreshActivity()
    {
        if (IsActiveInHierarchy == ShouldBeActive)
        {
            return;
        }

        // Every flag is set before any hook runs, so that a hook sees the whole tree in its new state.
        var affected = new List<Component>();
        UpdateFlags(affected);
        affected.ForEach(component => component.RefreshActivity());
    }

    private bool ShouldBeActive => IsActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? true);

    private void UpdateFlags(List<Component> affected)
    {
        if (IsActiveInHierarchy != ShouldBeActive)
        {
            IsActiveInHierarchy = !IsActiveInHierarchy;
            affected.AddRange(components);
            children.ForEach(child => child.UpdateFlags(affected));
        }
    }
}
