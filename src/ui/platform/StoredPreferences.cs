using Tavren.Services;

namespace Tavren.UI;

/// <summary>
/// The preferences of one server address, handed to a writer at the end of each frame that changed them, and written before the
/// game ends.
/// </summary>
internal sealed class StoredPreferences : IPreferences, IDisposable
{
    private readonly Preferences file;

    public StoredPreferences(Game game, Environment environment)
    {
        // A host name may hold colons, which not every file system takes.
        var host = Uri.EscapeDataString(environment.Host.ToLowerInvariant());
        var name = environment.IsEmbedded ? "preferences.json" : $"preferences-{host}.json";
        file = new Preferences(Path.Combine(game.Host.DataFolder, name));
        game.Every(FramePhase.Destruction, file.SaveInBackground);
    }

    public int GetInt(string key, int fallback = 0) => file.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0) => file.GetFloat(key, fallback);

    public string GetString(string key, string fallback = "") => file.GetString(key, fallback);

    public void Set(string key, int value) => file.Set(key, value);

    public void Set(string key, float value) => file.Set(key, value);

    public void Set(string key, string value) => file.Set(key, value);

    public void Clear() => file.Clear();

    public void Dispose() => Log.Guard(file.Save);
}
