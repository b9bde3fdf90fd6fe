namespace Tavren.Server;

/// <summary>
/// Holds each request until the one before it is answered. A run's posts are not awaited, and its end must not overtake them.
/// </summary>
internal sealed class OrderedHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    private Task latest = Task.CompletedTask;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var answered = new TaskCompletionSource();
        await Interlocked.Exchange(ref latest, answered.Task);
        try
        {
            return await base.SendAsync(request, cancellationToken);
        }
        finally
        {
            answered.SetResult();
        }
    }
}
