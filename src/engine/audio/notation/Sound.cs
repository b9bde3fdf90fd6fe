using Tavren.Assets;

namespace Tavren.Engine.Audio;

/// <summary>What a sound path names: a <see cref="Recipe"/> or a <see cref="Score"/>.</summary>
[Asset(AssetKinds.Sound)]
public abstract record Sound
{
    public abstract Arrangement Arrange();
}
