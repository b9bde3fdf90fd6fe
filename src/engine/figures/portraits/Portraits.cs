using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>The game's service that draws the sprites <c>Portrait/FIGURE/FRAMING</c>, and keeps them in memory and on disk.</summary>
public sealed class Portraits : IDisposable
{
    public const string KeyPrefix = "Portrait/";

    private static readonly string[] SourceFolders = [AssetKinds.Figure, "palettes", FaceDefinition.Folder, Decal.Folder];

    private readonly Dictionary<(string Figure, string Framing), SKImage> pictures = [];
    private readonly Lazy<string> folder = new(OpenFolder);

    /// <summary>The figure and framing that a sprite key names, if both exist.</summary>
    public static (string Figure, string Framing)? Parse(string key, AssetStore assets) =>
        key.StartsWith(KeyPrefix, StringComparison.Ordinal) && key.LastIndexOf('/') is var slash && slash > KeyPrefix.Length
        && (key[KeyPrefix.Length..slash], key[(slash + 1)..]) is var (figure, framing)
        && assets.Exists<FigureDefinition>(figure) && FigureModel.Of(figure, assets).Framings.ContainsKey(framing)
            ? (figure, framing)
            : null;

    /// <summary>The picture, which stays this service's own.</summary>
    public SKImage Picture(string figure, string framing)
    {
        if (!pictures.TryGetValue((figure, framing), out var picture))
        {
            var path = Path.Combine(folder.Value, Uri.EscapeDataString($"{figure}/{framing}.png"));
            pictures[(figure, framing)] = picture = Read(path) ?? Take(figure, framing, path);
        }

        return picture;
    }

    /// <summary>
    /// Draws, or reads from disk, the pictures that sprite keys name, one a frame, so that their first showing does not stall: a
    /// picture that was never drawn on this installation takes a tenth of a second or more. Keys that name no portrait are passed over.
    /// </summary>
    public async Task Prepare(IEnumerable<string> keys, CancellationToken cancellation = default)
    {
        foreach (var key in keys.Distinct())
        {
            if (Parse(key, Game.Current.Assets) is var (figure, framing) && !pictures.ContainsKey((figure, framing)))
            {
                Picture(figure, framing);
                await Wait.NextFrame(cancellation);
            }
        }
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Values)
        {
            picture.Dispose();
        }

        pictures.Clear();
    }

    /// <summary>Null when the file is missing or damaged.</summary>
    private static SKImage? Read(string path)
    {
        using var codec = File.Exists(path) ? SKCodec.Create(path) : null;
        if (codec is null)
        {
            return null;
        }

        using var bitmap = new SKBitmap(codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? SKImage.FromBitmap(bitmap) : null;
    }

    private static SKImage Take(string figure, string framing, string path)
    {
        var model = FigureModel.Of(figure);
        var picture = new PortraitShot(model, model.Framings[framing]).Take(Gpu.Current);
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        OnDisk(() => AtomicFile.Write(path, png!.AsSpan()));
        return picture;
    }

    /// <summary>A folder named for the art and the engine that the pictures came from; those of other versions are removed.</summary>
    private static string OpenFolder()
    {
        var game = Game.Current;
        var sources = SourceFolders.Select(name => new DirectoryInfo(Path.Combine(game.Assets.Root, name)))
            .Where(directory => directory.Exists)
            .SelectMany(directory => directory.EnumerateFiles("*", SearchOption.AllDirectories))
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal)
            .Append(typeof(Portraits).Module.ModuleVersionId.ToString());
        var version = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', sources))), 0, 8);
        var cache = new DirectoryInfo(Path.Combine(game.Host.DataFolder, "portraits"));
        OnDisk(() =>
        {
            cache.Create();
            foreach (var stale in cache.GetDirectories().Where(directory => directory.Name != version))
            {
                stale.Delete(recursive: true);
            }
        });
        return Path.Combine(cache.FullName, version);
    }

    private static void OnDisk(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Portraits cannot be kept on disk: {error.Message}");
        }
    }
}
