using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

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

    private static readonly JsonSerializerOptions fieldsOnly = new(options)
    {
        PropertyNameCaseInsensitive = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RemoveProperties } },
    };

    public static string ToJson(object? obj) => JsonSerializer.Serialize(obj, options);

    /// <summary>Throws <see cref="JsonException"/> unless the text holds such a record.</summary>
    public static T FromJson<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, options) ?? throw new JsonException($"Expected a {typeof(T).Name}, but found null.");

    /// <summary>A deep copy, which shares no list with the original.</summary>
    public static T Clone<T>(T record) => FromJson<T>(ToJson(record));

    /// <summary>For logs: leaves out the properties, which would look masters up and write them out whole.</summary>
    public static string FieldsToJson(object? obj) => JsonSerializer.Serialize(obj, fieldsOnly);

    private static void RemoveProperties(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(member => member.AttributeProvider is not FieldInfo).ToList())
        {
            type.Properties.Remove(property);
        }
    }
}
