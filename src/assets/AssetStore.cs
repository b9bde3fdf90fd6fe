using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Tavren.Assets;

/// <summary>The content folder: reads its YAML files into typed records, by key, once each. Safe from any thread.</summary>
public sealed class AssetStore(string root)
{
    private const string Yaml = ".yaml";

    private static readonly Lazy<AssetStore> shipped = new(() => new AssetStore(FindShippedFolder()));

    private readonly Lock gate = new();
    private readonly Dictionary<string, object> loaded = [];
    private readonly HashSet<string> loading = [];
    private readonly List<AssetReference> references = [];

    /// <summary>The game's own content: beside the executable, or at the top of the source tree it was built in.</summary>
    public static AssetStore Shipped => shipped.Value;

    public string Root => root;

    /// <summary>Every key held by the assets loaded so far.</summary>
    public IReadOnlyList<AssetReference> References
    {
        get
        {
            lock (gate)
            {
                return [.. references];
            }
        }
    }

    /// <summary>The files read so far, relative to the root.</summary>
    public IReadOnlySet<string> LoadedFiles
    {
        get
        {
            lock (gate)
            {
                return loaded.Keys.ToHashSet();
            }
        }
    }

    /// <summary>Loads an asset of a type that carries <see cref="AssetAttribute"/>.</summary>
    public T Load<T>(string key) => Load<T>(FolderOf<T>(), key);

    public T Load<T>(string folder, string key) => (T)Load(typeof(T), folder, key);

    public bool Exists<T>(string key) => Exists(FolderOf<T>(), key);

    public bool Exists(string folder, string key, string extension = Yaml) =>
        IsPlainKey(key) && File.Exists(Path.Combine(root, FileOf(folder, key, extension)));

    public IReadOnlyList<string> Keys<T>() => Keys(FolderOf<T>());

    /// <summary>The keys of every file in a folder and its sub-folders, in order.</summary>
    public IReadOnlyList<string> Keys(string folder, string extension = Yaml)
    {
        var directory = Path.Combine(root, folder);
        if (!Directory.Exists(directory))
        {
            return [];
        }

        return
        [
            .. Directory.EnumerateFiles(directory, $"*{extension}", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(directory, path)[..^extension.Length].Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
    }

    public string ReadText(string folder, string key, string extension = Yaml) =>
        Exists(folder, key, extension)
            ? File.ReadAllText(Path.Combine(root, FileOf(folder, key, extension)))
            : throw new AssetException(new AssetPlace(FileOf(folder, key, extension), 0), $"there is no asset \"{key}\"");

    /// <summary>Reads YAML that is not a file of the store; keys in it still load from the store.</summary>
    public T Parse<T>(string yaml, string file = "text") => (T)Parse(typeof(T), yaml, file);

    internal object Load(Type type, string folder, string key)
    {
        var file = FileOf(folder, key, Yaml);
        lock (gate)
        {
            if (!loaded.TryGetValue(file, out var asset))
            {
                if (!loading.Add(file))
                {
                    throw new AssetException(new AssetPlace(file, 0), $"\"{key}\" contains itself");
                }

                try
                {
                    loaded[file] = asset = Parse(type, ReadText(folder, key), file);
                }
                finally
                {
                    loading.Remove(file);
                }
            }

            return type.IsInstanceOfType(asset)
                ? asset
                : throw new AssetException(new AssetPlace(file, 0), $"\"{key}\" is a {asset.GetType().Name}, not a {type.Name}");
        }
    }

    internal void Note(AssetReference reference)
    {
        lock (gate)
        {
            references.Add(reference);
        }
    }

    private object Parse(Type type, string yaml, string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yaml));
        }
        catch (YamlException error)
        {
            throw new AssetException(new AssetPlace(file, error.Start.Line), error.Message, error);
        }
        catch (InvalidOperationException error)
        {
            // The parser reports an unclosed bracket this way, without a position.
            throw new AssetException(new AssetPlace(file, 0), "a bracket or quote is not closed", error);
        }

        return stream.Documents is [var document] && new YamlBinder(this, file).Bind(document.RootNode, type) is { } asset
            ? asset
            : throw new AssetException(new AssetPlace(file, 0), "the file must hold exactly one document");
    }

    private static string FileOf(string folder, string key, string extension) => $"{folder}/{key}{extension}";

    // Some keys are made of codes that a server sent, so none may lead out of its folder.
    private static bool IsPlainKey(string key) => !key.Contains("..") && key.AsSpan().IndexOfAny('\\', ':') < 0;

    private static string FolderOf<T>() =>
        AssetAttribute.FolderOf(typeof(T)) ?? throw new InvalidOperationException($"{typeof(T).Name} is not marked as an asset.");

    private static string FindShippedFolder()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var content = Path.Combine(directory.FullName, "content");
            if (Directory.Exists(content))
            {
                return content;
            }
        }

        throw new AssetException(new AssetPlace("content", 0), "the game's content folder was not found");
    }
}
