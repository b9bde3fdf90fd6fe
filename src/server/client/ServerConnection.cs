namespace Tavren.Server;

/// <summary>Runs a piece of the server's work away from the caller's thread.</summary>
public delegate Task<ServerReply> WorkRunner(Func<ServerReply> work);

/// <summary>Makes the handler through which the game's client reaches a server. Each sends one request at a time, in order.</summary>
public static class ServerConnection
{
    /// <summary>
    /// To the environment's host, or, when it names none, to a server inside the game. Nothing is opened before a request.
    /// </summary>
    public static HttpMessageHandler For(Environment environment, string dataFolder, IClock clock, WorkRunner run) =>
        environment.IsEmbedded ? Embedded(new(dataFolder, () => clock.Now), run) : Hosted(new());

    public static HttpMessageHandler Embedded(ServerOptions options, WorkRunner run) =>
        new OrderedHandler(new EmbeddedHandler(options, run));

    public static HttpMessageHandler Hosted(SocketsHttpHandler network)
    {
        // A redirect would carry the token to wherever it pointed.
        network.AllowAutoRedirect = false;
        return new OrderedHandler(network);
    }
}
