namespace Tavren.Services;

/// <summary>The body of an error reply.</summary>
public sealed class ErrorApiData
{
    public int code;
    public int type;

    public ApiServerError ToApiServerError() => new((ApiServerError.ErrorCode)code, (ApiServerError.ErrorType)type);
}
