namespace Tavren.Server;

/// <summary>Runs a piece of the server's work away from the caller's thread.</summary>
public delegate Task<ServerReply> WorkRunner(Func<ServerReply> work);

/// <summary>Makes the handler through which the game's client reaches a server. Each sends one request at a time, in order.</summary>
public static class ServerConnection
{
    /// <summary>To a server inside the game. Nothing is opened before the first request.</summary>
    public static HttpMessageHandler Embedded(ServerOptions options, WorkRunner run) =>
        new OrderedHandler(new EmbeddedHandler(options, run));

    public static HttpMessageHandler Hosted(SocketsHttpHandler network)
    {
        // A redirect would carry the token to wherever it pointed.
        network.AllowAutoRedirect = false;
        return new OrderedHandler(network);
    }
}
