namespace Tavren.Services;

/// <summary>Shows where a newer version is to be had, which for a desktop game is its web site.</summary>
public static class StoreOpener
{
    public static void OpenStore() => SiteOpener.Open();
}
