namespace Tavren.Engine;

/// <summary>A loaded scene: the owner of some root objects.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The light of the open sky while the scene is the active one. It tints the figures' shaded band; none leaves it as the stage has it.</summary>
    public Color? AmbientSky { get; set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => Name;
}

public enum SceneLoadMode
{
    /// <summary>Replaces every loaded scene, and becomes the active one.</summary>
    Single,

    /// <summary>Joins the loaded scenes; the active one stays.</summary>
    Additive,
}
