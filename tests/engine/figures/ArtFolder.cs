/*
 * Gives a test its own asset store over a temporary directory, with each figure written where the
 * store looks for its kind. Write may be called again later to change a figure; Dispose deletes
 * the directory, so models must be read before then.
 */
using Tavren.Assets;
using Tavren.Engine.Figures;

namespace Tavren.Engine.Tests.Figures;

/// <summary>A content folder of figures written by a test.</summary>
internal sealed class ArtFolder : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tavren-art");

    public ArtFolder(params (string Key, string Yaml)[] figures)
    {
        Assets = new(folder.FullName);
        foreach (var (key, yaml) in figures)
        {
            Write(key, yaml);
        }
    }

    public AssetStore Assets { get; }

    public FigureModel this[string key] => FigureModel.Of(key, Assets);

    public void Write(string key, string yaml) => AtomicFile.Write(Path.Combine(folder.FullName, AssetKinds.Figure, $"{key}.yaml"), yaml);

    public void Dispose() => folder.Delete(recursive: true);
}
