using System.Net;
using System.Net.Http;
using System.Text;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Services;

namespace Tavren.Dev.Soak;

/// <summary>
/// Asks the server what it holds for the game's player, past the line and with the game's own token, as a fresh login would find it.
/// The game's screens see nothing of it.
/// </summary>
internal static class ServerView
{
    public static PlayerApiData Account(HeadlessGame game)
    {
        var code = PlayerManager.TryLoadPlayerCode(out var saved) ? saved : throw new InvalidOperationException("No account is saved.");
        var form = new FormUrlEncodedContent([KeyValuePair.Create("playerCode", code)]);
        return JsonUtil.FromJson<PlayerApiData>(Ask(game, ApiPath.PLAYER_ACCOUNT, form));
    }

    /// <summary>The player's open run, if the server holds one.</summary>
    public static PostDungeonPendingResult? Run(HeadlessGame game, PlayerApiData account) =>
        account.pendingQuestId == 0 ? null : JsonUtil.FromJson<PostDungeonPendingResult>(Ask(game, ApiPath.DUNGEON_PENDING,
            new StringContent(JsonUtil.ToJson(new PostDungeonPendingParam { questId = account.pendingQuestId }), Encoding.UTF8,
                "application/json")));

    /// <summary>Posts a record for the game's player, as another of the player's devices would, and gives the server's reply.</summary>
    public static string Post(HeadlessGame game, string path, object record) =>
        Ask(game, path, new StringContent(JsonUtil.ToJson(record), Encoding.UTF8, "application/json"));

    private static string Ask(HeadlessGame game, string path, HttpContent content)
    {
        using var http = new HttpMessageInvoker(game.Server.InnerHandler!, disposeHandler: false);
        var endpoint = GameController.Instance.Platform.Environment.ApiEndpoint;
        using var message = new HttpRequestMessage(HttpMethod.Post, endpoint + path) { Content = content };
        message.Headers.Add(Tavren.Server.ServerRequest.TokenHeader, game.Server.Token);
        using var reply = game.Finish(http.SendAsync(message, CancellationToken.None));
        var text = game.Finish(reply.Content.ReadAsStringAsync());
        return reply.StatusCode == HttpStatusCode.OK ? text : throw new InvalidOperationException($"The server refused {path}: {text}");
    }
}
