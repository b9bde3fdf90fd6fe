namespace Tavren.Services;

/// <summary>Opens pages of the game's web site, or says why it cannot.</summary>
public static class SiteOpener
{
    /// <summary>Whether the settings name the game's site; without one, the game shows what it can of it itself.</summary>
    public static bool HasSite => Platform.Current.Settings.Site != "";

    /// <param name="page">A path that starts with a slash, or nothing for the top page.</param>
    public static void Open(string page = "")
    {
        var site = Platform.Current.Settings.Site;
        OpenOrExplain(site == "" ? null : site.TrimEnd('/') + page, "公式サイトのアドレス");
    }

    internal static void OpenOrExplain(string? address, string settingName)
    {
        var platform = Platform.Current;
        if (address is null)
        {
            platform.Dialogs.ShowMessage("お知らせ", $"{settingName}が設定されていません。");
        }
        else if (!platform.Device.Open(address))
        {
            platform.Dialogs.ShowMessage("お知らせ", $"{settingName}を開けませんでした。");
        }
    }
}
