namespace Tavren.Server;

/// <summary>Ends a request with status 400, and undoes all that it had changed.</summary>
internal sealed class RefusalException(ApiServerError.ErrorCode code) : Exception($"The request was refused with {code}.")
{
    public ApiServerError.ErrorCode Code => code;
}
