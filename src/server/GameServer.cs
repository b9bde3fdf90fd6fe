/*
 * Answers a request by finding its route, checking its body and running the route's operation in
 * one store transaction, with a lock that lets in one request at a time. A refusal becomes an
 * error reply with its own code, and any other exception is reported and becomes status 500.
 */
using System.Net;
using System.Text;
using Tavren.Masters;

namespace Tavren.Server;

/// <summary>The game server: a request in and a reply out, one at a time, each in a transaction that is on disk before the reply.</summary>
public sealed class GameServer(ServerOptions options) : IDisposable
{
    private readonly Lock gate = new();
    private readonly Store store = new(Database.Open(options.DatabasePath));

    public ServerReply Handle(ServerRequest request)
    {
        if (Routes.Find(request.Method, request.Path) is not { } route)
        {
            return ServerReply.Error(InvalidRequestError, HttpStatusCode.NotFound);
        }

        // The limit counts UTF-8 bytes, not characters: one kana takes three.
        if (!request.IsText || Encoding.UTF8.GetByteCount(request.Body) > ServerRequest.MaxBodyBytes)
        {
            return ServerReply.Error(InvalidRequestError);
        }

        try
        {
            lock (gate)
            {
                return MasterTrace.Quietly(() => store.Transact(() => Serve(route, request)));
            }
        }
        catch (RefusalException refusal)
        {
            return ServerReply.Error(refusal.Code);
        }
        catch (Exception failure)
        {
            options.ReportFailure(failure);
            return ServerReply.Error(ServerRuntimeError, HttpStatusCode.InternalServerError);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            store.Dispose();
        }
    }

    private ServerReply Serve(Route route, ServerRequest request)
    {
        var call = new Call(store, options);
        call.Admit(route.Access, request.Token);
        var result = route.Operation(call, request.Body);
        // Reached only if the operation did not throw, so a refusal skips this save.
        call.SaveAccount();
        // An operation may return a finished reply, which passes unchanged; any other result is
        // wrapped as a success.
        return result as ServerReply ?? ServerReply.Ok(result);
    }
}
