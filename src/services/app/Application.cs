namespace Tavren.Services;

/// <summary>The game's name and version.</summary>
public static class Application
{
    public const string PRODUCT_NAME = "Tavren";

    /// <summary>Major, minor and patch, joined by points.</summary>
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>Whether the server's version is newer than this game's; the first part that differs decides.</summary>
    public static bool CanUpdate(string? serverVersion) =>
        System.Version.TryParse(serverVersion, out var newest)
        && new Version(newest.Major, newest.Minor, int.Max(newest.Build, 0)) > System.Version.Parse(Version);
}
