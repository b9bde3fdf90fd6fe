using Tavren.Assets;

namespace Tavren.Battles;

/// <summary>
/// The banner of a signature skill. One with a caption is played by <see cref="CutIn2"/>, and a plain one by <see cref="CutIn"/>.
/// </summary>
[Asset(AssetKinds.CutIn)]
public sealed record CutInDefinition
{
    [AssetKey(AssetKinds.Sprite)]
    public required string Picture { get; init; }

    /// <summary>Of the picture, in canvas units. It stands on the band's lower edge and rises out of the upper one.</summary>
    public float Height { get; init; } = 740;

    /// <summary>Of the band.</summary>
    public required Color Color { get; init; }

    /// <summary>Of the light on it.</summary>
    public Color Accent { get; init; } = Color.White;

    /// <summary>The small picture that streams across the band.</summary>
    [AssetKey(AssetKinds.Sprite)]
    public string Motif { get; init; } = "Particle/star";

    public string? Caption { get; init; }

    /// <summary>What the character calls out.</summary>
    public string Line { get; init; } = "";

    [AssetKey(AssetKinds.Sound)]
    public string? Sound { get; init; }

    public static CutInDefinition Load(string key) => Game.Current.Assets.Load<CutInDefinition>(key);

    /// <summary>Makes the banner in an area, plays it, and destroys it.</summary>
    public async Task Play(SceneObject area, bool inversion)
    {
        var player = new Template(nameof(CutIn), () => Caption is null ? CutIn.Build(this) : CutIn2.Build(this))
            .Instantiate<CutInPlayer>(area);
        player.Object.With(Sound is null ? null : new SEPlayer(Sound));
        await player.Play(inversion);
        player.Object.Destroy();
    }
}
