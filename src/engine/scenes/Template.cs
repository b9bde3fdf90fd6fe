namespace Tavren.Engine;

/// <summary>A function that builds a tree of objects, any number of times.</summary>
public sealed class Template(string key, Func<SceneObject> build)
{
    public string Key => key;

    /// <summary>The key's last segment.</summary>
    public string Name { get; } = key[(key.LastIndexOf('/') + 1)..];

    /// <summary>The template that the catalogue holds under a key.</summary>
    public static Template At(string key) => Game.Current.Catalogue.TemplateAt(key);

    /// <summary>Builds a tree that is made only once: its created hooks run when it is whole, and it keeps its name.</summary>
    public static T Build<T>(Func<T> build) => Game.Current.Components.Construct(build);

    /// <summary>Builds a copy, puts it under the parent, and then runs its created hooks.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Build(() =>
    {
        var copy = build();
        copy.Name = $"{Name}(Copy)";
        if (parent is not null)
        {
            copy.SetParent(parent);
        }

        return copy;
    });

    /// <summary>Builds a copy and returns the component on its root.</summary>
    public T Instantiate<T>(SceneObject? parent = null)
        where T : class => Instantiate(parent).Require<T>();
}
