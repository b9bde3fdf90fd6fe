using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tavren.Services;

/// <summary>Records as compact JSON whose keys are their field names.</summary>
public static class JsonUtil
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,

        // Japanese text stays readable; none of this JSON is ever put into a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson(object? obj) => JsonSerializer.Serialize(obj, options);

    /// <summary>Throws <see cref="JsonException"/> unless the text holds such a record.</summary>
    public static T FromJson<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, options) ?? throw new JsonException($"Expected a {typeof(T).Name}, but found null.");

    /// <summary>A deep copy, which shares no list with the original.</summary>
    public static T Clone<T>(T record) => FromJson<T>(ToJson(record));
}
