namespace Tavren.Screens.TitleHome;

/// <summary>The developers' resets: each forgets everything on this machine, and connects afresh.</summary>
public sealed class TitleMenuViewModel(GameController gameController)
{
    public Task InitOnlineVexaMode() => InitOnline(Config.VexaMode.VEXA);

    public Task InitOnlineProductMode() => InitOnline(Config.VexaMode.PRODUCT);

    public Task InitOnline(Config.VexaMode mode) => Reset(mode, online: true);

    /// <summary>Plays against the offline mock from now on.</summary>
    public Task InitStandalone() => Reset(Config.VexaMode.PRODUCT, online: false);

    private async Task Reset(Config.VexaMode mode, bool online)
    {
        gameController.Platform.Preferences.Clear();
        gameController.Config.SetVexaMode(mode);
        gameController.Config.SetServerConnect(online);
        var client = gameController.ApiClient = gameController.CreateApiClient(online);
        client.Authorized((await client.PostAuthentication()).token ?? "");
    }
}
