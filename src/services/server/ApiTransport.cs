using System.Net;
using System.Text;
using System.Text.Json;

namespace Tavren.Services;

/// <summary>Sends requests with the token, and turns every way in which one can fail into a dialog followed by an exception.</summary>
internal sealed class ApiTransport(GameController controller, HttpMessageHandler handler)
{
    // Not an HttpClient, which would resume on the thread pool even when the handler answers on the main thread.
    private readonly HttpMessageInvoker http = new(handler, disposeHandler: false);
    private readonly ApiErrorDialogs dialogs = new(controller);

    public string Token { private get; set; } = "";

    public async Task<TResult> Send<TResult>(ApiRequest request)
    {
        var reply = await Send(request);
        try
        {
            return JsonUtil.FromJson<TResult>(reply);
        }
        catch (JsonException failure)
        {
            const string errorText = "The reply could not be read.";
            LogUnreadable(request, failure, reply);
            dialogs.ShowServerError(HttpStatusCode.OK, error: null, errorText, Report(request, ApiErrorDialogs.SERVER_ERROR, errorText));

            // The reader's message can quote the reply.
            var cause = request.IsReplySecret ? null : failure;
            throw new ApiException(errorText, UriOf(request), request.Method.Method, request.LoggableBody, cause);
        }
    }

    public async Task<string> Send(ApiRequest request)
    {
        DebugUtil.Log(request.LogLine);
        var (status, reply) = await ThrowIfNetworkError(request, Exchange(request));

        // The reply to a JSON post is logged even when it is an error; that to a GET or a form only once it is known to be good.
        if (request.IsJson)
        {
            LogReply(request, reply);
        }

        ThrowIfHttpError(request, status, reply);
        if (!request.IsJson)
        {
            LogReply(request, reply);
        }

        return reply;
    }

    private static ApiServerError? ReadServerError(ApiRequest request, string reply)
    {
        try
        {
            return string.IsNullOrWhiteSpace(reply) ? null : JsonUtil.FromJson<ErrorApiData>(reply).ToApiServerError();
        }
        catch (JsonException failure)
        {
            LogUnreadable(request, failure, reply);
            return null;
        }
    }

    private static void LogReply(ApiRequest request, string reply)
    {
        if (!request.IsReplySecret)
        {
            DebugUtil.Log($"response={reply}");
        }
    }

    private static void LogUnreadable(ApiRequest request, JsonException failure, string reply) =>
        DebugUtil.Log(request.IsReplySecret
            ? "Can't parse server response."
            : $"Can't parse server response. (error: {failure.Message}, response: {reply})");

    private async Task<(HttpStatusCode Status, string Reply)> Exchange(ApiRequest request)
    {
        using var connecting = controller.BeginConnecting();
        using var message = new HttpRequestMessage(request.Method, UriOf(request)) { Content = request.Content };
        message.Headers.Add("token", Token);
        using var response = await http.SendAsync(message, CancellationToken.None);
        return (response.StatusCode, Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync()));
    }

    private async Task<T> ThrowIfNetworkError<T>(ApiRequest request, Task<T> exchange)
    {
        try
        {
            return await exchange;
        }
        catch (Exception failure)
        {
            DebugUtil.Log($"NetworkError:{failure.Message}");
            Report(request, ApiErrorDialogs.NETWORK_ERROR, failure.Message);
            dialogs.ShowNetworkError(request, failure);
            throw new ApiNetworkErrorException(failure.Message, UriOf(request), request.Method.Method, request.LoggableBody, failure);
        }
    }

    private void ThrowIfHttpError(ApiRequest request, HttpStatusCode status, string reply)
    {
        if (status < HttpStatusCode.BadRequest)
        {
            return;
        }

        var errorText = $"HTTP {(int)status} {status}";
        var report = Report(request, ApiErrorDialogs.SERVER_ERROR, errorText);
        var error = ReadServerError(request, reply);
        dialogs.ShowServerError(status, error, errorText, report);
        throw error is { } told
            ? new ApiServerErrorException(errorText, UriOf(request), request.Method.Method, request.LoggableBody, told)
            : new ApiException(errorText, UriOf(request), request.Method.Method, request.LoggableBody);
    }

    private string Report(ApiRequest request, string heading, string errorText)
    {
        var report = request.Describe(heading, errorText);
        controller.Platform.Diagnostics.AddReportLine(report);
        return report;
    }

    private Uri UriOf(ApiRequest request) => new(controller.Platform.Environment.ApiEndpoint + request.Path);
}
