/*
 * Authenticates the device and records the server's clock beside the device's. An outdated game
 * gets an error dialog instead and stays unauthenticated. Otherwise the times and the token are
 * stored before IsAutheticatedProperty turns true, so whoever waits for it finds them ready.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>Identifies the device to the server, and stops a game that is out of date.</summary>
public sealed class AuthenticationViewModel
{
    /// <summary>Minutes from UTC of the furthest time zone.</summary>
    private const int MOST_OFFSET = 14 * 60;

    private readonly ReactiveProperty<bool> isAuthenticated = new(false);

    public ReadOnlyReactiveProperty<bool> IsAutheticatedProperty => isAuthenticated;

    public static bool CanUpdate(string? serverVersion) => Application.IsNewer(serverVersion, than: Application.Version);

    public async Task AuthenticationDevice()
    {
        var controller = GameController.Instance;
        var reply = await controller.ApiClient.PostAuthentication();
        if (CanUpdate(reply.applicationVersion))
        {
            UIController.instance.AddFront(new UIVersionErrorDialogPresenter());
            return;
        }

        var now = controller.Platform.Clock.Now;
        controller.AuthDeviceTime = now.DateTime;
        // Put in the device's own offset, so that it can be compared with AuthDeviceTime.
        controller.AuthServerTime = DateTimeOffset.FromUnixTimeSeconds(reply.serverTime).ToOffset(now.Offset).DateTime;
        // An offset of 540 becomes nine hours; one beyond 840 either way, such as 841, becomes
        // null.
        controller.AuthServerOffset =
            reply.serverTimeOffset is >= -MOST_OFFSET and <= MOST_OFFSET and var minutes ? TimeSpan.FromMinutes(minutes) : null;
        controller.ApiClient.Authorized(reply.token ?? "");
        isAuthenticated.Value = true;
    }
}
