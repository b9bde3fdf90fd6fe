using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.Hosting;
using Tavren.Server;

namespace Tavren.ServerHost;

/// <summary>The game server on Kestrel, over HTTPS only.</summary>
public sealed class HttpsServer : IAsyncDisposable
{
    /// <summary>What the host prints, followed by its port, once it takes requests.</summary>
    public const string ListeningPrefix = "Listening on port ";

    private readonly GameServer server;
    private readonly WebApplication web;

    // The server takes one request at a time; the others wait here without holding a thread.
    private readonly SemaphoreSlim turn = new(1);

    private HttpsServer(GameServer server, WebApplication web)
    {
        (this.server, this.web) = (server, web);
        web.Run(Answer);
    }

    public int Port => new Uri(web.Urls.First()).Port;

    /// <param name="options">The server's folder, clock and random source.</param>
    /// <param name="certificates">The one that has a private key is the server's own, and the others are its chain.</param>
    /// <param name="address">Null for every address of the machine.</param>
    /// <param name="port">0 for any that is free.</param>
    public static async Task<HttpsServer> Start(
        ServerOptions options, X509Certificate2Collection certificates, IPAddress? address, int port)
    {
        var own = certificates.FirstOrDefault(certificate => certificate.HasPrivateKey)
            ?? throw new InvalidOperationException("The certificate has no private key.");
        var https = new HttpsConnectionAdapterOptions { ServerCertificate = own, ServerCertificateChain = certificates };
        void Secure(ListenOptions listen) => listen.UseHttps(https);

        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            if (address is null)
            {
                kestrel.ListenAnyIP(port, Secure);
            }
            else
            {
                kestrel.Listen(address, port, Secure);
            }
        });

        var host = new HttpsServer(new GameServer(options), builder.Build());
        try
        {
            await host.web.StartAsync();
            return host;
        }
        catch
        {
            await host.DisposeAsync();
            throw;
        }
    }

    /// <summary>Ends when the process is asked to stop.</summary>
    public Task WaitForShutdown() => web.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await web.DisposeAsync();
        server.Dispose();
    }

    /// <summary>Reads the body only just past the limit, which is enough for the server to refuse it.</summary>
    private static async Task<ServerRequest> Read(HttpRequest http)
    {
        var read = await http.BodyReader.ReadAtLeastAsync(ServerRequest.MaxBodyBytes + 1, http.HttpContext.RequestAborted);
        var request = ServerRequest.Of(http.Method, http.Path.Value ?? "", http.Headers[ServerRequest.TokenHeader].ToString(), read.Buffer);
        http.BodyReader.AdvanceTo(read.Buffer.End);
        return request;
    }

    private async Task Answer(HttpContext context)
    {
        var http = context.Request;
        var reply = await Serve(await Read(http));
        var json = Encoding.UTF8.GetBytes(reply.Json);
        context.Response.StatusCode = (int)reply.Status;
        context.Response.ContentType = ServerReply.MediaType;
        context.Response.ContentLength = json.Length;
        context.Response.Headers.CacheControl = "no-store";
        await context.Response.Body.WriteAsync(json);
    }

    private async Task<ServerReply> Serve(ServerRequest request)
    {
        await turn.WaitAsync();
        try
        {
            return server.Handle(request);
        }
        finally
        {
            turn.Release();
        }
    }
}
