/*
 * Turns a bot's calls into server requests and the replies into objects. Get, Form and Post all go
 * through Exchange, which adds the token kept by Authenticate and hands the request to Send. Since
 * Send can be replaced, the same bot can talk to a server in its own process, to a host over HTTPS
 * by way of Through, or to a wrapper that logs requests or sends others first.
 */
using System.Net;
using System.Text;
using Tavren.Server;
using Tavren.Services;

namespace Tavren.Dev.Server;

/// <summary>A bot's line to a server. It waits for each reply, and throws <see cref="BotRefusedException"/> on an error status.</summary>
internal sealed class BotClient(Func<ServerRequest, ServerReply> send)
{
    private string token = "";

    public Func<ServerRequest, ServerReply> Send { get; set; } = send;

    public static Func<ServerRequest, ServerReply> Through(HttpMessageInvoker http) => request =>
    {
        // The address names no port, so the handler inside the invoker has to direct the
        // connection, as the one from KillSoak's loopback certificate does.
        using var message = new HttpRequestMessage(new(request.Method), $"https://localhost{request.Path}");
        message.Headers.Add(ServerRequest.TokenHeader, request.Token);
        message.Content = request.Body == "" ? null : new StringContent(request.Body, Encoding.UTF8);
        using var response = http.SendAsync(message, CancellationToken.None).GetAwaiter().GetResult();
        return new(response.StatusCode, response.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    };

    public void Authenticate() => token = Form<PostAuthenticationResult>(ApiPath.AUTHENTICATION, "identifier=bot").token!;

    public T Get<T>(string path) => JsonUtil.FromJson<T>(Exchange(HttpMethod.Get, path, ""));

    public T Form<T>(string path, string fields) => JsonUtil.FromJson<T>(Exchange(HttpMethod.Post, path, fields));

    public T Post<T>(string path, object param) => JsonUtil.FromJson<T>(Post(path, param));

    public string Post(string path, object param) => Exchange(HttpMethod.Post, path, JsonUtil.ToJson(param));

    /// <summary>
    /// Only status 200 counts as success; even another 2xx status throws.
    /// </summary>
    private string Exchange(HttpMethod method, string path, string body) =>
        Send(new(method.Method, path, token, body)) switch
        {
            { Status: HttpStatusCode.OK } reply => reply.Json,
            var reply => throw new BotRefusedException($"{method} {path} was answered with {(int)reply.Status} {reply.Json}"),
        };
}

/// <summary>The server refused what a bot asked.</summary>
internal sealed class BotRefusedException(string message) : Exception(message);
