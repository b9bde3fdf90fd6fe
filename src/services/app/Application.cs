namespace Tavren.Services;

/// <summary>The game's name and version.</summary>
public static class Application
{
    public const string PRODUCT_NAME = "Tavren";

    /// <summary>Major, minor and patch, joined by points.</summary>
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>The first of the three parts that differs decides, and a text that is no version is never newer.</summary>
    public static bool IsNewer(string? version, string than) =>
        System.Version.TryParse(version, out var parts)
        && new Version(parts.Major, parts.Minor, int.Max(parts.Build, 0)) > System.Version.Parse(than);
}
