namespace Tavren.Services;

/// <summary>The game's name and version.</summary>
public static class Application
{
    public const string PRODUCT_NAME = "Tavren";

    /// <summary>Major, minor and patch, joined by points.</summary>
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);
}
