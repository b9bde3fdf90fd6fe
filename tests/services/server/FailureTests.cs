/*
 * Makes the client's requests fail in many ways and checks what the player and the logs are left
 * with: the exception, the dialog, the report, the logged lines and the connecting flag. A test
 * first sets `Server.Answer`, which decides the reply for a path, then calls the client and reads
 * the traces in `Memory`. Failures without a usable HTTP reply share `ExpectNetworkError`. The
 * secrets test gathers all those traces into one list and searches it for a marker string.
 */
using System.Net;
using System.Net.Sockets;

namespace Tavren.Services.Tests;

public sealed class FailureTests : ServicesTest
{
    private const string ServerError = "サーバーエラーが発生しました。";
    private const string WrongLink = "IDまたはパスワードが不正です。";

    /// <summary>
    /// A null code means that no error record could be read from the reply, which ends in a plain
    /// `ApiException`; `{}` still counts as a record, with code 0. The status weighs as well:
    /// 300101 has its own message and is not critical under 400, but under 500 it gets the general
    /// message and is critical.
    /// </summary>
    [Theory]
    [InlineData(503, "", null, true, "サーバーメンテナンス中です。")]
    [InlineData(503, """{"code":100301,"type":2}""", 100301, true, "サーバーメンテナンス中です。")]
    [InlineData(400, """{"code":100106,"type":1}""", 100106, true, "日付が変わりました。")]
    [InlineData(400, """{"code":100107,"type":1}""", 100107, true, "別端末でのログインを検出しました。")]
    [InlineData(400, """{"code":100110}""", 100110, false, WrongLink)]
    [InlineData(400, """{"code":100111}""", 100111, false, WrongLink)]
    [InlineData(400, """{"code":100209}""", 100209, true, "エラーが発生しました。")]
    [InlineData(400, """{"code":300101}""", 300101, false, "商品の有効期限が切れました。")]
    [InlineData(400, """{"code":100105}""", 100105, true, ServerError)]
    [InlineData(400, """{"code":7}""", 7, true, ServerError)]
    [InlineData(400, "{}", 0, true, ServerError)]
    [InlineData(400, " ", null, true, ServerError)]
    [InlineData(400, "<html>", null, true, ServerError)]
    [InlineData(404, "", null, true, ServerError)]
    [InlineData(500, """{"code":300101}""", 300101, true, ServerError)]
    [InlineData(200, "<html>", null, true, ServerError)]
    [InlineData(200, "null", null, true, ServerError)]
    [InlineData(200, "", null, true, ServerError)]
    public async Task A_bad_reply_ends_in_its_dialog_and_its_exception(int status, string body, int? code, bool critical, string message)
    {
        Server.Answer = _ => (status, body);

        // `ThrowsAnyAsync` also accepts derived exceptions; the exact type is checked below,
        // because it depends on whether a code was read.
        var failure = await Assert.ThrowsAnyAsync<ApiException>(() => Client.PostShopReset(new() { freeGem = 2 }));

        var dialog = Assert.Single(Memory.Dialogs);
        // Only a null code drops the number from the title, so `{}` gives "エラー (0)".
        Assert.Equal((code is null ? "エラー" : $"エラー ({code})", message), (dialog.Title, dialog.Message));
        // A critical failure has an empty report here and any other has null, so the two must not
        // be treated as the same value.
        Assert.Equal(critical ? "" : null, dialog.Report);
        Assert.IsType(code is null ? typeof(ApiException) : typeof(ApiServerErrorException), failure);
        Assert.Equal(code, (int?)(failure as ApiServerErrorException)?.Error.Code);
        // `paidGem` was not set in the request, yet it is written as 0: default values are not
        // left out of the body.
        Assert.Equal(("/shop/reset", "POST", """{"paidGem":0,"freeGem":2}"""), (failure.Uri.AbsolutePath, failure.Method, failure.Content));
        Assert.Contains("ApiPath(POST):\n/shop/reset", Assert.Single(Memory.Reported));
        Assert.False(Controller.IsConnectingProperty.CurrentValue);
    }

    /// <summary>
    /// Both calls log their request line, but only the POST adds a `response=` line, so the three
    /// expected entries come from two refusals.
    /// </summary>
    [Fact]
    public async Task The_body_of_a_refusal_is_logged_for_a_post_but_not_for_a_get()
    {
        Server.Answer = _ => (400, """{"code":100209}""");

        await Assert.ThrowsAsync<ApiServerErrorException>(Client.GetShopIndex);
        await Assert.ThrowsAsync<ApiServerErrorException>(() => Client.PostShopReset(new()));

        Assert.Equal(
            ["GET:/shop/index", """POST:/shop/reset data={"paidGem":0,"freeGem":0}""", """response={"code":100209}"""],
            Memory.Logged);
    }

    [Fact]
    public async Task Closing_the_dialog_of_a_stale_purchase_reloads_the_shop_each_time()
    {
        Server.Answer = _ => (400, """{"code":300101}""");
        await Assert.ThrowsAsync<ApiServerErrorException>(() => Client.PostShopBuy(new()));
        var messages = Watch(Controller.MessageBus);

        // The callback is invoked by hand, as closing the dialog would do. The second, equal
        // message must reach the watcher too, so the bus may not swallow repeated values; the
        // leading `None` is what it held before the first close.
        Memory.Dialogs[0].OnClosed!();
        Memory.Dialogs[0].OnClosed!();

        Assert.Equal([EventMessage.None, EventMessage.ShopRedisplay, EventMessage.ShopRedisplay], messages);
    }

