using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tavren.Engine;

/// <summary>
/// Ints, floats and strings in one file that only its owner can read, with a spare copy beside it. A key that holds another type
/// reads as the default.
/// </summary>
public sealed class Preferences
{
    private readonly string path;
    private readonly JsonObject values;
    private bool hasChanged;

    public Preferences(string path)
    {
        this.path = path;
        var stored = Read(path);
        values = stored ?? Read(SparePath) ?? [];
        hasChanged = stored is null && values.Count > 0;
    }

    private string SparePath => $"{path}.spare";

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void Set(string key, int value) => Store(key, value);

    public void Set(string key, float value) =>
        Store(key, float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value)));

    public void Set(string key, string value) => Store(key, value);

    public void Remove(string key) => hasChanged |= values.Remove(key);

    public void Clear()
    {
        values.Clear();
        hasChanged = true;
    }

    /// <summary>Writes the file, and then its spare, if anything has changed.</summary>
    public void Save()
    {
        if (hasChanged)
        {
            // Cleared first, so that a full disk is reported once for each change and not on every frame.
            hasChanged = false;
            var json = values.ToJsonString();
            AtomicFile.Write(path, json, ownerOnly: true);
            AtomicFile.Write(SparePath, json, ownerOnly: true);
        }
    }

    private T Get<T>(string key, T fallback) => values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private void Store(string key, JsonNode value)
    {
        hasChanged |= !JsonNode.DeepEquals(values[key], value);
        values[key] = value;
    }

    private static JsonObject? Read(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(File.ReadAllText(file), documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new JsonException();
        }
        catch (JsonException)
        {
            // The parser's message is left out, since it can quote the file, and the file holds the account code.
            var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.damaged-{number}").First(name => !File.Exists(name));
            File.Move(file, aside);
            Log.Warning($"The preferences were damaged, and have been set aside as {aside}.");
            return null;
        }
    }
}
