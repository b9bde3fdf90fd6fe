using System.Collections.Concurrent;

namespace Tavren.Assets;

/// <summary>Resolves a YAML tag such as <c>!Lathe</c> to the class of that name among the kinds of the declared type.</summary>
internal static class TypeTags
{
    private static readonly ConcurrentDictionary<(Type, string), Type> resolved = new();

    public static Type? Resolve(Type declared, string name)
    {
        if (resolved.TryGetValue((declared, name), out var known))
        {
            return known;
        }

        var found = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.FullName!.StartsWith(nameof(Tavren), StringComparison.Ordinal))
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type =>
                type.Name.Equals(name, StringComparison.OrdinalIgnoreCase) && !type.IsAbstract && type.IsAssignableTo(declared));
        return found is null ? null : resolved[(declared, name)] = found;
    }
}
