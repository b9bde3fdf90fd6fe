using System.Collections.Concurrent;
using Tavren.Assets;

namespace Tavren.Engine.Audio;

/// <summary>Finds sounds by path and makes each one's clip once, off the main thread.</summary>
internal sealed class SoundLibrary(AssetStore assets, string cacheFolder)
{
    private readonly ClipCache cache = new(cacheFolder);
    private readonly ConcurrentDictionary<string, Lazy<Entry?>> entries = new();

    /// <summary>The sound at a path; one that is missing or wrong is reported the first time, and gives null.</summary>
    public Entry? Find(string path) => entries.GetOrAdd(path, key => new Lazy<Entry?>(() => Load(key))).Value;

    /// <summary>
    /// The sound at a path, found on another thread unless it has been found already: reading and arranging a long score is slow, and
    /// its first time compiles the reader too.
    /// </summary>
    public Task<Entry?> FindAside(string path) => entries.TryGetValue(path, out var entry) && entry.IsValueCreated
        ? Task.FromResult(entry.Value)
        : Task.Run(() => Find(path));

    /// <summary>Finds every sound, without making the clips, and says how many there are.</summary>
    public int FindAll() => assets.Keys<Sound>().Count(path => Find(path) is not null);

    /// <summary>Makes every clip, one at a time so that the game keeps its frame rate.</summary>
    public async Task PrepareAll(CancellationToken cancellation)
    {
        foreach (var path in assets.Keys<Sound>().TakeWhile(_ => !cancellation.IsCancellationRequested))
        {
            if (Find(path) is { } entry)
            {
                await entry.Clip.Value.ConfigureAwait(false);
            }
        }
    }

    private Entry? Load(string path)
    {
        try
        {
            var arrangement = assets.Load<Sound>(path).Arrange();
            return new Entry(arrangement.Duration, new(() => Task.Run(() => cache.ReadOrRender(path, arrangement))));
        }
        catch (AssetException error)
        {
            Log.Warning($"The sound \"{path}\" cannot be played. {error.Message}");
            return null;
        }
    }

    internal sealed record Entry(double Duration, Lazy<Task<SoundClip>> Clip);
}
