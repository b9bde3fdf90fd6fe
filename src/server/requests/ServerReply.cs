/*
 * Pairs a status with JSON that is already text: Ok serializes a result, or gives an empty object
 * for null, and Error wraps an error code.
 */
using System.Net;

namespace Tavren.Server;

/// <summary>A status and a JSON body.</summary>
public sealed record ServerReply(HttpStatusCode Status, string Json)
{
    public const string MediaType = "application/json";

    internal static ServerReply Ok(object? result) => new(HttpStatusCode.OK, result is null ? "{}" : JsonUtil.ToJson(result));

    /// <summary>
    /// The code travels as its number, not its name.
    /// </summary>
    internal static ServerReply Error(ApiServerError.ErrorCode code, HttpStatusCode status = HttpStatusCode.BadRequest) =>
        new(status, JsonUtil.ToJson(new ErrorApiData { code = (int)code, type = (int)ApiServerError.ErrorType.Stop }));
}
