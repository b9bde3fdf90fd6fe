namespace Tavren.Dev;

/// <summary>Finds this project's commands, measurements and checks, so that adding one is adding a file.</summary>
internal static class Discovery
{
    public static IReadOnlyList<T> All<T>() =>
    [
        .. typeof(Discovery).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
