namespace Tavren.Services;

/// <summary>The device's key-value store. A key that is absent, or holds another type, reads as the fallback.</summary>
public interface IPreferences
{
    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    string GetString(string key, string fallback = "");

    void Set(string key, int value);

    void Set(string key, float value);

    void Set(string key, string value);

    void Clear();
}
