using System.Net.Http.Headers;
using System.Text;

namespace Tavren.Services;

/// <summary>One request to the game server, and what may be told of it: never a token, an account code or a password.</summary>
internal sealed class ApiRequest(HttpMethod method, string path, HttpContent? content, string? loggableBody = null)
{
    public HttpMethod Method => method;

    public string Path => path;

    public HttpContent? Content => content;

    public string LoggableBody => loggableBody ?? "";

    public string LogLine => loggableBody is null ? $"{method}:{path}" : $"{method}:{path} data={loggableBody}";

    /// <summary>Whether the body is JSON, which is logged; a form's fields never are.</summary>
    public bool IsJson => loggableBody is not null;

    public bool IsReplySecret =>
        path is ApiPath.AUTHENTICATION or ApiPath.PLAYER_ACCOUNT or ApiPath.VEXA_PLAYER_ACCOUNT or ApiPath.PLAYER_DATALINK;

    public static ApiRequest Get(string path) => new(HttpMethod.Get, path, null);

    public static ApiRequest Form(string path, params (string Name, string Value)[] fields) =>
        new(HttpMethod.Post, path, new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))));

    public static ApiRequest Json(string path, object record)
    {
        var json = JsonUtil.ToJson(record);
        var content = new StringContent(json, Encoding.UTF8, new MediaTypeHeaderValue("application/json"));
        return new(HttpMethod.Post, path, content, path is ApiPath.PLAYER_DATALINK or ApiPath.CONFIG_DATALINK ? "" : json);
    }

    /// <summary>The request as a report shows it, under a heading and what went wrong.</summary>
    public string Describe(string heading, string errorText) =>
        $"{heading}\n{errorText}\n\nApiPath({method}):\n{path}\nPostData:\n{LoggableBody}";
}
