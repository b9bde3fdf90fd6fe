namespace Tavren.UI;

/// <summary>Finds the component that runs a loaded scene.</summary>
public static class SceneLoadHelper
{
    /// <summary>Fails unless exactly one root object has such a component.</summary>
    public static T RootComponent<T>(this Scene scene)
        where T : class => scene.Roots.Select(root => root.Get<T>()).OfType<T>().Single();

    /// <summary>Loads a scene over the present ones and visits its root component. However that ends, the scene is unloaded.</summary>
    public static async Task<TResult> Visit<T, TResult>(string sceneName, Func<T, Task<TResult>> visit)
        where T : class
    {
        var previous = Scenes.Active;
        var scene = Scenes.Active = await Scenes.Load(sceneName, SceneLoadMode.Additive);
        try
        {
            return await visit(scene.RootComponent<T>());
        }
        finally
        {
            if (scene.IsLoaded)
            {
                Scenes.Active = previous;
                await Scenes.Unload(scene);
            }
        }
    }
}