    [Fact]
    public async Task A_refused_connection_ends_in_the_network_dialog()
    {
        // Bound but not listening, so that the port is ours and refuses.
        using var closed = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which `LocalEndPoint` then tells.
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // The callback ignores the address the client asks for and connects to the closed port, so
        // the real connection code runs and is refused. A proxy would put another connection in
        // between, hence `UseProxy = false`.
        using var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (_, cancellation) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(closed.LocalEndPoint!, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };

        await ExpectNetworkError(new ApiClient(Controller, handler));
    }

    [Fact]
    public async Task Any_other_fault_of_the_transport_ends_the_same_way()
    {
        // This is not an `HttpRequestException`, so it shows that the client turns other exception
        // types into a network error too.
        Server.Answer = _ => throw new InvalidOperationException("The handler broke.");
        await ExpectNetworkError(Client);
    }

    [Fact]
    public async Task Development_shows_the_details()
    {
        RestartInDevelopment();
        Server.Answer = _ => (400, """{"code":100209}""");

        await Assert.ThrowsAsync<ApiServerErrorException>(() => Client.PostDungeonCancel(new() { questId = 5 }));

        // The first line is the message players get for 100209; development appends the HTTP
        // status and the name of the error code.
        Assert.Equal("エラーが発生しました。\n\nHTTP 400 BadRequest\nErrorCode:InvalidRequestError", Memory.Dialogs[0].Message);
        Assert.Contains("/dungeon/cancel\nPostData:\n{\"questId\":5}", Memory.Dialogs[0].Report);
    }

    /// <summary>
    /// A null reply stands for a full account. Two bodies are broken JSON with the marker at the
    /// very place where parsing fails, so a parser message that quotes its input would be caught.
    /// Status 0 makes the transport itself throw.
    /// </summary>
    [Theory]
    [InlineData(200, null)]
    [InlineData(200, """{"token":"SECRET-token","code":"SECRET-code","playerCode":"SECRET-code"}""")]
    [InlineData(200, """{"token":tSECRET""")]
    [InlineData(400, """{"code":100111}""")]
    [InlineData(500, "nSECRET")]
    [InlineData(0, "")]
    public async Task No_secret_is_told_by_a_login_and_a_data_link(int status, string? reply)
    {
        RestartInDevelopment();
        var account = AccountSeed.Exhibition();
        account.code = "SECRET-code";
        reply ??= JsonUtil.ToJson(account);
        Server.Answer = path =>
            status == 0 ? throw new HttpRequestException("Unreachable.") : (status, path == "/config/datalink" ? "" : reply);
        List<string?> told = [];
        var debugLog = Watch(Controller.DebugLogProperty);
        Client.Authorized("SECRET-token");
        PlayerManager.SavePlayerCode("SECRET-code");
        var link = new PostPlayerDatalinkParam { playerId = 1, password = "SECRET-password" };
        Func<Task>[] steps =
        [
            Client.PostAuthentication,
            Client.GetPlayerAccount,
            Client.GetVexaPlayerAccount,
            () => Client.PostPlayerAccount(PlayerManager.LoadPlayerCode()),
            () => Client.PostConfigDatalink(new() { password = link.password }),
            () => Client.PostPlayerDatalink(link),
        ];

        foreach (var step in steps)
        {
            // A step that succeeds yields null here, so `told` receives nulls, which the last
            // assertion has to tolerate.
            var failure = await Record.ExceptionAsync(step) as ApiException;
            told.AddRange(failure?.ToString(), failure?.Content, failure?.Uri.ToString());
        }

        // Only the full account contains this key; the other replies are not enough to log a
        // player in.
        if (reply.Contains("characters"))
        {
            // As the title does once the account has come.
            var player = LogIn(await Client.PostPlayerAccount(PlayerManager.LoadPlayerCode()));
            PlayerManager.SavePlayerId(player.Id);
            PlayerManager.SavePlayerCode(player.Code);
            Assert.Equal("SECRET-code", player.Code);
        }

        told.AddRange([.. Memory.Logged, .. Memory.Reported, .. debugLog, .. Memory.Dialogs.Select(dialog => $"{dialog}")]);
        // These two checks keep the last one from passing for nothing: the password did go out,
        // and the request was logged with nothing after `data=`.
        Assert.Contains("SECRET-password", Server.Requests.Single(request => request.Path == "/player/datalink").Body);
        Assert.Contains("POST:/player/datalink data=", told);
        Assert.DoesNotContain(told, text => text?.Contains("SECRET") == true);
    }

    /// <summary>
    /// The dialog list is compared whole, so a second dialog, or one with another report, fails the
    /// test as well.
    /// </summary>
    private async Task ExpectNetworkError(IApiClient client)
    {
        await Assert.ThrowsAsync<ApiNetworkErrorException>(client.GetShopIndex);

        Assert.Equal([new("通信エラー", "通信エラーが発生しました。", "", null)], Memory.Dialogs);
        Assert.False(Controller.IsConnectingProperty.CurrentValue);
    }
}
