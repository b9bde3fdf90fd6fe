using System.Reflection;

namespace Tavren.Engine;

/// <summary>Registers a static, parameterless method that makes a scene's objects under the scene's name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Registers a static, parameterless method that returns a new <see cref="SceneObject"/> under a template key.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string key) : Attribute
{
    public string Key => key;
}

/// <summary>The scenes and templates that a game can make, by name.</summary>
public sealed class Catalogue
{
    private readonly Dictionary<string, Action> scenes = [];
    private readonly Dictionary<string, Template> templates = [];

    public IEnumerable<string> SceneNames => scenes.Keys.Order(StringComparer.Ordinal);

    public IEnumerable<string> TemplateKeys => templates.Keys.Order(StringComparer.Ordinal);

    public void AddScene(string name, Action build) => scenes.Add(name, build);

    public void AddTemplate(string key, Func<SceneObject> build) => templates.Add(key, new Template(key, build));

    /// <summary>Adds every method of an assembly that is marked as a scene or a template.</summary>
    public void AddMarked(Assembly assembly)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(Statics)))
        {
            if (method.GetCustomAttribute<SceneAttribute>() is { } scene)
            {
                AddScene(scene.Name, method.CreateDelegate<Action>());
            }
            else if (method.GetCustomAttribute<TemplateAttribute>() is { } template)
            {
                AddTemplate(template.Key, method.CreateDelegate<Func<SceneObject>>());
            }
        }
    }

    public bool HasTemplate(string key) => templates.ContainsKey(key);

    public Template TemplateAt(string key) =>
        templates.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"There is no template \"{key}\".");

    internal Action SceneNamed(string name) =>
        scenes.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no scene \"{name}\".");
}
