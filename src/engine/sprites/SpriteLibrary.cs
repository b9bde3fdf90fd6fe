using Tavren.Assets;
using Tavren.Engine.Figures;

namespace Tavren.Engine;

/// <summary>Sprites by key: the SVG file of that key in the content folder, or whatever an added source makes of the key.</summary>
public sealed class SpriteLibrary
{
    public const string Extension = ".svg";

    private readonly Dictionary<string, Sprite> sprites = [];
    private readonly List<Func<string, Sprite?>> sources = [PortraitSprite.Find];

    public static SpriteLibrary Current => Game.Current.Service<SpriteLibrary>();

    /// <summary>Adds a maker of sprites that have no file. It returns null for a key that is not its own.</summary>
    public void AddSource(Func<string, Sprite?> source) => sources.Add(source);

    public Sprite Load(string key) =>
        Find(key) ?? throw new AssetException(new AssetPlace($"{AssetKinds.Sprite}/{key}{Extension}", 0), $"there is no sprite \"{key}\"");

    public Sprite? Find(string key)
    {
        if (!sprites.TryGetValue(key, out var sprite) && (sprite = Make(key)) is not null)
        {
            sprites[key] = sprite;
        }

        return sprite;
    }

    private Sprite? Make(string key)
    {
        var assets = Game.Current.Assets;
        return assets.Exists(AssetKinds.Sprite, key, Extension)
            ? VectorSprite.Parse(key, assets.ReadText(AssetKinds.Sprite, key, Extension))
            : sources.Select(source => source(key)).FirstOrDefault(sprite => sprite is not null);
    }
}
