using System.Net;

namespace Tavren.Services;

/// <summary>
/// Stands in for the server in offline play. It keeps the account in the preferences and applies a few of the server's rules to it;
/// the other operations only take their time.
/// </summary>
public sealed partial class ApiClientMock(GameController controller) : IApiClient
{
    /// <summary>The pretended latency, in milliseconds of game time.</summary>
    public const int DELAY = 1000;
    public const string KEY_PLAYER_API_DATA = "KEY_PLAYER_API_DATA";

    private readonly ApiErrorDialogs dialogs = new(controller);
    private PlayerApiData? _player;

    private IPreferences Preferences => controller.Platform.Preferences;

    private static int NewId() => Random.Shared.Next(1, int.MaxValue);

    private static ApiServerErrorException Refusal(string path, ApiServerError.ErrorCode code) => new(
        $"Refused offline: {code}", new Uri(path, UriKind.Relative), HttpMethod.Post.Method, "", new(code, ApiServerError.ErrorType.Stop));

    private static T Logged<T>(string operation, T reply)
    {
        DebugUtil.Log($"{operation}:response={JsonUtil.ToJson(reply)}");
        return reply;
    }

    private void SavePlayerData(PlayerApiData player)
    {
        Preferences.SetRecord(KEY_PLAYER_API_DATA, player);
        _player = JsonUtil.Clone(player);
    }

    private Task Acknowledge() => Reply(() => true);

    private static Task AtOnce(Action work)
    {
        try
        {
            work();
            return Task.CompletedTask;
        }
        catch (Exception failure)
        {
            return Task.FromException(failure);
        }
    }

    private Task Change(Action<PlayerApiData> change) => Change(player =>
    {
        change(player);
        return true;
    });

    private Task<T> Change<T>(Func<PlayerApiData, T> change) => Reply(() => Commit(change));

    /// <summary>Works on a copy, so that an operation that fails half-way has changed nothing.</summary>
    private T Commit<T>(Func<PlayerApiData, T> change)
    {
        var draft = JsonUtil.Clone(_player ?? throw new InvalidOperationException("No account has been fetched."));
        var reply = change(draft);
        SavePlayerData(draft);
        return reply;
    }

    private async Task<T> Reply<T>(Func<T> work)
    {
        try
        {
            using var connecting = controller.BeginConnecting();
            var reply = JsonUtil.Clone(work());
            await controller.Platform.Clock.Delay(TimeSpan.FromMilliseconds(DELAY));
            return reply;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            dialogs.ShowServerError(HttpStatusCode.BadRequest, (failure as ApiServerErrorException)?.Error, failure.Message, details: "");
            throw;
        }
    }
}
