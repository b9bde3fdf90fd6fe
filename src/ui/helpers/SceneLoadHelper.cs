namespace Tavren.UI;

/// <summary>Finds the component that runs a loaded scene.</summary>
public static class SceneLoadHelper
{
    /// <summary>Fails unless exactly one root object has such a component.</summary>
    public static T RootComponent<T>(this Scene scene)
        where T : class => scene.Roots.Select(root => root.Get<T>()).OfType<T>().Single();
}
