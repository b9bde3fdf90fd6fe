using Tavren.Assets;

namespace Tavren.Engine.Audio;

/// <summary>Anything that sounds when given a note, be it a flute, a drum or a gust of flame.</summary>
[Asset("instruments")]
public sealed record Instrument(IReadOnlyList<Layer> Layers)
{
    internal float Duration(float held) => Layers.Select(layer => layer.At + layer.Duration(held)).DefaultIfEmpty().Max();
}
