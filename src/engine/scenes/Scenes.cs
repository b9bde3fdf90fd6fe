using R3;

namespace Tavren.Engine;

/// <summary>Loads and unloads the scenes of the catalogue. Requests are carried out in order, in the frame's timer phase.</summary>
public static class Scenes
{
    /// <summary>The scene that owns new objects without a parent.</summary>
    public static Scene Active
    {
        get => Set.Active;
        set => Set.Active = value.IsLoaded ? value : throw new ArgumentException($"{value.Name} is not loaded.", nameof(value));
    }

    /// <summary>The scene that is never unloaded.</summary>
    public static Scene Persistent => Set.Persistent;

    /// <summary>In order of loading, the persistent one first.</summary>
    public static IReadOnlyList<Scene> All => Set.All;

    /// <summary>Reports a scene after its created hooks, before its awaiter resumes.</summary>
    public static Observable<Scene> Loaded => Set.Loaded;

    public static Observable<Scene> Unloaded => Set.Unloaded;

    private static SceneSet Set => Game.Current.Scenes;

    /// <summary>The awaiter resumes after the scene's created hooks and before any of its started hooks.</summary>
    public static Task<Scene> Load(string name, SceneLoadMode mode = SceneLoadMode.Single) => Set.Request(() => Set.Load(name, mode));

    public static Task Unload(Scene scene) => Set.Request(() => Set.Unload(scene));

    public static Task Unload(string name) =>
        Set.Request(() => Set.Unload(Find(name) ?? throw new InvalidOperationException($"The scene \"{name}\" is not loaded.")));

    /// <summary>The latest loaded scene of that name.</summary>
    public static Scene? Find(string name) => All.LastOrDefault(scene => scene.Name == name);

    /// <summary>The objects of every loaded scene.</summary>
    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        All.SelectMany(scene => scene.Roots)
            .Where(root => includeInactive || root.IsActive)
            .SelectMany(root => root.SelfAndDescendants(includeInactive));

    public static IEnumerable<T> Components<T>(bool includeInactive = false) =>
        Objects(includeInactive).SelectMany(each => each.Components.OfType<T>());
}
