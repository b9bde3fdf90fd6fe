/*
 * Looks for a clip under a file name made of the sound's path and a hash of its arrangement and
 * the synthesiser's revision, so a change to either misses and renders anew. A miss deletes the
 * sound's older files before it writes the new one. A disk failure is logged and costs only the
 * caching.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Tavren.Engine.Audio;

/// <summary>Rendered clips on disk, each named for a hash of all that went into it, so that an edit is never heard stale.</summary>
internal sealed class ClipCache(string folder)
{
    public SoundClip ReadOrRender(string path, Arrangement arrangement)
    {
        var name = path.Replace('/', '-');
        var hash = SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(new { Synthesiser.Revision, arrangement }));
        var file = Path.Combine(folder, $"{name}.{Convert.ToHexStringLower(hash, 0, 12)}.wav");
        SoundClip? clip = null;
        try
        {
            clip = File.Exists(file) ? SoundClip.FromWave(File.ReadAllBytes(file)) : null;
            if (clip is null)
            {
                clip = Synthesiser.Render(arrangement);
                Replace(name, file, clip);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The sound \"{path}\" could not be cached: {error.Message}");
        }

        // The clip is still null if reading threw; if only Replace threw, it is already rendered
        // and is not rendered twice.
        return clip ?? Synthesiser.Render(arrangement);
    }

    private void Replace(string name, string file, SoundClip clip)
    {
        foreach (var stale in Directory.CreateDirectory(folder).GetFiles($"{name}.*"))
        {
            stale.Delete();
        }

        AtomicFile.Write(file, clip.ToWave());
    }
}
