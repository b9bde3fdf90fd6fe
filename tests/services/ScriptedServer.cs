/*
 * Stands in for the network beneath the API client: SendAsync reads the request, records it in
 * Requests, then turns what Answer returns for the path into the response.
 */
using System.Net;

namespace Tavren.Services.Tests;

/// <summary>Keeps every request as it went on the wire, and answers as told.</summary>
public sealed class ScriptedServer : HttpMessageHandler
{
    public List<Request> Requests { get; } = [];

    /// <summary>
    /// Consulted anew for each request, so a test can replace it between calls.
    /// </summary>
    public Func<string, (int Status, string Body)> Answer { get; set; } = _ => (200, "{}");

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        // Throws unless the request carries exactly one token header.
        var token = request.Headers.GetValues("token").Single();
        Requests.Add(new(request.Method.Method, request.RequestUri!, token, request.Content?.Headers.ContentType?.ToString(), body));
        var (status, reply) = Answer(request.RequestUri!.AbsolutePath);
        return new((HttpStatusCode)status) { Content = new StringContent(reply) };
    }

    public sealed record Request(string Method, Uri Uri, string Token, string? ContentType, string Body)
    {
        public string Path => Uri.AbsolutePath;
    }
}
