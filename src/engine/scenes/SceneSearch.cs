namespace Tavren.Engine;

/// <summary>Finds objects by name or path, and components by type or interface. Searches of a tree go depth first and include its top.</summary>
public static class SceneSearch
{
    /// <summary>The object at a slash path of child names, active or not.</summary>
    public static SceneObject? Find(this SceneObject top, string path)
    {
        var found = top;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            found = found?.Children.FirstOrDefault(child => child.Name == name);
        }

        return found;
    }

    /// <summary>The first object of that name at any depth, active or not.</summary>
    public static SceneObject? FindNamed(this SceneObject top, string name) =>
        top.SelfAndDescendants(includeInactive: true).FirstOrDefault(each => each.Name == name);

    public static IEnumerable<SceneObject> SelfAndDescendants(this SceneObject top, bool includeInactive = false)
    {
        var pending = new Stack<SceneObject>([top]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var index = next.Children.Count - 1; index >= 0; index--)
            {
                if (includeInactive || next.Children[index].IsActive)
                {
                    pending.Push(next.Children[index]);
                }
            }
        }
    }

    public static T? Get<T>(this SceneObject sceneObject)
        where T : class
    {
        for (var index = 0; index < sceneObject.Components.Count; index++)
        {
            if (sceneObject.Components[index] is T found)
            {
                return found;
            }
        }

        return null;
    }

    public static T Require<T>(this SceneObject sceneObject)
        where T : class =>
        sceneObject.Get<T>() ?? throw new InvalidOperationException($"{sceneObject.Path} has no {typeof(T).Name}.");

    public static T GetOrAdd<T>(this SceneObject sceneObject)
        where T : Component, new() => sceneObject.Get<T>() ?? sceneObject.Add<T>();

    public static T? GetInAncestors<T>(this SceneObject sceneObject, bool includeInactive = true)
        where T : class =>
        (includeInactive || sceneObject.IsActiveInHierarchy ? sceneObject.Get<T>() : null)
        ?? sceneObject.Parent?.GetInAncestors<T>(includeInactive);

    /// <summary>Unless told, this passes over the branches that are switched off below the top.</summary>
    public static T? GetInDescendants<T>(this SceneObject top, bool includeInactive = false)
        where T : class => top.SelfAndDescendants(includeInactive).Select(Get<T>).FirstOrDefault(found => found is not null);

    public static List<T> AllInDescendants<T>(this SceneObject top, bool includeInactive = false)
        where T : class => [.. top.SelfAndDescendants(includeInactive).SelectMany(each => each.Components.OfType<T>())];
}
