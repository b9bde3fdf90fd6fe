namespace Tavren.Services;

/// <summary>A failed server call, of which the player has already been told.</summary>
public class ApiException(string message, Uri uri, string method, string content, Exception? innerException = null)
    : Exception(message, innerException)
{
    public Uri Uri => uri;

    public string Method => method;

    /// <summary>The request's JSON; empty for a form, and for a body that holds a password.</summary>
    public string Content => content;
}

/// <summary>The request got no reply.</summary>
public sealed class ApiNetworkErrorException(string message, Uri uri, string method, string content, Exception innerException)
    : ApiException(message, uri, method, content, innerException);

/// <summary>The server refused the request, and said why.</summary>
public sealed class ApiServerErrorException(string message, Uri uri, string method, string content, ApiServerError error)
    : ApiException(message, uri, method, content)
{
    public ApiServerError Error => error;
}
