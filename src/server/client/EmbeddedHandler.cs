using System.Text;

namespace Tavren.Server;

/// <summary>
/// Serves requests from a server in this process, which the first of them opens. Only the runner's work leaves the caller's thread:
/// every await here comes back to it, so a stepped game gets each reply in the same frame every time.
/// </summary>
internal sealed class EmbeddedHandler(ServerOptions options, WorkRunner run) : HttpMessageHandler
{
    private readonly Lock gate = new();
    private GameServer? server;
    private bool isDisposed;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken);
        var token = request.Headers.TryGetValues(ServerRequest.TokenHeader, out var tokens) ? tokens.First() : "";
        var plain = ServerRequest.Of(request.Method.Method, request.RequestUri!.AbsolutePath, token, new(body));
        var reply = await run(() => Serve(plain));
        return new(reply.Status) { Content = new StringContent(reply.Json, Encoding.UTF8, ServerReply.MediaType) };
    }

    protected override void Dispose(bool disposing)
    {
        lock (gate)
        {
            isDisposed = true;
            server?.Dispose();
        }

        base.Dispose(disposing);
    }

    private static string Explain(DatabaseProblem problem) => problem switch
    {
        DatabaseProblem.Damaged => "セーブデータが破損しているため、読み込めません。",
        DatabaseProblem.Newer => "新しいバージョンのセーブデータです。\nゲームを更新してください。",
        _ => "セーブデータを開けません。",
    };

    private ServerReply Serve(ServerRequest request)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            try
            {
                server ??= new GameServer(options);
            }
            catch (DatabaseException failure)
            {
                throw new SaveDataException($"{Explain(failure.Problem)}\nファイルはそのまま残してあります。\n\n{failure.Path}", failure);
            }

            return server.Handle(request);
        }
    }
}
